/*
 * Checks what a plan wants outside the walls, then puts it there. CheckOutdoors only adds messages
 * to the caller's list, so one pass can report several mistakes, and it measures garden pieces
 * against the ground floor through StandsInTheHouse. BuildOutdoors, called by Assemble once the
 * skin and its openings are in place, looks the same names up again without testing them, so it
 * relies on a plan that has passed those checks.
 */
using static FreshCoat.Game.BuildingBlock;

namespace FreshCoat.Content;

// What stands outside the walls and belongs to the house: the roof with its gutter, and the garden's own things. The street and
// the neighbours are not the house's: the backyard's description brings them afresh at every load.
public static partial class HouseWorkshop
{
    /// <summary>How many cells of the floor above a staircase's well takes away.</summary>
    public static int StairwellCells => (int)(StairRange.Run - WellStart);

    static void CheckOutdoors(HousePlan plan, List<string> problems)
    {
        if (plan.Backyard.Length > 0 && !Bundles.Outdoors.Contains<string>(plan.Backyard))
            problems.Add($"There is no backyard called \"{plan.Backyard}\".");
        if (plan.Facade.Length > 0 && !WallCoveringsStorage.instance.wallCoverings.ContainsKey(plan.Facade))
            problems.Add($"There is no covering called \"{plan.Facade}\".");

        // An empty name means that nothing is wanted and is skipped; a missing product that
        // several garden pieces share is reported once.
        string[] products = [plan.Roof.Roof, plan.Roof.Gutter, .. plan.Garden.Select(placement => placement.Product)];
        foreach (var name in products.Where(name => name.Length > 0).Distinct())
        {
            if (LoadKeptTemplate(name) is null)
                problems.Add($"There is no product called \"{name}\".");
        }
        // A name without a template gives null here too, so it gets this message besides the one
        // above.
        if (plan.Roof.Roof.Length > 0 && LoadKeptTemplate(plan.Roof.Roof)?.Get<Roof>() is null)
            problems.Add($"\"{plan.Roof.Roof}\" is no roof.");
        if (plan.Roof.Gutter.Length > 0 && LoadKeptTemplate(plan.Roof.Gutter)?.Get<Gutter>() is null)
            problems.Add($"\"{plan.Roof.Gutter}\" is no gutter.");

        foreach (var placement in plan.Garden)
        {
            if (StandsInTheHouse(plan, placement))
                problems.Add(FormattableString.Invariant(
                    $"{placement.Product} at ({placement.X}, {placement.Z}) stands in the house or its walls, not in the garden."));
            if (OrderIdentifier.Parse(placement.Identifier).isForeign)
                problems.Add($"The identifier \"{placement.Identifier}\" is longer than an order's.");
        }
        // Only the garden's identifiers are grouped below, so a repeat among the indoor objects
        // alone goes unnoticed here. Pieces without an identifier are left out, since any number
        // of them may have none.
        var inside = plan.Objects.Select(placement => placement.Identifier).ToHashSet();
        foreach (var identifier in plan.Garden.Select(placement => placement.Identifier).Where(id => id.Length > 0).GroupBy(id => id))
        {
            if (identifier.Count() > 1 || inside.Contains(identifier.Key))
                problems.Add($"The identifier \"{identifier.Key}\" is given twice.");
        }
    }

    /// <summary>Whether a piece stands in a cell of the ground floor or so near one that the outer skin runs through it.</summary>
    static bool StandsInTheHouse(HousePlan plan, Placement placement)
    {
        // Only the piece's position counts, not its size. With a reach of 0.5 and floor from x = 0
        // on, a piece at x = -0.4 reaches 0.1, in cell 0, and is refused; one at -0.6 reaches
        // -0.1, in cell -1, and passes.
        var reach = OUTER_SKIN_DISTANCE;
        (float X, float Z)[] corners = [(-reach, -reach), (-reach, reach), (reach, -reach), (reach, reach)];
        // Floor is needed before the cast, which alone would round -0.1 towards zero and into cell
        // 0.
        return corners.Any(offset => plan.HasFloor(0, (int)MathF.Floor(placement.X + offset.X), (int)MathF.Floor(placement.Z + offset.Z)));
    }

    static void BuildOutdoors(HousePlan plan, House house)
    {
        // Without a facade the skin keeps the covering that it was built with.
        if (plan.Facade.Length > 0)
        {
            var facade = WallCoveringsStorage.instance.wallCoverings[plan.Facade];
            foreach (var block in house.outdoorsBuildingBlocks!.GetAllInChildren<BuildingBlock>())
                block.SetWallCovering(facade);
        }

        var garden = house.outdoorsObjects!;
        if (plan.Roof.Roof.Length > 0)
        {
            var roof = PrefabLookup.Instantiate(LoadKeptTemplate(plan.Roof.Roof)!, garden);
            // The gutter is a child of the roof, so it is placed only when the plan names a roof
            // as well.
            if (plan.Roof.Gutter.Length > 0)
                PrefabLookup.Instantiate(LoadKeptTemplate(plan.Roof.Gutter)!, roof);
        }
        foreach (var placement in plan.Garden)
        {
            var piece = PrefabLookup.Instantiate(LoadKeptTemplate(placement.Product)!, garden);
            // Up is measured from the surface of the lawn, not from the height of the ground
            // floor.
            piece.SetPose(new(placement.X, LawnMeshGenerator.LAWN_HEIGHT + placement.Up, placement.Z), Quaternion.Yaw(placement.Yaw));
            if (placement.Identifier.Length > 0)
                ObjectIdentifier.AssignIdentifierManually(piece, placement.Identifier);
        }
    }
}
