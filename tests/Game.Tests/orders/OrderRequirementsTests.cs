/*
 * Checks OrderRequirementsCalculator on orders built in memory. Catalogue fills the static
 * FurnitureDataStorage that prices are looked up in, Add turns a list of prices into products and
 * a task that buys them, and Money wraps tasks in an order and asks for the total. The catalogue
 * has to be in place before the calculation runs, since tasks carry only prefab names.
 */
using Action = FreshCoat.Game.FurnishTaskData.Action;
using Entry = FreshCoat.Game.FurnishTaskData.FurnitureIdentifier;

namespace FreshCoat.Game.Tests;

/// <summary>What the mailbox says an order will cost, as a content tool works it out: without a profile or price modifiers.</summary>
public class OrderRequirementsTests
{
    /// <summary>
    /// Replaces the whole storage, so products from an earlier call are gone. The coat_bucket that
    /// plastering is priced by goes in first, at 500, and a product of the same name would
    /// overwrite it.
    /// </summary>
    static void Catalogue(params FurnitureData[] products)
    {
        var storage = new FurnitureDataStorage();
        storage.furniture.data["coat_bucket"] = new FurnitureData { prefabName = "coat_bucket", price = 500 };
        foreach (var product in products)
            storage.furniture.data[product.prefabName] = product;
        FurnitureDataStorage.instance = storage;
    }

    static float Money(params OrderTaskData[] tasks) => OrderRequirementsCalculator.CalculateRequiredMoney(new OrderData { tasks = [.. tasks] });

    /// <summary>
    /// Product and entry are paired by position: prices 1200 and 900 become p0 and p1 in both the
    /// catalogue and the task. As it replaces the catalogue, a task from an earlier call loses its
    /// prices.
    /// </summary>
    static FurnishTaskData Add(params float[] prices)
    {
        Catalogue([.. prices.Select((price, index) => new FurnitureData { prefabName = $"p{index}", price = price })]);
        return new FurnishTaskData { action = Action.Add, furnitureToAdd = [.. prices.Select((_, index) => new Entry($"p{index}", ""))] };
    }

    [Fact]
    public void Money_rounds_to_half_thousands_and_is_at_least_500_when_anything_is_bought() => Fresh.Run(() =>
    {
        (float Expected, float[] Prices)[] table = [(2000, [1200, 900]), (500, [250]), (1000, [750]), (1000, [1250]), (0, [])];
        // Totals go to the nearest multiple of 500: 1200 + 900 = 2100 gives 2000. Both 750 and
        // 1250 lie midway and give 1000, so a tie goes to the even multiple. By that rule 250
        // would give 0, and the minimum lifts it to 500; an empty purchase stays at 0.
        foreach (var (expected, prices) in table)
            Assert.Equal(expected, Money(Add(prices)));
    });

    [Fact]
    public void Selling_alone_costs_nothing_and_paint_and_plaster_are_counted_in_buckets() => Fresh.Run(() =>
    {
        Catalogue(new FurnitureData { prefabName = "sofa", price = 1000 }, new FurnitureData { prefabName = "paint", price = 1000, tag = "PaintBucket" });
        Assert.Equal(0, Money(new FurnishTaskData { action = Action.Remove, furnitureToRemove = [new("sofa", "s1")] }));

        CoverWallsTaskData Paint(int walls) => new() { prefabName = "paint", walls = [.. Enumerable.Range(0, walls).Select(wall => $"w{wall}")] };
        // Thirty walls need two buckets at 1000 each, and ten walls still need a whole one.
        Assert.Equal((2000, 1000), (Money(Paint(30)), Money(Paint(10))));
        // Eleven cracks come to three coat buckets at 500 each.
        Assert.Equal(1500, Money(new PlasterWallsTaskData { cracksCount = 11 }));
    });

    [Fact]
    public void Coins_are_charged_once_for_each_locked_line() => Fresh.Run(() =>
    {
        Catalogue(
            new FurnitureData { prefabName = "lamp", lockedInStore = true },
            new FurnitureData { prefabName = "lamp_red", prefabParent = "lamp" },
            new FurnitureData { prefabName = "paint", lockedInStore = true });
        var order = new OrderData
        {
            tasks =
            [
                new FurnishTaskData { action = Action.Add, furnitureToAdd = [new("lamp", ""), new("lamp_red", "")] },
                new CoverWallsTaskData { prefabName = "paint" },
                new CoverWallsTaskData { prefabName = "paint" },
            ],
        };
        // Four tasks' worth of locked goods make two lines: lamp_red falls under its parent lamp,
        // and the paint named by two tasks is charged once. The lines charged come back in used.
        Assert.Equal(10, OrderRequirementsCalculator.CalculateRequiredCoins(order, out var used));
        Assert.Equal(["lamp", "paint"], used);
        // With lamp already in the second list, its variant adds no coins.
        Assert.Equal(0, OrderRequirementsCalculator.CalculateRequiredCoins(["lamp_red"], ["lamp"]));
    });
}
