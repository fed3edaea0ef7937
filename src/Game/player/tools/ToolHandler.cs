/*
 * Keeps the tool and skin catalogue in lookup tables and applies it to the player's profile:
 * points come in, levels and coins change, and other code reads back speeds, prices and texts.
 * Init must run first, because the tables start empty and an id missing from them is treated as
 * unknown. MakeProgress stores points on a tool's record, and LevelUp later spends them together
 * with coins. Levels, points and chosen skins live in the profile, while the tables hold just
 * catalogue data.
 */
using System.Collections.Immutable;
using static FreshCoat.Game.CongratulationsWindow;

namespace FreshCoat.Game;

/// <summary>The rules of tool levels and skins, applied to the selected profile. Ids outside the catalogue are ignored.</summary>
public sealed class ToolHandler
{
    public const int MAX_LEVEL = 5;

    /// <summary>
    /// Skin ids run in blocks of this size, in the order of toolsIndexed: the tool at index 2 has
    /// ids 8 to 11. FindNeighbouringSkin depends on that numbering.
    /// </summary>
    const int SKINS_PER_TOOL = 4;
    /// <summary>
    /// Multiplied by the level being left, so going from 1 to 2 costs 5 and from 4 to 5 costs 20.
    /// </summary>
    const int COINS_PER_LEVEL = 5;
    const int SPEED_PERCENT_PER_LEVEL = 20;
    const int ADVERTISED_PERCENT_PER_LEVEL = 25;
    const float CHEAPER_MATERIALS_FACTOR = 0.8f;

    static readonly FurnitureTag[] TROWEL_MATERIALS =
        [FurnitureTag.Panel, FurnitureTag.PanelFacade, FurnitureTag.Tile, FurnitureTag.Wallpaper];

    /// <summary>The tool ids in catalogue order.</summary>
    public ImmutableArray<string> toolsIndexed => ToolCatalogue.IDS;

    public OrderedDictionary<string, ToolData> availableTools { get; } = [];

    public OrderedDictionary<string, ToolSkinData> availableSkins { get; } = [];

    public OrderedDictionary<int, ToolSkinData> availableSkinsById { get; } = [];

    /// <summary>
    /// Looked up on each access, so a change of profile takes effect without another Init.
    /// </summary>
    static PlayerProfile profile => GameManager.playerData.profile;

    public void Init()
    {
        foreach (var tool in ToolCatalogue.TOOLS)
        {
            availableTools[tool.id] = tool;
            // Both tables share one skin object. Assigning through the indexer overwrites, so a
            // repeated Init does not fail on duplicate keys.
            foreach (var (key, skin) in tool.skins)
                availableSkins[key] = availableSkinsById[skin.id] = skin;
        }
    }

    /// <summary>In Brickcoins.</summary>
    public int CalculateLevelUpCost(int currentToolLevel) => currentToolLevel * COINS_PER_LEVEL;

    /// <summary>Points beyond the requirement are kept for the levels after it.</summary>
    public void MakeProgress(string toolId, int progress)
    {
        if (FindUpgradable(toolId) is not { } record)
            return;

        record.levelProgress += progress;
        EventManager.Publish(new ToolLevelProgressEvent(toolId));
    }

    /// <summary>Does nothing unless the player has both the points and the Brickcoins.</summary>
    public void LevelUp(string toolId, bool skipCongratulations = false)
    {
        if (FindUpgradable(toolId) is not { } record)
            return;

        // The requirement and the cost both depend on the level being left, so they are worked out
        // before it is raised.
        var requirement = availableTools[toolId].CalculateLevelUpRequirement(record.level);
        var cost = CalculateLevelUpCost(record.level);
        if (record.levelProgress < requirement || profile.coins < cost)
            return;

        InformationPanel.instance.IfExists()?.RemoveInformation("Upgrade_" + toolId);
        profile.AddCoins(-cost, addToAchievements: true, "tool_level_up_" + toolId);
        record.levelProgress -= requirement;
        record.level++;

        // Read after the increment, so it tells whether this level-up reached the top.
        if (record.isAtTopLevel)
            HighlightTargetsOf(toolId);
        if (!skipCongratulations)
            Congratulate(record.isAtTopLevel ? CongratulationsData.ToolUpgradeMax(toolId) : CongratulationsData.ToolUpgrade(toolId));

        GameManager.achievementHandler.MakeProgress(AchievementType.LevelUpTool, 1);
        // Coins, points and level have all changed by now, so the save and the event follow a
        // complete level-up.
        SaveGameOperation.QueueForced();
        EventManager.Publish(new ToolLevelUpEvent(toolId));
    }

