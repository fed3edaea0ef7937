/*
 * Asks one source after another until one names a country: the mobile network, the server, the
 * device's locale, and finally a table keyed by language. Each step runs only while countryCode is
 * still empty, so their order is their priority. Once the base class has seen the work end,
 * AfterRun publishes the result to GameManager and to a profile that lacks a country.
 */
namespace FreshCoat.Game;

/// <summary>Finds the device's country, for the flag of a profile whose player has not chosen one.</summary>
public sealed class FindCountryCodeOperation : AsynchronousOperation
{
    const string UNKNOWN_LANGUAGE_COUNTRY = "US";

    // The last resort: where most speakers of a language live.
    static readonly Dictionary<string, string> countryCodeApproximations = new()
    {
        ["af"] = "ZA",
        ["ar"] = "SA",
        ["eu"] = "ES",
        ["be"] = "BY",
        ["bg"] = "BG",
        ["ca"] = "ES",
        ["zh"] = "CN",
        ["cs"] = "CZ",
        ["da"] = "DK",
        ["nl"] = "NL",
        ["en"] = "US",
        ["et"] = "EE",
        ["fo"] = "FO",
        ["fi"] = "FI",
        ["fr"] = "FR",
        ["de"] = "DE",
        ["el"] = "GR",
        ["he"] = "IL",
        ["hu"] = "HU",
        ["is"] = "IS",
        ["id"] = "ID",
        ["it"] = "IT",
        ["ja"] = "JP",
        ["ko"] = "KR",
        ["lv"] = "LV",
        ["lt"] = "LT",
        ["no"] = "NO",
        ["nb"] = "NO",
        ["nn"] = "NO",
        ["pl"] = "PL",
        ["pt"] = "PT",
        ["ro"] = "RO",
        ["ru"] = "RU",
        ["hr"] = "HR",
        ["sr"] = "HR",
        ["sk"] = "SK",
        ["sl"] = "SI",
        ["es"] = "ES",
        ["sv"] = "SE",
        ["th"] = "TH",
        ["tr"] = "TR",
        ["uk"] = "UA",
        ["vi"] = "VN",
    };

    /// <summary>
    /// Empty means not found yet; read it once the operation is done.
    /// </summary>
    public string countryCode { get; private set; } = "";

    public static WebRequest GetPlayerCountryCodeFromServer() =>
        NetUtils.GetResponseFromUrl(NetUtils.UrlOn(GameManager.configuration.countryServerAddress, "/geo"));

    protected override IEnumerator<Wait> Coroutine()
    {
        countryCode = GameManager.device?.networkCountry ?? "";
        if (countryCode == "")
            yield return Wait.For(AskServer());
        if (countryCode == "")
            countryCode = GameManager.device?.localeCountry ?? "";
        // "ja" gives "JP"; a language missing from the table, such as "hi", gives "US". The search
        // therefore always ends with a country.
        if (countryCode == "")
            countryCode = countryCodeApproximations.GetValueOrDefault(Device.Language, UNKNOWN_LANGUAGE_COUNTRY);
        Finish(true);
    }

    protected override void AfterRun()
    {
        // The completion callbacks run in here, before GameManager and the profile are updated, so
        // a callback should take the country from this operation.
        base.AfterRun();
        if (!isSuccessful)
            return;

        GameManager.countryCode = countryCode;
        // A country already in the profile is kept.
        if (GameManager.playerData is { profile: { countryCode: null or "" } profile } playerData)
        {
            profile.SetCountryCode(countryCode);
            playerData.actions.profileCounter++;
        }
    }

    IEnumerator<Wait> AskServer()
    {
        // One probe without a waiting screen: the player should not be held up for a flag. On
        // failure countryCode stays empty and the next source is tried.
        yield return Wait.For(CheckInternetConnection(cancelAfterFirstTimeout: true, showWaitingScreen: false));
        if (!lastCheckInternetConnectionStatus)
            yield break;

        using var request = GetPlayerCountryCodeFromServer();
        yield return Wait.For(request);
        countryCode = request.text;
    }
}
