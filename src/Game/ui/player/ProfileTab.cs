/*
 * Fills the tab from the profile in OnStart and then keeps it current through events. A new name,
 * avatar, flag or level arrives in its own event and is drawn from the value that the event
 * carries. The activity totals have no such event, so they are read from the profile again when
 * the tab comes up, when a save ends and when the language changes. Terms and values are two
 * separate labels, which line up only because both are built in the same order with one break
 * after each entry.
 */
using System.Globalization;

namespace FreshCoat.Game;

/// <summary>
/// The player screen's first tab: the profile's name, avatar, flag and level, what it has done so far, and the buttons of the cloud
/// account. Its name, avatar and flag change through the windows of the player screen, which its buttons open.
/// </summary>
public sealed partial class ProfileTab : Component
{
    /// <summary>
    /// Follows the last entry too, so both activity columns have the same number of lines.
    /// </summary>
    const string BREAK = "<br>";

    /// <summary>
    /// Pairs by position with the values array in UpdatePlayerActivity: nine terms, nine values.
    /// Adding or moving an entry in only one of them puts figures beside the wrong words. Each
    /// string is also the key passed to GetTranslation.
    /// </summary>
    static readonly string[] activityTerms =
    [
        "Earned Money", "Spent Money", "Earned Brickcoins", "Spent Brickcoins", "Unlocked items", "Bought houses", "Sold houses",
        "Unlocked achievements", "Playing time",
    ];

    public required MobileButton changeProfileNameButton { get; init; }

    public required TextLabel profileLevelText { get; init; }

    public required TextLabel profileNameText { get; init; }

    /// <summary>A label of the scene, which the tab leaves as it is.</summary>
    public TextLabel? profileFlagText { get; init; }

    public required TextLabel profileActivityLabelsText { get; init; }

    public required TextLabel profileActivityValuesText { get; init; }

    public required MobileSlider profileLevelProgress { get; init; }

    public required Image profileFlagIcon { get; init; }

    public required Image profileAvatar { get; init; }

    /// <summary>What the player has earned, spent, bought and sold, and for how long they have played, a line each.</summary>
    public void UpdatePlayerActivity()
    {
        // Without a profile the label keeps the text it had.
        if (GameManager.playerData?.profile is not { } profile)
            return;

        var culture = CultureInfo.InvariantCulture;
        string[] values =
        [
            StringUtils.FormatCurrency(profile.earnedMoney),
            StringUtils.FormatCurrency(profile.spentMoney),
            StringUtils.FormatCurrency(profile.earnedCoins),
            StringUtils.FormatCurrency(profile.spentCoins),
            profile.unlockedProducts.Count.ToString(culture),
            BoughtHouses(profile).ToString(culture),
            SoldHouses(profile).ToString(culture),
            profile.GetCollectedAchievementsCount().ToString(culture),
            ProfileCard.FormatPlayingTime(profile.totalPlayingTime),
        ];
        LocalizationUtils.SetText(profileActivityValuesText, string.Concat(values.Select(value => value + BREAK)));
    }

    /// <summary>
    /// Adds the listed purchases to a separately kept count: 3 in the list and a restored count of
    /// 2 give 5. The list alone would fall short whenever that count is above zero.
    /// </summary>
    public static int BoughtHouses(PlayerProfile profile) => profile.boughtHouses.Count + profile.restoredBoughtHousesCount;

    public static int SoldHouses(PlayerProfile profile) => profile.soldHousesCount + profile.soldHouses.Count;

    /// <summary>
    /// The labels read markup, as the breaks in the activity columns show, so the name is escaped
    /// to appear as typed.
    /// </summary>
    void ShowName(string name) => LocalizationUtils.SetText(profileNameText, RichText.Escape(name));

    /// <summary>
    /// The index alone is not enough: AvatarOf looks the picture up for a given profile, so without
    /// one the old picture stays.
    /// </summary>
    void ShowAvatar(int avatarIndex)
    {
        if (GameManager.playerData?.profile is { } profile)
            profileAvatar.Sprite = ProfilePictures.AvatarOf(profile, avatarIndex);
    }

