namespace FreshCoat.Game;

/// <summary>
/// Vacuums small rubbish. A tap on a heap's piece or on loose rubbish starts a cycle of <see cref="CYCLE_SECONDS"/>, in which what
/// lies in a cone ahead is drawn in, the pieces nearest the cone's axis first, as fast as a suction budget allows. A heap is done as a
/// whole once fewer than <see cref="LAST_PIECES"/> + 1 of its pieces are left; those fly in together.
/// </summary>
public sealed class ToolVacuumCleaner : ToolBase
{
    public const string ACTION_PARAMETER = "action";
    public const string SPEED_PARAMETER = "speed";
    const string SOUND = "vacuum_full_cycle";

    public const float CYCLE_SECONDS = 3;

    /// <summary>A heap with this few pieces left is taken whole.</summary>
    public const int LAST_PIECES = 5;

    /// <summary>Loose rubbish needs this much budget, and takes all of it.</summary>
    const float LOOSE_PIECE_COST = 10;
    const float BUDGET_CAP = 10;
    const float IDLE_BUDGET_CAP = 1;
    const float FLIGHT_SECONDS = 0.4f;
    const int BEST_SCANNER_LEVEL = 5;
    const float LOOSE_PIECE_PRICE_WITH_BEST_SCANNER = 25;

    /// <summary>An insect held in the cone while the budget is short of it crawls at this share of its pace.</summary>
    const float HELD_INSECT_PACE = 0.5f;

    /// <summary>The vacuum cleaner that last started drawing something in; the pieces in flight follow its nozzle.</summary>
    public static ToolVacuumCleaner? instance { get => field.IfExists(); private set; }

    ActionState vacuuming;
    float remainingVacuumingTime;

    /// <summary>The suction budget that pieces are paid for from.</summary>
    float vacuumingAccumulator = 1;

    /// <summary>A vacuuming cycle, begun with a tap and run to its end.</summary>
    public ActionState vacuumingState => vacuuming;

    /// <summary>The cone's full angle in degrees, at the speed of the first level.</summary>
    readonly float angle = 30;

    /// <summary>The budget gained in a second, at the speed of the first level.</summary>
    readonly float vacuumingSpeed = 10;

    /// <summary>The model's animation, with the bool "action" and the float "speed".</summary>
    public Animator? toolAnimator { get; init; }

    /// <summary>The nozzle, in the tool's own space.</summary>
    public Vector3 vacuumingPoint { get; init; }

    static readonly Candidate[] candidates = new Candidate[128];

    readonly record struct Candidate(SceneObject piece, float dot);

    public static bool CanBeVacuumed(SceneObject target) => target.Layer == PhysicsMasks.Garbage && target.Tag == ObjectTags.VACUUMABLE;

    public Vector3 GetWorldSpaceVacuumingPoint() => Owner.PointToWorld(vacuumingPoint);

    public override void UpdateTool()
    {
        base.UpdateTool();
        if (vacuuming == ActionState.Acting)
        {
            UpdateCycle();
            return;
        }

        if (!OrderAllows(OrderTaskData.Type.Vacuum) && !OrderAllows(OrderTaskData.Type.TakeOutTrash))
        {
            if (vacuuming != ActionState.Idle)
                ResetActionState();
            return;
        }
        if (baseTarget is not null && !isBaseTargetEmptyCurtains)
            return;

        var head = playerHead?.Owner ?? Owner;
        if (!Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.RaycastToolVacuumCleaner, out var hit))
            return;

