/*
 * Works the game's windows with the keyboard and checks where the focus stands as they open, as
 * Tab and the arrows move it, and after a key has answered a question. Most tests are tables of
 * lambdas run by one loop: open a window, let it settle, press keys, compare, then call
 * CloseEverything so that the next row starts with nothing open. These loops gather faults in a
 * list and assert at the end, so one bad row does not hide the rest. Ask fails at once instead,
 * because a question that went ahead changes the state later ones need. Focus.Current and the
 * windows' instances are static, so the rows look them up late.
 */
using System.Globalization;
using static FreshCoat.Journeys.Verbs;
using Pop = FreshCoat.Game.CongratulationsWindow.CongratulationsData;

namespace FreshCoat.Game.Tests;

/// <summary>The button that a window opens with in focus, which Enter, Space or the pad's south button then presses.</summary>
public class WindowFocusTests
{
    /// <summary>
    /// The longest wait for a window to take the focus or to close before it counts as a fault.
    /// </summary>
    const float FOCUS_SECONDS = 2;
    /// <summary>
    /// The key under which tests add a house to the profile, so that the player has one to sell.
    /// </summary>
    const string SECOND_HOUSE = "h102";
    /// <summary>
    /// How far in front of the player's feet the table is put.
    /// </summary>
    const float TABLE_DISTANCE = 1.2f;
    /// <summary>
    /// How far the aim is drawn from the table's middle towards the player, so it meets the floor
    /// plan 1.0 ahead of the feet.
    /// </summary>
    const float EDGE_INSET = 0.2f;

