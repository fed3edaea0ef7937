using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class HandsTests
{
    static ToolHands Hands => PlayerHead.instance!.toolHands!;

    static SceneObject Buy(string product)
    {
        var template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, product)!;
        var bought = PrefabLookup.Instantiate(template, (SceneObject?)null);
        bought.SetPose(PlayerHead.instance!.GetBuyingSpawnPlace(), Quaternion.Identity);
        return bought;
    }

    // In front of the player, looking down at the floor of the room they stand in.
    static void LookAtTheFloor()
    {
        PlayerHead.instance!.cameraLook.InterpolateVerticalAngleTo(-40);
        Linger(1.5f);
    }

    // A purchase that its kit would replace is paid for by the kit; with assembly off there is no kit, so the purchase is charged.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 70)]
    public void ABoughtObjectWithAKitIsChargedUnlessTheKitTakesItsPlace(int assembly, float charged) => Fresh.Run(() =>
    {
        EnterHouse();
        GameManager.settings.itemsAssembly = assembly;
        PlayerHead.instance!.SetActiveTool(Tool.HANDS);
        LookAtTheFloor();
        var kit = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "pouf_round")!;
        var money = GameManager.playerData.profile.money;
        Hands.SnapFurniture(Buy("chair_spindle").Require<Furniture>(), isFromShop: true, "chair_spindle", kit);
        Linger(1);
        Assert.True(Hands.GetObjectSnapper().CanBePlaced());
        Press(Key.Space);
        WaitUntil(() => !Hands.IsSnapping(), 5);
        Linger(1);
        Assert.Equal(charged, money - GameManager.playerData.profile.money, 3);
    });

    [Fact]
    public void CancellingAMoveFailsWhileThePlayerStandsInTheOldPlace() => Fresh.Run(() =>
    {
        EnterHouse();
        PlayerHead.instance!.SetActiveTool(Tool.HANDS);
        LookAtTheFloor();
        var body = PlayerHead.instance!.Owner.Parent!;
        var chair = Buy("chair_spindle");
        chair.SetParent(RoomBounding.FindObjectsRoom(body) ?? PlayerHead.instance.room!.GetObjectsRoot());
        chair.Position = body.Position with { Y = body.Position.Y - 0.9f };
        Play.Frames();
        Hands.SnapFurniture(chair.Require<Furniture>(), isFromShop: false, "", null);
        Linger(1);
        Assert.False(Hands.ResetActionState());
        ExpectText(ToolHands.TEXT_REVERT_PLACE_IS_BUSY);
        Assert.False(Hands.CancelCurrentSnapping());
        Assert.True(Hands.IsSnapping());
    });
}
