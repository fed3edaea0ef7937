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

    public override Action[] Sittings => [LoadTheRoller, PlasterThenPaint, EmptyABucket, LayTiles, FindItAllAgain];

    static float Money => GameManager.playerData!.profile.money;

    /// <summary>Where the player stands to face the store room's wall to the kitchen, and the middle of each of its three faces.</summary>
    static readonly Vector3 Facing = new(1.5f, 0, 7.2f);

    static Vector3 Face(int i) => new(i + 0.5f, 1.5f, 5.05f);

    /// <summary>The face of the outer wall that the crack lies on.</summary>
    static readonly Vector3 Patched = new(0, 1.2f, 5.5f);

    static ToolRoller Roller => (ToolRoller)Head.tools[Tool.ROLLER];

    static PaintBucket Bucket(string name) =>
        Stage.FindAll<PaintBucket>().Single(bucket => PrefabLookup.instance!.GetPrefabName(bucket.Owner.Id) == name);

    static BuildingBlock AimedBlock() => Roller.targetBuildingBlock ?? ((ToolTileTrowel)Head.tools[Tool.TILE_TROWEL]).targetBuildingBlock!;

    static void LoadFrom(PaintBucket bucket)
    {
        StandAndLookAt(StoreRoom, bucket.Owner.Position + new Vector3(0, 0.25f, 0));
        ExpectText("Click to get some paint");
        Press(Key.Space);
        WaitUntil(() => Roller.amount >= 1 || Roller.paintingState == ToolBase.ActionState.Idle && Roller.amount > 0, 5);
        WaitUntil(() => Roller.paintingState == ToolBase.ActionState.Idle, 5);
    }

    static BuildingBlock PaintFace(int i)
    {
        StandAndLookAt(Facing, Face(i));
        ExpectText("Click to start painting");
        var block = AimedBlock();
        Press(Key.Space);
        WaitUntil(() => block.wallCoveringName == Roller.wallCovering!.prefabName && Roller.paintingState == ToolBase.ActionState.Idle, 8);
        return block;
    }

    static PlayerHead Head => PlayerHead.instance!;

    /// <summary>Where the player stands in the store room, facing its outer wall.</summary>
    static readonly Vector3 StoreRoom = new(1.6f, 0, 6.3f);

    static SceneObject Nearest(int layer, Vector3 near) =>
        Stage.FindAll<Collider>().Select(collider => collider.Owner).Where(obj => obj.Layer == layer && !obj.IsDoomed)
            .MinBy(obj => Vector3.DistanceSquared(obj.Position, near))!;

    /// <summary>A crack in the store room's outer wall, beside the window, as an old house would have.</summary>
    static SceneObject CrackTheWall()
    {
        var template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "crack_02")!;
        var room = PlayerHead.instance!.room!.GetObjectsRoot();
        var crack = PrefabLookup.Instantiate(template, room);
        crack.SetPose(new Vector3(0.004f, 1.6f, 5.5f), Quaternion.Yaw(90));
        return crack;
    }

    static void FillACrack(SceneObject crack)
    {
        TakeTool(Tool.PLASTERING_TROWEL);
        var trowel = (ToolPlasteringTrowel)Head.selectedTool!;
        StandAndLookAt(StoreRoom, crack.Position);
        ExpectText("I need to get more plaster");
        Shot("crack-needs-plaster");

        var tub = Nearest(PhysicsMasks.PlasterBuckets, new(0.45f, 0, 5.35f)).Get<CoatBucket>()!;
        StandAndLookAt(StoreRoom, tub.Owner.Position + new Vector3(0, 0.3f, 0));
        ExpectText("Click to get plaster");
        Press(Key.Space);
        Linger(0.8f);
        Shot("taking-plaster");
        WaitUntil(() => trowel.amount >= 1, 5);
        ExpectNear(4, tub.GetAmount(), 0.001f, "the plaster left in the tub");
        ExpectText("Cannot get more plaster");

        StandAndLookAt(StoreRoom, crack.Position);
        ExpectText("Click to start plastering");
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

    // No paint on the roller, then a load that fills it and no more, and facade paint refused inside.
    static void LoadTheRoller()
    {
        EnterHouse();
        TakeTool(Tool.ROLLER);
        StandAndLookAt(StoreRoom, new(0, 1.5f, 5.5f));
        ExpectText("I need to get some paint");

        var sand = Bucket("paint_sand");
        LoadFrom(sand);
        ExpectNear(1, Roller.amount, 0.001f, "the paint on the roller");
        ExpectNear(4, sand.GetAmount(), 0.001f, "the paint left in the bucket");
        ExpectText("Cannot get more paint");
        Shot("roller-full");

        LoadFrom(Bucket("paint_facade_white"));
        StandAndLookAt(Facing, Face(1));
        ExpectText("Cannot use this type of paint here");
        Shot("facade-paint-indoors");
    }

    // A cracked face refuses paint until the crack is filled, and the filled crack is painted over with its face. Then the sweep
    // runs down one face, stops when the player looks away, and goes on from there; one load covers three faces.
    static void PlasterThenPaint()
    {
        EnterHouse();
        StandAndLookAt(StoreRoom, Patched);
        var crack = CrackTheWall();
        TakeTool(Tool.ROLLER);
        LoadFrom(Bucket("paint_sand"));
        StandAndLookAt(StoreRoom, Patched);
        ExpectText("I need to plaster it first");
        Shot("cracked-wall-refuses-paint");

        FillACrack(crack);
        TakeTool(Tool.ROLLER);
        var patch = Stage.FindAll<Decal>().Single(decal => decal.Owner.Layer == PhysicsMasks.FilledCracks).Owner;
        StandAndLookAt(StoreRoom, Patched);
        ExpectText("Click to start painting");
        var patchedFace = AimedBlock();
        Press(Key.Space);
        Linger(0.8f);
        Shot("paint-over-the-patch");
        WaitUntil(() => !patch.Exists(), 8);
        WaitUntil(() => Roller.paintingState == ToolBase.ActionState.Idle, 3);
        Linger(1);
        Shot("patch-gone");

        StandAndLookAt(Facing, Face(0));
        ExpectText("Click to start painting");
        Expect(Head.outliner.isActive, "the white outline");
        Shot("paint-outline");
        Press(Key.Space);
        var block = AimedBlock();
        WaitUntil(() => Roller.painter.GetProgress() > 0.45f, 5);
        Shot("paint-sweeping");

        StandAndLookAt(Facing, new(1.5f, 0, 6));
        var kept = block.meshRenderer.SharedMaterial!.Color.A;
        Expect(Roller.paintingState == ToolBase.ActionState.Idle && block.wallCoveringName != "paint_sand", "painting to stop with the face unfinished");
        Linger(1);
        ExpectNear(kept, block.meshRenderer.SharedMaterial!.Color.A, 0.0001f, "the front while looking away");
        Shot("paint-left-midway");

        StandAndLookAt(Facing, Face(0));
        ExpectText("Click to start painting");
        Press(Key.Space);
        Linger(0.1f);
        Expect(Roller.painter.GetProgress() > 0.45f, "the sweep to resume where it stopped");
        WaitUntil(() => block.wallCoveringName == "paint_sand", 5);
        Linger(1);
        Shot("paint-one-face");

        BuildingBlock[] painted = [patchedFace, block, PaintFace(1)];
        Expect(painted.All(face => face.wallCoveringName == "paint_sand"), "three faces painted");

        // A face's size value is its area over 3 m²; faces at a corner lose a little of it to the wall across.
        ExpectNear(1 - painted.Sum(face => face.field) / 3, Roller.amount, 0.002f, "the paint left after three faces");
        ExpectNear(0, Roller.amount, 0.05f, "the paint left after three faces");
        // What is left runs dry partway down the next face, which waits for more paint.
        StandAndLookAt(Facing, Face(2));
        var dry = AimedBlock();
        Press(Key.Space);
        WaitUntil(() => Roller.amount <= 0 && Roller.paintingState == ToolBase.ActionState.Idle, 5);
        Expect(dry.wallCoveringName != "paint_sand", "the face that the paint ran out on to be unfinished");
        ExpectText("I need to get some paint");
        Shot("three-faces-one-load");
    }

    // Changing paint throws the other away, so loading each in turn empties the sand after five loads.
    static void EmptyABucket()
    {
        EnterHouse();
        TakeTool(Tool.ROLLER);
        var (sand, white) = (Bucket("paint_sand"), Bucket("paint_facade_white"));

        // A full bucket gives five whole loads; what the sittings before took may or may not have been saved.
        var (start, loads) = (sand.GetAmount(), 0);
        while (sand.GetAmount() >= 0.001f && loads < 6)
        {
            LoadFrom(sand);
            LoadFrom(white);
            loads++;
        }
        ExpectEqual((int)MathF.Round(start), loads);
        ExpectNear(0, sand.GetAmount(), 0.001f, "the sand paint left");
        StandAndLookAt(StoreRoom, sand.Owner.Position + new Vector3(0, 0.25f, 0));
        ExpectText("Bucket is empty");
        Expect(!sand.paintMeshRenderer!.Owner.Active, "the empty bucket's surface to be gone");
        Shot("bucket-empty");
    }

    // Tiles at 40 a square metre: a wall face of 1 x 3 m costs 120, a floor tile 40, and a face left halfway is finished and paid.
    static void LayTiles()
    {
        EnterHouse();
        TakeTool(Tool.TILE_TROWEL);
        var trowel = (ToolTileTrowel)Head.selectedTool!;
        StandAndLookAt(Facing, Face(0));
        ExpectText("I need to get some tiles");
        trowel.SetTiles(GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "tiles_metro_white")!.Get<Tile>()!, 40);

        var money = Money;
        StandAndLookAt(Facing, Face(0));
        ExpectText("Click to start tiling");
        Press(Key.Space);
        Linger(1);
        Shot("tiling");
        WaitUntil(() => trowel.tilingState == ToolBase.ActionState.Idle, 5);
        ExpectNear(money - 120, Money, 0.001f, "the money after a tiled face");

        StandAndLookAt(Facing, new(1.5f, 0, 5.8f));
        ExpectText("Click to start tiling");
        Press(Key.Space);
        WaitUntil(() => trowel.tilingState == ToolBase.ActionState.Idle, 5);
        ExpectNear(money - 160, Money, 0.001f, "the money after a floor tile");

        StandAndLookAt(Facing, Face(1));
        Press(Key.Space);
        WaitUntil(() => trowel.painter.GetProgress() > 0.3f, 5);
        var half = AimedBlock();
        TakeTool(Tool.HANDS);
        ExpectNear(money - 280, Money, 0.001f, "the money after a face left halfway");
        Expect(half.wallCoveringName == "tiles_metro_white", "the face left halfway to be finished");
        Linger(1);
        Shot("tiles-laid");

        AskToLeave();
        Click("OK");
        WaitUntil(() => IsSettled() && House.instance is null);
    }

    // After leaving, the office comes back as it was left: the paint, the tiles and the filled crack.
    static void FindItAllAgain()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(Office, stopMusic: true));
        WaitUntil(() => IsSettled() && House.instance is { houseName: Office, isFullyLoaded: true } && PlayerHead.instance is not null);
        PassTheWelcome();
        TakeTool(Tool.ROLLER);
        (Vector3 Feet, Vector3 Face, string Covering)[] expected =
            [(Facing, Face(0), "tiles_metro_white"), (Facing, Face(1), "tiles_metro_white"), (StoreRoom, Patched, "paint_sand")];
        foreach (var (feet, face, covering) in expected)
        {
            StandAndLookAt(feet, face);
            WaitUntil(() => Roller.targetBuildingBlock is not null, 3);
            ExpectEqual(covering, Roller.targetBuildingBlock!.wallCoveringName);
        }
        Expect(!Stage.FindAll<Decal>().Any(decal => decal.Owner.Layer is PhysicsMasks.Cracks or PhysicsMasks.FilledCracks), "no crack left");
        StandAndLookAt(Facing, Face(1));
        Shot("after-coming-back");
    }
}
