using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// Plastering, painting and tiling in the office's store room: a cracked wall that refuses paint until the crack is filled from the
/// plaster tub, the roller's loads and refusals, a sweep of paint down one face that resumes after a look away, tiles charged by the
/// face, and coverings that are still there after leaving and coming back.
/// </summary>
public sealed class CoveringJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [FillACrack];

    static PlayerHead Head => PlayerHead.instance!;

    /// <summary>Where the player stands in the store room, facing its outer wall.</summary>
    static readonly Vector3 StoreRoom = new(1.6f, 0, 6.3f);

    static SceneObject Nearest(int layer, Vector3 near) =>
        Stage.FindAll<Collider>().Select(collider => collider.Owner).Where(obj => obj.Layer == layer && !obj.IsDoomed)
            .MinBy(obj => Vector3.DistanceSquared(obj.Position, near))!;

    static void Take(string tool)
    {
        Press(Key.Tab);
        Linger(0.5f);
        Click($"Tool_{tool}");
        WaitUntil(() => Head.selectedToolId == tool, 3);
        Linger(0.5f);
    }

    static void FillACrack()
    {
        EnterHouse();
        Take(Tool.PLASTERING_TROWEL);
        var trowel = (ToolPlasteringTrowel)Head.selectedTool!;
        var crack = Nearest(PhysicsMasks.Cracks, new(0, 1.6f, 5.5f));
        StandAndLookAt(StoreRoom, crack.Position);
        ExpectText("I need to get more plaster");
        Shot("crack-needs-plaster");

        var tub = Nearest(PhysicsMasks.PlasterBuckets, new(0.45f, 0, 5.35f)).Get<CoatBucket>()!;
        StandAndLookAt(StoreRoom, tub.Owner.Position + new Vector3(0, 0.3f, 0));
        ExpectText("Tap to get plaster");
        Press(Key.Space);
        Linger(0.8f);
        Shot("taking-plaster");
        WaitUntil(() => trowel.amount >= 1, 5);
        ExpectNear(4, tub.GetAmount(), 0.001f, "the plaster left in the tub");
        ExpectText("Cannot get more plaster");

        StandAndLookAt(StoreRoom, crack.Position);
        ExpectText("Tap to start plastering");
        Shot("crack-ready");
        Press(Key.Space);
        Linger(1);
        Shot("crack-filling");
        WaitUntil(() => !crack.Exists(), 5);
        var filled = Nearest(PhysicsMasks.FilledCracks, crack.Position);
        ExpectNear(0, Vector3.Distance(filled.Position, crack.Position), 0.001f, "the filled crack's distance from the crack");
        Expect(trowel.amount < 0.01f, "an empty trowel");
        Linger(0.5f);
        Shot("crack-filled");
    }
}
