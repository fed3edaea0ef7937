using FreshCoat.Journeys;
using SkiaSharp;
using static FreshCoat.Journeys.Verbs;
using Pop = FreshCoat.Game.CongratulationsWindow.CongratulationsData;

namespace FreshCoat.Dev;

/// <summary>
/// The game's screens as the player meets them: the start, the loading screens, every dialog with words of a real use, each
/// congratulation, and the widgets in all their states. Each is a picture of the window, and an overview puts them side by side.
/// </summary>
sealed class ScreensSheet : ISheet
{
    const int OverviewColumns = 4, ThumbWidth = 480, CaptionHeight = 28;
    const float SettleSeconds = 0.5f;

    public string Name => "screens";

    public bool InEveryLook => true;

    public void Draw(string folder)
    {
        // Each picture is written as it is taken, so that a run cut short leaves what it took, and only a small copy of it is kept
        // for the overview: sixty full pictures of a large window would hold half a gigabyte until the end.
        List<(string Name, SKBitmap Thumb)> taken = [];
        void Take(string name)
        {
            var cutOff = CanvasProbe.CutOffLabels().Select(label => $"\"{label.PlainText}\"");
            if (cutOff.Any())
                Log.Error($"On the screen {name}, these words are cut off: {string.Join(", ", cutOff)}.");
            using var picture = Snapshot.Take();
            Snapshot.Save(picture, Path.Combine(folder, $"screens-{taken.Count + 1:00}-{name}.png"));
            taken.Add((name, Thumbnail(picture)));
        }

        // What was taken before a screen failed is still worth looking at side by side; the failure is still reported.
        try
        {
            // Starting applies the stored settings, which would put back the language that the sheet was asked for.
            var language = Translations.Current;
            StartGame();
            WaitUntil(() => GameManager.instance!.startLoadingSlider.Value > 0.2f);
            GameManager.settings.language = GameSettings.StringLanguageToEnum(language.Code);
            GameManager.settings.ApplyGameSettings();
            Take("start");
            WaitUntil(() => LoadingScreen.instance is not null && GameManager.asynchronousOperationQueue.isEmpty);
            Linger(1.5f);

            foreach (var (name, type) in LoadingScreens)
            {
                // Part of the way through a load.
                GameManager.sceneLoader.loadProgress = 0.6f;
                LoadingScreen.Show(type, cancellable: true);
                LoadingScreen.instance!.loadingBar?.Value = 0.6f;
                Take($"loading-{name}");
                LoadingScreen.Hide(type);
            }

            TitleScreens(Take);

            var windows = WindowManager.instance!;
            foreach (var (name, show) in Dialogs(windows))
            {
                show();
                Linger(SettleSeconds);
                Take(name);
                MobileWindow.latestOpen?.Hide();
                Linger(SettleSeconds);
            }

            RewardWindows(windows, Take);

            // As if the roller had just gone up a level.
            GameManager.playerData.profile.tools[Tool.ROLLER].level = 3;
            foreach (var (name, data) in Congratulations)
            {
                windows.congratulationsWindow.AddToQueue(data);
                Linger(SettleSeconds);
                Take($"congratulations-{name}");
                windows.congratulationsWindow.Hide();
                Linger(SettleSeconds);
            }

            var board = Stage.ActiveScene.Add(WidgetBoard.Build());
            Linger(SettleSeconds);
            WidgetBoard.Animate(board);
            WidgetBoard.Hover();
            Linger(0.3f);
            Take("widgets");

            board.Destroy();
            foreach (var (name, show) in HouseScreens())
            {
                show();
                Linger(SettleSeconds);
                ReportOverlaps(name);
                Take(name);
            }
        }
        finally
        {
            if (taken.Count > 0)
                SaveOverview(folder, taken);
            taken.ForEach(shot => shot.Thumb.Dispose());
        }
    }

    // Over a house, words with something drawn over or under them; a window or the player's screen is meant to cover the display,
    // so only its own words count.
    static void ReportOverlaps(string name)
    {
        var cover = MobileWindow.latestOpen?.Owner ?? (PlayerScreen.instance is { isOpen: true } player ? player.Owner : null);
        var found = HudOverlaps.Find(cover);
        if (found.Count > 0)
            Log.Error($"On the screen {name}, these are drawn over each other: {string.Join("; ", found)}.");
    }

