namespace FreshCoat.Game;

/// <summary>
/// Keys for the house screen's buttons that a player needs while looking with the mouse, so that the look need not be given up to
/// reach them. A key presses its button as a click would, and only while that button shows and can be pressed.
/// </summary>
public static class HudKeys
{
    public const Key TASKS = Key.T;
    public const Key SHOP = Key.B;
    public const Key TABLET = Key.P;
    public const Key ACTION = Key.F;

    /// <summary>What each key presses; the first of the buttons that shows is the one.</summary>
    static readonly (Key key, Func<HouseScreen, IEnumerable<MobileButton?>> buttons)[] KEYS =
    [
        (TASKS, screen => [screen.tasksPanel.taskListButton]),
        (SHOP, screen => [screen.shopButton]),
        (TABLET, screen => [screen.tabletButton]),
        (ACTION, ActionButtons),
    ];

    /// <summary>Presses the button of a key that went down in this frame.</summary>
    public static void Read(HouseScreen screen)
    {
        foreach (var (key, buttons) in KEYS)
        {
            if (Input.WentDown(key) && buttons(screen).FirstOrDefault(IsShowing) is { } button)
                button.Press();
        }
    }

    static bool IsShowing(MobileButton? button) => button.Exists() && button.Owner.IsActiveInScene && button.IsInteractable;

    // The buttons beside the crosshair that offer what can be done with what it is on; one shows at a time, or the first is pressed.
    static IEnumerable<MobileButton?> ActionButtons(HouseScreen screen) =>
    [
        screen.commonActionButton, .. screen.contextButtons.Select(row => row.button), screen.choosePaintButton, screen.getPlasterButton,
        screen.chooseTilesButton?.button, screen.sellObjectButton, screen.jumpingGameActionButton,
    ];
}
