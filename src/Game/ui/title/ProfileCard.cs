/*
 * Shows one profile's figures and turns taps, keys and button presses into queued operations that
 * switch to or delete that profile. SelectProfileWindow.Rearrange gives each card its index and
 * data, then emphasises the one in use. Selecting runs from SetProfileAndActivate to the Select
 * routine, and deleting from Delete through a confirmation to DeleteProfile. The cards share a
 * static list, through which emphasising one card dims the others. Both routines wait for their
 * operation to finish and go on only if it succeeded.
 */
using System.Globalization;

namespace FreshCoat.Game;

/// <summary>One profile in the chooser: a tap or a key selects it, and its delete button removes it after asking.</summary>
public sealed class ProfileCard : Control, ISubmitHandler
{
    const float EMPHASIS_SECONDS = 0.2f;
    /// <summary>
    /// Equal to EMPHASIS_SECONDS, so the window begins to hide as the emphasis ends.
    /// </summary>
    const float HIDE_DELAY = 0.2f;
    const float DIMMED_ALPHA = 0.2f;
    const float EMPHASISED_SCALE = 1.05f;

    /// <summary>
    /// Cards enter in OnCreate and leave in OnDestroy. Emphasise walks this list to reach the
    /// others.
    /// </summary>
    static readonly List<ProfileCard> cards = [];

    public required Image curtainImage { get; init; }

    public required MobileButton selectProfileButton { get; init; }

    public required MobileButton deleteProfileButton { get; init; }

    /// <summary>
    /// The position in playerData.profiles, not a lasting identity: Rearrange assigns it anew, as a
    /// deletion moves later profiles down.
    /// </summary>
    public int profileIndex { get; set; }

    /// <summary>The scene starts every card at false, since emphasis and deletion pass over the active one.</summary>
    public bool isProfileActive { get; set; } = true;

    /// <summary>
    /// When false, the card cannot start an emphasis itself, but it still dims when another card is
    /// chosen.
    /// </summary>
    public bool interactable { get; init; } = true;

    public string sfxName { get; init; } = "";

    static SelectProfileWindow? window => WindowManager.instance?.selectProfileWindow;

    public void SetData(PlayerProfile profile)
    {
        var culture = Translations.Current.Culture;
        Show("PlayerNameBackground/PlayerNameText", profile.name);
        Show("Row1/LevelIcon/LevelText", profile.level.ToString(culture));
        Show("Row2/MoneyText", StringUtils.FormatCurrency(profile.money));
        Show("Row2/CoinsText", StringUtils.FormatCurrency(profile.coins));
        Show("Row3/UnlockedItemsText", profile.unlockedProducts.Count.ToString(culture));
        Show("Row3/AchievementsText", profile.GetCollectedAchievementsCount().ToString(culture));
        Show("Row4/PlayingTimeText", FormatPlayingTime(profile.totalPlayingTime));

        Owner.Find("Row1/ProfileAvatarMask/ProfileAvatarIcon")?.Get<Image>()?.Sprite = ProfilePictures.AvatarOf(profile, profile.avatarIndex);

        if (Owner.Find("PlayerNameBackground/FlagIcon") is { } flagIcon)
        {
            var flag = ProfilePictures.FlagOf(profile.countryCode);
            flagIcon.Get<Image>()?.Sprite = flag;
            // Without a flag for the country the icon is switched off, so no empty image is left
            // beside the name.
            flagIcon.Active = flag is not null;
        }
    }