    static SKBitmap Thumbnail(SKBitmap picture) =>
        picture.Resize(new SKImageInfo(ThumbWidth, ThumbWidth * picture.Height / picture.Width), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));

    // The title with its lawn grown and each background stirred, the chooser with one profile and with four, and every tab
    // of the settings.
    static void TitleScreens(Action<string> take)
    {
        // A new profile starts in its tutorial house; the title is a step back from it.
        WaitUntil(IsSettled);
        if (IsInHouse)
            LeaveHouse();
        Linger(2.5f);
        take("title");
        foreach (var (name, background, strokes) in Backgrounds)
        {
            Stir(Stage.Find(background)!.Require<UiRect>().ScreenRect, strokes);
            take($"title-{name}");
        }

        var chooser = WindowManager.instance!.selectProfileWindow;
        chooser.Show();
        Linger(SettleSeconds);
        take("chooser-one");
        var data = GameManager.playerData;
        while (data.profiles.Count < SelectProfileWindow.MAX_PROFILES)
            data.profiles.Add(data.CreateProfile(""));
        chooser.Rearrange();
        Linger(SettleSeconds);
        take("chooser-four");
        chooser.profileCards[2].Delete();
        Linger(SettleSeconds);
        take("chooser-delete");
        MobileWindow.latestOpen?.Hide();
        chooser.Hide();
        Linger(SettleSeconds);

        var settings = SettingsPanel.instance!.settingsWindow;
        EventManager.Publish(new ToggleSettingsPanelEvent());
        foreach (var (tab, name) in ((string[])["game", "controls", "sound", "graphics"]).Index())
        {
            settings.SwitchTab(tab);
            Linger(SettleSeconds);
            take($"settings-{name}");
        }
        settings.Hide();
        Linger(SettleSeconds);
    }

    // Strokes across each background, in shares of it from its lower left, clear of the menu and of one another.
    static readonly (Vector2 From, Vector2 To)[] Across =
        [(new(0.45f, 0.5f), new(0.97f, 0.58f)), (new(0.45f, 0.62f), new(0.97f, 0.7f)), (new(0.45f, 0.74f), new(0.97f, 0.82f))];

    static readonly (string, string, (Vector2, Vector2)[])[] Backgrounds =
    [
        ("frost", "Frost", Across),
        ("water", "Water", Across),
        ("lawn", "Lawn", [(new(0.03f, 0.12f), new(0.4f, 0.3f)), (new(0.72f, 0.1f), new(0.98f, 0.4f)), (new(0.45f, 0.62f), new(0.97f, 0.7f))]),
    ];

    static void Stir(Rect area, (Vector2 From, Vector2 To)[] strokes)
    {
        foreach (var (from, to) in strokes)
            Drag(area.Min + area.Size * from, area.Min + area.Size * to);
        Linger(0.2f);
    }

    // The display over the office, its tablet with each page and window, its messages, its tool fan, its rename window, its pause
    // menu and the player's screen with its pages; then the first letter's order, with its task list and the question on leaving.
    static (string, Action)[] HouseScreens() =>
    [
        ("house", () =>
        {
            GameManager.playerData.profile.office = "h000";
            GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation("h000", stopMusic: true));
            WaitUntil(() => IsSettled() && IsInHouse && PlayerHead.instance is not null);
            PassTheWelcome();
            Linger(5);
        }),
        ("tablet", () => Click("TabletButton")),
        ("tablet-mailbox", () => Click("Mailbox")),
        ("tablet-letter", () => Click(FirstActive<OrderElement>().openButton.Owner)),
        ("tablet-letter-tasks", () => Click("TasksButton")),
        ("tablet-agency", () =>
        {
            Press(Key.Escape);
            Linger(SettleSeconds);
            Press(Key.Escape);
            Linger(SettleSeconds);
            Click("Real_estate_agencyTab");
        }),
        ("tablet-negotiation", () => Click(FirstActive<HouseElement>().negotiateButton!.Owner)),
        ("tablet-details", () => Click("AcceptButton")),
        ("tablet-my-houses", () =>
        {
            Press(Key.Escape);
            Linger(SettleSeconds);
            GameManager.playerData.profile.ownedHouses.TryAdd("h000", new PlayerProfile.HouseData(30000, 60, 5, PlayerProfile.Rebuilding.Allowed));
            Click("My_housesTab");
        }),
        ("tablet-my-house-details", () => Click(FirstActive<HouseElement>().informationButton!.Owner)),
        ("tablet-archive", () =>
        {
            Press(Key.Escape);
            Linger(SettleSeconds);
            Click("ArchiveTab");
        }),
        ("house-messages", () =>
        {
            EventManager.Publish(new ToggleTabletScreenEvent());
            Linger(SettleSeconds);
            RunHouseMessages();
        }),
        ("house-tools", () =>
        {
            ActionIndicator.instance!.Hide();
            Press(Key.Tab);
        }),
        ("house-rename", () =>
        {
            Press(Key.Tab);
            Click("Rename the room");
        }),
        ("house-pause", () =>
        {
            Click("close");
            Linger(SettleSeconds);
            Click("InGameMenuButton");
        }),
        ("player-profile", () =>
        {
            EventManager.Publish(new ToggleInGameMenuEvent());
            Linger(SettleSeconds);
            Click("AvatarButton");
        }),
        ("player-name", () => PlayerScreen.instance!.changeNameWindow.Show()),
        ("player-avatars", () =>
        {
            PlayerScreen.instance!.changeNameWindow.Hide();
            PlayerScreen.instance.chooseAvatarWindow.Show();
        }),
        ("player-flags", () =>
        {
            PlayerScreen.instance!.chooseAvatarWindow.Hide();
            PlayerScreen.instance.chooseFlagWindow.Show();
        }),
        ("player-tools", () =>
        {
            PlayerScreen.instance!.chooseFlagWindow.Hide();
            Linger(SettleSeconds);
            EventManager.Publish(new TogglePlayerScreenEvent(PlayerScreen.TOOLS_TAB));
        }),
        ("player-achievements", () => EventManager.Publish(new TogglePlayerScreenEvent(PlayerScreen.ACHIEVEMENTS_TAB))),
        ("order", () =>
        {
            Press(Key.Escape);
            Linger(SettleSeconds);
            Click("TabletButton");
            Linger(SettleSeconds);
            Click("Mailbox");
            Linger(SettleSeconds);
            Click(FirstActive<OrderElement>().openButton.Owner);
            Linger(SettleSeconds);
            Click("AcceptButton");
            WaitUntil(() => IsSettled() && House.instance is { isFullyLoaded: true } house && house.houseName != "h000" && PlayerHead.instance is not null);
            PassTheWelcome();
            Linger(3);
        }),
        ("order-tasks", () => Click("TaskListButton")),
        ("order-leave", () =>
        {
            Click("TaskListButton");
            Linger(SettleSeconds);
            Press(Key.Escape);
        }),
    ];

    // The level bar of a tool, a hint with its two lines, a warning and a change of money, all at once.
    static void RunHouseMessages()
    {
        // The longest message with a button, in place of the one that the house gave.
        var panel = InformationPanel.instance!;
        var words = HouseScreen.ReviewPromptWords();
        InformationPanel.AddToQueue(new InformationPanel.Information(words, () => { }, "Sure", "", collapseAfterAction: true), addToOnLevelLoadedQueue: false);
        panel.Collapse();
        WaitUntil(() => panel is { expanded: true, content.Active: true } && panel.information?.text == words, 5, "the invitation to rate the game");

        var trowel = GameManager.playerData.profile.tools[Tool.PLASTERING_TROWEL];
        (trowel.level, trowel.levelProgress) = (1, 5);
        EventManager.Publish(new ToolLevelProgressEvent(Tool.PLASTERING_TROWEL));
        ActionIndicator.instance!.SetPrimaryText(ActionIndicator.TEXT_OPEN, ActionIndicator.InfoType.Information)
            .SetSecondaryText(ActionIndicator.TEXT_CHOOSE_HANDS_TO_CHANGE_DOORS, ActionIndicator.InfoType.Tool, "Hands").Show();
        Linger(1.5f);
        InformationDisplay.instance!.ShowInformation(Translated("I need to buy a new house to use it"), InformationDisplay.InfoType.Warning);
        InformationDisplay.instance.CreateBalanceChangeInformation("-250", new Color(1, 0.25f, 0.25f, 1));
    }

    static T FirstActive<T>() where T : Component
    {
        WaitUntil(() => Stage.FindAll<T>().Any(part => part.Owner.IsActiveInScene));
        return Stage.FindAll<T>().First(part => part.Owner.IsActiveInScene);
    }

    static (string, LoadingScreen.Type)[] LoadingScreens =>
    [
        ("menu", LoadingScreen.Type.Menu),
        ("house", LoadingScreen.Type.House),
        ("in-game", LoadingScreen.Type.InGame),
        ("waiting", LoadingScreen.Type.WaitingForInternetConnection),
    ];

    // The choice for a finished special order, and two rewards on their way, which a house would pay out at once.
    static void RewardWindows(WindowManager windows, Action<string> take)
    {
        var profile = GameManager.playerData.profile;
        var orders = GameManager.orderHandler.allOrdersByFileName;
        var special = orders.Values.First(order => order.availableInGame);
        windows.finishOrderWindow.Reward(special, new() { progress = 100 }, FinishOrderOperation.REWARD_MODIFIER, firstRun: true).Show();
        Linger(SettleSeconds);
        take("reward-choice");
        windows.finishOrderWindow.Hide();
        Linger(SettleSeconds);

        var kept = profile.activeOrders.ToList();
        foreach (var name in orders.Keys.Take(2))
            profile.activeOrders[name] = new() { progress = 100, rewardTime = UnixTime.now + 5400 };
        windows.rewardWaitingWindow.Show();
        Linger(SettleSeconds);
        take("rewards-waiting");
        windows.rewardWaitingWindow.Hide();
        profile.activeOrders.Clear();
        foreach (var (name, record) in kept)
            profile.activeOrders[name] = record;
        InformationPanel.ClearQueues();
        Linger(SettleSeconds);
    }

    // Each in the words of a use that the game makes of it.
    static (string, Action)[] Dialogs(WindowManager windows) =>
    [
        ("message", () => windows.messageWindow.Message(Translated("Couldn't load house data. Please restart the game and try again.")).Show()),
        ("message-quit", () => windows.messageWindow.Message("Asset Pack Download Error(2): Bundle unavailable")
            .OnConfirm(null, Translated("Quit"), preventFromHiding: true).Show()),
        ("confirmation", () => windows.confirmationWindow.Message(Translated("Are you sure you want to leave the game?")).Show()),
        ("sell-confirmation", () => windows.furnitureSellConfirmationWindow.Amount(1250).Show()),
        ("selection", VacuumableObjectsGroup.ShowInsectsToggleWindow),
        ("review", () => windows.reviewWindow.Show()),
        ("change-log", () => windows.changeLogWindow.Show()),
    ];

    // Each with the words that the game itself would give it, so that every language reads as a player would see it.
    static (string, Pop)[] Congratulations =>
    [
        ("level-up", Pop.LevelUp(12)),
        ("coins", Pop.Coins(1500)),
        ("achievement", Achievement("clean", level: 2)),
        ("product", Pop.ProductUnlocked("desk_writer")),
        ("order", Pop.OrderCompleted(2450)),
        ("order-bonus", Pop.OrderCompletedBonus(490)),
        ("order-client", ClientThanks(2450)),
        ("tool", Pop.ToolUpgrade(Tool.ROLLER)),
        ("tool-max", Pop.ToolUpgradeMax(Tool.ROLLER)),
        ("house", Pop.HouseUnlocked(HousesStorage.instance.houses.FirstOrDefault()?.fileName ?? "h000")),
        ("event", Pop.EventCompleted(GameManager.eventNames["winter2020"])),
    ];

    static Pop Achievement(string id, int level)
    {
        var definition = GameManager.instance!.achievementsStorage.achievements.Values.First(achievement => achievement.id == id);
        return Pop.AchievementUnlocked(definition.GetName(level), definition.GetDescription(level), level);
    }

    // The thanks of the first client's order in the catalogue, as finishing it would show them.
    static Pop ClientThanks(float money)
    {
        var order = GameManager.orderHandler.allOrdersByFileName.Values.First(order => order.characterIndex != CharacterData.MAIN_CHARACTER);
        return Pop.OrderCompletedCharacter(money, Translated($"orders/{order.fileName}#congratulations"), order.characterIndex);
    }

    static string Translated(string key) => LocalizationUtils.GetTranslation(key);

    static void SaveOverview(string folder, List<(string Name, SKBitmap Thumb)> taken)
    {
        var first = taken[0].Thumb;
        var thumbHeight = ThumbWidth * first.Height / first.Width;
        var rows = (taken.Count + OverviewColumns - 1) / OverviewColumns;
        using var page = new SKBitmap(OverviewColumns * ThumbWidth, rows * (thumbHeight + CaptionHeight));
        using var canvas = new SKCanvas(page);
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { Color = new(0x1F, 0x2A, 0x37), IsAntialias = true };
        canvas.Clear(SKColors.White);
        foreach (var (index, (name, picture)) in taken.Index())
        {
            var cell = SKRect.Create(index % OverviewColumns * ThumbWidth, index / OverviewColumns * (thumbHeight + CaptionHeight), ThumbWidth, thumbHeight);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(name, cell.MidX, cell.Bottom + 20, SKTextAlign.Center, font, ink);
        }
        Snapshot.Save(page, Path.Combine(folder, "screens-overview.png"));
    }
}
