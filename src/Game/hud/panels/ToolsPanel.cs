namespace FreshCoat.Game;

/// <summary>
/// The tool picker: closed, only the held tool's button shows; a tap on it fans every tool out in rows of three, and a tap on a tool
/// takes it and folds the fan back.
/// </summary>
public sealed class ToolsPanel : Component
{
    const float MOVE_SECONDS = 0.3f;
    const float COLUMN_STEP = 70;
    const float ROW_STEP = 70;
    const int COLUMNS = 3;
    const string ICON_SHEET = "tool_skins_icons";
    static readonly Vector2 CLOSED_POSITION = new(-40, -170);
    const float BUTTON_RADIUS = 28;
    const float NAME_GAP = 8;
    const float NAME_PADDING = 32;

    /// <summary>The ladder is no tool of the catalogue, but has a button of its own.</summary>
    public const string LADDER_NAME = "Ladder";

    string? namedTool;

    /// <summary>Tool ids and their buttons, in the order of the fan.</summary>
    public required OrderedDictionary<string, UiRect> toolButtons { get; init; }

    /// <summary>The pill that names a tool beside the fan.</summary>
    public UiRect? nameTag { get; init; }

    public TextLabel? nameText { get; init; }

    public bool isOpen { get; private set; }

    public UiRect rect => field ??= toolButtons[Tool.HANDS].Parent!;

    /// <summary>Where the button of the fan's <paramref name="index"/>th tool goes.</summary>
    public static Vector2 FanPosition(int index) =>
        CLOSED_POSITION - new Vector2(COLUMN_STEP * (index % COLUMNS), ROW_STEP * (index / COLUMNS));

    public void SetActiveTool(string toolId)
    {
        if (PlayerHead.instance is not { } head)
            return;

        if (!isOpen)
        {
            Open();
            return;
        }
        if ((toolId == Tool.WALL_BUILDER || toolId == Tool.HAMMER_OF_DESTRUCTION) && !head.tools.ContainsKey(toolId))
        {
            InformationDisplay.instance?.ShowInformation(
                LocalizationUtils.GetTranslation("I need to buy a new house to use it"), InformationDisplay.InfoType.Warning);
            GameManager.instance?.sfxPlayer.Play("furniture_blocked", loop: false);
            return;
        }
        // The ladder is no tool: its button puts the house's ladder in the hands.
        if (toolId == Tool.LADDER)
            head.PickUpLadder();
        else
            head.SetActiveTool(toolId);
        Analytics.LogEvent(Analytics.EventSelectTool, new Analytics.EventParameter(Analytics.ParameterToolId, toolId));
    }

    public void Open()
    {
        if (PlayerHead.instance is not { } head || isOpen)
            return;

        isOpen = true;
        GameManager.instance?.sfxPlayer.Play("window_show", loop: false);
        var index = 0;
        foreach (var (toolId, button) in toolButtons)
        {
            Tween.Cancel(button);
            if (toolId != head.selectedToolId)
            {
                if (!button.Owner.Active)
                {
                    button.Owner.LocalScale = Vector3.Zero;
                    button.Owner.Active = true;
                }
                Tween.Scale(button, Vector3.One, MOVE_SECONDS).SetEaseOutSine();
            }
            Tween.Move(button, FanPosition(index++), MOVE_SECONDS).SetEaseOutSine();
        }
        HouseScreen.instance?.ClosePanels(rect.Owner);
        ActionIndicator.instance?.Hide();
        HouseScreen.instance?.ShowMaterialButtons(head.selectedToolId);
        HouseScreen.instance?.MakeWayForTheFan();
    }

    public void Close()
    {
        if (PlayerHead.instance is not { } head || !isOpen)
            return;

        isOpen = false;
        foreach (var (toolId, button) in toolButtons)
        {
            Tween.Cancel(button);
            if (toolId != head.selectedToolId)
                Tween.Scale(button, Vector3.Zero, MOVE_SECONDS).SetEaseOutSine().SetOnComplete(() => button.Owner.Active = false);
            else
            {
                button.Owner.Active = true;
                Tween.Scale(button, Vector3.One, MOVE_SECONDS).SetEaseOutSine();
            }
            Tween.Move(button, CLOSED_POSITION, MOVE_SECONDS).SetEaseOutSine();
        }
        HouseScreen.instance?.ShowMaterialButtons(head.selectedToolId);
        HouseScreen.instance?.MakeWayForTheFan();
    }

    protected override void OnCreate()
    {
        foreach (var (toolId, button) in toolButtons)
        {
            var id = toolId;
            if (button.Owner.Get<MobileButton>() is { } pressable)
                pressable.onClick = () => SetActiveTool(id);
        }
    }

