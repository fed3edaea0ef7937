using static FreshCoat.Game.Tests.Openings;
using static FreshCoat.Game.Tests.Site;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class DoorTapTests
{
    /// <summary>Two rooms with an interior door between them, and the player 0.75 m from it, facing it, with a tool in hand.</summary>
    static (Door Leaf, ToolBase Tool) FacingADoor<T>() where T : ToolBase, new()
    {
        var site = new Site(new Rect(0, 0, 2, 2));
        site.Wall(AlongX(0, 1));
        site.Lintel(AlongX(1, 1));
        var root = Door("door_interior_01_a", new(2, 0, 1));
        Play.Frames();

        var load = Stage.Load(SceneNames.PLAYER);
        Play.Until(() => load.IsDone);
        Play.Frames();
        GameManager.assetBundleHandler.Init();
        Play.Until(() => GameManager.assetBundleHandler.isInitialized);
        var (head, tool) = (PlayerHead.instance!, Office.Hold<T>());
        head.controller.Owner.SetPose(new Vector3(1.5f, 0.885f, 1.75f), Quaternion.Euler(0, 180, 0));
        Play.Frames(3);
        return (root.GetInChildren<Door>()!, tool);
    }

    // The space bar is the primary action, as a tap on the look pad is.
    static void Tap()
    {
        Press(Key.Space);
        Play.Seconds(0.2f);
    }

    [Fact]
    public void A_tap_with_a_tool_in_hand_opens_the_door_in_view_but_a_drag_does_not() => Fresh.Run(() =>
    {
        var (leaf, tool) = FacingADoor<ToolHands>();
        Assert.Same(leaf.Owner, tool.baseTarget);

        // The look moves while the button is down, far enough to be a drag, though the door stays in view.
        Holding(Key.Space, () =>
        {
            Play.Until(() => tool.openingDoorState == ToolBase.ActionState.Pressed);
            Holding(Key.Right, () => Play.Frames(2));
            Assert.Equal(ToolBase.ActionState.Idle, tool.openingDoorState);
        });
        Play.Seconds(0.5f);
        Assert.Same(leaf.Owner, tool.baseTarget);
        Assert.False(leaf.open);

        Tap();
        Assert.True(leaf.open);
        Assert.Equal(ToolBase.ActionState.Idle, tool.openingDoorState);
    });

    [Fact]
    public void With_the_mop_in_hand_dirt_on_the_door_is_for_cleaning_and_the_door_stays_shut() => Fresh.Run(() =>
    {
        var (leaf, _) = FacingADoor<ToolMop>();
        var dirt = SceneObject.Create("dirt");
        dirt.Layer = PhysicsMasks.Dirt;
        dirt.Position = leaf.Owner.GetAllInChildren<Collider>()[0].Bounds.Center with { Y = 1.585f };
        dirt.Add(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f) });
        PlayerHead.instance!.SetActiveTool(Tool.HANDS);
        var mop = (ToolMop)PlayerHead.instance.selectedTool!;
        PlayerHead.instance.controller.Owner.Rotate(0, 1, 0);
        Play.Frames(3);
        Assert.True(mop.hasDirtOnDoor);
        Assert.Null(mop.baseTarget);
        Tap();
        Assert.False(leaf.open);
    });
}
