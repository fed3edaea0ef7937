using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public sealed class HammerTests
{
    static ToolHammerOfDestruction Hammer => PlayerHead.instance!.GetTool<ToolHammerOfDestruction>()!;

    static PlayerProfile Profile => GameManager.playerData.profile;

    static MobileButton SellButton => HouseScreen.instance!.sellObjectButton!;

    static void HoldTheHammer()
    {
        EnterHouse();
        Profile.money = 5000;
        PlayerHead.instance!.SetActiveTool(Tool.HAMMER_OF_DESTRUCTION);
        Linger(0.2f);
    }

    // The interior doors of the office, by the place of their bounding on the grid.
    static Furniture DoorAt(float x, float z) =>
        Stage.FindAll<DoorBounding>().Where(door => !door.isFrame && door.Owner.Get<Furniture>() is not null)
            .MinBy(door => Vector3.Distance(door.Owner.Position with { Y = 0 }, new(x, 0, z)))!.Owner.Require<Furniture>();

    static void LookAtDoor(Furniture door, Vector3 feet) => StandAndLookAt(feet, door.Owner.GetInChildren<Door>()!.Owner.Require<Collider>().Bounds.Center);

    [Fact]
    public void AnInteriorWallComesDownAndAnOuterOneDoesNot() => Fresh.Run(() =>
    {
        HoldTheHammer();
        StandAndLookAt(new(6.4f, 0, 3.5f), new(5, 1.4f, 3.5f));
        ExpectText("Click to demolish");
        var wall = Hammer.buildingBlockScript!;
        Assert.Equal(0, Hammer.calculatedPriceOfFurnitureHangingOnWall);

        Press(Key.Space);
        Linger(1.5f);
        Assert.True(wall.Exists() && Hammer.buildingState == ToolBase.ActionState.Acting);
        Linger(0.4f);
        Assert.False(wall.Exists());
        Assert.Equal(5000, Profile.money);

        StandAndLookAt(new(8.8f, 0, 0.7f), new(10, 1.4f, 0.7f));
        ExpectText("Cannot demolish this wall");
    });

    // Once the aim leaves a door that the sell button started on, the removal is over: neither the wall looked at before the door
    // nor the next door inherits it.
    [Fact]
    public void LookingAwayFromTheDoorEndsItsRemoval() => Fresh.Run(() =>
    {
        HoldTheHammer();
        var (first, second) = (DoorAt(3, 2.5f), DoorAt(3.5f, 5));
        var body = PlayerHead.instance!.cameraLook.Owner;
        var doorCentre = first.Owner.GetInChildren<Door>()!.Owner.Require<Collider>().Bounds.Center;
        StandAndLookAt(new(4.2f, 0, 2.5f), new(5, doorCentre.Y, 3.3f));
        var towardsTheWall = body.Rotation;
        StandAndLookAt(new(4.2f, 0, 2.5f), doorCentre);
        var towardsTheDoor = body.Rotation;

        // From the wall to the door and back, each in one frame, with nothing else in view between.
        void Turn(Quaternion rotation)
        {
            body.Rotation = rotation;
            Play.Frames(2);
        }
        Turn(towardsTheWall);
        ExpectText("Click to demolish");
        Turn(towardsTheDoor);
        Assert.True(SellButton.Owner.Active);
        HouseScreen.instance!.SellCurrentObject();
        Linger(0.5f);
        Assert.Equal(ToolBase.ActionState.Acting, Hammer.buildingState);
        Turn(towardsTheWall);
        Assert.Equal((ToolBase.ActionState.Idle, false), (Hammer.buildingState, SellButton.Owner.Active));
        ExpectText("Click to demolish");

        // The sell button is the door's: asked with the wall in view, it starts nothing, and no tap has begun a demolition.
        HouseScreen.instance!.SellCurrentObject();
        Linger(0.5f);
        Assert.Equal(ToolBase.ActionState.Idle, Hammer.buildingState);
        ExpectText("Click to demolish");

        LookAtDoor(second, new(3.5f, 0, 4));
        Linger(2);
        Assert.Equal(ToolBase.ActionState.Idle, Hammer.buildingState);
        Assert.True(first.Owner.Parent == House.doorsRoot && second.Owner.Parent == House.doorsRoot);
        Assert.Equal(5000, Profile.money);
    });

    // A sold door leaves "Doors" at once, so that a save made while it dissolves keeps the money and not the door.
    [Fact]
    public void ASoldDoorIsPaidAndLeavesTheHouseBeforeItDissolves() => Fresh.Run(() =>
    {
        HoldTheHammer();
        var door = DoorAt(3, 2.5f);
        var bounding = door.Owner.Require<DoorBounding>();
        var (front, back) = (bounding.frontRoom, bounding.backRoom);
        var price = door.CalculateSellPrice(includeChildren: true, skipRounding: false);
        LookAtDoor(door, new(4.2f, 0, 2.5f));

        HouseScreen.instance!.SellCurrentObject();
        Linger(1.6f);
        Assert.Equal(door.Owner.Parent, House.doorsRoot);
        Linger(0.2f);

        Assert.Null(door.Owner.Parent);
        Assert.Equal(5000 + price, Profile.money);
        Play.Frames();
        Assert.False(front.Exists() && back.Exists() && front != back);
    });

    // What hung on the wall is sold with it and has left its room before it flies off.
    [Fact]
    public void HangingFurnitureIsSoldAndLeavesItsRoomWithTheWall() => Fresh.Run(() =>
    {
        HoldTheHammer();
        var picture = Stage.FindAll<Furniture>().First(piece => piece.prefabName == "picture_hills");
        var price = picture.CalculateSellPrice(includeChildren: true, skipRounding: false);
        StandAndLookAt(new(7.8f, 0, 3.9f), new(7.8f, 2.4f, 5));
        ExpectText("Click to demolish");

        Press(Key.Space);
        WaitUntil(() => Hammer.buildingState == ToolBase.ActionState.Idle, 3);
        Play.Frames();

        Assert.Null(picture.Owner.Parent);
        Assert.Equal(5000 + price, Profile.money);
    });

    // In an order only the listed walls come down; another is refused with the client's word and costs nothing, and no door is sold.
    [Fact]
    public void AnOrderRefusesAWallItDoesNotListAndEveryDoor() => Fresh.Run(() =>
    {
        HoldTheHammer();
        Office.EnterOrder(new DemolishTaskData { walls = ["w01"] });
        StandAndLookAt(new(6.4f, 0, 3.5f), new(5, 1.4f, 3.5f));
        ExpectText("Click to demolish");
        var wall = Hammer.buildingBlockScript!;

        Press(Key.Space);
        Linger(2);
        Assert.True(wall.Exists());
        Assert.Equal("The customer wouldn't be happy", InformationDisplay.instance!.textComponent.Text);
        Assert.Equal(5000, Profile.money);

        LookAtDoor(DoorAt(3, 2.5f), new(4.2f, 0, 2.5f));
        Assert.False(SellButton.Owner.Active);
        Assert.Equal(new Color(1, 0, 0, 1), Hammer.outlineColor);
    });
}

