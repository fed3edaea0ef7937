/*
 * Tables how a house name is read: "h" marks a house, "o" an order, and "b" neither, though it is
 * listed under "h". Names with 000 are of the first series, and so are those without a number,
 * even the empty one.
 */
namespace FreshCoat.Game.Tests;

public class HouseNameTests
{
    [Theory]
    [InlineData("h101", true, false, false, "h101")]
    [InlineData("h000", true, false, true, "h000")]
    [InlineData("o000a", false, true, true, "o000a")]
    [InlineData("o302", false, true, false, "o302")]
    [InlineData("b104", false, false, false, "h104")]
    [InlineData("b", false, false, true, "h")]
    [InlineData("o", false, true, true, "o")]
    [InlineData("", false, false, true, "")]
    public void ANameSaysItsKindSeriesAndListing(string name, bool isHouse, bool isOrder, bool isFirstSeries, string listed)
    {
        var read = HouseName.Parse(name);
        Assert.Equal((isHouse, isOrder, isFirstSeries), (read.isHouse, read.isOrder, read.isFirstSeries));
        Assert.Equal(listed, HouseName.ListedName(name));
    }
}
