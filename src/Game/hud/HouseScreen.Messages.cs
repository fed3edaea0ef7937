/*
 * Reacts to game events on behalf of the display: tool choice, shop category, saving, tool
 * progress, level loading, avatar change and window cleaning. Subscribe ties each event type to
 * one handler, and most handlers only switch buttons, indicators or counters that are declared in
 * the other parts of the class. Progress events and level loading can also queue messages in
 * InformationPanel, the latter after a short delay. Loading a level also sets isOwnHouse, which
 * the per-frame update reads to decide whether a room may be renamed. Window cleaning goes through
 * HideForActivity and RestoreAfterActivity, so its start and end events must come in pairs.
 */
namespace FreshCoat.Game;

// What the display does about the messages of the rest of the game.
public sealed partial class HouseScreen
{
    const float IPHONE_X_TASKS_Y = 11;
    const float LEVEL_LOADED_DELAY = 0.2f;
    const float INDICATOR_FIT_DELAY = 0.01f;
    const float INDICATOR_MARGIN = 35;
    const int REVIEW_AFTER_ORDERS = 2;
    const int REVIEW_PROMPT_AFTER_ORDERS = 6;
    const string AVATAR_SHEET = "avatars";
    const string UPGRADE_ID_PREFIX = "Upgrade_";
    const string SECOND_TUTORIAL_REACHED = "TUTORIAL_4";

    /// <summary>
    /// False until a level has loaded with a house whose name is not an order's; read each frame by
    /// OfferRenamingWhereItCan.
    /// </summary>
    bool isOwnHouse;

    /// <summary>
    /// The events for carrying objects, doors and windows are not here; SubscribePlacement binds
    /// those.
    /// </summary>
    void Subscribe()
    {
        UntilDestroyed.OnEvent<SelectToolEvent>(OnSelectTool);
        UntilDestroyed.OnEvent<ChangeRoomEvent>(OnChangeRoom);
        UntilDestroyed.OnEvent<UpdateTasksPanelEvent>(OnUpdateTasksPanel);
        UntilDestroyed.OnEvent<SelectShopCategoryEvent>(OnSelectShopCategory);
        UntilDestroyed.OnEvent<WindowCleaningStartEvent>(OnWindowCleaningStart);
        UntilDestroyed.OnEvent<WindowCleaningPointerDownEvent>(OnWindowCleaningPointerDown);
        UntilDestroyed.OnEvent<WindowCleaningPointerUpEvent>(OnWindowCleaningPointerUp);
        UntilDestroyed.OnEvent<WindowCleaningEndEvent>(OnWindowCleaningEnd);
        UntilDestroyed.OnEvent<SaveGameStartEvent>(OnSaveGameStart);
        UntilDestroyed.OnEvent<SaveGameEndEvent>(OnSaveGameEnd);
        UntilDestroyed.OnEvent<ToolLevelProgressEvent>(OnToolLevelProgress);
        UntilDestroyed.OnEvent<ToolLevelUpEvent>(OnToolLevelUp);
        UntilDestroyed.OnEvent<MainCameraRenderingStatusChangedEvent>(OnMainCameraRenderingStatusChanged);
        UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
        UntilDestroyed.OnEvent<ChangeAvatarEvent>(OnChangeAvatar);
    }

    /// <summary>
    /// How many levels the tool could go up with exactly the points it has, or 0 when a remainder is left over or the last of them
    /// would take the tool past its top level.
    /// </summary>
    public static int CountAnnouncedLevelUps(ToolData tool, int level, int progress)
    {
        var levelUps = 0;
        // Spends the points level by level. With requirements of 10 and then 20, 30 points leave 0
        // and give two level-ups, while 35 leave 5 and give none, so points gained beyond a
        // threshold do not announce it again. The loop ends only when a requirement exceeds what
        // is left, so requirements must be above zero.
        for (var requirement = tool.CalculateLevelUpRequirement(level); progress >= requirement;
            requirement = tool.CalculateLevelUpRequirement(level + levelUps))
        {
            progress -= requirement;
            levelUps++;
        }
        return progress == 0 && level + levelUps <= ToolHandler.MAX_LEVEL ? levelUps : 0;
    }

