/*
 * Checks the price that HouseValueCalculator puts on a house. Value sets up a shop with one
 * category, lets the test feed garbage, dirt, cracks or furniture to a new calculator, and returns
 * the result for a given area and number of rooms. The tests run inside Fresh.Run because Value
 * replaces the static furniture storage.
 */
using System.Globalization;

namespace FreshCoat.Game.Tests;

public class HouseValueTests
{
    /// <summary>Offered products of the one category, and one that has left the shop.</summary>
    static FurnitureData Product(string name, float price, bool offered = true) =>
        new() { prefabName = name, price = price, index = offered ? 1 : FurnitureData.NOT_OFFERED, tags = [FurnitureTag.FurnitureTable] };

    /// <summary>
    /// The walk must come before CalculateValue, which prices what has been added to the calculator
    /// by then.
    /// </summary>
    static float Value(Action<HouseValueCalculator> walk, float area = 50, int rooms = 3)
    {
        FurnitureDataStorage.instance = new() { categories = new() { data = [new() { tags = [FurnitureTag.FurnitureTable] }] } };
        var calculator = new HouseValueCalculator();
        walk(calculator);
        return calculator.CalculateValue(area, rooms, valueModifier: 1);
    }

    [Fact]
    public void SizeGivesTheBaseAndDamageTakesFromIt() => Fresh.Run(() =>
    {
        Assert.Equal(31000, Value(_ => { }));
        Assert.Equal(30950, Value(house => house.AddGarbage()));

        // 30925 is 618.5 steps of 50, which goes to the even 618.
        Assert.Equal(30900, Value(house => house.AddDirt()));
        // Two cracks at the same point cost 100 together, as one would, while in the next case a
        // centimetre between them makes them two and costs 200.
        Assert.Equal(30900, Value(house => { house.AddFilledCrack(Vector3.One); house.AddFilledCrack(Vector3.One); }));
        Assert.Equal(30800, Value(house => { house.AddFilledCrack(Vector3.One); house.AddFilledCrack(new(1.01f, 1, 1)); }));
    });

    /// <summary>Pieces are "room:product:price"; prices are in steps of 50, which the final rounding leaves whole.</summary>
    [Theory]
    [InlineData(78450, "hall:e:25000", "hall:d:20000", "hall:c:15000", "hall:b:10000", "hall:a:5000")]
    [InlineData(10250, "hall:a:5000", "hall:a:5000")]
    [InlineData(15250, "hall:a:5000", "hall:a:5000", "hall:a:5000")]
    [InlineData(15450, "hall:a:5000", "kitchen:a:5000", ":a:5000")]
    [InlineData(2500, "hall:gone:5000")]
    public void FurnitureEarnsMoreForTheFirstPiecesOfEachProductInARoom(float value, params string[] pieces) => Fresh.Run(() =>
        Assert.Equal(value, Value(house =>
        {
            // The cases fit 5150 for the first piece priced 5000 in a room, 5100 for the second of
            // that product and a plain 5000 for the third. An empty room name counts as a room of
            // its own, so three rooms give 3 x 5150 = 15450. A product no longer offered brings
            // half its price.
            foreach (var (room, product, price) in pieces.Select(piece => piece.Split(':')).Select(parts => (parts[0], parts[1], float.Parse(parts[2], CultureInfo.InvariantCulture))))
                house.AddFurniture(room, Product(product, price, offered: product != "gone"));
        }, area: 0)));
}
