namespace FreshCoat.Game;

/// <summary>The player screen's list of tools, with their levels, upgrades and looks.</summary>
public sealed class ToolsTab : Component
{
    const float TOGGLE_GROW_SECONDS = 0.2f;
    const float COLLAPSED_SCALE = 0.1f;
    const string OVERLAY_SETTING = "tools_overlay";

    /// <summary>One row of the list: a tool that the profile has, with its current look and progress.</summary>
    public sealed record ToolItem(string id, string name, string thumbnail, int level, int pointsMin, int pointsMax);

    /// <summary>The newest tools tab, or none.</summary>
    public static ToolsTab? instance { get => field.IfExists(); private set; }

    /// <summary>Switches the highlights that tools at their top level give; shown while the profile has such a tool.</summary>
    public MobileButton? toolsOverlayToggle { get; init; }

    public VirtualList? toolScrollView { get; init; }

    /// <summary>The rows, in catalogue order.</summary>
    public List<ToolItem> toolItems { get; } = [];

    /// <summary>The row whose upgrade button blinks when it is next drawn, if any.</summary>
    public int? toolIndexToBlink { get; set; }

    /// <summary>The row of the tool in the list; -1 for a tool that the profile does not have.</summary>
    public int? GetToolIndexById(string toolId) => toolItems.FindIndex(item => item.id == toolId) is >= 0 and var index ? index : null;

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

    public SceneObject? OnGetToolItemByIndex(VirtualList list, int index)
    {
        if (index < 0 || index >= toolItems.Count)
            return null;

        var row = list.NewRow(ToolElement.TEMPLATE);
        var element = row.Require<ToolElement>();
        element.scrollViewRect = list;
        element.Show(toolItems[index]);
        if (index == toolIndexToBlink)
        {
            toolIndexToBlink = null;
            element.Blink();
        }
        row.Active = true;
        return row;
    }

    public void ShowToolsOverlayToggle()
    {
        if (toolsOverlayToggle is not { } toggle)
            return;

        toggle.Owner.Active = true;
        if (GameManager.settings is { } settings)
            toggle.toggleValue = settings.toolOverlaysEnabled;
        toggle.Owner.LocalScale = new Vector3(1, 0, 1);
        Tween.Scale(toggle.Owner, Vector3.One, TOGGLE_GROW_SECONDS);
    }

    public void HideToolsOverlayToggle()
    {
        if (toolsOverlayToggle is not { } toggle)
            return;

        Tween.Cancel(toggle.Owner);
        toggle.Owner.Active = false;
        toggle.Owner.LocalScale = new Vector3(1, 0, 1);
    }

    /// <summary>Takes the toggle's new value: the highlights come or go at once, and the settings are written shortly.</summary>
    public void OnOverlayToggleChanged()
    {
        if (GameManager.settings is not { } settings || toolsOverlayToggle is not { } toggle)
            return;

        settings.toolOverlaysEnabled = toggle.toggleValue;
        SettingsPanel.instance?.SaveSettings();
        if (settings.toolOverlaysEnabled)
            OverlayedObject.AssignToolOverlayedObjects(null);
        else
            OverlayedObject.RemoveToolOverlayObjects();
        Analytics.LogEvent(Analytics.EventChangeGameSetting,
            new Analytics.EventParameter(Analytics.ParameterSettingId, OVERLAY_SETTING),
            new Analytics.EventParameter(Analytics.ParameterSettingValue, settings.toolOverlaysEnabled ? 1 : 0));
        EventManager.PublishIfHeard(new UpdateObjectOverlaysEvent());
    }

    protected override void OnCreate()
    {
        instance = this;
        InitToolItems();
        toolsOverlayToggle?.onClick = OnOverlayToggleChanged;
        UntilDestroyed.OnEvent<ToolLevelProgressEvent>(OnToolLevelProgress);
        UntilDestroyed.OnEvent<ToolLevelUpEvent>(OnToolLevelUp);
        UntilDestroyed.OnEvent<SelectToolSkinEvent>(OnSelectToolSkin);
    }

    protected override void OnStart()
    {
        toolScrollView?.Initialize(GetScrollViewItemsCount(), OnGetToolItemByIndex);
        UntilDestroyed.OnLanguageChanged(Redraw);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    void Rebuild()
    {
        InitToolItems();
        if (toolScrollView is { IsInitialized: true } list)
        {
            list.SetCount(GetScrollViewItemsCount(), resetPosition: false);
            list.Redraw();
        }
    }

    void Redraw() => toolScrollView?.Redraw();

    void OnToolLevelProgress(ToolLevelProgressEvent message) => Rebuild();

    void OnToolLevelUp(ToolLevelUpEvent message)
    {
        Rebuild();
        if (toolsOverlayToggle is { } toggle && toggle.Owner.LocalScale.Y < COLLAPSED_SCALE && PlayerProfile.HasActiveProfileAnyToolWithOverlayAbility())
            ShowToolsOverlayToggle();
    }

    void OnSelectToolSkin(SelectToolSkinEvent message)
    {
        if (message.change)
            Rebuild();
    }
}
