namespace FreshCoat.Game;

/// <summary>
/// A speech bubble over a dimmed house. A show waits a moment, and then for other pop-ups to go, so that a bubble never covers a
/// congratulation; a hide does not cancel a show that is still waiting.
/// </summary>
public class CharacterMessageWindow : Component
{
    const float SHOW_DELAY = 0.1f;
    const float FADE_SECONDS = 0.2f;
    const float OVERLAY_ALPHA = 0.7f;
    const float AFTER_REVIEW_SECONDS = 0.6f;
    const float PULSE_DELAY = 0.25f;
    const string SHOW_SOUND = "window_show";

    public required TextLabel message { get; init; }

    /// <summary>Dims the house behind the bubble, and keeps it from being touched.</summary>
    public required Image overlay { get; init; }

    public required MobileButton continueButton { get; init; }

    public MagnifyingObject? continueButtonAnimation { get; init; }

    /// <summary>The scene's arrow at the task list, if it has one: while it swings, the overlay leaves the task panel bright.</summary>
    public MovingObject? taskListArrow { get; init; }

    Routine? showWindowHandle;

    UiRect overlayRect => overlay.Owner.Require<UiRect>();

    public CharacterMessageWindow Message(string text)
    {
        LocalizationUtils.SetText(message, text);
        return this;
    }

    /// <summary>The last call wins.</summary>
    public CharacterMessageWindow OnContinue(Action onContinue)
    {
        continueButton.onClick = onContinue;
        return this;
    }

    public void Show() => Tween.DelayAction(Owner, SHOW_DELAY, () =>
    {
        showWindowHandle?.Kill();
        showWindowHandle = Routine.Start(ShowDelayed());
    });

    public void Hide()
    {
        if (HouseScreen.instance is { } screen && PlayerHead.instance is { } head)
            screen.movePad.joystick.hidden = GameManager.settings?.visibleJoystick == GameSettings.Switch.Off || !head.controller.canControl;

        if (!Owner.Active)
            return;

        overlay.CatchesPointer = false;
        InformationDisplay.instance?.DrawAbove(null);
        Tween.Cancel(overlayRect);
        Tween.Alpha(overlayRect, 0, FADE_SECONDS).SetEaseOutSine().SetOnComplete(() => overlay.Owner.Active = false);
        Owner.Active = false;
    }

    protected override void OnCreate() => continueButton.IsMain = true;

    protected override void OnStart() => UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);

    // A bubble that goes with its house while it is up must not leave the notices over what comes next.
    protected override void OnDestroy()
    {
        if (overlay.Owner.Exists() && overlay.Owner.Active)
            InformationDisplay.instance?.DrawAbove(null);
    }

    // Only while the arrow is in view: it waits out of sight while the bar is slid away, and the hole would mark where the bar was.
    protected override void OnLateUpdate() =>
        overlay.CutOut = taskListArrow is { Owner.IsActiveInScene: true } ? TasksPanel.instance?.tasksPanelRect : null;

    protected virtual void OnLevelLoaded(LevelLoadedEvent message)
    {
        if (continueButtonAnimation is { } pulse)
            Tween.DelayAction(Owner, PULSE_DELAY, () => pulse.Enabled = true);
    }

    protected virtual IEnumerator<Wait> ShowDelayed()
    {
        var review = WindowManager.instance?.reviewWindow;
        var reviewWasOpen = review?.isVisible == true;
        while (IsAnotherPopUpShowing())
            yield return Wait.Frame;
        if (!Owner.Exists())
            yield break;

        if (reviewWasOpen)
        {
            yield return Wait.Seconds(AFTER_REVIEW_SECONDS);
            while (WindowManager.instance?.congratulationsWindow.HasAnythingToShow() == true)
                yield return Wait.Frame;
            if (!Owner.Exists())
                yield break;
        }

        if (HouseScreen.instance is { } screen)
        {
            // A finger left on a pad would keep the player walking or turning under the bubble.
            screen.movePad.OnPointerUp(new PointerEvent(Pointer.MouseId, Vector2.Zero));
            screen.lookPad.OnPointerUp(new PointerEvent(Pointer.MouseId, Vector2.Zero));
            screen.movePad.joystick.hidden = true;
        }
        if (Owner.Active)
            yield break;

        overlay.Owner.Active = true;
        overlay.CatchesPointer = true;
        InformationDisplay.instance?.DrawAbove(overlay.Owner.GetInParents<Canvas>());
        Tween.Cancel(overlayRect);
        Tween.Alpha(overlayRect, OVERLAY_ALPHA, FADE_SECONDS).SetEaseInSine();
        Owner.Active = true;
        GameManager.instance?.sfxPlayer.PlayUnlessPlaying(SHOW_SOUND);
    }

    static bool IsAnotherPopUpShowing() => WindowManager.instance is { } windows
        && (windows.congratulationsWindow.HasAnythingToShow() || windows.reviewWindow.isVisible || windows.messageWindow.isVisible);
}

/// <summary>The bubble of a tutorial: the main character speaks, and a player with more than one profile may skip it.</summary>
public sealed class TutorialMessageWindow : CharacterMessageWindow
{
    /// <summary>The colour of the words that the bubble stresses: the deep teal, which reads on the bubble's white.</summary>
    public const string HIGHLIGHT = "117E75";

    public MobileButton? skipTutorialButton { get; init; }

    /// <summary>Words already translated, in the emphasis font and the bubble's highlight.</summary>
    public static string Highlighted(string words) => StringUtils.FormatUsingColor(StringUtils.FormatUsingOpenSansFont(words), HIGHLIGHT);

    public Image? characterImage { get; private set; }

    public Sprite? baseMainCharacterSprite { get; private set; }

    protected override void OnLevelLoaded(LevelLoadedEvent message)
    {
        base.OnLevelLoaded(message);
        characterImage = Owner.Find("Character")?.Get<Image>();
        baseMainCharacterSprite = characterImage?.Sprite;
        ShowPortrait();
    }

    protected override IEnumerator<Wait> ShowDelayed()
    {
        ShowPortrait();
        var shown = base.ShowDelayed();
        while (shown.MoveNext())
            yield return shown.Current;
        skipTutorialButton?.Owner.Active = GameManager.playerData.profiles.Count > 1;
    }

    // A running event may dress the main character for the season.
    void ShowPortrait() => characterImage?.Sprite = GameManager.playerData?.profile.GetCustomMainCharacterSprite() ?? baseMainCharacterSprite;
}
