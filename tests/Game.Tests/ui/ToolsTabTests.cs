/*
 * Checks the list of tools on the player screen, and the window of a tool's looks, against the
 * profile, settings and tool handler behind them. Tests write levels, coins or settings straight
 * into the live game state, open the list through OpenTools and read rows through Row, which
 * scrolls a tool into sight first. Row needs the tab that OpenTools brings up, as it goes through
 * the static ToolsTab.instance. Played time stands between most actions and their assertions,
 * because rows, pop-ups and the settings file follow with a delay.
 */
using static FreshCoat.Game.Tests.Saves;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class ToolsTabTests
{
    [Fact]
    public void The_rows_follow_the_profiles_tools_and_their_progress() => Fresh.Run(() =>
    {
        Begin();
        // Taken out before the tab is made, so that the mop's index of 1, next after the hands' 0,
        // shows that a missing tool holds no number.
        Profile.tools.Remove(Tool.SCANNER);
        var tab = SceneObject.Create("Tools").Add<ToolsTab>();

        Assert.Same(tab, ToolsTab.instance);
        Assert.Equal(0, tab.GetToolIndexById(Tool.HANDS));
        Assert.Null(tab.GetToolIndexById(Tool.SCANNER));
        Assert.Equal(1, tab.GetToolIndexById(Tool.MOP));
        Assert.Equal(Profile.tools.Count, tab.GetScrollViewItemsCount());
        Assert.Equal(new ToolsTab.ToolItem(Tool.HANDS, "Hands", "tool_hands_01", 1, 0, 20), tab.toolItems[0]);

        // Points go in through the handler and not the tab, which has a tenth of a second to bring
        // its own copy of the row up to date.
        GameManager.toolHandler.MakeProgress(Tool.HANDS, 7);
        Play.Seconds(0.1f);
        Assert.Equal(7, tab.toolItems[0].pointsMin);

        // The static instance must go with its object, or later lookups would reach a destroyed
        // tab.
        tab.Owner.Destroy();
        Play.Seconds(0.1f);
        Assert.Null(ToolsTab.instance);
    });

    /// <summary>
    /// Looked up at each use rather than held, so it follows the profile that the running test's
    /// start has put in place.
    /// </summary>
    static PlayerProfile Profile => GameManager.playerData.profile;

    // Only the rows in sight exist, so the list is moved to the tool's first.
    static ToolElement Row(string toolId)
    {
        // Needs an open tab and a tool that the profile owns: for an unknown id the index is null
        // and Value throws. Single fails as well if two rows carry the same id.
        var tab = ToolsTab.instance!;
        tab.toolScrollView!.MoveTo(tab.GetToolIndexById(toolId)!.Value);
        Play.Seconds(0.2f);
        return Stage.FindAll<ToolElement>().Single(row => row.toolId == toolId);
    }

    // The office with the tools tab open, after the tools have been set as given.
    static void OpenTools(params (string toolId, int level, int progress)[] tools)
    {
        EnterOffice();
        foreach (var (toolId, level, progress) in tools)
            (Profile.tools[toolId].level, Profile.tools[toolId].levelProgress) = (level, progress);
        EventManager.Publish(new TogglePlayerScreenEvent(1));
        // The levels were written past the tool handler, so the progress event is published by
        // hand. It names the hands whichever tools were set.
        EventManager.Publish(new ToolLevelProgressEvent(Tool.HANDS));
        Play.Seconds(0.5f);
    }

    [Fact]
    public void A_row_shows_the_upgrade_only_below_the_top_level_and_makes_it_possible_once_the_points_are_there() => Fresh.Run(() =>
    {
        // Three states of a row: at the top level, with the points complete (30 of 30), and short
        // of them (7 of 20).
        OpenTools((Tool.HANDS, 5, 0), (Tool.SCANNER, 2, 30), (Tool.MOP, 1, 7));

        var top = Row(Tool.HANDS);
        Assert.Equal("Top level reached", top.levelText.Text);
        Assert.Equal(("Actions are faster +100%", "Trash is highlighted"), (top.levelMaxActionsText.Text, top.levelMaxSpecialUpgradeText.Text));
        Assert.False(top.upgradeButton.Owner.Active || top.levelProgressSlider.Owner.Active || top.levelUpIcon.Active);
        Assert.True(top.levelMaxSpecialUpgradeText.Owner.Parent!.Active);

        // The scanner's second level asks for 30 points, which it has: the gains move up for what the third level gives.
        var ready = Row(Tool.SCANNER);
        Assert.True(ready.levelUpIcon.Active && ready.upgradeButton.interactable && ready.levelUpGainsText.Owner.Parent!.Active);
        // The text ends in the price, the 10 Brickcoins that the same upgrade takes in the next
        // test. The space before it keeps 110 from passing.
        Assert.EndsWith(" 10", ready.upgradeButton.buttonText!.Text, StringComparison.Ordinal);
        Assert.Equal(("Current level: 2", "Selling is faster +25%", "Selling will be faster +50%"),
            (ready.levelText.Text, ready.currentLevelGainsText.Text, ready.levelUpGainsText.Text));
        // Height and position change together: 30 high at 120 here, 62 high at 72 in the mop's
        // row, which is not ready.
        Assert.Equal((30f, 120f), (ready.currentLevelGainsRect.SizeDelta.Y, ready.currentLevelGainsRect.AnchoredPosition.Y));

        var short_ = Row(Tool.MOP);
        Assert.False(short_.levelUpIcon.Active || short_.upgradeButton.interactable || short_.levelMaxSpecialUpgradeText.Owner.Parent!.Active);
        Assert.Equal((7f, 20f), (short_.levelProgressSlider.value, short_.levelProgressSlider.maxValue));
        Assert.Equal((62f, 72f), (short_.currentLevelGainsRect.SizeDelta.Y, short_.currentLevelGainsRect.AnchoredPosition.Y));

        // The tools with a single look have no button for looks.
        Assert.True(short_.skinsButton.Owner.Active);
        Assert.False(Row(Tool.VACUUM_CLEANER).skinsButton.Owner.Active);
    });

    [Fact]
    public void An_upgrade_is_asked_for_and_paid_and_without_the_Brickcoins_only_the_shortfall_is_told() => Fresh.Run(() =>
    {
        OpenTools((Tool.SCANNER, 2, 30));
        // One below the price of 10, the nearest amount that must be refused. Even OK to the offer
        // must leave coins and level alone.
        Profile.coins = 9;
        Row(Tool.SCANNER).Upgrade();
        ExpectText("Not enough Brickcoins. Do you want to get some?");
        Click("OK");
        Play.Seconds(0.5f);
        Assert.Equal((9, 2), (Profile.coins, Profile.tools[Tool.SCANNER].level));

        Profile.coins = 25;
        Row(Tool.SCANNER).Upgrade();
        ExpectText("Are you sure you want to upgrade this tool?");
        Click("Cancel");
        Play.Seconds(0.5f);
        Assert.Equal(25, Profile.coins);

        Row(Tool.SCANNER).Upgrade();
        Click("OK");
        Play.Seconds(0.5f);
        // 25 less the price of 10 leaves 15, the level goes from 2 to 3, and the points start
        // again from 0.
        Assert.Equal((15, 3, 0), (Profile.coins, Profile.tools[Tool.SCANNER].level, Profile.tools[Tool.SCANNER].levelProgress));
        Assert.Equal("Current level: 3", Row(Tool.SCANNER).levelText.Text);
    });

    [Fact]
    public void A_look_is_only_shown_until_it_is_selected_and_a_drag_over_the_list_picks_none() => Fresh.Run(() =>
    {
        OpenTools();
        var window = PlayerScreen.instance!.toolSkinsWindow;
        Row(Tool.HANDS).OpenSkinsWindow();
        Play.Seconds(0.5f);
        Assert.True(window.isVisible);
        Assert.Equal(Profile.tools[Tool.HANDS].skinId, window.previewedSkinId);

        var sage = Stage.FindAll<ToolSkinElement>().Single(row => row.nameText.Text == "Sage work gloves");
        var from = Reach(sage.Owner);
        // The press starts on the look but travels 60 before release, so it has to count as a drag
        // and leave the preview at 0.
        Drag(from, from + new Vector2(0, 60));
        Play.Seconds(0.3f);
        Assert.Equal(0, window.previewedSkinId);

        Click("Sage work gloves");
        Play.Seconds(0.5f);
        Assert.Equal((2, "Sage work gloves"), (window.previewedSkinId, window.selectedToolSkinElement.nameText.Text));
        Assert.True(sage.active);
        Assert.DoesNotContain(Stage.FindAll<ToolSkinElement>(), row => row != sage && row.active);
        // The preview has moved to 2 while the profile still holds 0; the profile takes the look
        // over with Select.
        Assert.Equal(0, Profile.tools[Tool.HANDS].skinId);

        Click("Select");
        Play.Seconds(0.5f);
        Assert.False(window.isVisible);
        Assert.Equal(2, Profile.tools[Tool.HANDS].skinId);
        // Ids count from 0 and model names from 01, so look 2 puts tool_hands_03 in the player's
        // hands.
        Assert.Equal("tool_hands_03", PlayerHead.instance!.GetTool<ToolHands>()!.Owner.Name);

        // The vacuum cleaner has one look, so its row opens nothing.
        Row(Tool.VACUUM_CLEANER).OpenSkinsWindow();
        Play.Seconds(0.5f);
        Assert.False(window.isVisible);
    });

    [Fact]
    public void The_highlight_toggle_comes_with_a_top_level_tool_and_its_setting_is_kept_a_second_after_it_changes() => Fresh.Run(() =>
    {
        OpenTools((Tool.HANDS, 4, 1000));
        var tab = ToolsTab.instance!;
        var toggle = tab.toolsOverlayToggle!;
        Assert.False(toggle.Owner.Active);

        // Reaching the hands' top level brings the toggle, ticked, as the highlights are on.
        Profile.coins = 100;
        GameManager.toolHandler.LevelUp(Tool.HANDS, skipCongratulations: true);
        Play.Seconds(0.5f);
        Assert.True(toggle.Owner.Active && toggle.toggleValue);
        Assert.Equal(1, toggle.Owner.LocalScale.Y, 3);

        var file = Path.Combine(Application.DataFolder, GameSettings.FILE_NAME);
        // The earliest date stands for a missing file, so the comparison below fails both when the
        // file is rewritten and when it is created too early.
        var written = File.Exists(file) ? File.GetLastWriteTimeUtc(file) : DateTime.MinValue;
        Click(toggle.Owner);
        Assert.False(GameManager.settings.toolOverlaysEnabled);
        Play.Seconds(0.5f);
        Assert.Equal(written, File.Exists(file) ? File.GetLastWriteTimeUtc(file) : DateTime.MinValue);
        // The setting in memory changes at once, but the file must be untouched half a second
        // after the click and written by one and a half.
        Play.Seconds(1);
        Assert.Contains("\"toolOverlaysEnabled\": false", File.ReadAllText(file), StringComparison.Ordinal);

        tab.HideToolsOverlayToggle();
        Assert.False(toggle.Owner.Active);
        Assert.Equal(0, toggle.Owner.LocalScale.Y);
    });

    [Fact]
    public void The_row_named_by_an_upgrade_notice_blinks_once_and_only_with_highlights_on() => Fresh.Run(() =>
    {
        OpenTools();
        var tab = ToolsTab.instance!;
        var index = tab.GetToolIndexById(Tool.HAMMER_OF_DESTRUCTION);
        foreach (var highlights in Enum.GetValues<GameSettings.Switch>())
        {
            GameManager.settings.highlightsToggle = highlights;
            EventManager.Publish(new OpenToolsScreenEvent(index));
            Play.Until(() => EventManager.instance!.isIdle);
            Play.Frames(1);
            // Row itself plays 0.2 seconds, so the blink has to last longer than that to be seen
            // here, and be over within the two seconds below.
            var row = Row(Tool.HAMMER_OF_DESTRUCTION);
            // The noted index is cleared with highlights off too; left standing, it could make the
            // row blink at a later opening.
            Assert.Null(tab.toolIndexToBlink);
            Assert.Equal(highlights == GameSettings.Switch.On, row.blink.Owner.Active);
            Play.Seconds(2);
            Assert.False(row.blink.Owner.Active);
        }
    });

    [Fact]
    public void Every_look_of_the_catalogue_is_a_tool_model_with_a_name_and_a_description() => Fresh.Run(() =>
    {
        StartAndSettle();
        foreach (var skin in GameManager.toolHandler.availableSkinsById.Values)
        {
            var model = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, skin.prefabName, usePersistentCache: true);
            // A prefab that does not load gives null here too, so a missing model and one without
            // a ToolBase both fail under the prefab's name.
            Assert.True(model?.Get<ToolBase>() is not null, skin.prefabName);
            Assert.DoesNotContain("#", LocalizationUtils.GetProductName(skin.prefabName) + LocalizationUtils.GetProductDescription(skin.prefabName));
        }
    });
}
