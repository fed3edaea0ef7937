namespace FreshCoat.Game;

/// <summary>The flags of every country, nine to a row; a tap makes one the profile's country.</summary>
public sealed class ChooseFlagWindow : PictureChoiceWindow
{
    public const string ROW_TEMPLATE = "FlagsRow";
    public const int CELLS_PER_ROW = 9;

    public required VirtualList flagsScrollView { get; init; }

    /// <summary>The country codes in the order of the flags, so that the code at a place has the flag of that number.</summary>
    public List<string> countries { get; } = [];

    protected override string rowTemplate => ROW_TEMPLATE;

    protected override int cellsPerRow => CELLS_PER_ROW;

    protected override int entryCount => countries.Count;

    protected override VirtualList scrollView => flagsScrollView;

    public void OnSelectFlag(int flagIndex) => Choose(flagIndex);

    protected override void PrepareEntries()
    {
        countries.Clear();
        countries.AddRange(CountryUtils.countryCodes);
    }

    protected override Sprite? PictureOf(int entryIndex) => ProfilePictures.Flag(entryIndex);

    protected override bool Store(PlayerProfile profile, int entryIndex)
    {
        if (countries[entryIndex] == profile.countryCode)
            return false;

        profile.SetCountryCode(countries[entryIndex]);
        return true;
    }

    protected override (string, Analytics.EventParameter) Report(int entryIndex) =>
        (Analytics.EventChangeUserProfileFlag, new Analytics.EventParameter(Analytics.ParameterFlagName, countries[entryIndex]));
}
