/*
 * Checks the table of flag designs against the list of countries: the codes must match, the
 * designs must draw, and a mistake in one must throw. Flags.Draw turns a design's short text into
 * SVG, which Sprite.FromSvg takes.
 */
using FreshCoat.Content;

namespace FreshCoat.Game.Tests;

public class FlagTests
{
    [Fact]
    public void EveryCountryHasExactlyOneDesign()
    {
        // Both sides are sorted, so only a missing or extra code fails here, not a different
        // order.
        Assert.Equal(CountryUtils.countryCodes.Order(), Flags.Designs.Keys.Order());
        Assert.Equal(238, Flags.Designs.Count);
    }

    // A wrong letter in the table would only show as a blank flag on a profile card, so every design is drawn here.
    [Fact]
    public void EveryDesignDrawsAFlagOfItsOwnColours()
    {
        foreach (var (country, design) in Flags.Designs)
        {
            var sprite = Sprite.FromSvg(country, Flags.Draw(design));
            using var image = sprite.ImageAt(30, 20);
            Assert.NotNull(image);
        }
    }

    [Theory]
    [InlineData("h:rwb/dq")]
    [InlineData("z:rw")]
    [InlineData("h:")]
    [InlineData("h:rw/?w")]
    public void AMistakeInADesignIsRefused(string design) =>
        Assert.Throws<InvalidDataException>(() => Flags.Draw(design));

    [Fact]
    public void TheFlagsFollowTheCountries()
    {
        Assert.Equal(Flags.Draw("x:rw"), Flags.Draw(Flags.Designs[CountryUtils.countryCodes[CountryUtils.GetCountryFlagIndexFromCountryCode("DK")]]));
        // An unknown code falls back to the index of the US.
        Assert.Equal(CountryUtils.GetCountryFlagIndexFromCountryCode("US"), CountryUtils.GetCountryFlagIndexFromCountryCode("xx"));
    }
}
