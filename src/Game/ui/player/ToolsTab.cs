namespace FreshCoat.Game;

/// <summary>The player screen's list of tools, with their levels, upgrades and looks.</summary>
public sealed class ToolsTab : Component
{
    /// <summary>One row of the list: a tool that the profile has, with its current look and progress.</summary>
    public sealed record ToolItem(string id, string name, string thumbnail, int level, int pointsMin, int pointsMax);

    /// <summary>The newest tools tab, or none.</summary>
    public static ToolsTab? instance { get => field.IfExists(); private set; }

    /// <summary>The rows, in catalogue order.</summary>
    public List<ToolItem> toolItems { get; } = [];

    /// <summary>The row whose upgrade button blinks when it is next drawn; -1 for none.</summary>
    public int toolIndexToBlink { get; set; } = -1;

    /// <summary>The row of the tool in the list; -1 for a tool that the profile does not have.</summary>
    public int GetToolIndexById(string toolId) => toolItems.FindIndex(item => item.id == toolId);

    public int GetScrollViewItemsCount() => toolItems.Count;

    /// <summary>A row for each tool of the catalogue that the selected profile has.</summary>
    public void InitToolItems()
    {
        toolItems.Clear();
        if (GameManager.playerData?.profile is not { } profile || GameManager.toolHandler is not { } handler)
            return;

        foreach (var tool in handler.availableTools.Values)
        {
            if (!profile.tools.TryGetValue(tool.id, out var record))
                continue;
            var thumbnail = handler.availableSkinsById.TryGetValue(record.skinId, out var skin) ? skin.prefabName : "";
            toolItems.Add(new ToolItem(tool.id, tool.name, thumbnail, record.level, record.levelProgress,
                tool.CalculateLevelUpRequirement(record.level)));
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        InitToolItems();
        EventManager.Subscribe<ToolLevelProgressEvent>(OnToolLevelProgress);
        EventManager.Subscribe<ToolLevelUpEvent>(OnToolLevelUp);
        EventManager.Subscribe<SelectToolSkinEvent>(OnSelectToolSkin);
    }

    protected override void OnDestroy()
    {
        EventManager.Unsubscribe<ToolLevelProgressEvent>(OnToolLevelProgress);
        EventManager.Unsubscribe<ToolLevelUpEvent>(OnToolLevelUp);
        EventManager.Unsubscribe<SelectToolSkinEvent>(OnSelectToolSkin);
        if (instance == this)
            instance = null;
    }

    // TODO: redraw the shown rows, once the list of rows is drawn.
    void OnToolLevelProgress(ToolLevelProgressEvent message) => InitToolItems();

    void OnToolLevelUp(ToolLevelUpEvent message) => InitToolItems();

    void OnSelectToolSkin(SelectToolSkinEvent message)
    {
        if (message.change)
            InitToolItems();
    }
}
