using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>What the next click would refuse is said before it, under the offer, while the player aims.</summary>
public class BusyFeedbackTests
{
    static ActionIndicator Indicator => ActionIndicator.instance!;

    static SceneObject Nearest(string product, Vector3 near) =>
        Stage.FindAll<Furniture>().Where(piece => piece.prefabName == product).MinBy(piece => Vector3.DistanceSquared(piece.Owner.Position, near))!.Owner;

    static Color[] Tints(SnappedObject held) =>
        [.. held.Owner.GetAllInChildren<Renderer>().SelectMany(renderer => renderer.Materials).Select(MaterialUtils.GetSecondaryColor)];

    [Fact]
    public void A_chair_held_over_the_table_warns_before_the_click_and_stops_warning_on_free_floor() => Fresh.Run(() =>
    {
        EnterHouse();
        var chair = Nearest("chair_spindle", new(1.5f, 0, 1.85f));
        var table = Nearest("dining_table_pedestal", chair.Position);
        StandAndLookAt(new(2.7f, 0, 0.6f), chair.Position + new Vector3(0, 0.45f, 0));
        Press(Key.Space);
        var snapper = PlayerHead.instance!.GetTool<ToolHands>()!.GetObjectSnapper();
        WaitUntil(() => snapper.IsSnapping(), 5);

        var held = snapper.snappedObject!;

        // The ghost and the prompt show the refusal before the click: tinted and shrunk, and no offer to place.
        StandAndLookAt(new(2.7f, 0, 0.6f), table.Position);
        Linger(0.5f);
        Assert.False(snapper.CanBePlaced());
        Assert.NotEqual(held.baseLocalScale, held.Owner.LocalScale);
        var busyTints = Tints(held);
        Assert.Equal((ToolHands.TEXT_SELECTED_PLACE_IS_BUSY, ActionIndicator.InfoType.Warning, ""),
            (Indicator.text1, Indicator.type1, Indicator.text2));
        Press(Key.Space);
        Linger(0.2f);
        Assert.True(snapper.IsSnapping());

        StandAndLookAt(new(2.7f, 0, 0.6f), new(1.1f, 0, 0.8f));
        Linger(0.5f);
        Assert.True(snapper.CanBePlaced());
        Assert.Equal(held.baseLocalScale, held.Owner.LocalScale);
        Assert.NotEqual(busyTints, Tints(held));
        Assert.Equal((ActionIndicator.TEXT_PLACE, ActionIndicator.InfoType.Information, ""), (Indicator.text1, Indicator.type1, Indicator.text2));
    });

    [Fact]
    public void A_sash_that_a_lamp_keeps_shut_says_so_instead_of_offering_to_open() => Fresh.Run(() =>
    {
        EnterHouse();
        var lamp = PrefabLookup.Instantiate(GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "floor_lamp_tripod")!);
        var aim = new Vector3(0, 2.3f, 2.75f);
        StandAndLookAt(new(2.4f, 0, 2.4f), aim);
        Linger(0.2f);
        Assert.Equal((ActionIndicator.TEXT_OPEN, ActionIndicator.InfoType.Information), (Indicator.text1, Indicator.type1));

        lamp.SetPose(new(0.4f, 0, 2.5f), Quaternion.Identity);
        Linger(0.2f);
        Assert.Equal((WindowOpener.MOVE_ITEMS, ActionIndicator.InfoType.Warning), (Indicator.text1, Indicator.type1));
    });
}
