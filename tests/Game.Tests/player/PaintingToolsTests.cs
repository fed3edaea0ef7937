using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>The roller on the office's store room, held and aimed as a player does.</summary>
public class PaintingToolsTests
{
    static ToolRoller Roller => PlayerHead.instance!.GetTool<ToolRoller>()!;

    /// <summary>The middle face of the store room's wall to the kitchen: a whole metre, away from the corners.</summary>
    static BuildingBlock MiddleFace() =>
        BuildingBlock.OverlapBoxForOneBlock(new(1.5f, 1.5f, 5.05f), new(0.01f), Quaternion.Identity, BuildingBlock.standardWallAndStandardWallWithHolesTypes)!;

    static PaintBucket Bucket(string name) =>
        Stage.FindAll<PaintBucket>().Single(bucket => PrefabLookup.instance!.GetPrefabName(bucket.Owner.Id) == name);

    static void SetLevel(string tool, int level) => GameManager.playerData.profile.tools[tool].level = level;

    /// <summary>Takes the roller up, if it is not in hand, and taps with it on the bucket, or on the face, as a player looks at it.</summary>
    static void TapOn(PaintBucket bucket)
    {
        WalkUpTo(bucket.Owner.Position + new Vector3(0, 0.25f, 0), null);
        Take(Game.Tool.ROLLER);
        ExpectText("Click to get some paint");
        Press(Key.Space);
    }

    static void TapOn(BuildingBlock face)
    {
        Assert.True(AimAt(face, Game.Tool.ROLLER, () => Roller.targetBuildingBlock));
        Press(Key.Space);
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
        sand.SetAmount(0.5f);
        TapOn(sand);
        WaitUntil(() => Roller.paintingState == ToolBase.ActionState.Idle && Roller.amount > 0, 3);
        Assert.InRange(Roller.amount, 0.49f, 0.5f);
        Assert.Equal(0, sand.GetAmount());
        Assert.False(sand.paintMeshRenderer!.Owner.Active);

        // 0.7 of the white, then a touch of another colour: the white is gone, and what is on the roller is the new paint.
        Roller.SetAmount(0.7f);
        TapOn(white);
        WaitUntil(() => Roller.wallCovering!.Equals(white), 1);
        Assert.InRange(Roller.amount, 0, 0.1f);
        WaitUntil(() => Roller.paintingState == ToolBase.ActionState.Idle, 5);
        Assert.Equal(1, Roller.amount);
        Assert.Equal(4, white.GetAmount(), 3);
        Assert.True(white.paintMeshRenderer!.Owner.LocalPosition.Y < 0);
        Assert.Equal(new Vector3(1, MathF.Sqrt(1.7f), MathF.Sqrt(1.7f)), Roller.spongeMeshRenderer!.Owner.LocalScale);

        WaitUntil(() => ActionIndicator.instance!.text1 == ActionIndicator.TEXT_SPONGE_IS_FULL, 1);
    });

    [Theory]
    [InlineData(1, 3)]
    [InlineData(5, 6)]
    public void ASegmentUsesPaintByItsSizeAndTheBestRollerHalf(int level, float fieldPerLoad) => Fresh.Run(() =>
    {
        Office.Enter();
        SetLevel(Game.Tool.ROLLER, level);
        Roller.SetWallCovering(WallCoveringData.FromPaintBucket(Bucket("paint_sand"))!);
        Roller.SetAmount(1);

        var face = MiddleFace();
        TapOn(face);
        Assert.Equal(ToolBase.ActionState.Acting, Roller.paintingState);
        WaitUntil(() => Roller.paintingState == ToolBase.ActionState.Idle, 10);

        Assert.Equal("paint_sand", face.wallCoveringName);
        Assert.Equal(1 - face.field / fieldPerLoad, Roller.amount, 3);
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
        Office.EnterOrder(new CoverWallsTaskData { action = CoverWallsTaskData.Action.Paint, prefabName = "paint_sage", walls = ["w1"] });

        Roller.SetWallCovering(WallCoveringData.FromPaintBucket(Bucket("paint_sand"))!);
        Roller.SetAmount(1);
        TapOn(face);
        Assert.Equal(ToolBase.ActionState.Idle, Roller.paintingState);
        Assert.Equal(1, Roller.amount);
        Assert.Equal("The customer wouldn't be happy", InformationDisplay.instance!.textComponent.Text);

        var sage = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "paint_sage")!.Get<PaintBucket>()!;
        Roller.SetWallCovering(WallCoveringData.FromPaintBucket(sage)!);
        Press(Key.Space);
        Assert.Equal(ToolBase.ActionState.Acting, Roller.paintingState);
    });
}
