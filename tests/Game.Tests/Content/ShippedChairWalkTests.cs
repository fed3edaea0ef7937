namespace FreshCoat.Game.Tests;

/// <summary>
/// A player who walks into a dining chair of a first order's flat, head on or at a slant, slides off it or stops against it, and
/// walks away again: the chair's box holds the body no tighter than the chair that is drawn.
/// </summary>
public class ShippedChairWalkTests
{
    // The player's body, as the player scene makes it, walking at its pace.
    const float RADIUS = PlayerScene.Radius;
    const float HEIGHT = PlayerScene.Height;
    const float PACE = PlayerController.WALKING_SPEED;

    // From this far out the body walks at the chair for long enough to press on it, and then a short way back the way it came.
    const float RUN_UP = 1.2f;
    const float PUSH_SECONDS = 1.2f;
    const float BACK_SECONDS = 0.25f;

    public static TheoryData<string> FirstOrders => ["o000a", "o000b"];

    [Theory]
    [MemberData(nameof(FirstOrders))]
    public void A_body_walked_into_a_chair_from_any_side_walks_away_again(string name) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        HousesStorage.instance = new HousesStorage();
        HouseText.Load(Bundles.Data.Load<string>(name)!);
        Play.Frames();
        var chairs = Stage.FindAll<Furniture>().Where(chair => chair.Owner.IsActiveInScene && chair.Owner.Name.StartsWith("chair_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(chairs);

        var body = SceneObject.Create("Body");
        var mover = body.Add(PlayerScene.Mover());
        List<string> stuck = [];
        foreach (var chair in chairs)
        {
            var centre = chair.Owner.Position;
            for (var degrees = 0; degrees < 360; degrees += 30)
            {
                var toward = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180));
                var from = centre - toward * RUN_UP;
                from = new(from.X, centre.Y + HEIGHT / 2 + CharacterMover.Skin, from.Z);
                if (!PhysicsExt.OverlapCapsule(from - Vector3.UnitY * 0.6f, from + Vector3.UnitY * 0.6f, RADIUS, PlayerController.COLLISION_MASK, Triggers.Ignore).IsEmpty)
                    continue;
                body.Position = from;
                Play.Frames();

                // Aimed a little off the chair's middle, so that a body that can slide, does.
                var slant = Vector3.Cross(Vector3.UnitY, toward) * 0.15f;
                Walk(mover, Vector3.Normalize(toward + slant), PUSH_SECONDS);
                var against = body.Position;
                Walk(mover, -toward, BACK_SECONDS);
                var away = Vector2.Distance(new(body.Position.X, body.Position.Z), new(against.X, against.Z));
                if (away < PACE * BACK_SECONDS * 0.9f)
                    stuck.Add($"{chair.Owner.Name} at {centre} from {degrees}°: {away:F2} m back");
            }
        }
        body.Destroy();
        Assert.True(stuck.Count == 0, $"held by a chair in {name}: {string.Join("; ", stuck)}");
    });

    static void Walk(CharacterMover mover, Vector3 direction, float duration)
    {
        for (var seconds = 0f; seconds < duration; seconds += Time.Delta)
        {
            mover.Move((direction * PACE - Vector3.UnitY * 0.5f) * Time.Delta);
            Play.Frames();
        }
    }
}
