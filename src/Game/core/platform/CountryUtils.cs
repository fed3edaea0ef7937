/*
 * Maps a country code to the index of its flag, derived from the code's position in one list, with
 * the default country's flag for codes not listed.
 */
using System.Collections.Frozen;

namespace FreshCoat.Game;

/// <summary>The countries that have a flag, in the order of the sprite sheet "flags".</summary>
public static class CountryUtils
{
    const string DEFAULT_COUNTRY = "US";

    /// <summary>
    /// Position is meaning here: AD is 0, AE is 1, so inserting or moving a code shifts the flags
    /// after it.
    /// </summary>
    public static readonly IReadOnlyList<string> countryCodes = """
        AD AE AF AG AI AL AM AN AO AR AS AT AU AW AX AZ BA BB BD BE BF BG BH BI BJ BL BM BN BO BR BS BT BW BY BZ CA CD CF CG CH
        CI CK CL CM CN CO CR CU CV CW CY CZ DE DJ DK DM DO DZ EC EE EG EH ER ES ET EU FI FJ FK FM FO FR GA GB GD GE GG GH GI GL
        GM GN GQ GR GS GT GU GW GY HK HN HR HT HU IC ID IE IL IM IN IQ IR IS IT JE JM JO JP KE KG KH KI KM KN KP KR KW KY KZ LA
        LB LC LI LK LR LS LT LU LV LY MA MC MD ME MF MG MH MK ML MM MN MO MP MQ MR MS MT MU MV MW MX MY MZ NA NC NE NF NG NI NL
        NO NP NR NU NZ OM PA PE PF PG PH PK PL PN PR PS PT PW PY QA RO RS RU RW SA SB SC SD SE SG SH SI SK SL SM SN SO SR SS ST
        SV SY SZ TC TD TF TG TH TJ TK TL TM TN TO TR TT TV TW TZ UA UG US UY UZ VA VC VE VG VI VN VU WF WS YE YT ZA ZM ZW
        """.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Must stay below countryCodes, because static fields are initialized in textual order.
    /// </summary>
    public static readonly FrozenDictionary<string, int> countryFlagIndexes =
        countryCodes.Index().ToFrozenDictionary(country => country.Item, country => country.Index);

    /// <summary>
    /// Null and unknown codes get the US flag. Matching is case-sensitive, so "de" counts as
    /// unknown.
    /// </summary>
    public static int GetCountryFlagIndexFromCountryCode(string? countryCode) =>
        countryFlagIndexes.GetValueOrDefault(countryCode ?? "", countryFlagIndexes[DEFAULT_COUNTRY]);
}
