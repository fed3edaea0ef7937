namespace FreshCoat.Game;

/// <summary>
/// A tool's row in the tools tab: its look, level and progress, what the level gives and the next will, and the buttons to upgrade it
/// and to change its look. Rows are recycled, so <see cref="Show"/> sets everything that any tool changes.
/// </summary>
public sealed class ToolElement : TapTile
{
    public const string TEMPLATE = "ToolElement";

    const float BLINK_ALPHA = 0.75f;
    const float BLINK_SECONDS = 0.75f;
    const string COINS_SPRITE = "<sprite=\"coins\" name=\"coins\">";

    /// <summary>A tool whose progress falls short shows its gains in a tall block; a ready one makes room below for the next level's.</summary>
    static readonly (float height, float y) SHORT_GAINS = (62, 72), READY_GAINS = (30, 120);

    static readonly Color BACKGROUND = new(0.8f, 0.898f, 0.933f, 1);
    static readonly Color NAME_BACKGROUND = new(0, 0.2705882f, 0.4588236f, 0.9f);
    static readonly Color LEVEL_BACKGROUND = new(0.1058824f, 0.454902f, 0.6941177f, 0.9f);
    static readonly Color MAX_BACKGROUND = new(1, 0.9f, 0.56f, 1);
    static readonly Color MAX_NAME_BACKGROUND = new(0.8862745f, 0.682353f, 0.2470588f, 0.9f);
    static readonly Color MAX_LEVEL_BACKGROUND = new(0.7735849f, 0.5720679f, 0.2955678f, 0.9f);

    // White does not stand out from gold, so the bands of a tool at its top level are written dark.
    static readonly Color BAND_WORDS = Color.White;
    static readonly Color MAX_BAND_WORDS = new(0.1215686f, 0.1647059f, 0.2156863f, 1);

    // These tools come in one look only.
    static readonly string[] SINGLE_SKIN_TOOLS = [Tool.VACUUM_CLEANER, Tool.WALL_BUILDER, Tool.HAMMER_OF_DESTRUCTION, Tool.SPRAY_BOTTLE];

    /// <summary>The list the row lies in, stopped when the row is tapped.</summary>
    public ScrollView? scrollViewRect { get; set; }

    public required Image background { get; init; }

    public required Image thumbnailImage { get; init; }

    public required Image nameBackground { get; init; }

    public required TextLabel nameText { get; init; }

    public required Image levelBackground { get; init; }

    public required TextLabel levelText { get; init; }

    public required TextLabel currentLevelGainsText { get; init; }

    public required TextLabel levelUpGainsText { get; init; }

    public required TextLabel levelMaxActionsText { get; init; }

    public required TextLabel levelMaxSpecialUpgradeText { get; init; }

    public required UiRect currentLevelGainsRect { get; init; }

    public required MobileSlider levelProgressSlider { get; init; }

    public required MobileButton skinsButton { get; init; }

    public required MobileButton upgradeButton { get; init; }

    public required SceneObject levelUpIcon { get; init; }

    public required Image blink { get; init; }

    public string toolId { get; private set; } = "";

    public int toolLevel { get; private set; }

    public int toolLevelUpCost { get; private set; }

    public bool hasSeveralSkins => !SINGLE_SKIN_TOOLS.Contains(toolId);

    public void Show(ToolsTab.ToolItem item)
    {
        var handler = GameManager.toolHandler;
        (toolId, toolLevel, toolLevelUpCost) = (item.id, item.level, handler.CalculateLevelUpCost(item.level));
        thumbnailImage.Sprite = ThumbnailHandler.GetThumbnail(item.thumbnail);
        LocalizationUtils.SetText(nameText, LocalizationUtils.GetTranslation(item.name));

        var belowMax = item.level < ToolHandler.MAX_LEVEL;
        var ready = belowMax && item.pointsMin >= item.pointsMax;
        upgradeButton.Owner.Active = levelProgressSlider.Owner.Active = currentLevelGainsRect.Owner.Active = belowMax;
        levelUpIcon.Active = levelUpGainsText.Owner.Parent!.Active = ready;
        levelMaxSpecialUpgradeText.Owner.Parent!.Active = !belowMax;
        if (belowMax)
            ShowProgress(item, ready);
        else
            ShowTopLevel(item);

        skinsButton.Owner.Active = hasSeveralSkins;
        skinsButton.onClick = OpenSkinsWindow;
        upgradeButton.onClick = Upgrade;
    }

