namespace FreshCoat.Journeys;

// Getting about a house as a player does: to a free spot that sees the thing to work on, on its storey, looking at it.
public static partial class Verbs
{
    const float EyeHeight = 1.6f;
    const float BodyHeight = 0.9f;

    static readonly Collider[] inTheWay = new Collider[8];

    static int nudges;

    static PlayerHead Head => PlayerHead.instance!;

    /// <summary>The floor of the storey that a point is on.</summary>
    public static float FloorUnder(Vector3 point) =>
        MathF.Floor(point.Y / BuildingBlock.STOREY_HEIGHT + 0.01f) * BuildingBlock.STOREY_HEIGHT;

    /// <summary>
    /// Stands where a player would to work on a point: in front of the surface it lies on, or beside it on the floor, from where
    /// nothing is in between, and looks at it.
    /// </summary>
    public static void WalkUpTo(Vector3 point, Vector3? outwards, float distance = 1.2f)
    {
        ReadOnIfTold();
        var floor = FloorUnder(point);
        IEnumerable<Vector3> candidates = outwards is { } away
            ? [point + (away with { Y = 0 }).Normalized * distance, .. Around(point, distance)]
            : Around(point, distance);
        var feet = candidates.Select(spot => spot with { Y = floor })
            .FirstOrDefault(spot => IsStandable(spot) && CanLookAt(spot + Vector3.UnitY * EyeHeight, point) && Sees(spot + Vector3.UnitY * EyeHeight, point),
                point with { Y = floor } + Vector3.UnitX);
        SetDown(feet);
        LookAtPoint(point, 0.995f);
        Linger(0.1f);
    }

    /// <summary>
    /// Walks up to a thing, to a free spot in a room from which the look meets it first, and looks at it: at its middle, or else at
    /// a part of it that shows past what stands in front.
    /// </summary>
    public static void LookAt(SceneObject target, Vector3? point = null, float distance = 1.1f)
    {
        // A player is seen to be at the game meanwhile.
        PointAt(new Vector2(100 + nudges++ % 2, 100));
        var bounds = target.CalculateHierarchyBound();
        Vector3[] aims = point is { } given ? [given] : [bounds.Center, .. PartsOf(bounds)];
        var floor = FloorUnder(aims[0]);
        var (feet, aim) = aims.SelectMany(aim => Around(aim with { Y = floor }, distance).Select(spot => (Feet: spot, Aim: aim)))
            .FirstOrDefault(view => IsStandable(view.Feet) && CanLookAt(view.Feet + Vector3.UnitY * EyeHeight, view.Aim) && Meets(view.Feet + Vector3.UnitY * EyeHeight, view.Aim, target),
                (Feet: aims[0] with { Y = floor } + Vector3.UnitX, Aim: aims[0]));
        SetDown(feet);
        LookAtPoint(aim, 0.9995f);
        Linger(0.1f);
    }

    // Points a little inside the top and the sides of a box, which may show where its middle is hidden.
    static IEnumerable<Vector3> PartsOf(Bounds bounds)
    {
        var (middle, half) = (bounds.Center, bounds.Extents * 0.6f);
        yield return middle + Vector3.UnitY * half.Y;
        foreach (var (x, z) in ((float, float)[])[(1, 0), (-1, 0), (0, 1), (0, -1)])
            yield return middle + new Vector3(x * half.X, half.Y * 0.5f, z * half.Z);
    }