    protected override void OnStart()
    {
        if (GameManager.playerData?.profile is not { } profile)
            return;

        UntilDestroyed.OnLanguageChanged(OnLanguageChanged);
        UntilDestroyed.OnEvent<LookpadPointerDownEvent>(OnLookpadPointerDown);
        UntilDestroyed.OnEvent<MovepadPointerDownEvent>(OnMovepadPointerDown);
        UntilDestroyed.OnEvent<SelectToolEvent>(OnSelectTool);
        UntilDestroyed.OnEvent<SelectToolSkinEvent>(OnSelectToolSkin);
        var held = PlayerHead.instance?.selectedToolId ?? Tool.HANDS;
        foreach (var (toolId, button) in toolButtons)
        {
            if (profile.tools.TryGetValue(toolId, out var record))
                ShowSkinIcon(button, record.skinId);

            // Folded, only the held tool's button shows.
            button.Owner.Active = toolId == held;
            button.Owner.LocalScale = toolId == held ? Vector3.One : Vector3.Zero;
        }
        HouseScreen.instance?.activeToolButton = toolButtons.GetValueOrDefault(held)?.Owner;
    }

    // The fan's key opens and closes it; the input adapter says nothing of it while a window covers the pads.
    protected override void OnUpdate()
    {
        if (PlayerInput.toggleToolMenu.pressed)
        {
            if (isOpen)
                Close();
            else if (PlayerHead.instance?.controller.canControl == true)
                Open();
        }
        ShowToolName();
    }

    /// <summary>The text key of a tool's name.</summary>
    public static string NameKey(string toolId) =>
        toolId == Tool.LADDER ? LADDER_NAME : ToolCatalogue.TOOLS.FirstOrDefault(tool => tool.id == toolId)?.name ?? toolId;

    // The tool under the pointer is named; while the fan is open and the pointer rests on none, the held one is.
    string? ToolToName()
    {
        foreach (var (toolId, button) in toolButtons)
        {
            if (button.Owner.Active && button.Owner.Get<MobileButton>() is { isHovered: true })
                return toolId;
        }
        return isOpen ? PlayerHead.instance?.selectedToolId : null;
    }

    void ShowToolName()
    {
        if (nameTag is null || nameText is null)
            return;

        var toolId = ToolToName();
        if (toolId is null || !toolButtons.TryGetValue(toolId, out var button))
        {
            nameTag.Owner.Active = false;
            namedTool = null;
            return;
        }
        if (toolId != namedTool || !nameTag.Owner.Active)
        {
            namedTool = toolId;
            LocalizationUtils.SetText(nameText, LocalizationUtils.GetTranslation(NameKey(toolId)));
            nameTag.SizeDelta = nameTag.SizeDelta with { X = nameText.PreferredWidth + NAME_PADDING };
            nameTag.Owner.Active = true;
        }
        // Open, the name stands left of the whole fan on the tool's row; folded, left of the one button. A message that reaches
        // there keeps it below.
        var leftEdge = (isOpen ? FanPosition(COLUMNS - 1).X : button.AnchoredPosition.X) - BUTTON_RADIUS - NAME_GAP;
        nameTag.AnchoredPosition = new(leftEdge, button.AnchoredPosition.Y);
        if (InformationPanel.instance?.shownArea is { } message && nameTag.Rect.Height > 0)
        {
            var scale = nameTag.ScreenRect.Height / nameTag.Rect.Height;
            var drop = DropClear.Below(nameTag.ScreenRect, [message], NAME_GAP * scale) / scale;
            if (drop > 0)
                nameTag.AnchoredPosition -= new Vector2(0, drop);
        }
    }

    void OnLanguageChanged() => namedTool = null;

    void OnLookpadPointerDown(LookpadPointerDownEvent _) => Close();

    void OnMovepadPointerDown(MovepadPointerDownEvent _) => Close();

    void OnSelectTool(SelectToolEvent message)
    {
        if (HouseScreen.instance is not { } screen || !toolButtons.TryGetValue(message.toolId, out var chosen))
            return;

        var previous = screen.activeToolButton;
        screen.activeToolButton = chosen.Owner;
        if (isOpen)
        {
            Close();
            return;
        }
        if (previous is not null && previous != chosen.Owner)
        {
            previous.LocalScale = Vector3.Zero;
            previous.Active = false;
        }
        chosen.Owner.LocalScale = Vector3.One;
        chosen.Owner.Active = true;
        Tween.Cancel(chosen);
    }

    void OnSelectToolSkin(SelectToolSkinEvent message)
    {
        if (message is { change: true, toolSkinId: int skinId } && GameManager.toolHandler?.availableSkinsById.TryGetValue(skinId, out var skin) == true
            && toolButtons.TryGetValue(skin.toolId, out var button))
            ShowSkinIcon(button, skinId);
    }

    static void ShowSkinIcon(UiRect button, int skinId)
    {
        if (button.Owner.Find("Image")?.Get<Image>() is { } image)
            image.Sprite = GameManager.assetBundleHandler.LoadSpriteFromSpritesheet(BundleNames.UNCOMPRESSED, ICON_SHEET, $"{ICON_SHEET}_{skinId}");
    }
}