    void ShowProgress(ToolsTab.ToolItem item, bool ready)
    {
        var handler = GameManager.toolHandler;
        Paint(BACKGROUND, NAME_BACKGROUND, LEVEL_BACKGROUND, BAND_WORDS);
        LocalizationUtils.SetText(levelText, $"{LocalizationUtils.GetTranslation("Current level")}: {item.level}");
        LocalizationUtils.SetText(currentLevelGainsText, handler.GetCurrentLevelGainsString(item.id, item.level) ?? "");
        LocalizationUtils.SetText(levelUpGainsText, handler.GetLevelUpGainsString(item.id, item.level) ?? "");

        upgradeButton.interactable = ready;
        upgradeButton.SetText(UpgradeLabel(toolLevelUpCost, Translations.Current.RightToLeft));
        (levelProgressSlider.maxValue, levelProgressSlider.value) = (item.pointsMax, item.pointsMin);

        var (height, y) = ready ? READY_GAINS : SHORT_GAINS;
        currentLevelGainsRect.SizeDelta = currentLevelGainsRect.SizeDelta with { Y = height };
        currentLevelGainsRect.AnchoredPosition = currentLevelGainsRect.AnchoredPosition with { Y = y };
    }

    void ShowTopLevel(ToolsTab.ToolItem item)
    {
        var handler = GameManager.toolHandler;
        Paint(MAX_BACKGROUND, MAX_NAME_BACKGROUND, MAX_LEVEL_BACKGROUND, MAX_BAND_WORDS);
        LocalizationUtils.SetText(levelText, LocalizationUtils.GetTranslation("Max_level_reached"));
        LocalizationUtils.SetText(levelMaxActionsText, handler.GetCurrentLevelGainsString(item.id, item.level) ?? "");
        LocalizationUtils.SetText(levelMaxSpecialUpgradeText, handler.GetMaxLevelGainsString(item.id) ?? "");
    }

    /// <summary>The button's words and then the price in Brickcoins, the blank on the coin's side that the language reads towards.</summary>
    public static string UpgradeLabel(int cost, bool rightToLeft) =>
        LocalizationUtils.GetTranslation("UPGRADE") + (rightToLeft ? $" {COINS_SPRITE}{cost}" : $" {COINS_SPRITE} {cost}");

    void Paint(Color row, Color name, Color level, Color words)
    {
        (background.Color, nameBackground.Color, levelBackground.Color) = (row, name, level);
        nameText.Color = levelText.Color = words;
    }

    /// <summary>Asks first; without the Brickcoins, only says so.</summary>
    public void Upgrade()
    {
        if (GameManager.playerData?.profile is not { } profile || WindowManager.instance?.confirmationWindow is not { } confirmation)
            return;

        if (profile.coins < toolLevelUpCost)
        {
            ShopProduct.ShowNotEnoughCoins();
            return;
        }

        var (id, level) = (toolId, toolLevel);
        confirmation.Message(LocalizationUtils.GetTranslation("Are you sure you want to upgrade this tool?")).OnConfirm(() =>
        {
            GameManager.toolHandler.LevelUp(id, false);
            Analytics.LogEvent(Analytics.EventUpgradeTool,
                new Analytics.EventParameter(Analytics.ParameterToolId, id),
                new Analytics.EventParameter(Analytics.ParameterToolLevel, level + 1));
        }).Show();
    }

    public void OpenSkinsWindow()
    {
        scrollViewRect?.Velocity = Vector2.Zero;
        if (hasSeveralSkins)
            PlayerScreen.instance?.toolSkinsWindow.IfExists()?.Show(toolId);
    }

    /// <summary>Flashes the row in the highlight colour, unless highlights are off.</summary>
    public void Blink()
    {
        if (GameManager.settings is not { highlightsToggle: not GameSettings.Switch.Off } settings)
        {
            blink.Owner.Active = false;
            return;
        }

        HighlightBlink.Play(blink, settings, BLINK_ALPHA, BLINK_SECONDS);
    }

    protected override void OnTap() => OpenSkinsWindow();
}
