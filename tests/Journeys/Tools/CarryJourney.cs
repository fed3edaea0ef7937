using System.Globalization;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// Carrying in the office with the hands: picking a chair up, being refused a cancel while standing in its old place, turning it by
/// the wheel and on the grid, a picture that hangs only on a wall, a lamp that rides on the table it was put on, a carpet taken out of
/// a stack, and a save made while carrying or gliding that keeps the chair once.
/// </summary>
public sealed class CarryJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [CarryAChair, HangAPicture, PutALampOnTheTable, TakeACarpetOutOfAStack, SaveWhileCarrying, SaveDuringTheGlide, FindItOnce];

    static PlayerHead Head => PlayerHead.instance!;

    static ToolHands Hands => Head.GetTool<ToolHands>()!;

    static Snapper Carried => Hands.GetObjectSnapper();

    static SceneObject Product(string name, Vector3 near) =>
        Stage.FindAll<Furniture>().Where(piece => piece.prefabName == name && !piece.Owner.IsDoomed)
            .MinBy(piece => Vector3.DistanceSquared(piece.Owner.Position, near))!.Owner;

    static void EnterTheOffice()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(Office, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == Office && PlayerHead.instance?.GetTool<ToolHands>() is not null);
        PassTheWelcome();
        Linger(0.5f);
    }

    static void PickUp(SceneObject piece, Vector3 feet, Vector3 at)
    {
        StandAndLookAt(feet, at);
        ExpectText("Click to start moving");
        Press(Key.Space);
        WaitUntil(() => Carried.IsSnapping() && Carried.snappedObject!.Owner == piece, 5);
        Linger(0.5f);
    }

    static void CarryAChair()
    {
        EnterTheOffice();
        var chair = Product("chair_spindle", new(1.5f, 0, 1.85f));
        var home = chair.Position;
        StandAndLookAt(new(2.7f, 0, 0.6f), home + new Vector3(0, 0.45f, 0));
        ExpectText("Click to start moving");
        Shot("chair-aimed");

        Press(Key.Space);
        var pressed = Time.Now;
        Linger(0.7f);
        Expect(LoadingIndicator.instance is { Owner.Active: true });
        Shot("pick-up-ring");
        WaitUntil(() => Carried.IsSnapping(), 5);
        ExpectNear(1.4f, Time.Now - pressed, 0.1f, "the pick-up time");
        Expect(Carried.ghost is not null);

        // Clear of the sideboard, the table and the swing of the door to the hall.
        StandAndLookAt(new(2.7f, 0, 0.6f), new(1.1f, 0, 0.8f));
        Linger(1);
        Expect(Carried.CanBePlaced());
        Shot("carried-with-ghost");

        // Standing in the old place, the chair cannot go back.
        StandAndLookAt(home with { X = home.X + 0.15f }, new(2.4f, 0, 3.5f));
        Press(Key.X);
        ExpectText("Revert place is busy");
        Expect(Carried.IsSnapping());
        Shot("revert-refused");

        StandAndLookAt(new(2.7f, 0, 0.6f), home);
        Press(Key.X);
        WaitUntil(() => !Carried.IsSnapping(), 5);
        Linger(1);
        ExpectNear(0, Vector3.Distance(home, chair.Position), 0.001f, "the chair's distance from where it stood");
        Shot("chair-back");

        // The wheel turns by 7.5 degrees; with the grid by 45, on 5 cm steps.
        PickUp(chair, new(2.7f, 0, 0.6f), home + new Vector3(0, 0.45f, 0));
        StandAndLookAt(new(2.7f, 0, 0.6f), new(2.2f, 0, 2.3f));
        var yaw = Carried.snappedObject!.GetRotation().Angles.Y;
        Scroll(1);
        Linger(0.5f);
        ExpectNear(Maths.Wrap(yaw + 7.5f, 360), Carried.snappedObject!.GetRotation().Angles.Y, 0.01f, "the yaw after a notch");
        Press(Key.G);
        Linger(0.2f);
        Expect(HouseScreen.instance!.isGridAlignmentOn);
        Scroll(1);
        Linger(0.8f);
        ExpectNear(0, Maths.Wrap(Carried.snappedObject!.GetRotation().Angles.Y + 1, 45) - 1, 0.01f, "the yaw's offset from the 45-degree grid");
        // Out in the open floor of the reception nothing pushes it off the grid.
        StandAndLookAt(new(6.6f, 0, 2.6f), new(6.03f, 0, 1.12f));
        Linger(0.8f);
        var target = Carried.snappedObject!.GetPosition();
        ExpectNear(0, Maths.Wrap(target.X + 0.025f, 0.05f) - 0.025f, 0.0001f, "the grid offset along x");
        ExpectNear(0, Maths.Wrap(target.Z + 0.025f, 0.05f) - 0.025f, 0.0001f, "the grid offset along z");
        Expect(Carried.IsGridPainterVisible());
        Shot("grid-disc");
        Press(Key.Space);
        WaitUntil(() => !Carried.IsSnapping(), 5);
        Linger(1);
        Shot("chair-placed");
    }

    static void HangAPicture()
    {
        EnterTheOffice();
        var picture = Product("picture_hills", new(7.5f, 1.6f, 4.9f));
        PickUp(picture, new(7.5f, 0, 2.6f), picture.Position + new Vector3(0, 0, -0.05f));

        // Looking down the room at the floor, far from the walls, it hovers red and will not go down.
        StandAndLookAt(new(6.5f, 0, 1.2f), new(6.5f, 0, 3.6f));
        Linger(1);
        Expect(!Carried.CanBePlaced());
        Press(Key.Space);
        ExpectText("Selected place is busy");
        Expect(Carried.IsSnapping());
        Shot("picture-refused");

        // The wall behind the sofa has room beside the old place.
        StandAndLookAt(new(6.1f, 0, 3.2f), new(6.1f, 1.7f, 5));
        Linger(1);
        Expect(Carried.CanBePlaced());
        Press(Key.Space);
        WaitUntil(() => !Carried.IsSnapping(), 5);
        Linger(1);
        ExpectNear(180, picture.Angles.Y, 0.5f, "the picture's heading");
        Shot("picture-hung");
    }

    static void PutALampOnTheTable()
    {
        EnterTheOffice();
        var lamp = Product("desk_lamp_angle", new(5.55f, 0.75f, 7.75f));
        // Its foot: above it the thin arm leaves only the window to aim at.
        PickUp(lamp, new(5.6f, 0, 6.3f), lamp.Position + new Vector3(0, 0.01f, 0));
        var table = Product("coffee_table_pebble", new(7.5f, 0, 3.2f));
        var top = table.Require<Collider>().Bounds.Max.Y;
        StandAndLookAt(new(6.2f, 0, 2.2f), new(7.3f, top, 3.1f));
        Linger(1);
        Press(Key.Space);
        WaitUntil(() => !Carried.IsSnapping(), 5);
        Linger(1);
        Expect(lamp.Parent == table);
        var offset = lamp.Position - table.Position;
        Shot("lamp-on-table");

        PickUp(table, new(6.2f, 0, 2.2f), new(7.1f, top - 0.02f, 2.9f));
        StandAndLookAt(new(6.2f, 0, 2.2f), new(6.8f, 0, 3.5f));
        Linger(1);
        Press(Key.Space);
        WaitUntil(() => !Carried.IsSnapping(), 5);
        Linger(1);
        Expect(Vector3.Distance(table.Position, new(7.5f, 0, 3.2f)) > 0.2f);
        ExpectNear(0, Vector3.Distance(offset, lamp.Position - table.Position), 0.001f, "how far the lamp slid on the table");
        Shot("lamp-followed");
    }

    static void TakeACarpetOutOfAStack()
    {
        EnterTheOffice();

        // Two more carpets laid on the one under the sofa, as a previous visit left them.
        var objects = Product("rug_lattice", new(7.5f, 0, 3.2f)).Parent!;
        var middle = Lay("rug_round", objects, new(7.9f, 0.0025f, 2.6f));
        var top = Lay("rug_round", objects, new(8.7f, 0.005f, 2.3f));
        Linger(0.5f);
        Shot("three-carpets");

        PickUp(middle, new(6.4f, 0, 1.2f), new(7.4f, 0.003f, 2.4f));
        StandAndLookAt(new(6.4f, 0, 1.2f), new(6.1f, 0, 3.0f));
        Linger(1);
        Press(Key.Space);
        WaitUntil(() => !Carried.IsSnapping(), 5);
        Linger(1);
        ExpectNear(0.0025f, top.Position.Y, 0.00001f, "the top carpet's height");
        Shot("top-carpet-dropped");
    }

    static SceneObject Lay(string product, SceneObject objects, Vector3 at)
    {
        var carpet = PrefabLookup.Instantiate(GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, product)!, objects);
        carpet.SetPose(at, Quaternion.Identity);
        return carpet;
    }

    static SceneObject SecondChair() => Product("chair_spindle", new(1.5f, 0, 3.15f));

    static readonly Vector3 SecondChairHome = new(1.5f, 0, 3.15f);

    static readonly Vector3 ByTheTable = new(2.6f, 0, 4.5f);

    static readonly Vector3 BesideTheTable = new(1.6f, 0, 3.75f);

    static void Save()
    {
        GameManager.asynchronousOperationQueue.Add(new SaveGameOperation(forceSave: true));
        WaitUntil(() => IsSettled() && GameManager.playerData!.actions.houseCounter == 0);
    }

    static List<SceneObject> Chairs() =>
        [.. Stage.FindAll<Furniture>().Where(piece => piece.prefabName == "chair_spindle" && !piece.Owner.IsDoomed).Select(piece => piece.Owner)];

    static void SaveWhileCarrying()
    {
        EnterTheOffice();
        var chair = SecondChair();
        PickUp(chair, ByTheTable, chair.Position + new Vector3(0, 0.45f, 0));
        StandAndLookAt(ByTheTable, BesideTheTable);
        Linger(1);
        GameManager.playerData!.actions.houseCounter++;
        Save();
        Shot("saved-while-carrying");
    }

    static void SaveDuringTheGlide()
    {
        EnterTheOffice();
        var chairs = Chairs();
        ExpectEqual(2, chairs.Count);
        Expect(chairs.Any(chair => Vector3.Distance(chair.Position, SecondChairHome) < 0.01f), "the carried chair back where it stood");

        var moved = SecondChair();
        PickUp(moved, ByTheTable, moved.Position + new Vector3(0, 0.45f, 0));
        StandAndLookAt(ByTheTable, BesideTheTable);
        Linger(1);

        // A quick turn of the view and a tap: the chair is put down while it still swings after the view, and glides into place.
        Head.cameraLook.InterpolateHorizontalAngleTo(Head.Owner.Angles.Y + 12);
        Linger(0.05f);
        Press(Key.Space);
        Expect(moved.Get<SnappedObject>() is { releaseOnInterpolationFinished: true }, "the chair gliding after the tap");
        GameManager.playerData!.actions.houseCounter++;
        Save();
        WaitUntil(() => moved.Get<SnappedObject>() is null, 3);
        File.WriteAllText(Path.Combine(Application.DataFolder, "chair.txt"),
            string.Create(CultureInfo.InvariantCulture, $"{moved.Position.X} {moved.Position.Z}"));
    }

    static void FindItOnce()
    {
        EnterTheOffice();
        var parts = File.ReadAllText(Path.Combine(Application.DataFolder, "chair.txt")).Split(' ');
        var placed = new Vector3(float.Parse(parts[0], CultureInfo.InvariantCulture), 0, float.Parse(parts[1], CultureInfo.InvariantCulture));
        var chairs = Chairs();
        ExpectEqual(2, chairs.Count);
        Expect(chairs.Any(chair => Vector3.Distance(chair.Position with { Y = 0 }, placed) < 0.01f), "the chair where it was put down");
        Shot("chair-once");
    }
}
