/*
 * Checks the plastering trowel: how a filled crack is cut up along the blocks behind it, how a
 * stroke replaces a crack with its filled twin, and how the amount of plaster is counted at
 * different levels. The cutting test builds a small Site and calls the cropping directly, while
 * the other two enter the office, one of them with the trowel in the player's hand. Crack hangs
 * the prefabs on a wall for the first two tests, and FilledCracks finds the results by their
 * layer.
 */
using static FreshCoat.Game.Tests.Site;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class PlasteringTrowelTests
{
    /// <summary>A room with a wall of three blocks along x at z = 1, and the face of that wall that looks into the first row.</summary>
    static BuildingBlock WallOfThree()
    {
        var site = new Site(new Rect(0, 0, 3, 2));
        site.Wall(AlongX(0, 1), AlongX(1, 1), AlongX(2, 1));
        return Face(AlongX(1, 1), -1) ?? Face(AlongX(1, 1))!;
    }

    /// <summary>
    /// Hangs a crack prefab on the face, looking out along its normal and 0.003 off the collider's
    /// centre plane. It is always centred at x = 1.5, so the face has to lie around that x; width
    /// becomes the scale along the wall.
    /// </summary>
    static SceneObject Crack(string name, BuildingBlock face, float width)
    {
        var normal = face.GetNormal();
        var template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, name)!;
        var crack = PrefabLookup.Instantiate(template, face.surfaceCollider.Bounds.Center with { X = 1.5f } + normal * 0.003f, Quaternion.Look(normal));
        crack.LocalScale = new(width, 0.8f, 1);
        return crack;
    }

    /// <summary>
    /// Makes a loose trowel that is not in the player's hand. The level goes into the profile
    /// before the tool is created, and is skipped without complaint if the profile has no record
    /// for the trowel.
    /// </summary>
    static ToolPlasteringTrowel Trowel(int level = 1)
    {
        if (GameManager.playerData?.profile?.tools.GetValueOrDefault(Tool.PLASTERING_TROWEL) is { } record)
            record.level = level;
        var template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "tool_plasteringtrowel_01")!;
        return template.Instantiate().Require<ToolPlasteringTrowel>();
    }

    /// <summary>
    /// Centred at 1.5, a width of 2.6 spans x from 0.2 to 2.8 and touches all three blocks; a width
    /// of 0.6 spans 1.2 to 1.8 and stays on the middle one.
    /// </summary>
    [Theory]
    [InlineData(2.6f, 3)]
    [InlineData(0.6f, 1)]
    public void AFilledCrackIsCutIntoAPieceForEachBlockItLiesOn(float width, int pieces) => Fresh.Run(() =>
    {
        var face = WallOfThree();
        var filled = Crack("crack_01_filled", face, width);
        ToolPlasteringTrowel.CropSpriteByCollidingWalls(filled);
        Play.Frames();

        var all = Stage.FindAll<Decal>().Where(decal => decal.Owner.Layer == PhysicsMasks.FilledCracks).ToList();
        Assert.Equal(pieces, all.Count);
        if (pieces == 1)
        {
            // A crack on a single block stays whole: four corners and a collider of full size.
            Assert.Equal(4, all[0].meshFilter!.Positions.Length);
            Assert.Equal(new Vector3(1, 1, 0.01f), all[0].Owner.Get<BoxCollider>()!.Size);
            return;
        }

        // Each piece keeps a speck of collider on its own block, and together they cover the crack once.
        var blocks = all.Select(decal => BuildingBlock.GetCollidingBlocksWithNormal(decal.Owner.Get<Collider>()!, face.GetNormal()).Single()).ToList();
        // Single above already demands that each collider touches exactly one block; here no two
        // pieces may share one.
        Assert.Equal(3, blocks.Distinct().Count());
        Assert.All(all, decal => Assert.Equal(new Vector3(0.01f), decal.Owner.Get<BoxCollider>()!.Size));
        // The pieces measure 0.8, 1 and 0.8, which add up to 2.6; an overlap or a gap would change
        // the sum.
        Assert.Equal(width, all.Sum(Extent), 3);
        Assert.All(all, decal => Assert.Equal(PrefabLookup.instance!.GetPrefabName(filled.Id), PrefabLookup.instance.GetPrefabName(decal.Owner.Id)));
    });

    // The width in world units that a piece kept.
    static float Extent(Decal decal)
    {
        // Mesh positions are local, so their extent is multiplied by the piece's scale to get
        // world units.
        var xs = decal.meshFilter!.Positions.Select(p => p.X).ToList();
        return (xs.Max() - xs.Min()) * decal.Owner.LocalScale.X;
    }

    // On the office's store room wall to the kitchen, a whole metre away from the corners, with the trowel in hand.
    [Fact]
    public void AFullTrowelFillsOneCrackThatGivesWayToItsFilledTwin() => Fresh.Run(() =>
    {
        Office.Enter(profile => profile.tools[Tool.PLASTERING_TROWEL].level = 1);
        var face = BuildingBlock.OverlapBoxForOneBlock(new(1.5f, 1.5f, 5.05f), new(0.01f), Quaternion.Identity, BuildingBlock.standardWallTypes)!;
        var crack = Crack("crack_02", face, 0.6f);

        // The face's collider lies within the wall; the crack goes on the surface that a look meets.
        Assert.True(Physics.Raycast(crack.Position + crack.Forward, -crack.Forward, 2, PhysicsMasks.BuildingBlocksMask, out var wall));
        crack.Position = wall.Point + crack.Forward * 0.003f;
        // Taken before the stroke, so that the difference afterwards holds only what the trowel
        // made.
        var filledBefore = FilledCracks();
        WalkUpTo(crack.Position, crack.Forward);
        Take(Tool.PLASTERING_TROWEL);
        var trowel = Office.Head.GetTool<ToolPlasteringTrowel>()!;
        // Just too little for a crack at level 1: 0.97 is refused, and 0.99 below is enough.
        trowel.SetAmount(0.97f);
        Press(Key.Space);
        Linger(0.2f);
        // The trowel does aim at this crack, so it stays idle for want of plaster and not because
        // it missed.
        Assert.Same(crack, trowel.raycastTarget);
        Assert.Equal(ToolBase.ActionState.Idle, trowel.plasteringState);

        trowel.SetAmount(0.99f);
        ExpectText("Click to start plastering");
        Press(Key.Space);
        Assert.Equal(ToolBase.ActionState.Acting, trowel.plasteringState);
        // The stroke puts the filling shader on the old crack, which stays in place until the
        // stroke ends.
        Assert.Equal("Unlit/CrackFillShader", crack.Get<MeshRenderer>()!.SharedMaterial!.Shader.Name);

        var started = Time.Now;
        WaitUntil(() => trowel.plasteringState != ToolBase.ActionState.Acting, 5);
        Assert.InRange(trowel.amount, 0, 0.01f);
        // Depending on the frame, the old crack is either marked for removal or already gone; both
        // count.
        Assert.True(crack.IsDoomed || !crack.Exists());
        var filled = Assert.Single(FilledCracks().Except(filledBefore));
        Assert.Equal("crack_02_filled", PrefabLookup.instance!.GetPrefabName(filled.Owner.Id));
        Assert.True(filled.Owner.Position.Nearly(crack.Position));

        // About one trowel's stroke of time for the whole crack, whatever its size.
        Assert.InRange(Time.Now - started, 1.9f, 2.6f);
    });

    /// <summary>
    /// Builds a new list on each call, so an earlier result stays as it was when more cracks are
    /// filled.
    /// </summary>
    static List<Decal> FilledCracks() => [.. Stage.FindAll<Decal>().Where(decal => decal.Owner.Layer == PhysicsMasks.FilledCracks)];

    [Fact]
    public void TheBestTrowelSpreadsAtHalfTheRateAndShowsLessThanItHolds() => Fresh.Run(() =>
    {
        Office.Enter();
        var trowel = Trowel(level: 5);
        trowel.SetAmount(1);
        Assert.Equal(new Vector3(1, 1, 1), trowel.plaster!.LocalScale);

        trowel.SetAmount(0);
        // The drop from 1 to 0 counts only half at level 5, which leaves 0.5.
        Assert.Equal(0.5f, trowel.amount);
        trowel.SetAmount(0.5f);
        Assert.Equal(0.5f, trowel.plaster.LocalScale.Y);

        var basic = Trowel(level: 1);
        basic.SetAmount(1);
        basic.SetAmount(0.6f);
        // At level 1 the whole drop of 0.4 counts, so the amount is 0.6, while the plaster is
        // drawn at a height of only 0.4.
        Assert.Equal(0.6f, basic.amount);
        Assert.Equal(0.4f, basic.plaster!.LocalScale.Y, 5);
    });
}
