namespace FreshCoat.Game.Tests;

/// <summary>The roller on the office's store room, driven step by step without being held.</summary>
public class PaintingToolsTests
{
    /// <summary>The middle face of the store room's wall to the kitchen: a whole metre, away from the corners.</summary>
    static BuildingBlock MiddleFace() =>
        BuildingBlock.OverlapBoxForOneBlock(new(1.5f, 1.5f, 5.05f), new(0.01f), Quaternion.Identity, BuildingBlock.standardWallAndStandardWallWithHolesTypes)!;

    static PaintBucket Bucket(string name) =>
        Stage.FindAll<PaintBucket>().Single(bucket => PrefabLookup.instance!.GetPrefabName(bucket.Owner.Id) == name);

    static T Tool<T>(string template) where T : ToolBase
    {
        var tool = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, template)!.Instantiate().Require<T>();
        tool.InitBaseObjects();
        return tool;
    }

    static void SetLevel(string tool, int level) => GameManager.playerData.profile.tools[tool].level = level;

    static void Tap(ToolBase tool, Action step)
    {
        tool.SetPointerDownStatus(true);
        step();
        tool.SetPointerDownStatus(false);
        tool.SetPointerUpStatus(true);
        step();
        tool.SetPointerUpStatus(false);
    }

    static void RunWhile(Func<bool> busy, Action step)
    {
        for (var frames = 0; busy() && frames < 2000; frames++)
        {
            step();
            Play.Frames();
        }
        Assert.False(busy());
    }

    [Fact]
    public void TheRollerLoadsWhatABucketHasAndThrowsOtherPaintAway() => Fresh.Run(() =>
    {
        Office.Enter();
        var (sand, white) = (Bucket("paint_sand"), Bucket("paint_facade_white"));
        var roller = Tool<ToolRoller>("tool_roller_01");
        sand.SetAmount(0.5f);
        roller.targetPaintBucket = sand;
        Tap(roller, roller.HandlePaintBucket);
        RunWhile(() => roller.paintingState != ToolRoller.PaintingState.Idle, roller.HandlePaintBucket);
        Assert.InRange(roller.amount, 0.49f, 0.5f);
        Assert.Equal(0, sand.GetAmount());
        Assert.False(sand.paintMeshRenderer!.Owner.Active);

        // 0.7 of the white, then a touch of another colour: the white is gone, and what is on the roller is the new paint.
        roller.SetAmount(0.7f);
        roller.targetPaintBucket = white;
        Tap(roller, roller.HandlePaintBucket);
        roller.HandlePaintBucket();
        Assert.True(roller.wallCovering!.Equals(white));
        Assert.InRange(roller.amount, 0, 0.1f);
        RunWhile(() => roller.paintingState != ToolRoller.PaintingState.Idle, roller.HandlePaintBucket);
        Assert.Equal(1, roller.amount);
        Assert.Equal(4, white.GetAmount(), 3);
        Assert.True(white.paintMeshRenderer!.Owner.LocalPosition.Y < 0);
        Assert.Equal(new Vector3(1, MathF.Sqrt(1.7f), MathF.Sqrt(1.7f)), roller.spongeMeshRenderer!.Owner.LocalScale);

        roller.targetPaintBucket = white;
        roller.HandlePaintBucket();
        Assert.Equal(ActionIndicator.TEXT_SPONGE_IS_FULL, ActionIndicator.instance!.text1);
    });

    [Theory]
    [InlineData(1, 3)]
    [InlineData(5, 6)]
    public void ASegmentUsesPaintByItsSizeAndTheBestRollerHalf(int level, float fieldPerLoad) => Fresh.Run(() =>
    {
        Office.Enter();
        SetLevel(Game.Tool.ROLLER, level);
        var roller = Tool<ToolRoller>("tool_roller_01");
        roller.SetWallCovering(WallCoveringData.FromPaintBucket(Bucket("paint_sand"))!);
        roller.SetAmount(1);

        var face = MiddleFace();
        (roller.targetBuildingBlock, roller.targetBuildingBlockNormal) = (face, face.GetNormal());
        Tap(roller, roller.HandleWallCovering);
        Assert.Equal(ToolRoller.PaintingState.Painting, roller.paintingState);
        RunWhile(() => roller.paintingState != ToolRoller.PaintingState.Idle, roller.HandleWallCovering);

        Assert.Equal("paint_sand", face.wallCoveringName);
        Assert.Equal(1 - face.field / fieldPerLoad, roller.amount, 3);
    });

    // Decals on the face count, and those of a wall that meets it at a corner do not.
    [Fact]
    public void OnlyDecalsFacingAlongTheAimedFaceBlockIt()
    {
        var facing = new SceneObject("dirt");
        facing.Add(new BoxCollider());
        var across = new SceneObject("dirt") { LocalRotation = Quaternion.Yaw(90) };
        across.Add(new BoxCollider());
        Collider[] found = [across.Get<Collider>()!, facing.Get<Collider>()!];

        Assert.False(ToolRoller.IfAnyColliderWithOrientation(found, 1, Vector3.Forward, 0.05f));
        Assert.True(ToolRoller.IfAnyColliderWithOrientation(found, 2, Vector3.Back, 0.05f));
    }

    // The order wants sage on this wall: sand is refused with the client's disappointment, and costs nothing; sage goes on.
    [Fact]
    public void TheWrongCoveringOnATaskWallIsRefusedAndCostsNothing() => Fresh.Run(() =>
    {
        Office.Enter();
        var face = MiddleFace();
        ObjectIdentifier.AssignIdentifierManually(face.Owner, "w1");
        GameManager.orderHandler.orderData = new OrderData
        {
            tasks = [new CoverWallsTaskData { action = CoverWallsTaskData.Action.Paint, prefabName = "paint_sage", walls = ["w1"] }],
        };

        var roller = Tool<ToolRoller>("tool_roller_01");
        roller.SetWallCovering(WallCoveringData.FromPaintBucket(Bucket("paint_sand"))!);
        roller.SetAmount(1);
        (roller.targetBuildingBlock, roller.targetBuildingBlockNormal) = (face, face.GetNormal());
        Tap(roller, roller.HandleWallCovering);
        Assert.Equal(ToolRoller.PaintingState.Idle, roller.paintingState);
        Assert.Equal(1, roller.amount);
        Assert.Equal("The customer wouldn't be happy", InformationDisplay.instance!.textComponent.Text);

        var sage = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "paint_sage")!.Get<PaintBucket>()!;
        roller.SetWallCovering(WallCoveringData.FromPaintBucket(sage)!);
        Tap(roller, roller.HandleWallCovering);
        Assert.Equal(ToolRoller.PaintingState.Painting, roller.paintingState);
    });
}