    /// <summary>How many level-ups the stored points of all tools would pay for, Brickcoins aside.</summary>
    public int CalculatePossibleToolLevelUps()
    {
        var count = 0;
        foreach (var (toolId, record) in profile.tools)
        {
            if (!availableTools.TryGetValue(toolId, out var tool))
                continue;

            // A local copy, so counting spends nothing from the record.
            var points = record.levelProgress;
            // Each level takes its own requirement from what is left. If the next two levels need
            // 10 and 15, 27 points count as 2 with 2 left over.
            for (var level = record.level; level < MAX_LEVEL && points >= tool.CalculateLevelUpRequirement(level); level++)
            {
                points -= tool.CalculateLevelUpRequirement(level);
                count++;
            }
        }
        return count;
    }

    public string? GetCurrentLevelGainsString(string toolId, int currentLevel) =>
        availableTools.TryGetValue(toolId, out var tool) ? DescribeGains(tool.currentGainsKey, currentLevel) : null;

    /// <summary>
    /// Describes the level after the current one: from level 3 it passes 4, which gives "75%".
    /// </summary>
    public string? GetLevelUpGainsString(string toolId, int currentLevel) =>
        availableTools.TryGetValue(toolId, out var tool) ? DescribeGains(tool.levelUpGainsKey, currentLevel + 1) : null;

    public string? GetMaxLevelGainsString(string toolId)
    {
        if (!availableTools.TryGetValue(toolId, out var tool))
            return null;

        // The vacuum cleaner's text speaks of insects only to a player who has not turned them off.
        var variant = toolId != Tool.VACUUM_CLEANER ? "" : GameManager.settings.insectsToggle != GameSettings.InsectsChoice.Glass ? "1" : "2";
        return LocalizationUtils.GetTranslation(tool.abilityKey + variant);
    }

    /// <summary>
    /// Level 1 gives 1, level 3 gives 1.4 and level 5 gives 1.8. A tool without a record in the
    /// profile works at 1.
    /// </summary>
    public float GetToolSpeedModifier(string toolId) =>
        profile.tools.TryGetValue(toolId, out var record) ? 1 + (record.level - 1) * SPEED_PERCENT_PER_LEVEL / 100f : 1;

    public float GetFurniturePriceModifier(FurnitureData furnitureData) =>
        profile.IsAtTopLevel(Tool.TILE_TROWEL) && furnitureData.HasOneOfTags(TROWEL_MATERIALS) ? CHEAPER_MATERIALS_FACTOR : 1;

    /// <summary>Gives a skin to its tool, in the profile and in the player's hands. The caller saves.</summary>
    public void SetActiveToolSkin(int toolSkinId)
    {
        if (!availableSkinsById.TryGetValue(toolSkinId, out var skin))
            return;

        // The profile must already have a record for the skin's tool; this does not add one.
        profile.tools[skin.toolId].skinId = skin.id;
        PlayerHead.instance.IfExists()?.AddOrReplaceTool(skin);
    }

    /// <summary>Shows the held tool in the skin beside its own, without changing the profile.</summary>
    public void SwitchActiveToolSkin(float direction)
    {
        if (direction != 0 && PlayerHead.instance is { } head && FindNeighbouringSkin(head.selectedToolId, direction) is { } skin)
            head.AddOrReplaceTool(skin);
    }

    /// <summary>
    /// Only the sign of the direction counts. Returns null for an unknown tool, or when the id
    /// reached is not a skin of that tool.
    /// </summary>
    internal ToolSkinData? FindNeighbouringSkin(string toolId, float direction)
    {
        var index = toolsIndexed.IndexOf(toolId);
        if (index < 0)
            return null;

        var first = index * SKINS_PER_TOOL;
        var last = first + SKINS_PER_TOOL - 1;
        // Steps from the skin stored in the profile, not from the one being shown.
        var stepped = profile.tools[toolId].skinId + Math.Sign(direction);
        // Wraps within the tool's block: with ids 8 to 11, a step up from 11 gives 8 and a step
        // down from 8 gives 11.
        var skinId = stepped < first ? last : stepped > last ? first : stepped;
        return availableSkinsById.TryGetValue(skinId, out var skin) && skin.toolId == toolId ? skin : null;
    }

    /// <summary>
    /// Level 1 is the baseline and reads "0%"; level 3 reads "50%".
    /// </summary>
    static string DescribeGains(string key, int level) =>
        LocalizationUtils.GetTranslation(key).Replace("{0}", $"{(level - 1) * ADVERTISED_PERCENT_PER_LEVEL}%");

    static void HighlightTargetsOf(string toolId)
    {
        OverlayedObject.AssignToolOverlayedObjects(toolId);
        if (toolId is Tool.HANDS or Tool.MOP or Tool.VACUUM_CLEANER)
            EventManager.Publish(new UpdateObjectOverlaysEvent());
    }

    /// <summary>
    /// Null for an unknown tool, one without a record or one at the top level. LevelUp relies on
    /// this check when it indexes availableTools directly.
    /// </summary>
    PlayerProfile.ToolData? FindUpgradable(string toolId) =>
        availableTools.ContainsKey(toolId) && profile.tools.TryGetValue(toolId, out var record) && !record.isAtTopLevel ? record : null;
}
