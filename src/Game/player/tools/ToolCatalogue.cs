using System.Collections.Immutable;

namespace FreshCoat.Game;

/// <summary>A look for a tool. Its <paramref name="prefabName"/> names both the model's template and its thumbnail.</summary>
public sealed record ToolSkinData(int id, string toolId, string prefabName);

/// <summary>A tool's definition. Its <paramref name="name"/> is a text key.</summary>
public sealed record ToolData(string id, string name, int baseSkinId, int baseLevelUpRequirement)
{
    const int REQUIREMENT_GROWTH = 3;
    const int REQUIREMENT_STEP = 5;

    /// <summary>The text key for what the tool's level gives.</summary>
    public required string currentGainsKey { get; init; }

    /// <summary>The text key for what the next level will give.</summary>
    public required string levelUpGainsKey { get; init; }

    /// <summary>The text key for what the top level adds.</summary>
    public required string abilityKey { get; init; }

    /// <summary>The skins by their keys. Their ids count up from <see cref="baseSkinId"/>.</summary>
    public required IReadOnlyList<KeyValuePair<string, ToolSkinData>> skins { get; init; }

    /// <summary>The points needed to leave a level.</summary>
    public int CalculateLevelUpRequirement(int level)
    {
        var points = baseLevelUpRequirement * MathF.Pow(REQUIREMENT_GROWTH, Math.Max(level - 1, 0));
        return Maths.RoundToInt(points / REQUIREMENT_STEP) * REQUIREMENT_STEP;
    }
}

/// <summary>The ten tools, in catalogue order.</summary>
static class ToolCatalogue
{
    public static readonly ImmutableArray<ToolData> TOOLS =
    [
        Row(Tool.HANDS, "Hands", points: 20, new(0, 4, "hands", "hands"), "Actions", "Trash_is_highlighted", verb: "are"),
        Row(Tool.SCANNER, "Scanner", points: 10, new(4, 4, "scanner", "scanner"), "Selling", "Trash_is_sold_for_money"),
        Row(Tool.MOP, "Mop", points: 20, new(8, 4, "mop", "mop"), "Cleaning", "Dirts_are_highlighted"),
        Row(Tool.ROLLER, "Roller", points: 25, new(12, 4, "roller", "roller"), "Painting", "More_paint_on_the_roller"),
        Row(Tool.TILE_TROWEL, "Tile trowel", points: 25, new(16, 4, "tiletrowel", "tiletrowel"), "Tiling", "Materials_are_cheaper"),
        Row(Tool.PLASTERING_TROWEL, "Plastering trowel", points: 5, new(20, 4, "plasteringtrowel", "plasteringtrowel"),
            "Plastering", "More_plaster_on_the_trowel"),
        Row(Tool.VACUUM_CLEANER, "Vacuum cleaner", points: 20, new(24, 1, "vacuum_cleaner", "vacuum_cleaner"),
            "Vacuuming", "Vacuum_cleaner_ultimate_ability_"),
        Row(Tool.HAMMER_OF_DESTRUCTION, "Hammer", points: 25, new(25, 1, "hammer_of_destruction", "hammer"),
            "Demolition", "hammer_of_destruction_ultimate_ability"),
        Row(Tool.WALL_BUILDER, "Brick trowel", points: 25, new(26, 1, "wall_builder", "bricktrowel"),
            "Building", "wall_builder_ultimate_ability"),
        Row(Tool.SPRAY_BOTTLE, "Spray bottle", points: 25, new(28, 1, "spray_bottle", "spray_bottle"),
            "Watering", "spray_bottle_ultimate_ability"),
    ];

    /// <summary>The tools' ids in catalogue order.</summary>
    public static readonly ImmutableArray<string> IDS = [.. TOOLS.Select(tool => tool.id)];

    static ToolData Row(string id, string name, int points, Skins skins, string work, string abilityKey, string verb = "is") =>
        new(id, name, skins.firstId, points)
        {
            currentGainsKey = $"{work} {verb} faster +{{0}}",
            levelUpGainsKey = $"{work} will be faster +{{0}}",
            abilityKey = abilityKey,
            skins = [.. Enumerable.Range(1, skins.count).Select(number => skins.Entry(id, number))],
        };

    readonly record struct Skins(int firstId, int count, string key, string model)
    {
        public KeyValuePair<string, ToolSkinData> Entry(string toolId, int number) =>
            new($"{key}_skin{number}", new ToolSkinData(firstId + number - 1, toolId, $"tool_{model}_{number:00}"));
    }
}
