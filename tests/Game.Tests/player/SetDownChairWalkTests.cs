using static FreshCoat.Game.Tests.Openings;
using static FreshCoat.Game.Tests.Site;

namespace FreshCoat.Game.Tests;

/// <summary>
/// A chair that the player sets down against their own body, in the open or in a corner, leaves the body a way to walk off: it
/// stands as close as placing allows, which is touching, and the body gets away along every side that is open. Where walls and
/// chair together would leave it no way at all, placing refuses the chair.
/// </summary>
public class SetDownChairWalkTests
{
    // The player's body, as the player scene makes it, walking at its pace.
    const float RADIUS = PlayerScene.Radius;
    const float HEIGHT = PlayerScene.Height;
    const float PACE = PlayerController.WALKING_SPEED;
    const float WALK_SECONDS = 0.5f;

    // Placing refuses only what goes into something, so a chair that is slid up to the body comes to rest this close to it.
    const float NUDGE = 0.002f;

    const int LAYERS = PhysicsMasks.PlayerMask | PhysicsMasks.BuildingBlocksMask | PhysicsMasks.FurnitureMask;

    // Touching a wall, as a body that walked up to it stands.
    const float BY_WALL = BuildingBlock.HALF_WALL_THICKNESS + RADIUS + CharacterMover.Skin;