    /// <summary>Turns the view onto a point, as the arrow keys would, and waits for it to get there.</summary>
    public static void LookAtPoint(Vector3 point, float within = 0.995f)
    {
        var direction = (point - Head.Owner.Position).Normalized;
        Head.cameraLook.InterpolateAngleTo(float.RadiansToDegrees(MathF.Asin(direction.Y)), float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)));

        // A look far down stops where the neck does.
        WaitUntil(() => Vector3.Dot(Head.Owner.Forward, (point - Head.Owner.Position).Normalized) > within, 5, $"the look on {point}");
        Linger(0.3f);
    }

    /// <summary>
    /// Aims a tool at a face of a wall as a player moves about until the tool finds it: a narrow piece beside an opening too. The
    /// tool is taken again wherever a room's first chore has handed over another.
    /// </summary>
    public static bool AimAt(BuildingBlock face, string tool, Func<BuildingBlock?> aimed)
    {
        // Which way a face looks is its forward for most pieces, and its normal for some. Where furniture stands before the middle of
        // a face, the player goes for a part of it that shows past.
        foreach (var outwards in new[] { face.Owner.Forward, face.GetNormal() }.Distinct())
        {
            var middle = FaceMiddle(face) + outwards * 0.05f;
            foreach (var target in (Vector3[])[middle, .. AcrossFace(face, middle, outwards)])
            {
                foreach (var distance in (float[])[1.2f, 1.8f, 0.9f])
                {
                    WalkUpTo(target, outwards, distance);
                    Take(tool);
                    if (aimed() == face)
                        return true;
                    foreach (var height in (float[])[0.6f, -0.6f])
                    {
                        LookAtPoint(target + Vector3.UnitY * height);
                        if (aimed() == face)
                            return true;
                    }
                }
            }
        }
        return false;
    }

    // Points of a face off its middle that a look from in front meets, in case furniture stands before the middle.
    static IEnumerable<Vector3> AcrossFace(BuildingBlock face, Vector3 middle, Vector3 outwards)
    {
        const float OFF_MIDDLE = 0.35f;
        if (Vector3.Dot(outwards, face.GetNormal()) < 0.9f)
            return [];
        return from axis in (Vector3[])[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ]
               where MathF.Abs(Vector3.Dot(axis, outwards)) < 0.5f
               from side in (float[])[1, -1]
               let point = middle + axis * side * OFF_MIDDLE
               where Meets(point + outwards, point - outwards * 0.1f, face.Owner)
               select point;
    }

    public static Vector3 FaceMiddle(BuildingBlock face) => face.Owner.Require<Collider>().Bounds.Center;

    /// <summary>Takes a tool from the fan, unless it is in hand already.</summary>
    public static void Take(string tool)
    {
        if (Head.selectedToolId == tool)
            return;
        Press(Key.Tab);
        Linger(0.5f);
        Click($"Tool_{tool}");
        WaitUntil(() => Head.selectedToolId == tool && Head.selectedTool is { } held && held.Owner.Active, 3, $"the {tool} in hand");
        Linger(0.5f);
    }

    /// <summary>
    /// Reads on where a tutorial says a word about something new, says OK to a new level's congratulations, and answers the question
    /// that the first heap to vacuum asks, keeping the insects.
    /// </summary>
    public static void ReadOnIfTold()
    {
        Linger(0.3f);
        if (IsShowing(HeapQuestion))
        {
            Click("Insects");
            ExpectNoText(HeapQuestion, 5);
        }
        var congratulations = WindowManager.instance!.congratulationsWindow;
        for (var page = 0; page < 6 && (IsShowing("Continue") || congratulations.isVisible && IsLevelOrAchievement(congratulations)); page++)
        {
            if (congratulations.isVisible)
                Click("OK");
            else
                Click("Continue");
            Linger(0.6f);
        }
    }

    const string HeapQuestion = "Would you like to use vacuum to vacuum insects or glass pieces?";

    // What an order's end says is for whoever hands the order in.
    static bool IsLevelOrAchievement(CongratulationsWindow window) =>
        window.currentScreen is not (CongratulationsWindow.Screen.OrderCompleted or CongratulationsWindow.Screen.OrderCompletedBonus
            or CongratulationsWindow.Screen.OrderCompletedCharacter);

    /// <summary>The live objects of a layer that show.</summary>
    public static IEnumerable<SceneObject> Live(int layer) =>
        Stage.FindAll<Collider>().Select(collider => collider.Owner).Where(obj => obj.Layer == layer && !obj.IsDoomed && obj.IsActiveInScene).Distinct();

    /// <summary>Whether a point lies in a room of the house.</summary>
    public static bool InARoom(Vector3 point) =>
        !Physics.OverlapBox(point, new Vector3(0.1f), Quaternion.Identity, PhysicsMasks.RoomBoundingsMask, inTheWay).IsEmpty;

    // A player who walks in opens the door, which shows the room; one set down inside it is shown it at once.
    static void SetDown(Vector3 feet)
    {
        Head.controller.Owner.Position = feet + Vector3.UnitY * BodyHeight;
        Linger(0.2f);
        Head.FindRoom();
        Head.room?.Show();
    }

    static IEnumerable<Vector3> Around(Vector3 point, float distance)
    {
        foreach (var reach in (float[])[distance, distance + 0.4f, distance - 0.4f])
        {
            for (var step = 0; step < 16; step++)
                yield return point + new Vector3(MathF.Cos(step * MathF.Tau / 16), 0, MathF.Sin(step * MathF.Tau / 16)) * reach;
        }
    }

    // The neck bends only so far up and down.
    static bool CanLookAt(Vector3 eye, Vector3 point)
    {
        const float NeckMargin = 3;
        var pitch = float.RadiansToDegrees(MathF.Asin((point - eye).Normalized.Y));
        return pitch > Head.cameraLook.minimumY + NeckMargin && pitch < Head.cameraLook.maximumY - NeckMargin;
    }

    static bool Sees(Vector3 eye, Vector3 point) =>
        !Physics.Raycast(eye, point - eye, Vector3.Distance(eye, point) - 0.1f, PhysicsMasks.RaycastToolHands, out _, Triggers.Ignore);

    static bool Meets(Vector3 eye, Vector3 aim, SceneObject target) =>
        Physics.Raycast(eye, aim - eye, 3, PhysicsMasks.RaycastToolHands, out var hit, Triggers.Ignore) && hit.Owner.IsWithin(target);

    static bool IsStandable(Vector3 feet)
    {
        var body = feet + Vector3.UnitY * BodyHeight;
        return Physics.OverlapBox(body, new Vector3(0.3f, 0.8f, 0.3f), Quaternion.Identity, PhysicsMasks.RaycastToolHands, inTheWay, Triggers.Ignore).IsEmpty
            && InARoom(body);
    }
}
