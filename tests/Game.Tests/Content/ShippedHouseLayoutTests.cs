namespace FreshCoat.Game.Tests;

/// <summary>What a player meets first in every shipped house: a clear place to stand, and doors that swing over nothing to clean and through no furniture.</summary>
public class ShippedHouseLayoutTests
{
    /// <summary>Round the start, which is the middle of the player's body: a body's height, and a step to every side.</summary>
    static readonly Vector3 StandingRoom = new(0.5f, 0.875f, 0.5f);

    const int InTheWay = PhysicsMasks.DirtMask | PhysicsMasks.GarbageMask | PhysicsMasks.FurnitureMask;

    public static TheoryData<string> ShippedHouses => [.. HouseFiles.Names];

    [Theory]
    [MemberData(nameof(ShippedHouses))]
    public void TheStartIsClearAndNoDoorSwingsOverAStainOrRubbish(string name) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        HousesStorage.instance = new HousesStorage();
        HouseText.Load(Bundles.Data.Load<string>(name)!);
        House.ShowDoorObstacles();
        Play.Frames();

        var start = House.instance!.playerStart.Position;
        var atStart = PhysicsExt.OverlapBox(start, StandingRoom, InTheWay, Triggers.Ignore).ToArray();
        Assert.True(atStart.Length == 0, $"at the start of {name}: {string.Join(", ", atStart.Select(hit => hit.Owner.Name))}");

        List<string> underSwings = [];
        foreach (var swing in Stage.FindAll<Collider>().Where(collider => collider.Owner.Layer == PhysicsMasks.DoorObstacles && collider.Owner.IsActiveInScene))
        {
            foreach (var hit in PhysicsExt.OverlapBox(swing.Bounds, PhysicsMasks.DirtMask | PhysicsMasks.GarbageMask, Triggers.Ignore))
            {
                if (swing.Penetrates(hit))
                    underSwings.Add($"{hit.Owner.Name} at {hit.Owner.Position}");
            }
        }
        Assert.True(underSwings.Count == 0, $"under a door's swing in {name}: {string.Join(", ", underSwings)}");
    });

    [Theory]
    [MemberData(nameof(ShippedHouses))]
    public void EveryDoorSwingsOpenClearOfTheFurniture(string name) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        HousesStorage.instance = new HousesStorage();
        HouseText.Load(Bundles.Data.Load<string>(name)!);
        Play.Frames();
        var leaves = Stage.FindAll<Door>().Where(leaf => leaf.Owner.IsActiveInScene).ToList();
        leaves.ForEach(leaf => leaf.Open(true));

        // The leaf is followed all the way round, as it would sweep through whatever stood in its arc.
        HashSet<string> inTheWay = [];
        for (var seconds = 0f; seconds < OPEN_SECONDS; seconds += Time.Delta)
        {
            Play.Frames();
            foreach (var leaf in leaves)
            {
                var door = leaf.doorBounding!.Owner;
                foreach (var part in leaf.colliders)
                {
                    foreach (var hit in PhysicsExt.OverlapBox(part.Bounds, PhysicsMasks.FurnitureMask, Triggers.Ignore))
                    {
                        if (!hit.Owner.IsWithin(door) && part.Penetrates(hit))
                            inTheWay.Add($"{hit.Owner.GetInParents<Furniture>()?.Owner.Name ?? hit.Owner.Name} by the door at {door.Position}");
                    }
                }
            }
        }
        Assert.True(inTheWay.Count == 0, $"in a door's way in {name}: {string.Join(", ", inTheWay)}");
    });

    [Theory]
    [MemberData(nameof(ShippedHouses))]
    public void NoFurnitureStandsInTheRoomKeptClearForADoor(string name) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        HousesStorage.instance = new HousesStorage();
        HouseText.Load(Bundles.Data.Load<string>(name)!);
        House.ShowDoorObstacles();
        Play.Frames();

        // What stands there now could not be put back where it stands once the player had picked it up.
        HashSet<string> inTheWay = [];
        foreach (var keptClear in Stage.FindAll<Collider>().Where(collider => collider.Owner.Layer == PhysicsMasks.DoorObstacles && collider.Owner.IsActiveInScene))
        {
            foreach (var hit in PhysicsExt.OverlapBox(keptClear.Bounds, PhysicsMasks.FurnitureMask, Triggers.Ignore))
            {
                if (keptClear.Penetrates(hit))
                    inTheWay.Add($"{hit.Owner.GetInParents<Furniture>()?.Owner.Name ?? hit.Owner.Name} at {hit.Owner.Position}");
            }
        }
        Assert.True(inTheWay.Count == 0, $"where a door is kept clear in {name}: {string.Join(", ", inTheWay)}");
    });

    // Long enough for every leaf to have swung wide open.
    const float OPEN_SECONDS = 1.5f;
}
