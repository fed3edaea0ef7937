namespace FreshCoat.Game;

/// <summary>
/// Keys for the house screen's buttons that a player needs while looking with the mouse, so that the look need not be given up to
/// reach them. A key presses its button as a click would, and only while a click could reach that button; while what it opened
/// is the innermost thing open, the same key closes it again, with the cursor free.
/// </summary>
public static class HudKeys
{
    public const Key TASKS = Key.T;
    public const Key SHOP = Key.B;
    public const Key TABLET = Key.P;
    public const Key ACTION = Key.F;

    /// <summary>The name of the key's badge on a button.</summary>
    public const string BADGE = "KeyBadge";

    /// <summary>What each key presses, the first of the buttons that shows, and what it closes.</summary>
    static readonly (Key key, Func<HouseScreen, MobileButton?[]> buttons, BackKey.Layer closes)[] KEYS =
    [
        (TASKS, screen => [screen.tasksPanel.taskListButton], BackKey.Layer.TaskList),
        (SHOP, screen => [screen.shopButton], BackKey.Layer.Shop),
        (TABLET, screen => [screen.tabletButton], BackKey.Layer.Tablet),
        (ACTION, screen => screen.actionButtons, BackKey.Layer.None),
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
            else if (canLook && FirstShowing(buttons(screen)) is { } button)
                button.Press();
        }
    }

    /// <summary>
    /// Puts the action key's badge on the one button beside the crosshair that the key would press now, so that a player sees which
    /// of several the key takes.
    /// </summary>
    public static void ShowActionKey(HouseScreen screen)
    {
        var target = FirstShowing(screen.actionButtons);
        foreach (var button in screen.actionButtons)
        {
            if (button.Exists() && button.Owner.Find(BADGE) is { } badge && badge.Active != (button == target))
                badge.Active = button == target;
        }
    }

    static MobileButton? FirstShowing(MobileButton?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (IsShowing(button))
                return button;
        }
        return null;
    }

    // Only what a click would reach: a button that something else covers, as a lesson's picture of another button does, is passed over.
    static bool IsShowing(MobileButton? button) =>
        button.Exists() && button.Owner.IsActiveInScene && button.IsInteractable && CanvasProbe.HittablePoint(button.Owner) is not null;
}