    void OnSelectTool(SelectToolEvent message) => ShowMaterialButtons(message.toolId);

    /// <summary>
    /// The buttons that fetch what the held tool works with: paint for the roller, a covering for the trowel, plaster. The open tool
    /// fan covers their place, so none shows while it is open.
    /// </summary>
    public void ShowMaterialButtons(string? heldTool)
    {
        // An open fan turns the held tool into null, which matches none of the three tools, so a
        // single path hides all the buttons.
        var tool = toolsPanel.isOpen ? null : heldTool;
        Show(choosePaintButton, tool == Tool.ROLLER);
        chooseTilesButton?.UpdateLook(tool == Tool.TILE_TROWEL, null);
        Show(getPlasterButton, tool == Tool.PLASTERING_TROWEL);
    }

    /// <summary>
    /// Hands the button its own active state back, so a change of room refreshes its look without
    /// deciding whether it shows.
    /// </summary>
    void OnChangeRoom(ChangeRoomEvent _) => chooseTilesButton?.UpdateLook(chooseTilesButton.Owner.Active, null);

    void OnUpdateTasksPanel(UpdateTasksPanelEvent _)
    {
        // This path bypasses ShowMaterialButtons, so the test for the open fan has to be repeated
        // here.
        if (PlayerHead.instance is { } head)
            chooseTilesButton?.UpdateLook(head.selectedToolId == Tool.TILE_TROWEL && !toolsPanel.isOpen, null);
    }

    void OnSelectShopCategory(SelectShopCategoryEvent message)
    {
        if (PlayerHead.instance is { } head)
            chooseTilesButton?.UpdateLook(head.selectedToolId == Tool.TILE_TROWEL && !toolsPanel.isOpen, message.categoryData);
    }

    /// <summary>
    /// Switches the object only; ToggleHUDPanels hides the saving label through its alpha, so the
    /// two do not overwrite each other.
    /// </summary>
    void OnSaveGameStart(SaveGameStartEvent _) => savingGameText.Active = true;

    void OnSaveGameEnd(SaveGameEndEvent _) => savingGameText.Active = false;

    void OnToolLevelUp(ToolLevelUpEvent _) =>
        playerToolLevelNotificationCircle.number = GameManager.toolHandler.CalculatePossibleToolLevelUps();

    void OnToolLevelProgress(ToolLevelProgressEvent message)
    {
        if (GameManager.playerData.profile.tools.TryGetValue(message.toolId, out var record)
            && GameManager.toolHandler.availableTools.TryGetValue(message.toolId, out var tool)
            && CountAnnouncedLevelUps(tool, record.level, record.levelProgress) is > 0 and var levelUps)
            AnnounceUpgrade(tool, record.level + levelUps);
        // Runs even when nothing was announced, because the count on the circle is worked out
        // separately from the message.
        playerToolLevelNotificationCircle.number = GameManager.toolHandler.CalculatePossibleToolLevelUps();
    }

    static void AnnounceUpgrade(ToolData tool, int newLevel)
    {
        var level = LocalizationUtils.GetTranslation("Level").ToLower(Translations.Current.Culture);
        var what = StringUtils.FormatUsingOpenSansFont($"{LocalizationUtils.GetTranslation(tool.name)} - {level} {newLevel}");
        // Looked up when the message is queued, not when it is pressed; null if there is no
        // ToolsTab at that moment.
        var toolIndex = ToolsTab.instance?.GetToolIndexById(tool.id);
        InformationPanel.AddToQueue(new InformationPanel.Information(
            $"{LocalizationUtils.GetTranslation("Tool upgrade available")}: {what}",
            () => EventManager.Publish(new OpenToolsScreenEvent(toolIndex)), "Upgrade", UPGRADE_ID_PREFIX + tool.id, collapseAfterAction: true),
            addToOnLevelLoadedQueue: false);
    }

    void OnMainCameraRenderingStatusChanged(MainCameraRenderingStatusChangedEvent message) =>
        House.instance?.shouldUpdatePlayingTime = message.isRendering;

    void OnChangeAvatar(ChangeAvatarEvent message) => ShowAvatar(message.avatarIndex);

