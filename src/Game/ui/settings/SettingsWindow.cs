namespace FreshCoat.Game;

/// <summary>The window of the settings panel, with a page for each of its four tabs. It always reopens on the game tab.</summary>
public sealed class SettingsWindow : MobileWindow
{
    public const int GAME_TAB = 0;
    public const int CONTROLS_TAB = 1;
    public const int SOUND_TAB = 2;
    public const int GRAPHICS_TAB = 3;

    const float TAB_RESET_DELAY = 0.3f;
    const float REPORT_DELAY = 0.2f;

    public required MobileButton gameButton { get; init; }

    public required MobileButton controlsButton { get; init; }

    public required MobileButton soundButton { get; init; }

    public required MobileButton graphicsButton { get; init; }

    public required SceneObject gameTab { get; init; }

    public required SceneObject controlsTab { get; init; }

    public required SceneObject soundTab { get; init; }

    public required SceneObject graphicsTab { get; init; }

    public MobileButton? supportButton { get; init; }

    /// <summary>The tab that shows, or none.</summary>
    public int? shownTab { get; private set; }

    MobileButton[] buttons => [gameButton, controlsButton, soundButton, graphicsButton];

    SceneObject[] tabs => [gameTab, controlsTab, soundTab, graphicsTab];

    /// <summary>A number outside the four leaves every tab off.</summary>
    public void SwitchTab(int tabNumber)
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i].Active = i == tabNumber;
            buttons[i].toggleValue = i == tabNumber;
        }
        shownTab = tabNumber is >= GAME_TAB and <= GRAPHICS_TAB ? tabNumber : null;
    }

    public override void Hide()
    {
        if (!isVisible)
            return;

        base.Hide();
        Tween.DelayAction(Owner, TAB_RESET_DELAY, () => SwitchTab(GAME_TAB));
    }

    /// <summary>Writes what would help to answer the player, and says where it went.</summary>
    public void Support()
    {
        EventManager.Publish(new ToggleSettingsPanelEvent());
        var path = SupportReport.Write();
        Tween.DelayAction(Owner, REPORT_DELAY, () => SupportReport.Announce(path));
    }

    protected override void OnStart()
    {
        base.OnStart();
        for (var i = 0; i < buttons.Length; i++)
        {
            var tab = i;
            buttons[i].onClick = () => SwitchTab(tab);
        }
        supportButton?.onClick = Support;
        SwitchTab(GAME_TAB);
    }
}
