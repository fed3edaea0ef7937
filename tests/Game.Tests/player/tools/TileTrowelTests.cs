using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>The tile trowel in hand on the office's store room wall, aimed and tapped as a player does.</summary>
public sealed class TileTrowelTests
{
    static ToolTileTrowel Trowel => Office.Head.GetTool<ToolTileTrowel>()!;

    static PlayerProfile Profile => GameManager.playerData.profile;

    static Tile Tiles(string product) => GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, product)!.Get<Tile>()!;

    /// <summary>A face of the store room's wall to the kitchen: a whole metre, away from the corners.</summary>
    static BuildingBlock FaceAt(float x) =>
        BuildingBlock.OverlapBoxForOneBlock(new(x, 1.5f, 5.05f), new(0.01f), Quaternion.Identity, BuildingBlock.standardWallAndStandardWallWithHolesTypes)!;

    static void HoldTheTrowelWith(string tiles, float price)
    {
        Office.Enter();
        Office.Head.SetActiveTool(Tool.TILE_TROWEL);
        Linger(0.2f);
        Trowel.SetTiles(Tiles(tiles), price);
    }

    static void Aim(BuildingBlock face) => Assert.True(AimAt(face, Tool.TILE_TROWEL, () => Trowel.targetBuildingBlock));

    // A face started at 40 is charged at 40 even when other tiles are chosen meanwhile, and when the trowel is put away halfway.
    [Fact]
    public void TheTrowelChargesAFaceWhenItIsFinishedAtThePriceItStartedAt() => Fresh.Run(() =>
    {
        HoldTheTrowelWith("tiles_metro_white", 40);
        Assert.Equal("tiles_metro_white", Trowel.GetWallCoveringFurnitureData()!.prefabName);

        var face = FaceAt(1.5f);
        Aim(face);
        var money = Profile.money;
        Press(Key.Space);
        Assert.Equal(ToolBase.ActionState.Acting, Trowel.tilingState);
        WaitUntil(() => Trowel.painter.GetProgress() >= 0.3f, 5);
        Trowel.SetTiles(Tiles("tiles_metro_white"), 80);
        Assert.Equal(money, Profile.money);

        Office.Head.SetActiveTool(Tool.HANDS);
        Assert.Equal("tiles_metro_white", face.wallCoveringName);
        Assert.Equal(money - face.field * 3 * 40, Profile.money, 3);

        // The next face is weighed at the new price: money enough for it at the old one is too little, and nothing is laid.
        Office.Head.SetActiveTool(Tool.TILE_TROWEL);
        var next = FaceAt(2.5f);
        var between = next.field * 3 * 60;
        Profile.money = between;
        Aim(next);
        Press(Key.Space);
        Assert.Equal(ToolBase.ActionState.Idle, Trowel.tilingState);
        Assert.NotEqual("tiles_metro_white", next.wallCoveringName);
        Assert.Equal(between, Profile.money);
        Assert.True(WindowManager.instance!.confirmationWindow.isVisible);
    });

    // The order wants this wall painted: tiling is not what it asks for here at all, so the trowel offers nothing and lays nothing.
    [Fact]
    public void OnAWallThatTheOrderWantsPaintedTheTrowelDoesNothing() => Fresh.Run(() =>
    {
        HoldTheTrowelWith("tiles_metro_white", 40);
        var face = FaceAt(1.5f);
        ObjectIdentifier.AssignIdentifierManually(face.Owner, "w1");
        Office.EnterOrder(new CoverWallsTaskData { action = CoverWallsTaskData.Action.Paint, prefabName = "paint_sage", walls = ["w1"] });

        Aim(face);
        var money = Profile.money;
        Assert.NotEqual(ActionIndicator.TEXT_TILE, ActionIndicator.instance!.text1);
        Press(Key.Space);
        Linger(0.5f);
        Assert.Equal(ToolBase.ActionState.Idle, Trowel.tilingState);
        Assert.NotEqual("tiles_metro_white", face.wallCoveringName);
        Assert.Equal(money, Profile.money);
    });
}