    void OnLevelLoaded(LevelLoadedEvent _)
    {
        finishOrderButton.UpdateData();
        timeLimitIndicator.UpdateData();
        isOwnHouse = House.instance is { } house && !SavePaths.IsOrderName(house.houseName);
        if (House.instance?.houseName == PlayerProfile.SECOND_TUTORIAL)
            Analytics.LogEvent(SECOND_TUTORIAL_REACHED);
        Tween.DelayAction(Owner, LEVEL_LOADED_DELAY, OfferChangeLogOrReview);
    }

    static void OfferChangeLogOrReview()
    {
        // The change log goes first and ends the method, so a review offer waits for a later level
        // load. Clearing the flag keeps the window from opening at each load.
        if (GameManager.showChangeLogOnLevelLoad)
        {
            WindowManager.instance?.changeLogWindow.Show();
            GameManager.showChangeLogOnLevelLoad = false;
            return;
        }

        var profile = GameManager.playerData.profile;
        // The two bounds differ: the window needs more than 2 completed orders, so 3 at the
        // earliest, and a current order; the message bar needs at least 6 and no current order.
        var (shown, done) = (profile.reviewWindowShown, profile.completedOrdersCount);
        var unanswered = profile.reviewAccepted == PlayerProfile.ReviewAnswer.NotAccepted;
        var inOrder = GameManager.orderHandler?.orderData is not null;
        if (unanswered && shown == PlayerProfile.ReviewOffer.NotShown && done > REVIEW_AFTER_ORDERS && inOrder)
        {
            WindowManager.instance?.reviewWindow.Show();
            profile.reviewWindowShown = PlayerProfile.ReviewOffer.Shown;
            // Queues a save so that the Shown state lasts; it is what moves the player on from the
            // window to the message bar.
            SaveGameOperation.QueueForced();
        }
        else if (unanswered && shown == PlayerProfile.ReviewOffer.Shown && done >= REVIEW_PROMPT_AFTER_ORDERS && !inOrder)
        {
            // Leaves the profile unchanged, so the invitation can return at later level loads
            // until the answer changes.
            InformationPanel.AddToQueue(
                new InformationPanel.Information(ReviewPromptWords(), ReviewWindow.ConfirmReview, "Sure", "", collapseAfterAction: true),
                addToOnLevelLoadedQueue: false);
        }
    }

    /// <summary>The message bar's invitation to rate the game, in the current language.</summary>
    public static string ReviewPromptWords() => string.Concat(
        LocalizationUtils.GetTranslation("Enjoying our game?"), " ", LocalizationUtils.GetTranslation("Rate it or not"), " ",
        LocalizationUtils.GetTranslation("and get"), $" <sprite=\"coins\" name=\"coins\"> {ReviewWindow.REWARD_COINS}");

    void OnWindowCleaningStart(WindowCleaningStartEvent _)
    {
        HideForActivity(lockUI: false);
        // Comparing with true makes a missing ActionIndicator count as not hidden.
        cleanWindowIndicator.Active = ActionIndicator.instance?.hidden != true;
        // The text is measured when the delay ends, not now; a preferred width of 200 gives an
        // indicator 235 wide.
        Tween.DelayAction(Owner, INDICATOR_FIT_DELAY, () =>
            cleanWindowIndicatorRT.SizeDelta = cleanWindowIndicatorRT.SizeDelta with { X = cleanWindowIndicatorText.PreferredWidth + INDICATOR_MARGIN });
    }

    void OnWindowCleaningPointerDown(WindowCleaningPointerDownEvent _) => cleanWindowIndicator.Active = false;

    void OnWindowCleaningPointerUp(WindowCleaningPointerUpEvent message)
    {
        // Lifting the finger brings the hint back only while the window is unfinished.
        if (ActionIndicator.instance?.hidden != true)
            cleanWindowIndicator.Active = !message.finished;
    }

    void OnWindowCleaningEnd(WindowCleaningEndEvent _)
    {
        RestoreAfterActivity();
        // Must follow RestoreAfterActivity, which shows the stick at once. Hidden here, it comes
        // back through Slide when the bottom edge passes halfway on its return.
        movePad.joystick.hidden = true;
        cleanWindowIndicator.Active = false;
    }
}