    /// <summary>
    /// A code for which FlagOf finds nothing leaves the previous flag in place.
    /// </summary>
    void ShowFlag(string countryCode)
    {
        if (ProfilePictures.FlagOf(countryCode) is { } flag)
            profileFlagIcon.Sprite = flag;
    }

    /// <summary>
    /// The label holds finished text, not keys, so this has to run again after each change of
    /// language.
    /// </summary>
    void TranslateActivityLabels() =>
        LocalizationUtils.SetText(profileActivityLabelsText, string.Concat(activityTerms.Select(term => LocalizationUtils.GetTranslation(term) + BREAK)));

    void OnLevelProgress(ChangePlayerLevelProgressEvent message)
    {
        profileLevelProgress.maxValue = message.levelUpRequirement;
        profileLevelProgress.value = message.levelProgress;
    }

    void OnLevel(ChangePlayerLevelEvent message) => LocalizationUtils.SetText(profileLevelText, message.level.ToString(CultureInfo.InvariantCulture));

    void OnName(ChangePlayerProfileNameEvent message) => ShowName(message.profileName);

    void OnAvatar(ChangeAvatarEvent message) => ShowAvatar(message.avatarIndex);

    void OnCountryCode(ChangeCountryCodeEvent message) => ShowFlag(message.countryCode);

    void OnTogglePlayerScreen(TogglePlayerScreenEvent message) => RefreshOnProfileTab(message.tabIndex);

    void OnChangeTab(ChangePlayerScreenTabEvent message) => RefreshOnProfileTab(message.tabIndex);

    /// <summary>
    /// Both the opening of the player screen and a change of tab lead here with the index of the
    /// tab; any tab but this one is ignored.
    /// </summary>
    void RefreshOnProfileTab(int tabIndex)
    {
        if (tabIndex != PlayerScreen.PROFILE_TAB)
            return;

        UpdateButtons();
        UpdatePlayerActivity();
    }

    void OnSaveGameEnd(SaveGameEndEvent message) => UpdatePlayerActivity();

    void OnFetchRemoteConfig(FetchRemoteConfigEvent message) => UpdateButtons();

    void OnLanguageChanged()
    {
        TranslateActivityLabels();
        UpdatePlayerActivity();
    }

    protected override void OnStart()
    {
        // The events below report later changes only, so the first state is read straight from the
        // profile.
        if (GameManager.playerData?.profile is { } profile)
        {
            ShowName(profile.name);
            ShowFlag(profile.countryCode);
            ShowAvatar(profile.avatarIndex);
            LocalizationUtils.SetText(profileLevelText, profile.level.ToString(CultureInfo.InvariantCulture));
            // Keeps the bar's range from being empty: a requirement of 0 becomes 1, while 500
            // stays 500.
            profileLevelProgress.maxValue = Math.Max(profile.levelUpRequirement, 1);
            profileLevelProgress.value = profile.levelProgress;
        }
        // The player screen is looked up at the tap, not now, so it need not exist yet when this
        // tab starts.
        changeProfileNameButton.onClick = () => PlayerScreen.instance?.changeNameWindow.Show();
        WireAccountButtons();
        UpdateButtons();

        // Registering through UntilDestroyed ties the handlers to the tab's lifetime, which is why
        // nothing here unsubscribes them.
        UntilDestroyed.OnEvent<ChangePlayerLevelProgressEvent>(OnLevelProgress);
        UntilDestroyed.OnEvent<ChangePlayerLevelEvent>(OnLevel);
        UntilDestroyed.OnEvent<ChangePlayerProfileNameEvent>(OnName);
        UntilDestroyed.OnEvent<ChangeAvatarEvent>(OnAvatar);
        UntilDestroyed.OnEvent<ChangeCountryCodeEvent>(OnCountryCode);
        UntilDestroyed.OnEvent<TogglePlayerScreenEvent>(OnTogglePlayerScreen);
        UntilDestroyed.OnEvent<ChangePlayerScreenTabEvent>(OnChangeTab);
        UntilDestroyed.OnEvent<SaveGameEndEvent>(OnSaveGameEnd);
        UntilDestroyed.OnEvent<FetchRemoteConfigEvent>(OnFetchRemoteConfig);
        UntilDestroyed.OnLanguageChanged(OnLanguageChanged);
        TranslateActivityLabels();
        UpdatePlayerActivity();
    }
}
