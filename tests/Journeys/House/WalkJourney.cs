using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// Walking the office with the keys: the pace indoors, the wall that stops it, the look's limit, and then the garden, where the pace
/// is quicker and the field's edge holds the player in.
/// </summary>
public sealed class WalkJourney : Journey
{
    const string OFFICE = "h000";

    public override bool IsShowcase => true;

    public override bool MeasuresPace => true;

    public override Action[] Sittings => [WalkTheOffice];

    static PlayerController Body => PlayerHead.instance!.controller;

    static CameraLook Look => Body.Owner.Require<CameraLook>();

    static Vector3 Position => Body.Owner.Position;

    static void WalkTheOffice()
    {
        EnterOffice();
        Linger(1);
        Shot("arrived");

        var start = Position;
        var afterOne = Vector3.Zero;
        Holding(Key.W, () =>
        {
            Linger(1);
            afterOne = Position;
            Shot("walking");
            WaitUntilStopped(seconds: 5);
        });
        ExpectNear(2.4f, Vector3.Distance(start, afterOne), 0.05f);
        Expect(Physics.Raycast(Position, Body.Owner.Forward, 1, PhysicsMasks.LayersCollidingWithPlayer, out var wall, Triggers.Ignore));
        ExpectNear(0.22f, wall.Distance, 0.02f);

        Hold(Key.S, 0.6f);
        Hold(Key.Up, 2);
        ExpectEqual(60f, Look.rotationY);
        Shot("looking-up");
        Hold(Key.Down, 0.66f);
        ExpectNear(0, Look.rotationY, 5);

        // A second on an arrow key turns the player about a quarter, to face the next wall of the room.
        var yaw = Body.Owner.Angles.Y;
        Hold(Key.Right, 1);
        ExpectNear(90, CameraLook.WrapAngle(Body.Owner.Angles.Y - yaw), 10);

        // The office stands in its own garden, and the player is set down in it.
        Expect(OutdoorScene.instance is not null);
        Body.Owner.SetPose(new Vector3(20, 1, 2), Quaternion.Identity);
        WaitUntil(() => PlayerHead.instance!.room is null);
        Holding(Key.W, () =>
        {
            Linger(2.2f);
            ExpectEqual(3.2f, Body.speed);
            Shot("garden");
            WaitUntilStopped(seconds: 12);
        });
        var field = OutdoorScene.instance!.field;
        Expect(Position.Z < field.y + field.h / 2 && Position.Z > field.y + field.h / 2 - 1, $"the player to stop at the field's edge, not at {Position}");
        Hold(Key.Left, 1);
        Shot("edge");
    }

    static void EnterOffice()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(OFFICE, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == OFFICE && PlayerHead.instance is { room: not null });
        PassTheWelcome();
    }

    // Something holds the body back while the key is still down.
    static void WaitUntilStopped(float seconds)
    {
        var last = new Vector3(float.NaN);
        WaitUntil(() =>
        {
            var moved = Vector3.Distance(last, Position);
            last = Position;
            return moved < 0.001f;
        }, seconds, "the player to be stopped");
    }
}
