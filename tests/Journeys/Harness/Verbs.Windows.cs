namespace FreshCoat.Journeys;

// Cleaning a window as a player does: walk up to it, tap it with the hands, rub the glass row by row.
public static partial class Verbs
{
    const float WipeRowSpacing = 0.11f;

    /// <summary>The dirty pane nearest to the player.</summary>
    public static Window NearestDirtyPane() =>
        Stage.FindAll<Window>().Where(pane => pane.cleanness < 1 && pane.cleaningCanvas is not null)
            .MinBy(pane => Vector3.Distance(pane.Owner.Position, PlayerHead.instance!.Owner.Position))!;

    /// <summary>Stands the player a step in front of the pane, on the floor of its storey, looking at the middle of its glass.</summary>
    public static void WalkUpTo(Window pane)
    {
        var middle = GlassPoint(pane, 0.5f, 0.5f);
        var floor = MathF.Floor(pane.Owner.Position.Y / BuildingBlock.STOREY_HEIGHT + 0.01f) * BuildingBlock.STOREY_HEIGHT;
        StandAndLookAt((middle + pane.Owner.Forward * 1.3f) with { Y = floor }, middle);
    }

    /// <summary>Taps the aimed pane with the hands and waits until the camera frames it.</summary>
    public static void TapToClean(Window pane)
    {
        var head = PlayerHead.instance!;
        ExpectText("Click to start cleaning");
        Press(Key.Space);
        WaitUntil(() => head.windowCleaner!.isCleaning && head.windowCleaner.windows.Contains(pane), 3, "the cleaning begun");
        WaitUntil(() => head.cameraLook.cameraLockInterpolationFactor >= 1, 3, "the camera framing the window");
        Linger(0.3f);
    }

    /// <summary>Drags across the glass in rows from a share of its height to another, stopping once it shines.</summary>
    public static void WipeRows(Window pane, float from = 0, float to = 1)
    {
        var step = WipeRowSpacing / pane.cleaningCanvas!.LocalScale.Z;
        for (var up = from + step / 2; up < to && pane.cleanness < 1; up += step)
            Drag(OnScreen(GlassPoint(pane, -0.25f, up)), OnScreen(GlassPoint(pane, 1.25f, up)));
        if (pane.cleanness < 1)
            Linger(0.3f);
    }

    /// <summary>A point of a pane's glass from its corner, in shares of its width and height.</summary>
    static Vector3 GlassPoint(Window pane, float across, float up)
    {
        var canvas = pane.cleaningCanvas!;
        return canvas.Position + canvas.Rotation * new Vector3(-across * canvas.LocalScale.X, 0, up * canvas.LocalScale.Z);
    }

    static Vector2 OnScreen(Vector3 point) => MainCamera.instance!.mainCamera.WorldToScreen(point).AsVector2();
}
