namespace FreshCoat.Game.Tests;

public class CoveringTests
{
    sealed class Twins : CoveringRange
    {
        public override void Publish()
        {
            AddPaint("paint_twin_first", Color.Hex(0x123456));
            AddPaint("paint_twin_second", Color.Hex(0x123456));
        }
    }

    // A paint's texts are found by its colour, so a second paint of the same colour would silently take the first one's name.
    [Fact]
    public void ASecondPaintOfTheSameColourIsRefused() => Fresh.Run(() =>
    {
        var refusal = Assert.Throws<InvalidOperationException>(() => new Twins().Publish());
        Assert.Contains("paint_twin_first", refusal.Message);
    });

    // The plinth's paint and a parquet that rooms start with took the price of any paint or tile, and sold for less than their kind.
    [Fact]
    public void Every_covering_in_the_shop_costs_what_the_others_of_its_kind_cost() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        var products = Catalogue.Records;
        var sold = CoveringRange.Registry.wallCoverings.Values.Where(covering => products.ContainsKey(covering.prefabName)).ToList();
        Assert.Contains(sold, covering => covering.prefabName == "paint_707");
        var kinds = sold
            .GroupBy(covering => covering.prefabName.StartsWith("paint_", StringComparison.Ordinal) ? $"{covering.paintType} paint"
                : covering.outdoorCovering ? "cladding" : covering.prefabName.Split('_')[0]);
        var uneven = kinds.Select(kind => kind.GroupBy(covering => products[covering.prefabName].price).OrderByDescending(price => price.Count()).ToList())
            .Where(prices => prices.Count > 1)
            .SelectMany(prices => prices.Skip(1).SelectMany(odd => odd.Select(covering => $"{covering.prefabName} at {odd.Key} beside {prices[0].Key}")));
        Assert.Empty(uneven);
    });
}
