/*
 * Connects the title menu's buttons and profile dropdown to the operation queue, the profile
 * chooser and the cloud sign-ins. OnStart fills the dropdown, subscribes to profile, level and
 * configuration events, assigns the button handlers and starts the backdrop. Profile changes come
 * from the dropdown through SwitchProfile or arrive as events from elsewhere, and both keep
 * dropdown and chooser in step with GameManager.playerData. The sign-in methods share AfterSignIn,
 * which leads back to ShowWhatCameOfSignIn to refresh the menu. Optional buttons may be missing
 * and are then skipped.
 */
namespace FreshCoat.Game;

/// <summary>
/// The menu that play starts from: the profile, the chooser, the sign-ins, the settings and the privacy policy, over a drifting
/// backdrop.
/// </summary>
public sealed class TitleScreen : Component
{
    const float SCROLL_SECONDS = 100;
    const float SCROLL_DELAY = 1;

    public required Canvas canvas { get; init; }

    public required MobileDropdown playerProfileDropdown { get; init; }

    public required RawImage backgroundImage { get; init; }

    public required TextLabel versionText { get; init; }

    public MobileButton? startButton { get; init; }

    public MobileButton? profilesButton { get; init; }

    public MobileButton? settingsButton { get; init; }

    public MobileButton? privacyPolicyButton { get; init; }

    /// <summary>Asks before the game quits, as Escape does.</summary>
    public MobileButton? quitButton { get; init; }

    public MobileButton? googlePlayGamesSignInButton { get; init; }

    /// <summary>Kept as the scene leaves it, as is the other sign-in of that platform.</summary>
    public MobileButton? gameCenterSignInButton { get; init; }

    public MobileButton? appleSignInButton { get; init; }

    public MobileButton? facebookConnectButton { get; init; }

    /// <summary>
    /// Null while there is no window manager, so callers use it with a null check.
    /// </summary>
    static SelectProfileWindow? chooser => WindowManager.instance?.selectProfileWindow;

    public void StartGame()
    {
        // With no profile there is nothing to load, so the first play creates one, and that path
        // queues the load itself.
        if (GameManager.playerData.profiles.Count == 0)
        {
            SelectProfileWindow.CreateProfileAndPlay(chooser);
            return;
        }

        chooser?.Hide();
        // A second press while a load is in the queue must not add another.
        if (!GameManager.asynchronousOperationQueue.Contains<LoadGameOperation>())
            GameManager.asynchronousOperationQueue.Add(new LoadGameOperation(firstLoad: false));
    }

    /// <summary>
    /// Without a cloud handler the operation is null, and AfterSignIn is called all the same. This
    /// holds for each of the four sign-ins.
    /// </summary>
    public void SignInWithGooglePlayGames() => AfterSignIn(GameManager.cloudHandler?.SignInWithGooglePlayGames(blocking: true), ProfileTab.SIGNED_IN);

    public void SignInWithGameCenter() => AfterSignIn(GameManager.cloudHandler?.SignInWithGameCenter(blocking: true), ProfileTab.SIGNED_IN);

    public void SignInWithApple() => AfterSignIn(GameManager.cloudHandler?.SignInWithApple(blocking: true), ProfileTab.SIGNED_IN);

    public void ConnectWithFacebook() => AfterSignIn(GameManager.cloudHandler?.SignInWithFacebook(blocking: true), ProfileTab.CONNECTED);

    /// <summary>Offers each sign-in that would add something, and none while synchronisation is switched off.</summary>
    public void UpdateSignInButtons()
    {
        // Without a handler the buttons stay as the scene has them.
        if (GameManager.cloudHandler is not { } cloud)
            return;

        googlePlayGamesSignInButton?.Owner.Active = cloud.OffersGameServicesSignIn();
        facebookConnectButton?.Owner.Active = cloud.OffersSocialConnect();

        // A row with nothing left to offer would leave a gap in the menu.
        if (googlePlayGamesSignInButton?.Owner.Parent is { } row)
            row.Active = row.Children.Any(button => button.Active);
    }

    /// <summary>
    /// Goes through an event, so the title needs no reference to the settings panel that answers
    /// it.
    /// </summary>
    public void ToggleSettingsPanel() => EventManager.Publish(new ToggleSettingsPanelEvent());

    public void OpenSelectProfileWindow() => chooser?.Show();

    public void OpenSelectProfileWindowIfOnlyOneProfile()
    {
        // Despite the name, this also opens the chooser when there is no profile at all.
        if (GameManager.playerData.profiles.Count < 2)
            OpenSelectProfileWindow();
    }

    public void OpenPrivacyPolicy()
    {
        // The pattern matches an address of at least one character, so an empty one opens nothing.
        if (GameManager.configuration.privacyPolicyAddress is [_, ..] address)
            Application.OpenLink(address);
    }

    public void OnPlayerProfileDropdownValueChanged(int index) => Run(SwitchProfile(index));

    protected override void OnCreate() => startButton?.IsMain = true;

