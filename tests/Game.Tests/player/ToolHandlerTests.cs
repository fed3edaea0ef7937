/*
 * Checks the rules for raising tools, the gains that levels bring and the numbering of skins. Each
 * test calls Begin first, then writes levels, points and coins straight into the profile and asks
 * the tool handler what follows from them.
 */
using static FreshCoat.Game.CongratulationsWindow;
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

public class ToolHandlerTests
{
    static ToolHandler tools => GameManager.toolHandler;

    [Fact]
    public void A_level_needs_both_points_and_coins_and_the_top_level_takes_no_more_of_either() => Fresh.Run(() =>
    {
        Begin();
        var (hands, popUps, overlays) = (Profile.tools[Tool.HANDS], PopUps(), Heard<UpdateObjectOverlaysEvent>());
        // The first level costs 20 points and 5 coins. The rows miss by one point, then by one
        // coin, and then pay exactly, which leaves both at zero.
        foreach (var (points, coins, level) in ((int, int, int)[])[(19, 5, 1), (20, 4, 1), (20, 5, 2)])
        {
            (hands.levelProgress, Profile.coins) = (points, coins);
            tools.LevelUp(Tool.HANDS);
            Assert.Equal(level, hands.level);
        }

        Assert.Equal((0, 0), (hands.levelProgress, Profile.coins));

        Profile.coins = 100;
        // The three levels from 2 to 5 use up 60, 180 and 540 points, and 5000 remain.
        tools.MakeProgress(Tool.HANDS, 60 + 180 + 540 + 5000);
        tools.MakeProgress(Tool.PLASTERING_TROWEL, 5 + 14);
        tools.MakeProgress(Tool.LADDER, 1000);
        // The hands can rise only three more levels, so the count takes in other tools as well.
        Assert.Equal(4, tools.CalculatePossibleToolLevelUps());
        // The fourth call finds the hands at the top and must take nothing. The first two are
        // silent, so only the rise to the top adds a pop-up to the one from level 2.
        for (var i = 0; i < 4; i++)
            tools.LevelUp(Tool.HANDS, skipCongratulations: i < 2);
        // At the top level further points are dropped, so 5000 stays 5000.
        tools.MakeProgress(Tool.HANDS, 1);
        Play.Seconds(3);

        Assert.Equal((5, 5000, 55), (hands.level, hands.levelProgress, Profile.coins));
        Assert.Equal([CongratulationsData.ToolUpgrade("t1"), CongratulationsData.ToolUpgradeMax("t1")], popUps);
        Assert.Single(overlays);
        Assert.True(Reload().profiles[0].HasAnyToolWithOverlayAbility());
    });

    [Fact]
    public void Levels_bring_speed_and_cheaper_materials_and_every_tool_has_its_texts() => Fresh.Run(() =>
    {
        Begin();
        var (tile, trowel) = (new FurnitureData { tags = [FurnitureTag.Tile] }, Profile.tools[Tool.TILE_TROWEL]);
        trowel.level = 3;
        Assert.Equal((1.4f, 1), (tools.GetToolSpeedModifier("t5"), tools.GetToolSpeedModifier("ld")));
        Assert.Equal(1, tools.GetFurniturePriceModifier(tile));
        trowel.level = 5;
        // At level 5 only furniture with the tile tag gets cheaper; untagged furniture keeps the
        // factor 1.
        Assert.Equal((0.8f, 1), (tools.GetFurniturePriceModifier(tile), tools.GetFurniturePriceModifier(new FurnitureData())));

        Assert.Equal("Actions are faster +0%", tools.GetCurrentLevelGainsString("t1", 1));
        Assert.Equal("Cleaning will be faster +50%", tools.GetLevelUpGainsString("t3", 2));
        Assert.Null(tools.GetMaxLevelGainsString("ld"));
        // The text for the top level follows this setting, so it is set before the text is read.
        GameManager.settings.insectsToggle = GameSettings.InsectsChoice.Glass;
        Assert.Equal("Broken glass is highlighted", tools.GetMaxLevelGainsString("t7"));
        foreach (var tool in tools.availableTools.Values)
        {
            Assert.All([tool.name, tool.currentGainsKey, tool.levelUpGainsKey], key => Assert.Contains(key, Translations.Source.Terms));
            // A tool without such a text, like the ladder, gives null, which passes this check
            // too.
            Assert.DoesNotContain("_", tools.GetMaxLevelGainsString(tool.id));
        }
    });

    [Fact]
    public void Skins_keep_the_ids_that_saves_know_and_step_only_within_their_tool() => Fresh.Run(() =>
    {
        Begin();
        // The ids run from 0 to 26 and then 28. Saves refer to them, so the gap must stay and no
        // id may be given to another skin.
        Assert.Equal([.. Enumerable.Range(0, 27), 28], tools.availableSkinsById.Keys);
        Assert.Equal(new ToolSkinData(26, "t9", "tool_bricktrowel_01"), tools.availableSkins["wall_builder_skin1"]);

        tools.SetActiveToolSkin(3);
        // With skin 3 active, one step on for the hands leads to 0, and one step back for the
        // scanner to 7.
        Assert.Equal((0, 7), (tools.FindNeighbouringSkin(Tool.HANDS, 1)?.id, tools.FindNeighbouringSkin(Tool.SCANNER, -1)?.id));
        Assert.Null(tools.FindNeighbouringSkin(Tool.VACUUM_CLEANER, 1));
    });
}
