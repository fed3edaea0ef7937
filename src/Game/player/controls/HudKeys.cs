namespace FreshCoat.Game;

/// <summary>
/// Keys for the house screen's buttons that a player needs while looking with the mouse, so that the look need not be given up to
/// reach them. A key presses its button as a click would, and only while that button shows and can be pressed; while what it opened
/// is the innermost thing open, the same key closes it again, with the cursor free.
/// </summary>
public static class HudKeys
{
    public const Key TASKS = Key.T;
    public const Key SHOP = Key.B;
    public const Key TABLET = Key.P;
    public const Key ACTION = Key.F;

    /// <summary>What each key presses, the first of the buttons that shows, and what it closes.</summary>
    static readonly (Key key, Func<HouseScreen, IEnumerable<MobileButton?>> buttons, BackKey.Layer closes)[] KEYS =
    [
        (TASKS, screen => [screen.tasksPanel.taskListButton], BackKey.Layer.TaskList),
        (SHOP, screen => [screen.shopButton], BackKey.Layer.Shop),
        (TABLET, screen => [screen.tabletButton], BackKey.Layer.Tablet),
        (ACTION, ActionButtons, BackKey.Layer.None),
    ];

    /// <summary>
    /// Acts on a key that went down in this frame: it closes what it opened, or, where the player can look, presses its button.
    /// </summary>
    public static void Read(HouseScreen screen, bool canLook)
    {
        foreach (var (key, buttons, closes) in KEYS)
        {
            if (!Input.WentDown(key))
                continue;
            if (closes != BackKey.Layer.None && BackKey.InnermostInHouse() == closes)
                BackKey.Close(closes);
            else if (canLook && buttons(screen).FirstOrDefault(IsShowing) is { } button)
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