    public static TheoryData<string, float, float, float, float, bool> Places => new()
    {
        // Where the body stands, the way that the chair is slid up to it, the chair's own turn, and whether it is first pushed to
        // the wall at x = 0.
        { "open floor, from the front", 2.5f, 2.5f, 0, 0, false },
        { "open floor, from the side, turned", 2.5f, 2.5f, 90, 45, false },
        { "open floor, from behind", 2.5f, 2.5f, 180, 90, false },
        { "by a wall, along it", BY_WALL, 2.5f, 180, 0, true },
        { "by a wall, from the room", BY_WALL, 2.5f, 270, 90, false },
        { "in a corner, along a wall", BY_WALL, BY_WALL, 180, 0, true },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_body_walks_off_from_a_chair_set_down_against_it(string place, float x, float z, float from, float turn, bool byTheWall) =>
        Fresh.Run(() => WalksOff(place, x, z, from, turn, byTheWall));

    public static TheoryData<string, float, float, float, float, float> ShutIn => new()
    {
        // Where the body stands, the way that the chair is slid up to it, the chair's own turn, and how far on into the body it goes.
        { "in a corner, from the room", BY_WALL, BY_WALL, 225, 45, 0 },
        { "open floor, into the body", 2.5f, 2.5f, 0, 0, 0.15f },
    };

    // Touching the body on the one side that the walls leave open, or standing in it, the chair is refused before the click, as any
    // busy place is, and the body stays free.
    [Theory]
    [MemberData(nameof(ShutIn))]
    public void A_chair_that_would_shut_the_body_in_is_a_busy_place(string place, float x, float z, float from, float turn, float into) =>
        Fresh.Run(() =>
        {
            var (mover, chair) = SlideChairUp(place, x, z, from, turn, byTheWall: false);
            chair.Position += Toward(from) * into;
            var snapper = Hold(chair);
            Assert.False(snapper.CanBePlaced(), $"{place}: the chair may be set down at {chair.Position}");
            Assert.False(snapper.ReleaseObject(false, null), $"{place}: the chair was set down at {chair.Position}");
            Assert.True(snapper.IsSnapping());
            Assert.True(snapper.ReleaseObject(true, null));
            Play.Frames();
            Assert.True(Walks(mover, Toward(from) * -1), $"{place}: the body is held once the chair has gone");
        });

    static void WalksOff(string place, float x, float z, float from, float turn, bool byTheWall)
    {
        var (mover, chair) = SlideChairUp(place, x, z, from, turn, byTheWall);
        var snapper = Hold(chair);
        Assert.True(snapper.CanBePlaced(), $"{place}: the chair is refused at {chair.Position}");
        Assert.True(snapper.ReleaseObject(false, null));
        Play.Seconds(1);
        Assert.False(snapper.IsSnapping());

        var body = mover.Owner;
        var stood = body.Position;
        List<string> held = [];
        var ways = 0;
        for (var degrees = 0; degrees < 360; degrees += 45)
        {
            var heading = Quaternion.Euler(0, degrees, 0) * Vector3.Forward;
            body.Position = stood;
            Play.Frames();
            if (!IsOpen(stood, heading))
                continue;
            ways++;
            if (!Walks(mover, heading))
                held.Add($"{degrees}°: {Vector3.Dot(body.Position - stood, heading):F2} m");
        }
        Assert.True(ways > 0, $"{place}: no way out of the chair's reach");
        Assert.True(held.Count == 0, $"{place}: held by the chair going {string.Join("; ", held)}");
    }

    static Vector3 Toward(float from) => Quaternion.Euler(0, from, 0) * Vector3.Forward;

    // A room's corner at the origin, the body standing in it, and a new chair slid up to the body until it touches.
    static (CharacterMover mover, SceneObject chair) SlideChairUp(string place, float x, float z, float from, float turn, bool byTheWall)
    {
        var site = new Site(new Rect(-1, -1, 6, 6));
        site.Wall(AlongX(0, 0), AlongX(1, 0), AlongX(2, 0), AlongZ(0, 0), AlongZ(0, 1), AlongZ(0, 2), AlongZ(0, 3));
        var body = SceneObject.Create("Body");
        body.Layer = PhysicsMasks.Player;
        var mover = body.Add(PlayerScene.Mover());
        mover.Center = Vector3.Up * (HEIGHT / 2 + CharacterMover.Skin);
        body.Position = new(x, 0, z);
        Play.Frames();

        var toward = Toward(from);
        var start = body.Position - toward * 1.2f;
        var chair = PrefabLookup.Instantiate(Template("chair_spindle"), byTheWall ? start with { X = 1 } : start, Quaternion.Euler(0, turn, 0));
        if (byTheWall)
            SlideUpTo(chair, Vector3.Left);
        Assert.True(SlideUpTo(chair, toward) == mover, $"{place}: the chair stopped short of the body, at {chair.Position}");
        return (mover, chair);
    }

    // The hands' snapper takes the chair where it stands, as bought, and judges that place as its frame judges any place it finds.
    static Snapper Hold(SceneObject chair)
    {
        var snapper = new Snapper(0.01f, 0.01f, 0.01f, 3.6f);
        Assert.True(snapper.CatchObject(chair, Snapper.SnapMode.SnapToFloors, true, "chair_spindle", null));
        Play.Frames();
        Assert.True(snapper.SnappingPrepare());
        snapper.SnappingFinalize(true);
        return snapper;
    }

    static bool Walks(CharacterMover mover, Vector3 heading)
    {
        var stood = mover.Owner.Position;
        Walk(mover, heading, WALK_SECONDS);
        return Vector3.Dot(mover.Owner.Position - stood, heading) >= PACE * WALK_SECONDS * 0.5f;
    }

    /// <summary>Moves the chair along until one step more would put it into something, and gives what that is.</summary>
    static Collider? SlideUpTo(SceneObject chair, Vector3 direction)
    {
        var colliders = chair.GetAllInChildren<Collider>().Where(collider => !collider.IsTrigger).ToList();
        for (var i = 0; i < 1000; i++)
        {
            chair.Position += direction * NUDGE;
            var hit = colliders.SelectMany(own => PhysicsExt.OverlapBox(own.Bounds.Center, own.Bounds.Extents, LAYERS).ToArray()
                .Where(other => !other.Owner.IsWithin(chair) && own.Penetrates(other))).FirstOrDefault();
            if (hit is not null)
            {
                chair.Position -= direction * NUDGE;
                return hit;
            }
        }
        return null;
    }

    // A heading with room for the body a short stride on, clear of the chair and the walls.
    static bool IsOpen(Vector3 feet, Vector3 heading)
    {
        const float STRIDE = 0.3f;
        var ahead = feet + heading * STRIDE + Vector3.Up * (HEIGHT / 2 + CharacterMover.Skin);
        return PhysicsExt.OverlapCapsule(ahead - Vector3.UnitY * 0.6f, ahead + Vector3.UnitY * 0.6f, RADIUS,
            PlayerController.COLLISION_MASK & ~PhysicsMasks.PlayerMask, Triggers.Ignore).IsEmpty;
    }

    static void Walk(CharacterMover mover, Vector3 direction, float duration)
    {
        for (var seconds = 0f; seconds < duration; seconds += Time.Delta)
        {
            mover.Move((direction * PACE - Vector3.UnitY * 0.5f) * Time.Delta);
            Play.Frames();
        }
    }
}
