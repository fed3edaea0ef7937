/*
 * Keeps a running total that starts at zero and may go negative. Garbage, dirt, cracks and
 * coverings change it as they are added, while shop furniture is only counted per room, because
 * its premium depends on how it ranks among everything else there. CalculateValue therefore comes
 * after all the Add calls; it prices the furniture, adds the size of the house and leaves the
 * stored state alone, so it can be asked again. Nothing resets an instance, so each valuation
 * needs a new one.
 */
namespace FreshCoat.Game;

/// <summary>Adds up what a house is worth: its size, less its damage, plus its coverings and furniture.</summary>
public sealed class HouseValueCalculator
{
    const float GARBAGE_LOSS = 50;
    const float DIRT_LOSS = 75;
    const float CRACK_LOSS = 150;
    const float FILLED_CRACK_LOSS = 100;
    const float UNLISTED_SHARE = 0.5f;
    const float PRICE_PER_SQUARE_METRE = 2000;
    const float PRICE_STEP = 50;
    const string NO_ROOM = "!no_room!";

    /// <summary>Variety pays: beyond this many of a room's dearest products, each further one earns a larger premium.</summary>
    const int PLAIN_KINDS = 3;

    /// <summary>For the first and for the second piece of a product in a room. Any more are worth just their price.</summary>
    static readonly (float plain, float varied)[] PREMIUMS = [(1.03f, 1.11f), (1.02f, 1.09f)];

    readonly Dictionary<string, Dictionary<string, int>> roomFurniture = [];
    readonly Dictionary<string, float> furniturePrices = [];
    readonly List<Vector3> calculatedFilledCracksPositions = [];

    float value;

    public void AddGarbage() => value -= GARBAGE_LOSS;

    public void AddDirt() => value -= DIRT_LOSS;

    public void AddCrack() => value -= CRACK_LOSS;

    /// <summary>A crack across several blocks is several pieces in one place, and counts once.</summary>
    public void AddFilledCrack(Vector3 p1)
    {
        if (calculatedFilledCracksPositions.Exists(p => Maths.Nearly(p.X, p1.X) && Maths.Nearly(p.Y, p1.Y) && Maths.Nearly(p.Z, p1.Z)))
            return;

        calculatedFilledCracksPositions.Add(p1);
        value -= FILLED_CRACK_LOSS;
    }

    public void AddFurniture(string? roomName, FurnitureData furnitureData)
    {
        // Products not sold in the store add half their price at once and stay out of the room
        // counts, so they neither earn a premium nor use up a plain place.
        if (!furnitureData.availableInStore)
        {
            value += furnitureData.price * UNLISTED_SHARE;
            return;
        }
        if (furnitureData.layer is PhysicsMasks.PlasterBuckets or PhysicsMasks.PaintBuckets)
            return;

        // Variants count as one product under their main name, and furniture without a room is
        // pooled as if it shared one.
        var (room, name) = (string.IsNullOrEmpty(roomName) ? NO_ROOM : roomName, furnitureData.mainVariantName);
        if (!roomFurniture.TryGetValue(room, out var counts))
            roomFurniture[room] = counts = [];
        counts[name] = counts.GetValueOrDefault(name) + 1;
        // The first price seen for a product holds for all its pieces, in every room.
        furniturePrices.TryAdd(name, furnitureData.price);
    }

    public void AddWallCovering(BuildingBlock buildingBlock)
    {
        var name = buildingBlock.wallCoveringName;
        if (name == MaterialCache.PLAIN_COVERING || FurnitureDataStorage.instance.GetFurnitureData(name) is not { availableInStore: true } product)
            return;

        // Each block is rounded by itself. Paint at price 45 adds 5 per square metre; another
        // covering at price 50 adds 50 * 1.4 = 70.
        var (area, price) = (buildingBlock.field * BuildingBlock.WALL_HEIGHT, product.price);
        value += MathF.Round(name.StartsWith("paint_", StringComparison.Ordinal)
            ? area * (price / 45) * 5
            : area * price * (price switch { >= 75 => 1.3f, >= 50 => 1.4f, >= 25 => 1.5f, _ => 1.7f }));
    }

    public float CalculateValue(float area, int numberOfRooms, float valueModifier)
    {
        var sum = value;
        foreach (var counts in roomFurniture.Values)
        {
            // First and second pieces have separate tallies, so a product owned once takes no
            // place among the second pieces. Single products at 400, 300, 200 and 100 give 412 +
            // 309 + 206 + 111.
            var kindsSoFar = new int[PREMIUMS.Length];
            foreach (var (name, count) in counts.OrderByDescending(entry => furniturePrices[entry.Key]))
            {
                for (var piece = 0; piece < count; piece++)
                {
                    sum += furniturePrices[name] * (
                        piece >= PREMIUMS.Length ? 1
                        : ++kindsSoFar[piece] <= PLAIN_KINDS ? PREMIUMS[piece].plain
                        : PREMIUMS[piece].varied);
                }
            }
        }

        // Five rooms give a factor of 0.51, so 100 square metres at modifier 1 are worth 102000.
        // With no rooms, 0.01 still remains.
        var baseValue = area * PRICE_PER_SQUARE_METRE * valueModifier * ((numberOfRooms * 10 + 1) / 100f);
        return MathF.Round((sum + baseValue) / PRICE_STEP) * PRICE_STEP;
    }
}