    protected override void OnStart()
    {
        // Without player data no handler is assigned and no event is heard, so the menu stays
        // inert.
        if (GameManager.playerData is null)
            return;

        GameManager.settings.SetFramerateFromSettings();
        UpdateSignInButtons();
        // With no profiles yet, the dropdown is left as the scene has it. RebuildDropdown switches
        // it on once there is one.
        if (GameManager.playerData.profiles.Count > 0)
            RebuildDropdown();

        UntilDestroyed.OnEvent<SetPlayerProfileEvent>(OnSetPlayerProfile);
        UntilDestroyed.OnEvent<DeletePlayerProfileEvent>(OnDeletePlayerProfile);
        UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
        UntilDestroyed.OnEvent<FetchRemoteConfigEvent>(OnFetchRemoteConfig);

        playerProfileDropdown.onValueChanged = OnPlayerProfileDropdownValueChanged;
        startButton?.onClick = StartGame;
        profilesButton?.onClick = OpenSelectProfileWindow;
        settingsButton?.onClick = ToggleSettingsPanel;
        privacyPolicyButton?.onClick = OpenPrivacyPolicy;
        quitButton?.onClick = BackKey.AskToQuit;
        // The button is hidden when there is no address, as a press would then do nothing.
        privacyPolicyButton?.Owner.Active = GameManager.configuration.privacyPolicyAddress.Length > 0;
        googlePlayGamesSignInButton?.onClick = SignInWithGooglePlayGames;
        gameCenterSignInButton?.onClick = SignInWithGameCenter;
        appleSignInButton?.onClick = SignInWithApple;
        facebookConnectButton?.onClick = ConnectWithFacebook;

        // The loop jumps from 1 back to 0. With a backdrop that repeats, both offsets show the
        // same picture, and the linear pace avoids a slowdown at the seam.
        var scroll = Tween.Value(Owner, 0, 1, SCROLL_SECONDS).SetDelay(SCROLL_DELAY).SetLoop().SetEaseLinear();
        // Both offsets take the same number, which makes the drift diagonal.
        scroll.SetOnUpdate(tween => backgroundImage.UvRect = backgroundImage.UvRect with { X = tween.value.X, Y = tween.value.X });

        LocalizationUtils.SetText(versionText, versionText.Text.Replace("{0}", Application.Version));
        Analytics.SetCurrentScreen(Analytics.ScreenTitleScreen);
    }

    protected override void OnUpdate()
    {
        if (BackKey.wentDown)
            BackKey.BackOutOnTitle();
    }

    /// <summary>
    /// Requires a valid profileIndex, so callers first check that there are profiles or act on one
    /// having been set.
    /// </summary>
    void RebuildDropdown()
    {
        var data = GameManager.playerData;
        playerProfileDropdown.options = [.. data.profiles.Select(profile => profile.name)];
        // Without sendCallback false, this would run the change handler and queue a switch to the
        // profile already in use.
        playerProfileDropdown.Set(data.profileIndex, sendCallback: false);
        playerProfileDropdown.Owner.Active = true;
    }

    void OnSetPlayerProfile(SetPlayerProfileEvent message)
    {
        RebuildDropdown();
        // The event's index has the last word over the one RebuildDropdown read from the player
        // data.
        playerProfileDropdown.Set(message.profileIndex, sendCallback: false);
    }

    void OnDeletePlayerProfile(DeletePlayerProfileEvent message)
    {
        // Removal goes by position because two profiles may share a name: taking 1 from A, B, C
        // leaves A, C. An index beyond the options is ignored.
        if (message.profileIndex < playerProfileDropdown.options.Count)
            playerProfileDropdown.options = [.. playerProfileDropdown.options.Where((_, i) => i != message.profileIndex)];
    }

    void OnLevelLoaded(LevelLoadedEvent _) => GameManager.instance?.musicPlayer.PlayMainTheme();

    /// <summary>
    /// The cloud handler is asked again what it offers once the remote configuration has arrived.
    /// </summary>
    void OnFetchRemoteConfig(FetchRemoteConfigEvent _) => UpdateSignInButtons();

    // The button goes as the sign-in succeeds, so what happened is said in words once the profiles are level with the account's.
    void AfterSignIn(AsynchronousOperation? signIn, string doneMessage) =>
        ProfileTab.SignInThenSynchronize(signIn, doneMessage, ShowWhatCameOfSignIn);

    /// <summary>
    /// Handed to SignInThenSynchronize as its last step. The result tells whether this screen was
    /// still running to show the outcome.
    /// </summary>
    bool ShowWhatCameOfSignIn()
    {
        // The scene may have been left for a profile that came from the cloud.
        if (!IsRunning)
            return false;

        UpdateSignInButtons();
        chooser?.Rearrange();
        // Synchronising may have brought in profiles, so names and selection are read afresh.
        if (GameManager.playerData.profiles.Count > 0)
            RebuildDropdown();
        return true;
    }

    /// <summary>
    /// The dropdown already shows the new choice while the operation waits its turn in the queue.
    /// </summary>
    IEnumerator<Wait> SwitchProfile(int index)
    {
        var switching = new SetProfileOperation(index);
        GameManager.asynchronousOperationQueue.Add(switching);
        yield return Wait.Until(() => switching.isDone);
        // On success the chooser moves its emphasis to the new profile. On failure the dropdown
        // returns to the profile still in use, silently, since a callback would start another
        // switch.
        if (switching.isSuccessful)
            chooser?.Rearrange();
        else
            playerProfileDropdown.Set(GameManager.playerData.profileIndex, sendCallback: false);
    }
}
