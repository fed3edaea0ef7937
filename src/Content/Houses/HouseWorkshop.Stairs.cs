using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Content;

// A staircase is put together from its product's segments: the flight, a banister on each open side and a bar on each wall, a well
// cut through the ceiling and the floor above where the flight would meet them, and round the well a rail or, along a wall, a trim.
public static partial class HouseWorkshop
{
    /// <summary>Along the flight, where the well begins: from here on the ceiling would be in the way of a head.</summary>
    const float WellStart = 1;

    static void BuildStairs(HousePlan plan)
    {
        foreach (var stairs in plan.Stairs)
            BuildStaircase(stairs);
    }

    static void BuildStaircase(Staircase stairs)
    {
        var product = LoadKeptTemplate(stairs.Product)!.Require<Stairs>();
        var model = Stairs.ModelOf(stairs.Product);
        var rotation = Quaternion.Yaw(stairs.Yaw);
        var (up, along, right) = (Vector3.Up * STOREY_HEIGHT, rotation * Vector3.Forward, rotation * Vector3.Right);
        var origin = stairs.Position;
        var below = TileOf(stairs.Storey, Cell(origin + along * 0.5f))?.room
            ?? throw new InvalidDataException(FormattableString.Invariant($"The stairs at ({stairs.X}, {stairs.Z}) start on no floor."));

        Put($"stairs_{model}_flight_a", origin, rotation, below);
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            // The banister is made for the flight's -x side and the wall bar for its +x side.
            var beside = origin + along * (StairRange.Run / 2) + right * (side * 0.55f);
            if (HasWallAt(beside + Vector3.Up * 1.5f))
                Put($"wall_bar_{model}_a", origin + right * (side < 0 ? -0.88f : 0), rotation, below);
            else
                Put($"stairs_{model}_banister_a", origin + right * (side > 0 ? 0.92f : 0), rotation, below);
        }

        var well = Enumerable.Range(0, (int)(StairRange.Run - WellStart)).Select(metre => Cell(origin + along * (WellStart + metre + 0.5f))).ToList();
        foreach (var cell in well)
        {
            TileOf(stairs.Storey + 1, cell)?.Discard();
            OverlapBoxForOneBlock(new(cell.X + 0.5f, stairs.Storey * STOREY_HEIGHT + WALL_HEIGHT, cell.Z + 0.5f), new(0.1f), Quaternion.Identity, Type.Ceiling)
                ?.Discard();
        }

        // Round the well, each metre of its edge gets a rail, or a trim where a wall runs along it; its far end is the way off the top.
        List<(Vector3 Middle, Vector3 IntoWell)> edges = [(origin + up + along * WellStart, along)];
        for (var metre = 0; metre < well.Count; metre++)
        {
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
                edges.Add((origin + up + along * (WellStart + metre + 0.5f) + right * (side * 0.5f), -right * side));
        }
        var above = TileOf(stairs.Storey + 1, Cell(origin + along * (StairRange.Run + 0.5f)))?.room
            ?? throw new InvalidDataException(
                FormattableString.Invariant($"The stairs at ({stairs.X}, {stairs.Z}) lead to no floor upstairs."));
        foreach (var (middle, intoWell) in edges)
        {
            // A wall along the well may stand on its grid line, with no floor behind it.
            var room = TileOf(stairs.Storey + 1, Cell(middle - intoWell * 0.3f))?.room;
            var walled = HasWallAt(middle - intoWell * 0.05f + Vector3.Up * 1.5f);
            if (room is null && !walled)
                continue;

            var facing = Quaternion.Yaw(MathF.Atan2(-intoWell.X, -intoWell.Z) / Maths.DegreesToRadians);
            Put($"stairs_{model}_{(walled ? "trim" : "guard")}_a", middle - intoWell * 0.03f, facing, room ?? above);
        }

        void Put(string segment, Vector3 position, Quaternion turn, RoomBounding room)
        {
            var placed = PrefabLookup.Instantiate(
                LoadKeptTemplate(segment) ?? throw new InvalidDataException($"The stairs have no segment called \"{segment}\"."), room.GetObjectsRoot());
            placed.SetPose(position, turn);
            placed.Require<Stairs>().SetMaterialsLikeInTemplate(product);
        }
    }

    static (int X, int Z) Cell(Vector3 point) => ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Z));

    static bool HasWallAt(Vector3 point) =>
        OverlapBoxForOneBlock(point, new(0.12f, 0.3f, 0.12f), Quaternion.Identity, standardWallAndStandardWallWithHolesTypes) is not null;
}