    [Fact]
    public void Each_window_opens_with_its_main_action_in_focus() => Fresh.Run(() =>
    {
        EnterOffice();
        var windows = WindowManager.instance!;
        var agency = Stage.Find<RealEstateAgencyTab>()!;
        var (details, negotiations) = (agency.houseDetailsWindow, agency.negotiationsWindow);
        var forSale = new HouseItem { name = "h101", value = 60000 };
        // The house item below carries the same name as this entry, which makes it one of the
        // player's, with selling and not buying as the main action.
        GameManager.playerData.profile.ownedHouses[SECOND_HOUSE] = new(20000, 60, 4, canBuildAndDemolish: PlayerProfile.Rebuilding.Allowed);
        var owned = new HouseItem { name = SECOND_HOUSE, value = 20000 };
        var (question, choice, message) = (windows.confirmationWindow, windows.selectionWindow, windows.messageWindow);

        (string window, Action open, Func<Control> main)[] rows =
        [
            ("the tablet", () => EventManager.Publish(new ToggleTabletScreenEvent()),
                () => Tablet.tabletWindow.desktopButtons[(int)TabletWindow.TabletTab.Mailbox]),
            ("a client's letter", OpenFirstLetter, () => Tablet.mailboxMessageWindow.acceptButton),
            ("a house for sale", () => details.SetHouseItem(forSale, 0).Show(), () => details.buyButton),
            ("a house of the player's", () => details.SetHouseItem(owned, 0).Show(), () => details.sellButton),
            ("the haggling", () => negotiations.SetHouseItem(forSale, 0).Show(), () => negotiations.acceptButton),
            ("the reward choice", windows.finishOrderWindow.Show, () => windows.finishOrderWindow.reward1Button),
            ("the money", windows.moneyWindow.Show, () => windows.moneyWindow.exchangeButton),
            ("the exchange", windows.exchangeWindow.Show, () => windows.exchangeWindow.acceptButton),
            ("a product", OpenFirstProduct, () => windows.productWindow.buyButton),
            ("a choice", () => choice.Message("Which wall first?").Option1("North", null).Option2("South", null).Show(), () => choice.option1Button),
            ("a question", () => question.Message("Paint the hall teal?").Show(), () => question.okButton),
            ("a question that cannot be taken back", () => question.Message("Knock the hall down?").Destructive().Show(), () => question.cancelButton),
            // What a question that cannot be taken back sets is forgotten as it closes.
            ("the next question", () => question.Message("Paint the hall teal?").Show(), () => question.okButton),
            ("a message", () => message.Message("The paint is dry.").Show(), () => message.okButton),
            ("the congratulations", () => windows.congratulationsWindow.AddToQueue(Pop.Coins(5)), () => ButtonLabelled(windows.congratulationsWindow, "OK")),
            ("the news of an update", windows.changeLogWindow.Show, () => ButtonLabelled(windows.changeLogWindow, "OK")),
            ("the request for a rating", windows.reviewWindow.Show, () => windows.reviewWindow.okButton),
            ("a tool's looks", () => OpenPlayerScreen(PlayerScreen.TOOLS_TAB, screen => screen.toolSkinsWindow.Show(Tool.ROLLER)),
                () => PlayerScreen.instance!.toolSkinsWindow.selectedToolSkinElement.selectButton),
        ];

        List<string> faults = [];
        // The order of the rows counts: the plain question after the destructive one shows that
        // its setting was forgotten.
        foreach (var (window, open, main) in rows)
        {
            open();
            // The main control is asked for anew at each check, since some, such as the selected
            // look's button, exist or are settled only once the window is open.
            if (!WaitAWhile(() => Focus.Current == main(), FOCUS_SECONDS))
                faults.Add($"{window} opened with {Focus.Current?.Owner.Name ?? "nothing"} in focus, not {main().Owner.Name}");
            CloseEverything();
        }

        // A window that asks for a name opens with its field taking the keys; up, down and Tab leave it for the window's buttons
        // and come back to it, and Enter there presses the main button.
        var house = Stage.Find<HouseScreen>()!;
        (string window, Action open, MobileWindow shown, InputField field)[] naming =
        [
            ("the room's new name", house.OpenRenameRoomWindow, house.changeRoomNameWindow, house.changeRoomNameWindow.nameInputField),
            ("the profile's new name", () => OpenPlayerScreen(PlayerScreen.PROFILE_TAB, screen => screen.changeNameWindow.Show()),
                PlayerScreen.instance!.changeNameWindow, PlayerScreen.instance!.changeNameWindow.nameInputField),
        ];
        foreach (var (window, open, shown, field) in naming)
        {
            open();
            // Four things have to hold at the same moment: the window is shown, typing is on, the
            // name has been filled in, and the focus is on the field. Typing any earlier could be
            // lost or mixed with the name.
            if (!WaitAWhile(() => shown.isVisible && TextEntry.IsActive && field.Text.Length > 0 && Focus.Current == field, FOCUS_SECONDS))
                faults.Add($"{window} opened without its field taking the keys and the focus");
            // The name opens whole and selected, so that what is typed replaces it rather than adding to it.
            Type("x");
            if (field.Text != "x")
                faults.Add($"{window}: typing into the name as it opened made \"{field.Text}\"");
            // Two ways out, each with its own way back: down and then up, Tab and then Shift+Tab.
            foreach (var (leave, back) in new (Action, Action)[] { (() => Press(Key.Down), () => Press(Key.Up)), (() => Press(Key.Tab), () => Press(Key.Shift, Key.Tab)) })
            {
                leave();
                // The focus has to land on another control of the same window, and typing has to
                // stop, or letters would still go into a field that no longer has the focus.
                if (TextEntry.IsActive || Focus.Current is not { } left || left == field || !left.Owner.IsWithin(shown.Owner))
                    faults.Add($"{window}: the field left for {Focus.Current?.Owner.Name ?? "nothing"}, typing {TextEntry.IsActive}");
                back();
                if (!TextEntry.IsActive || Focus.Current != field)
                    faults.Add($"{window}: back to {Focus.Current?.Owner.Name ?? "nothing"}, typing {TextEntry.IsActive}");
            }
            Type("x");
            // The focus is still on the field here, so the window can close only if the field
            // passes Enter on to the main action.
            Press(Key.Enter);
            if (!WaitAWhile(() => !shown.isVisible, FOCUS_SECONDS))
                faults.Add($"{window}: Enter in its field saved nothing");
            CloseEverything();
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    // Tab goes on through what the window holds and Shift+Tab comes back the same way, in each kind of window a desktop player meets.
    [Fact]
    public void Tab_and_Shift_Tab_move_the_focus_through_a_window_and_back() => Fresh.Run(() =>
    {
        EnterOffice();
        const int STEPS = 4;
        (string window, Action open, Func<SceneObject> within)[] rows =
        [
            ("the pause menu", () => Press(Key.Escape), () => MobileWindow.latestOpen!.Owner),
            ("the settings opened from the pause menu", () =>
                {
                    Press(Key.Escape);
                    // Escape only starts the menu's opening, so the click on Settings waits until
                    // the menu is the latest window and has had time to settle.
                    WaitUntil(() => MobileWindow.latestOpen is InGameMenuWindow, what: "the pause menu");
                    Linger(0.4f);
                    Click("Settings");
                    WaitUntil(() => SettingsPanel.instance!.settingsWindow.isVisible, what: "the settings");
                },
                () => SettingsPanel.instance!.settingsWindow.Owner),
            ("the shop", () => OpenShop(), () => ShopScreen.instance!.Owner),
            ("the tablet", () => OpenTablet("Mailbox"), () => Tablet.tabletWindow.Owner),
        ];

        List<string> faults = [];
        foreach (var (window, open, within) in rows)
        {
            open();
            Linger(0.6f);
            // A window without a main control opens with nothing in focus, which the first Tab leaves for good.
            if (Focus.Current is null)
                Press(Key.Tab);
            // Holds the starting stop and one for each Tab, five in all, so that the way back can
            // be compared in full.
            List<Control?> forth = [Focus.Current];
            for (var step = 0; step < STEPS; step++)
            {
                Press(Key.Tab);
                forth.Add(Focus.Current);
            }
            // Begins with the last stop of the way out, without a press, so that both lists have
            // the same length.
            List<Control?> back = [Focus.Current];
            for (var step = 0; step < STEPS; step++)
            {
                Press(Key.Shift, Key.Tab);
                back.Add(Focus.Current);
            }
            // The starting stop is left out of the first check, which asks that Tab lands on
            // something inside the window. The second pairs each stop with the next: two equal
            // neighbours mean that Tab did not move.
            if (forth.Skip(1).Any(control => control is null || !control.Owner.IsWithin(within())) || forth.Zip(forth.Skip(1)).Any(pair => pair.First == pair.Second))
                faults.Add($"{window}: Tab went {string.Join(", ", forth.Select(Name))}");
            // After A, B, C, D, E the way back must read E, D, C, B, A.
            if (!back.SequenceEqual(Enumerable.Reverse(forth)))
                faults.Add($"{window}: Shift+Tab went {string.Join(", ", back.Select(Name))} after {string.Join(", ", forth.Select(Name))}");
            CloseEverything();
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));

        static string Name(Control? control) => control?.Owner.Name ?? "nothing";
    });

    // The search over the shop's lists is reached as its tiles are, by the arrows or by Tab; while it has the focus the keys type into
    // it, and up or down leave it again. Each way of reaching it is a series of keys, each pressed until it moves the focus no more.
    [Fact]
    public void The_keys_reach_the_shop_s_search_type_into_it_and_leave_it() => Fresh.Run(() =>
    {
        EnterOffice();
        // A lambda and not a value, so that the field is taken from the shop screen as it is at
        // each use.
        var field = () => ShopScreen.instance!.searchField;
        (string how, Action[] keys)[] rows =
        [
            ("up and along", [() => Press(Key.Up), () => Press(Key.Right)]),
            ("Shift+Tab", [() => Press(Key.Shift, Key.Tab)]),
        ];
        List<string> faults = [];
        foreach (var (how, keys) in rows)
        {
            OpenShop();
            Linger(0.6f);
            foreach (var key in keys)
            {
                // Pressing ends at the field or when a press leaves the focus where it was. The
                // first press is let through by i == 0, since with nothing in focus before and
                // Focus.Current are both null. The limit of 24 ends a walk that goes round in a
                // circle.
                for (var (i, before) = (0, (Control?)null); i < 24 && Focus.Current != field() && (i == 0 || Focus.Current != before); i++)
                {
                    before = Focus.Current;
                    key();
                }
            }
            if (Focus.Current != field() || !TextEntry.IsActive)
                faults.Add($"{how} came to {Focus.Current?.Owner.Name ?? "nothing"}, typing {TextEntry.IsActive}");
            Type("sofa");
            if (field().Text != "sofa")
                faults.Add($"after {how}, typing made \"{field().Text}\"");
            Press(Key.Down);
            if (Focus.Current == field() || TextEntry.IsActive)
                faults.Add($"after {how}, down stayed in the search");
            // Called off before closing, as the next way in expects the field to hold just the
            // word that it types.
            ShopScreen.instance!.CancelSearch();
            CloseEverything();
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    // Down and up go from row to row of the title's menu as the rows stand, from the side that reading starts at; Tab reads every
    // button, row by row. The rows' words, and so their widths, change with the language.
    [Theory]
    [MemberData(nameof(HudOverlapTests.Looks), MemberType = typeof(HudOverlapTests))]
    public void The_title_s_buttons_are_walked_in_the_order_in_which_they_stand(string language, int width, int height) => Fresh.Run(() =>
    {
        StartOnTitle();
        // The language is set before the window is resized, and the pause lets the rows settle, as
        // both change where the buttons stand.
        Translations.Current = Translations.Find(language)!;
        ResizeWindow(width, height);
        Linger(0.5f);
        var title = Stage.Find<TitleScreen>()!;
        // Fixes the starting point that the expected orders below are counted from.
        Focus.Set(title.startButton);
        Assert.True(WaitAWhile(() => Focus.Current == title.startButton, FOCUS_SECONDS), $"the title opened with {Focus.Current?.Owner.Name ?? "nothing"} in focus");
        // Covers both a button that is null and one that is present but hidden.
        static bool Shows(Control? button) => button is { Owner.IsActiveInScene: true };
        var signIn = new[] { title.googlePlayGamesSignInButton, title.gameCenterSignInButton, title.appleSignInButton }.FirstOrDefault(Shows);
        // One stop for each row, the one on the side where reading starts. The sign-in button
        // stands for its row when one is shown, and the Facebook button otherwise; buttons further
        // along a row are left to Tab.
        var column = new[] { title.startButton, title.profilesButton, signIn ?? title.facebookConnectButton, title.quitButton }.Where(Shows).ToList();
        var reading = new Control?[]
        {
            title.playerProfileDropdown, title.startButton, title.profilesButton, title.settingsButton, signIn, title.facebookConnectButton, title.quitButton, title.privacyPolicyButton,
        }.Where(Shows).ToList();

        List<Control?> down = [], up = [], tabbed = [];
        // One press fewer than there are rows: four rows take three presses down, and three back
        // up.
        foreach (var _ in column.Skip(1))
        {
            Press(Key.Down);
            down.Add(Focus.Current);
        }
        foreach (var _ in column.Skip(1))
        {
            Press(Key.Up);
            up.Add(Focus.Current);
        }
        // As many presses as there are buttons, so Tab has to come round to the start button at
        // the end.
        foreach (var _ in reading)
        {
            Press(Key.Tab);
            tabbed.Add(Focus.Current);
        }
        static string Names(IEnumerable<Control?> buttons) => string.Join(", ", buttons.Select(button => button?.Owner.Name ?? "nothing"));
        // Names are compared and not the controls, so that a failure prints both orders in words.
        Assert.Equal(Names(column.Skip(1)), Names(down));
        Assert.Equal(Names(Enumerable.Reverse(column).Skip(1)), Names(up));
        var start = reading.IndexOf(title.startButton);
        // The expected order begins after the start button and wraps: with dropdown, start,
        // profiles, quit it is profiles, quit, dropdown, start.
        Assert.Equal(Names(reading.Skip(start + 1).Concat(reading.Take(start + 1))), Names(tabbed));
    });

    // Each list of things to choose from, walked with the arrows as a reader goes: along a row, down one, back along the next. The
    // lists that scroll are longer than they show, so the walk brings their later rows into sight.
    [Fact]
    public void The_arrows_reach_every_item_of_every_list_and_Enter_opens_the_one_in_focus() => Fresh.Run(() =>
    {
        EnterOffice();
        var profile = GameManager.playerData.profile;
        // With two profiles present, the last assertion can tell that walking the lists and
        // pressing Enter neither added nor removed one.
        GameManager.playerData.profiles.Add(GameManager.playerData.CreateProfile("Second"));
        var windows = WindowManager.instance!;

        (string list, Action open, Func<Control, string?> itemOf, Func<IEnumerable<string>> expected, Func<Control, bool> opened)[] rows =
        [
            ("the shop's categories", () => OpenShop(), control => (control as ShopCategory)?.categoryData?.localizationKey,
                () => Stage.FindAll<ShopCategory>().Where(tile => tile.Owner.IsActiveInScene).Select(tile => tile.categoryData!.localizationKey),
                _ => Stage.FindAll<ShopProduct>().Any(tile => tile.Owner.IsActiveInScene)),
            ("the shop's first category", OpenTheFirstCategory, control => (control as ShopProduct)?.furnitureData?.prefabName,
                () => FurnitureDataProvider.instance.furniture.Select(product => product.prefabName),
                _ => windows.productWindow.isVisible),
            ("the letters", () => OpenTablet("Mailbox"), control => control.Owner.GetInParents<OrderElement>() is { } letter ? letter.titleText.Text + control.Owner.Name : null,
                () => Stage.Find<MailboxTab>()!.orderItems!.SelectMany(order => new[] { "ThumbnailButton", "OpenButton" }.Select(button => OrderTexts.Title(order) + button)),
                _ => Tablet.mailboxMessageWindow.isVisible),
            ("the tools", () => OpenPlayerScreen(PlayerScreen.TOOLS_TAB), control => control.Owner.GetInParents<ToolElement>()?.toolId,
                () => ToolsTab.instance!.toolItems.Select(item => item.id), _ => PlayerScreen.instance!.toolSkinsWindow.isVisible),
            // The last look is on show, so that Enter on the first has something to change.
            ("a tool's looks", () => OpenPlayerScreen(PlayerScreen.TOOLS_TAB, screen =>
                {
                    screen.toolSkinsWindow.Show(Tool.ROLLER);
                    Linger(0.4f);
                    // Looks sorts by id, so this is the look with the highest one. The pause
                    // before it gives the rows time to appear.
                    Looks().Last().SelectSkin();
                }),
                control => (control as ToolSkinElement)?.toolSkinId?.ToString(CultureInfo.InvariantCulture),
                () => Looks().Select(row => row.toolSkinId?.ToString(CultureInfo.InvariantCulture)).OfType<string>(),
                control => PlayerScreen.instance!.toolSkinsWindow.selectedToolSkinElement.nameText.Text == ((ToolSkinElement)control).nameText.Text),
            ("the avatars", () => OpenPlayerScreen(PlayerScreen.PROFILE_TAB, screen => screen.chooseAvatarWindow.Show()), PictureIn<ChooseAvatarWindow>,
                () => Enumerable.Range(0, PlayerScreen.instance!.chooseAvatarWindow.avatarCount).Select(index => ProfilePictures.Avatar(index)?.Name).OfType<string>(),
                _ => !PlayerScreen.instance!.chooseAvatarWindow.isVisible),
            ("the flags", () => OpenPlayerScreen(PlayerScreen.PROFILE_TAB, screen => screen.chooseFlagWindow.Show()), PictureIn<ChooseFlagWindow>,
                () => PlayerScreen.instance!.chooseFlagWindow.countries.Select(country => ProfilePictures.FlagOf(country)?.Name).OfType<string>(),
                _ => !PlayerScreen.instance!.chooseFlagWindow.isVisible),
        ];

        List<string> faults = [];
        // For a control, itemOf gives the key of the item it belongs to, or null outside the list,
        // which is how Walk knows the list's edge. The expected keys are in the same form, so the
        // two sets can be compared.
        foreach (var (list, open, itemOf, expected, opened) in rows)
        {
            open();
            Linger(0.6f);
            // Asked for after opening, since several lists are read from tiles or rows that have
            // to be in the scene first.
            var wanted = expected().ToHashSet();
            // A row may hold several stops, one above another.
            var reached = Walk(itemOf, 3 * wanted.Count);
            // An empty set is a subset of anything, so a list that failed to fill would otherwise
            // pass the next check.
            if (wanted.Count == 0)
                faults.Add($"{list}: nothing to reach");
            if (!wanted.IsSubsetOf(reached))
                faults.Add($"{list}: {string.Join(", ", wanted.Except(reached))} never reached");
            // Walk returns to the first item, and Enter needs an item under the focus to open.
            if (Focus.Current is not { } last || itemOf(last) is null)
                faults.Add($"{list}: the walk ended on {Focus.Current?.Owner.Name ?? "nothing"}");
            // Kept from before the press, because the window that Enter opens may move the focus,
            // and the row for the looks compares the selected look with the one that was chosen.
            var chosen = Focus.Current;
            Press(Key.Enter);
            if (chosen is null || !WaitAWhile(() => opened(chosen), FOCUS_SECONDS))
                faults.Add($"{list}: Enter on {Focus.Current?.Owner.Name ?? "nothing"} opened nothing");
            CloseEverything();
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
        Assert.Equal(2, GameManager.playerData.profiles.Count);
    });

    // Each setting of a value, stepped with the keys alone, as changes from where it stood.
    [Fact]
    public void Left_and_right_step_a_slider_or_a_dropdown_in_focus_and_Enter_takes_a_dropdown_on() => Fresh.Run(() =>
    {
        EnterOffice();
        GameManager.playerData.profile.coins = 50;
        var windows = WindowManager.instance!;
        var agency = Stage.Find<RealEstateAgencyTab>()!;
        var forSale = new HouseItem { name = "h101", value = 60000 };
        var settings = () => SettingsPanel.instance!;

        (string what, Action open, Func<Control> control, Func<float> read, Key[] keys, float[] changes)[] rows =
        [
            ("the Brickcoins to exchange", windows.exchangeWindow.Show, () => windows.exchangeWindow.brickcoinsSlider, () => windows.exchangeWindow.brickcoinsSlider.value,
                [Key.Right, Key.Right, Key.Left, Key.PadRight], [1, 2, 1, 2]),
            ("the Brickcoins offered in haggling", () => agency.negotiationsWindow.SetHouseItem(forSale, 0).Show(), () => agency.negotiationsWindow.brickcoinsSlider,
                () => agency.negotiationsWindow.brickcoinsSlider.value, [Key.Right, Key.Left, Key.Left], [1, 0, -1]),
            ("the music", () => OpenSettings(SettingsWindow.SOUND_TAB), () => settings().musicVolumeSlider, () => settings().musicVolumeSlider.value,
                [Key.Left, Key.Left, Key.Right], [-0.1f, -0.2f, -0.1f]),
            ("the action hints", () =>
                {
                    OpenSettings(SettingsWindow.GAME_TAB);
                    // Set to 0 so that the steps are known. With two choices, right gives 1, right
                    // again wraps to 0, Enter goes on to 1 and left returns to 0.
                    settings().actionIndicatorsDropdown.value = 0;
                },
                () => settings().actionIndicatorsDropdown, () => settings().actionIndicatorsDropdown.value,
                [Key.Right, Key.Right, Key.Enter, Key.Left], [1, 0, 1, 0]),
        ];

        List<string> faults = [];
        foreach (var (what, open, control, read, keys, changes) in rows)
        {
            open();
            Linger(0.6f);
            var target = control();
            // Up towards one end first, then down through the rest, so the control is found
            // whether it stands above or below the opening focus.
            foreach (var way in new[] { Key.Up, Key.Down })
            {
                for (var i = 0; i < 12 && Focus.Current != target; i++)
                    Press(way);
            }
            if (Focus.Current != target)
                faults.Add($"{what}: never in focus but {Focus.Current?.Owner.Name ?? "nothing"}");
            // Read once the control has the focus, so that neither the opening nor the way there
            // counts as a change.
            var start = read();
            List<float> seen = [];
            foreach (var key in keys)
            {
                Press(key);
                // Each entry is the distance from the start and not from the step before: right,
                // right, left gives 1, 2, 1. Rounding to three decimals removes the float error
                // that steps of 0.1 leave.
                seen.Add(MathF.Round(read() - start, 3));
            }
            if (!seen.SequenceEqual(changes))
                faults.Add($"{what}: {string.Join(", ", keys)} changed it by {string.Join(", ", seen)}, not {string.Join(", ", changes)}");
            // Left and right belong to the control while it has the focus, so they must not also
            // move on to a neighbour.
            if (Focus.Current != target)
                faults.Add($"{what}: the keys took the focus to {Focus.Current?.Owner.Name ?? "nothing"}");
            CloseEverything();
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    // Each question whose OK cannot be taken back, asked as the player meets it, and what must still be as it was after a key pressed
    // from habit answers it.
    [Fact]
    public void A_question_that_cannot_be_taken_back_opens_on_Cancel_so_a_key_pressed_from_habit_keeps_things_as_they_are() => Fresh.Run(() =>
    {
        EnterOffice();
        var profile = GameManager.playerData.profile;
        profile.ownedHouses[SECOND_HOUSE] = new(20000, 60, 4, canBuildAndDemolish: PlayerProfile.Rebuilding.Allowed);
        var myHouses = Stage.Find<MyHousesTab>()!;
        // Both parts are needed: the office must still be the house in place, and the title must
        // not have come up.
        Ask("leaving the house", AskToLeave, () => House.instance?.houseName == FreshCoat.Journeys.Verbs.Office && Stage.Find<TitleScreen>() is null);
        Ask("selling a house", () => myHouses.SellHouse(SECOND_HOUSE, 0), () => profile.ownedHouses.ContainsKey(SECOND_HOUSE));

        // The scanner asks before it sells a table with something on it; Space, its key, is the key pressed twice from habit.
        var head = PlayerHead.instance!;
        // Height is taken from the floor, so that the table stands on it whatever height the
        // controller's own position has.
        var feet = head.controller.Owner.Position with { Y = FloorUnder(head.controller.Owner.Position) };
        // Flattened, then brought back to length 1. For a gaze 60 degrees down the flat part is
        // 0.5 long, which would put the table 0.6 away and not 1.2.
        var ahead = Vector3.Normalize(head.Owner.Forward with { Y = 0 });
        var spot = feet + ahead * TABLE_DISTANCE;
        var table = Place("coffee_table_pebble", head.room!.GetObjectsRoot()!, spot);
        // Read after the table has been placed, as the bounds follow its position; the vase and
        // the aim both depend on it.
        var top = table.Require<Collider>().Bounds.Max.Y;
        // The vase becomes a child of the table as well as standing on it, which gives the table
        // something that would be sold along with it.
        Place("vase_bottle", table, spot with { Y = top });
        var scanner = head.GetTool<ToolScanner>()!;
        Take(Tool.SCANNER);
        // At the table's near edge, clear of the vase in its middle.
        StandAndLookAt(feet, (spot - ahead * EDGE_INSET) with { Y = top - 0.05f });
        // Space sells what the scanner is aimed at, so the press has to wait until the table is
        // the target, for at most 3 seconds.
        WaitUntil(() => scanner.sellTarget == table, 3, $"the table aimed at with the scanner, not {scanner.sellTarget?.Name}");
        // An object can be marked for destruction and still exist for a while, so both are
        // checked.
        Ask("selling a table with a vase on it", () => Press(Key.Space), () => table.Exists() && !table.IsDoomed,
            WindowManager.instance!.furnitureSellConfirmationWindow, Key.Space);

        // The remaining questions are asked on the title, so the house is left for good here.
        LeaveHouse();
        var title = Stage.Find<TitleScreen>()!;
        Assert.True(WaitAWhile(() => Focus.Current == title.startButton, FOCUS_SECONDS), $"the title opened with {Focus.Current?.Owner.Name ?? "nothing"} in focus");
        // Gives the profile list a card with index 1, the one deleted below.
        GameManager.playerData.profiles.Add(GameManager.playerData.CreateProfile("Second"));
        // The profile was added straight to the data, so the window is told to lay out its cards
        // again.
        WindowManager.instance!.selectProfileWindow.Rearrange();
        Ask("quitting from the title", () => Press(Key.Escape), () => !Application.IsQuitting);
        Ask("quitting by the title's button", () => Click("Quit"), () => !Application.IsQuitting);
        Ask("deleting a profile", () =>
            {
                Click("Profiles");
                WaitUntil(() => WindowManager.instance!.selectProfileWindow.isVisible, what: "the profiles");
                Linger(0.5f);
                // Delete asks first, so both profiles must still be there after the answer.
                Stage.FindAll<ProfileCard>().First(card => card.profileIndex == 1).Delete();
            },
            () => GameManager.playerData.profiles.Count == 2);
    });

    // A question that went ahead would leave nothing for the next to ask in, so the first fault ends the test.
    static void Ask(string what, Action ask, Func<bool> kept, ConfirmationWindow? asking = null, Key answer = Key.Enter)
    {
        var question = asking ?? WindowManager.instance!.confirmationWindow;
        ask();
        WaitUntil(() => question.isVisible, what: $"the question before {what}");
        // Noted and not asserted yet, so that the key is pressed either way and a question that
        // went ahead is reported before a wrong focus.
        var onCancel = WaitAWhile(() => Focus.Current == question.cancelButton, FOCUS_SECONDS);
        // The name is taken before the press, since answering closes the question and moves the
        // focus.
        var focused = Focus.Current?.Owner.Name ?? "nothing";
        Press(answer);
        // Gives an accepted question time to take effect, or its damage could go unseen by the
        // check that follows.
        Linger(1);
        Assert.True(!question.isVisible && kept(), $"{answer} at the question before {what}, with {focused} in focus, went ahead");
        Assert.True(onCancel, $"the question before {what} opened with {focused} in focus");
        CloseEverything();
    }

    static SceneObject Place(string product, SceneObject parent, Vector3 at)
    {
        // The product has to name a template that can be loaded. The vase is given its point in
        // the same terms as the table, although the table is its parent.
        var placed = PrefabLookup.Instantiate(Bundles.Templates.Load<SceneObject>(product)!, parent);
        placed.SetPose(at, Quaternion.Identity);
        return placed;
    }

    static void OpenFirstLetter()
    {
        OpenTablet("Mailbox");
        // Rows that are not in sight may exist too, so the first active one is taken; First throws
        // when there is none.
        Click(Stage.FindAll<OrderElement>().First(row => row.Owner.IsActiveInScene).openButton.Owner);
    }

    static void OpenFirstProduct()
    {
        OpenShop();
        Click(Stage.FindAll<ShopCategory>().First(tile => tile.Owner.IsActiveInScene).Owner);
        // The products appear after the category is clicked, so the pause has to come before the
        // search for the first active one.
        Linger(0.6f);
        Click(Stage.FindAll<ShopProduct>().First(tile => tile.Owner.IsActiveInScene).Owner);
    }

    /// <summary>
    /// A picture is known by its sprite's name. The result is null for a control outside the window
    /// in question, and for one without a picture, such as a button, so Walk treats both as no
    /// item.
    /// </summary>
    static string? PictureIn<TWindow>(Control control) where TWindow : PictureChoiceWindow =>
        control.Owner.GetInParents<TWindow>() is null ? null : control.Owner.Find(PictureChoiceWindow.PICTURE)?.Get<Image>()?.Sprite?.Name;

    /// <summary>
    /// Sorted by id because the order in which the scene yields its rows is not relied on. The
    /// query runs afresh at each use, so it sees the rows shown at that time.
    /// </summary>
    static IEnumerable<ToolSkinElement> Looks() => Stage.FindAll<ToolSkinElement>().Where(row => row.Owner.IsActiveInScene).OrderBy(row => row.toolSkinId);

    static void OpenTheFirstCategory()
    {
        OpenShop();
        Click(Stage.FindAll<ShopCategory>().First(tile => tile.Owner.IsActiveInScene).Owner);
        Linger(0.6f);
    }

    static void OpenPlayerScreen(int tab, Action<PlayerScreen>? then = null)
    {
        // The event toggles, so this counts on the screen being closed, as CloseEverything leaves
        // it. The optional step runs once the screen is open and has had 0.4 seconds to settle.
        EventManager.Publish(new TogglePlayerScreenEvent(tab));
        WaitUntil(() => PlayerScreen.instance is { isOpen: true }, what: "the player screen");
        Linger(0.4f);
        then?.Invoke(PlayerScreen.instance!);
    }

    static void OpenSettings(int tab)
    {
        var window = SettingsPanel.instance!.settingsWindow;
        window.Show();
        Linger(0.4f);
        // The tab is switched after the window has been shown and has settled, not before.
        window.SwitchTab(tab);
    }

    // From the first item, right along each row to its end, then down from the row's first item, till down reaches no further item;
    // then back to the first. A step that leaves the items is taken back.
    static HashSet<string> Walk(Func<Control, string?> itemOf, int rows)
    {
        HashSet<string> reached = [];
        // Null both when nothing has the focus and when the focus is on something that is no item
        // of the list.
        string? Item() => Focus.Current is { } control ? itemOf(control) : null;
        Key[] round = [Key.Down, Key.Right, Key.Up, Key.Left];
        // Looks for a first item from wherever the focus stands: twice down, twice right, twice
        // up, twice left, for three rounds at most.
        for (var i = 0; i < 24 && Item() is null; i++)
            Press(round[i / 2 % round.Length]);
        ToTheFirst();

        // Ends at the row limit, off the items, or when down finds no further one. For rows A B
        // and C D: A, right to B, back to A, down to C, right to D, back to C, and down fails.
        for (var row = 0; row < rows && Item() is { } first; row++)
        {
            reached.Add(first);
            var start = Focus.Current;
            for (var before = start; Step(Key.Right, before) && Item() is { } item; before = Focus.Current)
                reached.Add(item);
            // Back to the row's first item, so that down moves along the first column and not from
            // wherever the row ended.
            Focus.Set(start);
            if (!Step(Key.Down, start))
                break;
        }
        // Leaves the focus on the first item, which is the one the caller presses Enter on.
        ToTheFirst();
        return reached;

        // Up the first column and left along the first row, as far as the items go.
        void ToTheFirst()
        {
            foreach (var back in new[] { Key.Up, Key.Left })
            {
                // The row limit also bounds the steps to the left; the loop normally ends earlier,
                // at the first step that finds no item.
                for (var i = 0; i < rows; i++)
                {
                    if (!Step(back, Focus.Current))
                        break;
                }
            }
        }

        // Whether the key moved the focus to another item.
        bool Step(Key key, Control? before)
        {
            Press(key);
            if (Focus.Current == before)
                return false;
            if (Item() is not null)
                return true;
            // The key led out of the list, to a tab or a close button for instance, so the focus
            // is put back and the walk can go on from the same item.
            Focus.Set(before);
            return false;
        }
    }

    /// <summary>
    /// Finds a button by its words in the language in use. Buttons without a text are passed over,
    /// and First throws when none matches.
    /// </summary>
    static MobileButton ButtonLabelled(MobileWindow window, string label) =>
        window.Owner.GetAllInChildren<MobileButton>().First(button => button.buttonText?.Text == label);

    // Escape backs out of one thing at a time, as far as the house or the title with nothing open. From the pause menu it would ask
    // to leave, and Resume has the focus there; the reward choice waits for a choice, which only the finishing of an order takes.
    static void CloseEverything()
    {
        // Six turns at most, so a window that refuses to close cannot hold the test up for ever.
        // The shop is asked about separately from the latest window.
        for (var i = 0; i < 6 && (MobileWindow.latestOpen is not null || ShopScreen.instance is { isOpen: true }); i++)
        {
            if (MobileWindow.latestOpen is FinishOrderWindow choice)
                choice.Hide();
            else
                Press(MobileWindow.latestOpen is InGameMenuWindow ? Key.Enter : Key.Escape);
            Linger(0.4f);
        }
        // One more pause after the last closing, which also runs when nothing was open.
        Linger(0.4f);
    }
}
