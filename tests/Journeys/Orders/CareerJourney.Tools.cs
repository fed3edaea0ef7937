/*
 * Takes the career on through the player screen: a tool upgrade, a change of gloves and an
 * achievement's reward. Points are fed straight to the tool and achievement handlers instead of
 * being earned by work, and the results are read from both the screen and the profile. Each
 * sitting opens by entering the office, and the second and third first check what the one before
 * left saved, level 2 and then skin 1, so they cannot be reordered.
 */
namespace FreshCoat.Journeys;

public sealed partial class CareerJourney
{
    static Action[] ToolSittings => [UpgradeTheHands, ChangeTheGloves, CollectAnAchievement];

    /// <summary>
    /// Hands out the profile's own record, so what UpgradeTheHands assigns through it changes the
    /// profile itself.
    /// </summary>
    static PlayerProfile.ToolData Hands => GameManager.playerData.profile.tools[Tool.HANDS];

    /// <summary>
    /// The count on the house's screen; the player screen has a circle of its own, which
    /// UpgradeTheHands compares with it.
    /// </summary>
    static int Badge => HouseScreen.instance!.playerToolLevelNotificationCircle.number;

    static void OpenPlayerScreen(string tabButton)
    {
        Click("AvatarButton");
        WaitUntil(() => PlayerScreen.instance is { canvas.Enabled: true });
        Click(tabButton);
        Linger(0.5f);
    }

    static ToolElement ToolRow(string toolId)
    {
        // Rows are told apart by tool id, not by shown text, and the wait covers the time until
        // the tab has built them.
        WaitUntil(() => Stage.FindAll<ToolElement>().Any(row => row.Owner.Active && row.toolId == toolId));
        return Stage.FindAll<ToolElement>().First(row => row.Owner.Active && row.toolId == toolId);
    }

    static void ClosePlayerScreen()
    {
        Click("ClosePlayerScreen");
        // The pattern is false for a missing screen too, so only a screen that is there and hidden
        // counts as closed.
        WaitUntil(() => PlayerScreen.instance is { canvas.Enabled: false } && IsSettled());
        Linger(0.3f);
    }

    // The hands earn their first level-up at 20 points, which the badge counts; five Brickcoins buy it.
    static void UpgradeTheHands()
    {
        EnterOffice();
        var profile = GameManager.playerData.profile;
        (Hands.level, Hands.levelProgress, profile.coins) = (1, 0, Math.Max(profile.coins, 20));
        // One point short of the 20 needed, so the badge read next is still the count without this
        // level-up.
        GameManager.toolHandler.MakeProgress(Tool.HANDS, 19);
        Linger(0.3f);
        var before = Badge;
        GameManager.toolHandler.MakeProgress(Tool.HANDS, 1);
        WaitUntil(() => Badge == before + 1);
        Shot("tool-badge");

        OpenPlayerScreen("ToolsTabButton");
        ExpectText("UPGRADE");
        var row = ToolRow(Tool.HANDS);
        // The price ends the button's text, and the space before the 5 keeps a price such as 15
        // from passing.
        Expect(row.upgradeButton.interactable && row.upgradeButton.buttonText!.Text.EndsWith(" 5", StringComparison.Ordinal));
        Expect(PlayerScreen.instance!.playerToolLevelNotificationCircle.number == before + 1);
        ExpectNothingCutOff();
        Shot("tools-tab");

        var coins = profile.coins;
        Click(row.upgradeButton.Owner);
        ExpectText("Are you sure you want to upgrade this tool?");
        Shot("upgrade-question");
        Click("OK");
        WaitUntil(() => WindowManager.instance!.congratulationsWindow.isVisible);
        ExpectEqual(coins - 5, profile.coins);
        ExpectEqual(2, Hands.level);
        ExpectText("Actions are faster +25%");
        Linger(0.8f);
        Shot("tool-upgraded");
        DismissCongratulations();
        ExpectText("Current level: 2");
        ExpectText("Actions are faster +25%");
        // Buying the level uses up the level-up, so the badge falls back to where it stood at 19
        // points.
        ExpectEqual(before, Badge);
        Shot("tools-tab-level-2");
        ClosePlayerScreen();
    }

    // Looking at a pair of gloves changes nothing; only Select puts them on.
    static void ChangeTheGloves()
    {
        EnterOffice();
        Expect(Hands.level == 2, "the upgrade was saved");
        var firstLook = Hands.skinId;
        OpenPlayerScreen("ToolsTabButton");
        Click(ToolRow(Tool.HANDS).skinsButton.Owner);
        var window = PlayerScreen.instance!.toolSkinsWindow;
        WaitUntil(() => window.isVisible);
        Linger(0.6f);
        ExpectNothingCutOff();
        Shot("tool-skins");

        Click("Navy work gloves");
        WaitUntil(() => window.previewedSkinId == firstLook + 1);
        Linger(0.4f);
        // During the preview both the saved skin and the gloves in hand must still be the old
        // ones.
        ExpectEqual(firstLook, Hands.skinId);
        ExpectEqual("tool_hands_01", PlayerHead.instance!.GetTool<ToolHands>()!.Owner.Name);
        Shot("tool-skin-preview");

        Click("Select");
        WaitUntil(() => !window.isVisible);
        ExpectEqual(firstLook + 1, Hands.skinId);
        // The gloves in hand are replaced by a new object, hence the wait and the check that it
        // exists. Object names run one ahead of skin ids: skin 0 is tool_hands_01, skin 1 is
        // tool_hands_02.
        WaitUntil(() => PlayerHead.instance!.GetTool<ToolHands>() is { } hands && hands.Exists() && hands.Owner.Name == "tool_hands_02");
        ClosePlayerScreen();
        Linger(0.8f);
        Shot("navy-gloves");
    }

    // An achievement's first level pays its reward as soon as it is reached, and its row moves on to the next.
    static void CollectAnAchievement()
    {
        EnterOffice();
        Expect(Hands.skinId == 1, "the new gloves were saved");
        var profile = GameManager.playerData.profile;
        var achievement = GameManager.achievementHandler.achievements.Values
            .First(definition => definition.availableInGame && (profile.achievements.GetValueOrDefault(definition.id)?.level ?? 0) == 0);
        OpenPlayerScreen("AchievementsTabButton");
        ExpectText(achievement.GetName(1));
        ExpectNothingCutOff();
        Shot("achievements-tab");

        // An achievement not yet begun has no record, which counts as no progress.
        var progress = profile.achievements.GetValueOrDefault(achievement.id)?.levelProgress ?? 0;
        var coins = profile.coins;
        // Gives just what is missing from the first level: with 10 required and 4 recorded, it
        // adds 6.
        GameManager.achievementHandler.MakeProgress(achievement.type, achievement.levels[0].requiredCount - progress);
        WaitUntil(() => WindowManager.instance!.congratulationsWindow.isVisible);
        ExpectText(achievement.GetName(1));
        Linger(0.8f);
        Shot("achievement-collected");
        DismissCongratulations();
        // At least the reward, since other gains may come with it.
        Expect(profile.coins >= coins + achievement.levels[0].reward, "the reward was paid");
        var next = achievement.GetName(2);
        ExpectText(next);
        var row = Stage.FindAll<AchievementElement>().First(element => element.Owner.Active && element.nameText.Text == next);
        // The stars count levels from index 0, so after level 1 the first is lit and the second is
        // not.
        Expect(row.stars[0].Sprite?.Name == "star_on" && row.stars[1].Sprite?.Name == "star_off");
        Shot("achievements-after");
        ClosePlayerScreen();
    }
}
