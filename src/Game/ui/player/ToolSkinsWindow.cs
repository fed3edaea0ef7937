namespace FreshCoat.Game;

/// <summary>
/// The looks of one tool, opened from the tools tab. A tap on a look only shows it large; "Select" gives it to the tool. Every look is
/// the player's to choose.
/// </summary>
public sealed class ToolSkinsWindow : MobileWindow
{
    const float PREVIEW_DELAY = 0.15f;

    /// <summary>One look in the list.</summary>
    public sealed record ToolSkinItem(int id, string prefabName, bool owned);

    public required VirtualList toolSkinsScrollView { get; init; }

    public required TextLabel skinDescriptionText { get; init; }

    public required SelectedToolSkinElement selectedToolSkinElement { get; init; }

    /// <summary>The looks of each tool that the profile has, in the catalogue's order.</summary>
    public Dictionary<string, List<ToolSkinItem>> toolSkinItems { get; } = [];

    /// <summary>The tool whose looks are listed: the hands until the window is first shown.</summary>
    public string toolId { get; private set; } = Tool.HANDS;

    /// <summary>The look on show in the preview, which "Select" gives to the tool; none before any.</summary>
    public int? previewedSkinId { get; private set; }

    public void Show(string toolIdToShow)
    {
        if (GameManager.playerData?.profile is not { } profile)
            return;

        toolId = toolIdToShow;
        Show();
        toolSkinsScrollView.SetCount(SkinsOf(toolId).Count);
        toolSkinsScrollView.Redraw();
        int? current = profile.tools.TryGetValue(toolId, out var record) ? record.skinId : null;
        Tween.DelayAction(Owner, PREVIEW_DELAY, () => EventManager.Publish(new SelectToolSkinEvent(current, owned: true, change: false)));
    }

    public SceneObject? OnGetToolSkinItemByIndex(VirtualList list, int index)
    {
        var skins = SkinsOf(toolId);
        if (index < 0 || index >= skins.Count)
            return null;

        var row = list.NewRow(ToolSkinElement.TEMPLATE);
        row.Require<ToolSkinElement>().Show(skins[index], list);
        row.Active = true;
        return row;
    }

    /// <summary>Gives the previewed look to its tool, in the profile and in the player's hands, and closes.</summary>
    public void SelectPreviewed()
    {
        if (previewedSkinId is not { } skinId)
            return;

        GameManager.toolHandler.SetActiveToolSkin(skinId);
        Hide();
    }

    protected override void OnCreate() => selectedToolSkinElement.selectButton.IsMain = true;

    protected override void OnStart()
    {
        base.OnStart();
        selectedToolSkinElement.selectButton.onClick = SelectPreviewed;
        if (GameManager.playerData?.profile is not { } profile || GameManager.toolHandler is not { } handler)
            return;

        foreach (var tool in handler.availableTools.Values.Where(tool => profile.tools.ContainsKey(tool.id)))
        {
            toolSkinItems[tool.id] = [.. handler.availableSkins.Values.Where(skin => skin.toolId == tool.id)
                .Select(skin => new ToolSkinItem(skin.id, skin.prefabName, owned: true))];
        }
        toolSkinsScrollView.Initialize(SkinsOf(toolId).Count, OnGetToolSkinItemByIndex);
        UntilDestroyed.OnEvent<SelectToolSkinEvent>(OnSelectToolSkin);
        UntilDestroyed.OnLanguageChanged(toolSkinsScrollView.Redraw);
        if (profile.tools.TryGetValue(toolId, out var record))
            EventManager.Publish(new SelectToolSkinEvent(record.skinId, owned: true, change: false));
    }

    List<ToolSkinItem> SkinsOf(string id) => toolSkinItems.GetValueOrDefault(id) ?? [];

    void OnSelectToolSkin(SelectToolSkinEvent message)
    {
        if (message.toolSkinId is not int id || GameManager.toolHandler.availableSkinsById.GetValueOrDefault(id) is not { } skin)
            return;

        previewedSkinId = skin.id;
        selectedToolSkinElement.Show(skin.prefabName);
        LocalizationUtils.SetText(skinDescriptionText, LocalizationUtils.GetProductDescription(skin.prefabName));
    }
}
