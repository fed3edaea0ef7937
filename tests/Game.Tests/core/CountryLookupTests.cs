/*
 * Checks how the game settles on a country code: the server's answer first, then the region in the
 * locale, then a guess from the language. A loopback server stands in for both the connection
 * probe and the country server, and records what it was asked.
 */
using System.Globalization;

namespace FreshCoat.Game.Tests;

public class CountryLookupTests
{
    /// <summary>
    /// An empty answer counts as none, so de-AT gives AT. A locale without a region goes by
    /// language: sv gives SE, and hi ends at US.
    /// </summary>
    [Theory]
    [InlineData("PL", "de-AT", "PL")]
    [InlineData("", "de-AT", "AT")]
    [InlineData(null, "de-AT", "AT")]
    [InlineData(null, "sv", "SE")]
    [InlineData(null, "hi", "US")]
    public void The_server_is_believed_before_the_locale_and_the_language(string? answer, string locale, string country) => Fresh.Run(() =>
    {
        using var server = new LoopbackServer(path => path == "/geo" ? answer : "");
        // A cloud folder that can be used counts as a verified connection, and the player's own may well exist; this one never does.
        var noCloud = Path.Combine(Application.DataFolder, "no cloud");
        DesktopServices.Install(new GameConfiguration { connectionProbeAddress = server.Address, countryServerAddress = server.Address, cloudFolder = noCloud });
        Device.Locale = CultureInfo.GetCultureInfo(locale);

        var lookup = new FindCountryCodeOperation().Run();
        LoopbackServer.PlayUntil(() => lookup.IsDone);

        Assert.Equal(country, GameManager.countryCode);
        // The connection is probed before the country is asked for.
        Assert.Equal(["HEAD /", "GET /geo"], server.Requests);
    });

    /// <summary>
    /// The path in the address is replaced, not extended.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/ignored", "https://example.org/geo")]
    [InlineData("http://example.org", null)]
    [InlineData("", null)]
    public void A_remote_server_is_only_asked_over_https(string address, string? url) => Assert.Equal(url, NetUtils.UrlOn(address, "/geo"));
}