    /// <summary>In whole hours, minutes and seconds: a day and two hours is 26:00:00. A time that is no number reads 0:00:00.</summary>
    public static string FormatPlayingTime(float seconds)
    {
        // Fractions are cut off and negative times become 0, so 3725.9 seconds reads 1:02:05. The
        // upper bound keeps the cast within the range of a long.
        var whole = float.IsFinite(seconds) ? (long)Math.Clamp(seconds, 0, long.MaxValue / 2) : 0;
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 3600}:{whole / 60 % 60:D2}:{whole % 60:D2}");
    }

    /// <summary>
    /// Acts on the press itself, without waiting for release, and takes the same path as a key.
    /// </summary>
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnSubmit();
    }

    public void OnSubmit()
    {
        WidgetFeedback.PlaySound(sfxName);
        SetProfileAndActivate(false);
    }

    /// <summary>
    /// The select button passes true and so closes the window. A tap on the card passes false,
    /// which closes it only if the game is to load after the choice.
    /// </summary>
    public void SetProfileAndActivate(bool hideWindow)
    {
        if (hideWindow || window is { loadGameAfterSelectProfile: true })
            Tween.DelayAction(Owner, HIDE_DELAY, () => window?.Hide());
        // Choosing the profile already in use queues nothing.
        if (profileIndex != GameManager.playerData.profileIndex)
            Run(Select());
    }

    public void Delete()
    {
        // The profile in use cannot be deleted from its card, and an index past the end of the
        // list is ignored.
        if (isProfileActive || GameManager.playerData.profiles.ElementAtOrDefault(profileIndex) is not { } profile)
            return;

        var question = LocalizationUtils.GetTranslation("Are you sure you want to delete this profile?");
        // The message is rich text, so the name is escaped. Otherwise a name containing tags would
        // be read as markup.
        WindowManager.instance?.confirmationWindow
            .Message($"{question} <color=\"yellow\">({RichText.Escape(profile.name)})</color>")
            .OnConfirm(() => Run(DeleteProfile()))
            .Destructive()
            .Show();
    }

    public void Activate() => Emphasise(EMPHASIS_SECONDS);

    public void ActivateImmediately() => Emphasise(0);

    protected override void OnCreate()
    {
        cards.Add(this);
        Background = Owner.Get<Image>();
        selectProfileButton.onClick = () => SetProfileAndActivate(true);
        deleteProfileButton.onClick = Delete;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        cards.Remove(this);
    }

    void Show(string path, string text)
    {
        if (Owner.Find(path)?.Get<TextLabel>() is { } label)
            LocalizationUtils.SetText(label, text);
    }

    void Emphasise(float seconds)
    {
        if (!interactable || isProfileActive)
            return;

        // Goes through all existing cards, this one included, so that choosing one also takes the
        // emphasis off the previous one.
        foreach (var card in cards.Where(card => card.Exists()))
            card.ShowEmphasis(card == this, seconds);
    }

    void ShowEmphasis(bool isChosen, float seconds)
    {
        isProfileActive = isChosen;
        // The chosen card offers select and the others delete, so a card has just one of the two
        // buttons.
        selectProfileButton.Owner.Active = isChosen;
        deleteProfileButton.Owner.Active = !isChosen;

        // The curtain is clear over the chosen card, which grows by a twentieth. The others get a
        // faint curtain and their normal size.
        var (alpha, scale) = isChosen ? (0f, EMPHASISED_SCALE) : (DIMMED_ALPHA, 1f);
        // A zero duration sets the end values directly, as Rearrange needs when it lays out the
        // cards.
        if (seconds <= 0)
        {
            curtainImage.Color = curtainImage.Color with { A = alpha };
            Owner.LocalScale = Vector3.One * scale;
            return;
        }
        Tween.Alpha(curtainImage.Owner.Require<UiRect>(), alpha, seconds);
        Tween.Scale(Owner, Vector3.One * scale, seconds);
    }

    IEnumerator<Wait> Select()
    {
        // The emphasis starts before the operation is queued, so the tap is answered without
        // waiting for it.
        Activate();
        var select = new SetProfileOperation(profileIndex);
        GameManager.asynchronousOperationQueue.Add(select);
        yield return Wait.Until(() => select.isDone);
        if (!select.isSuccessful)
            yield break;

        // Queued ahead of the load, so the redundant profiles are dealt with first.
        if (window is { allowDeleteRedundantProfiles: true })
            GameManager.asynchronousOperationQueue.Add(new DeleteRedundantProfilesOperation());
        if (window is { loadGameAfterSelectProfile: true })
            GameManager.asynchronousOperationQueue.Add(new LoadGameOperation(firstLoad: false));
    }

    IEnumerator<Wait> DeleteProfile()
    {
        var deletion = new DeleteProfileOperation(profileIndex);
        GameManager.asynchronousOperationQueue.Add(deletion);
        yield return Wait.Until(() => deletion.isDone);
        // The remaining cards need new indices: with profile 1 of 0, 1 and 2 deleted, the former 2
        // is now 1.
        if (deletion.isSuccessful)
            window?.Rearrange();
    }
}