        if (CanBeVacuumed(hit.Owner))
            HandleVacuuming();
        else if (vacuuming != ActionState.Idle)
            ResetActionState();
    }

    // Reached only between cycles: a running cycle is stepped before anything is aimed at.
    void HandleVacuuming()
    {
        actionIndicator?.SetPrimaryText(ActionIndicator.TEXT_VACUUM, ActionIndicator.InfoType.Information);
        if (Tapped(ref vacuuming))
            StartCycle();
    }

    void StartCycle()
    {
        (remainingVacuumingTime, vacuumingAccumulator) = (CYCLE_SECONDS, 1);
        actionIndicator?.Clear();
        GameManager.instance?.sfxPlayer.Play(SOUND);
        toolAnimator?.SetBool(ACTION_PARAMETER, true);
        toolAnimator?.SetFloat(SPEED_PARAMETER, 1);
    }

    // The cycle goes on wherever the player looks; what lies in the cone when the budget allows is drawn in.
    void UpdateCycle()
    {
        var speed = GameManager.toolHandler?.GetToolSpeedModifier(Tool.VACUUM_CLEANER) ?? 1;
        vacuumingAccumulator += speed * Time.Delta * vacuumingSpeed;
        if (vacuumingAccumulator >= 1)
            DrawInCone(speed);

        remainingVacuumingTime -= Time.Delta;
        if (remainingVacuumingTime <= 0)
            ResetActionState();
    }

    void DrawInCone(float speed)
    {
        var head = (playerHead?.Owner ?? Owner).Position;
        var axis = Towards(head, Owner.Position);
        var halfAngle = speed * angle * 0.5f * Maths.DegreesToRadians;
        var (cos, sin) = (MathF.Cos(halfAngle), MathF.Sin(halfAngle));
        var headRotation = (playerHead?.Owner ?? Owner).Rotation;
        var found = PhysicsExt.OverlapBox(head + axis * range / 2, new(range * sin, range * sin, range / 2), headRotation, PhysicsMasks.GarbageMask);
        var count = CollectCandidates(found, head, axis, cos);
        for (var i = 0; i < count; i++)
            TryDrawIn(candidates[i], cos);
        Array.Clear(candidates, 0, count);
        vacuumingAccumulator = MathF.Min(vacuumingAccumulator, count > 0 ? BUDGET_CAP : IDLE_BUDGET_CAP);
    }

    // Nearest the axis first; of equals, the one found first. An insertion keeps the order of equals, and allocates nothing.
    static int CollectCandidates(Span<Collider> found, Vector3 head, Vector3 axis, float cos)
    {
        var count = 0;
        foreach (var collider in found)
        {
            var piece = collider.Owner;
            var dot = Vector3.Dot(Towards(head, piece.Position), axis);
            if (!CanBeVacuumed(piece) || dot <= cos || count == candidates.Length)
                continue;

            var at = count++;
            for (; at > 0 && candidates[at - 1].dot < dot; at--)
                candidates[at] = candidates[at - 1];
            candidates[at] = new(piece, dot);
        }
        return count;
    }

    /// <summary>The budget a piece needs: 1 on the cone's axis, 2 at its rim.</summary>
    public static float CostOf(float dot, float cos) => 2 - (dot - cos) / (1 - cos);

    void TryDrawIn(Candidate candidate, float cos)
    {
        var piece = candidate.piece;
        var group = piece.GetInParents<VacuumableObjectsGroup>();

        // The list was made before this step drew anything in: a piece may have flown since, or its heap may have been finished.
        if (!CanBeVacuumed(piece) || piece.IsDoomed || group is { Owner.IsDoomed: true })
            return;

        var cost = CostOf(candidate.dot, cos);
        if (vacuumingAccumulator < cost)
        {
            HoldBack(piece);
            return;
        }
        if (group is not null)
        {
            DrawInPieceOfHeap(piece, group);
            vacuumingAccumulator -= cost;
        }
        else if (vacuumingAccumulator >= LOOSE_PIECE_COST)
        {
            DrawInLoosePiece(piece);
            vacuumingAccumulator = 0;
        }
    }

    // The phase it gained this frame is half taken back.
    static void HoldBack(SceneObject piece)
    {
        if (piece.Get<InsectAnimation>() is { } insect)
            insect.state -= Time.Delta * insect.speed * (1 - HELD_INSECT_PACE);
    }

    void DrawInPieceOfHeap(SceneObject piece, VacuumableObjectsGroup group)
    {
        var solver = MainCamera.GetOCSolver();
        var index = solver?.FindRenderableIndex(group.Owner, allowNoRenderers: true) ?? NativeCPURasterisationBasedPortalSolver.NO_ID;
        VacuumObject(piece);
        group.count = group.Owner.Children.Count;
        GameObjectData.UpdateCustomFloatParameters(group.Owner, group.count, group.radius, 1, 1);
        if (group.count > LAST_PIECES)
        {
            if (index != NativeCPURasterisationBasedPortalSolver.NO_ID)
                solver?.ReplaceRenderable(index, group.Owner);
            return;
        }

        var children = group.Owner.Children;
        for (var last = children.Count - 1; last >= 1; last--)
            VacuumObject(children[last]);
        if (index != NativeCPURasterisationBasedPortalSolver.NO_ID)
            solver?.RemoveRenderable(index);
        PrefabLookup.Destroy(group.Owner);
        EventManager.Publish(new UpdateTasksPanelEvent());
        CountWork(AchievementType.Vacuum);
    }

    void DrawInLoosePiece(SceneObject piece)
    {
        VacuumObject(piece);
        var profile = GameManager.playerData?.profile;
        if (profile?.tools.GetValueOrDefault(Tool.SCANNER)?.level > BEST_SCANNER_LEVEL - 1)
        {
            profile.AddMoney(LOOSE_PIECE_PRICE_WITH_BEST_SCANNER, true);
            profile.AddSoldFurnitureValue(LOOSE_PIECE_PRICE_WITH_BEST_SCANNER);
        }
        EventManager.Publish(new UpdateTasksPanelEvent());
        CountWork(AchievementType.TakeOutTrash);
    }

    static void CountWork(AchievementType achievement)
    {
        GameManager.achievementHandler?.MakeProgress(achievement, 1);
        GameManager.toolHandler?.MakeProgress(Tool.VACUUM_CLEANER, 1);
        if (GameManager.playerData is { } data)
            data.actions.houseCounter++;
    }

    /// <summary>Takes the piece off every tool's layers and flies it into the nozzle, shrinking, wherever the nozzle goes meanwhile.</summary>
    void VacuumObject(SceneObject piece)
    {
        foreach (var part in piece.SelfAndDescendants())
            part.Layer = PhysicsMasks.Player;
        piece.SetParent(null);
        instance = this;
        Tween.Move(piece, GetWorldSpaceVacuumingPoint(), FLIGHT_SECONDS)
            .SetOnUpdate(flight =>
            {
                if (instance is not { } nozzle)
                {
                    Tween.Cancel(piece);
                    piece.Destroy();
                    return;
                }
                flight.to = nozzle.GetWorldSpaceVacuumingPoint();
                var ratio = flight.ratioPassed;
                piece.LocalScale = new Vector3(1 - ratio * ratio * ratio);
            })
            .SetOnComplete(piece.Destroy);
    }

    static Vector3 Towards(Vector3 from, Vector3 to)
    {
        var way = to - from;
        return way.LengthSquared() < 1e-10f ? Vector3.Zero : way.Normalized;
    }

    /// <summary>Ends the cycle. What is already in flight flies on.</summary>
    public override void ResetActionState()
    {
        toolAnimator?.SetBool(ACTION_PARAMETER, false);
        actionIndicator?.Clear();
        vacuuming = ActionState.Idle;
    }
}
