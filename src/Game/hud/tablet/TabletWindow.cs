namespace FreshCoat.Game;

/// <summary>
/// The tablet: a desktop of four applications and a page for each. While it is up, the display slides away and the camera holds
/// still; it always opens on the desktop.
/// </summary>
public sealed class TabletWindow : MobileWindow
{
    const string SHOW_SOUND = "tablet_on";
    const float REFRESH_DELAY = 0.01f;

    public enum TabletTab { MyHouses = 0, Mailbox = 1, Archive = 2, RealEstateAgency = 3 }

    public TabletTab currentTab { get; private set; }

    /// <summary>Set once the screen is made, as the screen knows this window too.</summary>
    public TabletScreen tabletScreen { get; set; } = null!;

    public required SceneObject desktopScreen { get; init; }

    public required SceneObject contentsScreen { get; init; }

    public required TextLabel headerText { get; init; }

    public required Image headerIcon { get; init; }

    /// <summary>In tab order; each holds its icon in a child named "Image", and the mark of the open tab in one named "Selected".</summary>
    public required MobileButton[] tabButtons { get; init; }

    /// <summary>The desktop's icons, in tab order.</summary>
    public required MobileButton[] desktopButtons { get; init; }

    public required SceneObject[] tabs { get; init; }

    public required NotificationCircle mailboxNotifications { get; init; }

    public required NotificationCircle mailboxNotifications2 { get; init; }

    /// <summary>Whether a show of this window hid the display and held the camera, which its hide then gives back.</summary>
    bool hasTakenScreen;

    public override void Show()
    {
        if (isVisible)
            return;

        playBaseShowSfx = false;
        base.Show();
        GameManager.instance?.sfxPlayer.Play(SHOW_SOUND, loop: false);
        OpenDesktop();
        TabletViews.TakeScreen();
        hasTakenScreen = true;
    }

    // The window is hidden once as it starts, at each house load; that must not undo what a tutorial holds.
    public override void Hide()
    {
        if (!isVisible)
            return;

        OpenDesktop();
        base.Hide();
        if (hasTakenScreen)
            TabletViews.GiveScreenBack();
        hasTakenScreen = false;
    }

    public void OpenDesktop()
    {
        if (GameManager.playerData?.profile is { } profile)
            mailboxNotifications.number = mailboxNotifications2.number =
                GameManager.orderHandler.GetMailboxOrders(profile).Count;
        contentsScreen.Active = false;
        desktopScreen.Active = true;
    }

    public void OpenTab(int tabIndex)
    {
        if (tabIndex < 0 || tabIndex >= tabButtons.Length)
            return;

        currentTab = (TabletTab)tabIndex;
        if (currentTab == TabletTab.MyHouses)
            GameManager.asynchronousOperationQueue.Add(new SaveGameOperation(forceSave: false), skipIfAlreadyInQueue: true);
        desktopScreen.Active = false;
        contentsScreen.Active = true;
        for (var i = 0; i < tabButtons.Length; i++)
        {
            tabButtons[i].Owner.Find("Selected")?.Active = i == tabIndex;
            tabs[i].Active = i == tabIndex;
        }

        Action? refresh = currentTab switch
        {
            TabletTab.RealEstateAgency => tabletScreen.Owner.Get<RealEstateAgencyTab>() is { } agency ? agency.Refresh : null,
            TabletTab.Mailbox => tabletScreen.Owner.Get<MailboxTab>() is { } mailbox ? mailbox.Refresh : null,
            TabletTab.MyHouses => tabletScreen.Owner.Get<MyHousesTab>() is { } houses ? houses.Refresh : null,
            _ => null,
        };
        if (refresh is not null)
            Tween.DelayAction(Owner, REFRESH_DELAY, refresh);

        var button = tabButtons[tabIndex];
        if (button.buttonText is { } label)
            LocalizationUtils.SetText(headerText, label.Text);
        headerIcon.Sprite = button.Owner.Find("Image")?.Get<Image>()?.Sprite;
    }

    public void OnLocalizeEvent()
    {
        if (tabButtons[(int)currentTab].buttonText is { } label)
            LocalizationUtils.SetText(headerText, label.Text);
    }

    // Orders come through the mailbox, which is what the tablet is most often opened for.
    protected override void OnCreate() => desktopButtons[(int)TabletTab.Mailbox].IsMain = true;

    protected override void OnStart()
    {
        base.OnStart();
        for (var i = 0; i < tabButtons.Length; i++)
        {
            var tab = i;
            tabButtons[i].onClick = () => OpenTab(tab);
            desktopButtons[i].onClick = () => OpenTab(tab);
        }
        UntilDestroyed.OnLanguageChanged(OnLocalizeEvent);
    }
}

/// <summary>What the tablet's full-screen windows do to the display and the camera while they are up.</summary>
static class TabletViews
{
    public static void TakeScreen()
    {
        HouseScreen.instance?.HideHUDPanels(lockUI: true);
        if (PlayerHead.instance is { controller.canControl: true } head)
            head.cameraLook.LockOnTransform(head.Owner.Position, head.Owner.Rotation);
    }

    public static void GiveScreenBack()
    {
        HouseScreen.instance?.ShowHUDPanels(preventFromShowingJoystickOnce: false);
        PlayerHead.instance?.cameraLook.Unlock();
    }
}
