using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>The windows with the longest words, in the languages whose words are longest or drawn from other scripts.</summary>
public class LanguageFitTests
{
    const float SETTLE_SECONDS = 0.6f;
    const string FIRST_LETTER = "o018";
    const float ROUNDING = 0.05f;

    static void Speak(string code)
    {
        GameManager.settings.language = GameSettings.StringLanguageToEnum(code);
        GameManager.settings.ApplyGameSettings();
        Linger(SETTLE_SECONDS);
    }

    // Every screen is looked at before the test fails, so that one run names all that is wrong.
    static void Fits(string screen, List<string> faults)
    {
        Linger(SETTLE_SECONDS);
        if (CanvasProbe.CutOffLabels() is { Count: > 0 } cutOff)
            faults.Add($"on {screen}: {string.Join(", ", cutOff.Select(label => $"\"{label.PlainText}\""))}");
    }

    static T FirstShown<T>() where T : Component
    {
        WaitUntil(() => Stage.FindAll<T>().Any(part => part.Owner.IsActiveInScene));
        return Stage.FindAll<T>().First(part => part.Owner.IsActiveInScene);
    }

    // The parts' middles, from the side that the language reads from; where they stand otherwise, what and where they are.
    // Runs a check in a language that reads from the left and in one that reads from the right, and fails with what it found in both.
    static void InBothDirections(string failure, Action<string, List<string>> check)
    {
        List<string> faults = [];
        foreach (var code in new[] { "en", "ar" })
        {
            Speak(code);
            check(code, faults);
        }
        Assert.True(faults.Count == 0, $"{failure}: {string.Join("; ", faults)}.");
    }

    static void InReadingOrder(List<string> faults, string what, string code, params SceneObject[] parts)
    {
        var middles = parts.Select(part => part.Require<UiRect>().ScreenRect).Select(box => box.X + box.Width / 2).ToList();
        if (!middles.SequenceEqual(code == "ar" ? middles.OrderDescending() : middles.Order()))
            faults.Add($"{what}: {string.Join(", ", middles)}");
    }

    [Theory]
    [InlineData("de", "Haus")]
    [InlineData("ru", "дом")]
    [InlineData("zh", "住宅")]
    [InlineData("ar", null)]
    public void The_reward_choice_the_rewards_on_their_way_and_the_tablet_fit_their_words(string code, string? houseType) => Fresh.Run(() =>
    {
        EnterOffice();
        Speak(code);
        var windows = WindowManager.instance!;
        var profile = GameManager.playerData.profile;
        var orders = GameManager.orderHandler.allOrdersByFileName;
        List<string> faults = [];

        windows.finishOrderWindow.Reward(orders[FIRST_LETTER], new() { progress = 100 }, FinishOrderOperation.REWARD_MODIFIER, firstRun: true).Show();
        Fits("the reward choice", faults);
        // The three options' names stand side by side, so one shrunk to fit its card reads smaller than its neighbours.
        var headings = windows.finishOrderWindow.Owner.GetAllInChildren<TextLabel>().Where(label => label.Owner.Parent?.Name == "Heading").ToList();
        Assert.Equal(3, headings.Count);
        faults.AddRange(headings.Where(word => word.PreferredWidth > word.Rect.Width + ROUNDING).Select(word => $"\"{word.PlainText}\" shrunk"));
        windows.finishOrderWindow.Hide();
        Linger(SETTLE_SECONDS);

        foreach (var name in orders.Values.Where(order => order.availableInGame).Select(order => order.fileName).Take(4))
            profile.activeOrders[name] = new() { progress = 100, rewardTime = UnixTime.now + 5400 };
        windows.rewardWaitingWindow.Show();
        Fits("the rewards on their way", faults);
        windows.rewardWaitingWindow.Hide();
        profile.activeOrders.Clear();
        Linger(SETTLE_SECONDS);

        Click("TabletButton");
        Click("Mailbox");
        Fits("the mailbox", faults);
        Click(FirstShown<OrderElement>().openButton.Owner);
        Fits("the first letter", faults);
        Press(Key.Escape);
        Linger(SETTLE_SECONDS);

        Click("Real_estate_agencyTab");
        Fits("the agency", faults);
        Click(FirstShown<HouseElement>().informationButton!.Owner);
        Fits("a house's details", faults);
        if (houseType is not null)
            Assert.Equal(houseType, Stage.Find<RealEstateAgencyTab>()!.houseDetailsWindow.propertyTypeText.PlainText);
        Assert.True(faults.Count == 0, $"Words are cut off {string.Join("; ", faults)}.");
    });

    // A long word for one tab used to be shrunk below its neighbours; and a language read from the right runs the tabs from the right.
    [Fact]
    public void The_settings_tabs_keep_their_words_at_full_size_and_run_the_languages_way() => Fresh.Run(() =>
    {
        StartOnTitle();
        Click("Settings");
        WaitUntil(() => SettingsPanel.instance!.settingsWindow.isVisible);
        var window = SettingsPanel.instance!.settingsWindow;
        MobileButton[] tabs = [window.gameButton, window.controlsButton, window.soundButton, window.graphicsButton];
        List<string> faults = [];

        foreach (var language in Translations.Languages)
        {
            Speak(language.Code);
            var shrunk = tabs.Select(tab => tab.buttonText!).Where(word => word.PreferredWidth > word.Rect.Width + ROUNDING);
            faults.AddRange(shrunk.Select(word => $"\"{word.PlainText}\" in {language.Name}"));
            var lefts = tabs.Select(tab => tab.Owner.Require<UiRect>().ScreenRect.X).ToList();
            var order = language.RightToLeft ? lefts.OrderDescending() : lefts.Order();
            if (!lefts.SequenceEqual(order))
                faults.Add($"the tabs in {language.Name} out of order");
        }
        Assert.True(faults.Count == 0, $"Wrong: {string.Join("; ", faults)}.");
    });

    // Each pair shares a row: a long word for one, as the Arabic for the profiles or for signing in, used to be shrunk to fit an
    // equal half.
    [Fact]
    public void The_titles_buttons_keep_their_words_at_full_size() => Fresh.Run(() =>
    {
        StartOnTitle();
        var title = Stage.Find<TitleScreen>()!;
        MobileButton[] buttons = [title.profilesButton!, title.settingsButton!, title.googlePlayGamesSignInButton!, title.facebookConnectButton!];
        List<string> faults = [];

        foreach (var language in Translations.Languages)
        {
            Speak(language.Code);
            var shrunk = buttons.Select(button => button.buttonText!).Where(word => word.PreferredWidth > word.Rect.Width + ROUNDING);
            faults.AddRange(shrunk.Select(word => $"\"{word.PlainText}\" in {language.Name}"));
        }
        Assert.True(faults.Count == 0, $"Shrunk: {string.Join("; ", faults)}.");
    });

    // The title's menu stands on the side that reading starts from, and the house across the garden from it, at either common size.
    [Fact]
    public void The_titles_menu_stands_where_reading_starts() => Fresh.Run(() =>
    {
        StartOnTitle();
        var title = Stage.Find<TitleScreen>()!.Owner;
        InBothDirections("The title out of reading order", (code, faults) =>
        {
            foreach (var (width, height) in ((int, int)[])[(1280, 720), (1920, 1080)])
            {
                ResizeWindow(width, height);
                Linger(SETTLE_SECONDS);
                var look = $"in {code} at {width}x{height}";
                InReadingOrder(faults, $"the menu and the house {look}", code, title.Find("Menu")!, title.Find("House")!);
                if (HudOverlaps.Find() is { Count: > 0 } overlaps)
                    faults.Add($"over each other {look}: {string.Join(", ", overlaps)}");
            }
        });
    });

    // Rows that the game places itself run from the right where the words do: the profile cards, first to last and then the card
    // that adds one; a client's portrait before its thanks, which would otherwise end under the confetti in the far corner; the
    // mentor before the card of her congratulation; and a reward on its way, its client's portrait, then the order's words, then
    // what it pays and the button that pays it now.
    [Fact]
    public void The_profile_cards_the_congratulations_and_a_reward_on_its_way_run_the_languages_way() => Fresh.Run(() =>
    {
        StartOnTitle();
        var data = GameManager.playerData;
        data.profiles.Add(data.CreateProfile(""));
        data.profile.activeOrders[FIRST_LETTER] = new() { progress = 100, rewardTime = UnixTime.now + 5400 };
        var windows = WindowManager.instance!;
        var chooser = windows.selectProfileWindow;
        InBothDirections("Out of order", (code, faults) =>
        {
            chooser.Show();
            Linger(SETTLE_SECONDS);
            InReadingOrder(faults, $"the profile cards in {code}", code, chooser.profileCards[0].Owner, chooser.profileCards[1].Owner, chooser.addProfileCard);
            chooser.Hide();
            Linger(SETTLE_SECONDS);

            windows.congratulationsWindow.AddToQueue(CongratulationsWindow.CongratulationsData.OrderCompletedCharacter(2450, LocalizationUtils.GetTranslation("orders/o018#congratulations"), 3));
            Linger(SETTLE_SECONDS);
            var thanks = Stage.Find(nameof(CongratulationsWindow.Screen.OrderCompletedCharacter))!;
            InReadingOrder(faults, $"a client's thanks in {code}", code, thanks.Find("Character")!, thanks.Find("Description")!);
            windows.congratulationsWindow.Hide();
            Linger(SETTLE_SECONDS);

            windows.congratulationsWindow.AddToQueue(CongratulationsWindow.CongratulationsData.LevelUp(12));
            Linger(SETTLE_SECONDS);
            InReadingOrder(faults, $"the mentor beside a level's congratulation in {code}", code, windows.congratulationsWindow.character.Owner, windows.congratulationsWindow.background.Owner);
            windows.congratulationsWindow.Hide();
            Linger(SETTLE_SECONDS);

            windows.rewardWaitingWindow.Show();
            Linger(SETTLE_SECONDS);
            var reward = windows.rewardWaitingWindow.Owner.GetAllInChildren<UiRect>().First(rect => rect.Owner.Name == RewardWaitingWindow.ROW_TEMPLATE && rect.Owner.IsActiveInScene).Owner;
            InReadingOrder(faults, $"a reward on its way in {code}", code, reward.Find("ThumbnailOuter")!, reward.Find("ContentBackground")!, reward.Find("OpenButton")!);
            InReadingOrder(faults, $"a reward's words and what it pays in {code}", code, reward.Find("ContentBackground")!, reward.Find("RewardText")!);
            windows.rewardWaitingWindow.Hide();
            Linger(SETTLE_SECONDS);
        });
    });

    // The player's screen runs from the right where the words do: who the player is, then the tabs, then the way back; and in the
    // rows of its pages, the picture, then the words, then what stands at the row's end.
    [Fact]
    public void The_player_screens_header_and_rows_run_the_languages_way() => Fresh.Run(() =>
    {
        EnterOffice();
        InBothDirections("Out of order", (code, faults) =>
        {
            EventManager.Publish(new TogglePlayerScreenEvent(PlayerScreen.PROFILE_TAB));
            Linger(SETTLE_SECONDS);
            var screen = PlayerScreen.instance!.Owner;
            InReadingOrder(faults, $"the header in {code}", code, screen.Find("Header/Identity")!, screen.Find("Header/Tabs")!, screen.Find("Header/ClosePlayerScreen")!);
            foreach (var (tab, template, parts) in ((int, string, string[])[])[
                (PlayerScreen.TOOLS_TAB, ToolElement.TEMPLATE, ["Picture", "Bands", "UpgradeButton"]),
                (PlayerScreen.ACHIEVEMENTS_TAB, AchievementElement.TEMPLATE, ["Trophy", "Words", "Reward"])])
            {
                EventManager.Publish(new TogglePlayerScreenEvent(tab));
                Linger(SETTLE_SECONDS);
                var row = screen.GetAllInChildren<UiRect>().First(rect => rect.Owner.Name == template && rect.Owner.IsActiveInScene).Owner;
                InReadingOrder(faults, $"a row of {template} in {code}", code, [.. parts.Select(part => row.Find(part)!)]);
            }
            EventManager.Publish(new TogglePlayerScreenEvent(PlayerScreen.ACHIEVEMENTS_TAB));
            Linger(SETTLE_SECONDS);
        });
    });

    // A way back stands first in its bar, so where the bar runs from the right it stands on the right and must point there.
    [Fact]
    public void The_shops_and_the_tablets_ways_back_point_to_the_side_they_stand_on() => Fresh.Run(() =>
    {
        EnterOffice();
        InBothDirections("Wrong", (code, faults) =>
        {
            OpenShop();
            Check("the shop", ShopScreen.instance!.backButton);
            ShopScreen.instance!.Close();
            OpenTablet("Mailbox");
            Check("the tablet", Stage.Find("DesktopButton")!.Require<MobileButton>());
            CloseTablet();

            void Check(string where, MobileButton back)
            {
                var (box, bar) = (back.Owner.Require<UiRect>().ScreenRect, back.Owner.Parent!.Require<UiRect>().ScreenRect);
                var standsRight = box.X + box.Width / 2 > bar.X + bar.Width / 2;
                var pointsRight = back.buttonImage!.IsTurned;
                if (standsRight != pointsRight || standsRight != (code == "ar"))
                    faults.Add($"in {where} in {code}, standing {(standsRight ? "right" : "left")}, pointing {(pointsRight ? "right" : "left")}");
            }
        });
    });
}
