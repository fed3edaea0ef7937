namespace FreshCoat.Game;

/// <summary>A look in the tool-skins window's list. A tap shows it large; the row of the look on show stands out from the rest.</summary>
public sealed class ToolSkinElement : TapTile
{
    public const string TEMPLATE = "ToolSkinElement";

    const float FADE_SECONDS = 0.2f;
    const float DIMMED_ALPHA = 0.5f;
    const float DIMMED_SCALE = 0.95f;
    const string TAP_SOUND = "click_shop_confirm";

    /// <summary>Over the row, dimming it while another look is on show.</summary>
    public required Image curtainImage { get; init; }

    /// <summary>The list the row lies in, stopped when the row is tapped.</summary>
    public ScrollView? scrollViewRect { get; set; }

    public required TextLabel nameText { get; init; }

    public TextLabel? labelText { get; init; }

    public required Image thumbnailImage { get; init; }

    public required SceneObject checkbox { get; init; }

    /// <summary>The look this row shows; none before it is filled.</summary>
    public int? toolSkinId { get; private set; }

    public bool owned { get; private set; }

    /// <summary>Whether this is the row of the look on show.</summary>
    public bool active { get; private set; }

    public void Show(ToolSkinsWindow.ToolSkinItem item, ScrollView list)
    {
        (toolSkinId, owned, scrollViewRect) = (item.id, item.owned, list);
        LocalizationUtils.SetText(nameText, LocalizationUtils.GetProductName(item.prefabName));
        thumbnailImage.Sprite = ThumbnailHandler.GetThumbnail(item.prefabName);
        checkbox.Active = true;
        labelText?.Owner.Active = false;
    }

    /// <summary>Shows the look large, without giving it to the tool.</summary>
    public void SelectSkin()
    {
        if (toolSkinId is not int skinId)
            return;

        scrollViewRect?.Velocity = Vector2.Zero;
        EventManager.Publish(new SelectToolSkinEvent(skinId, owned, change: false));
        Analytics.LogEvent(Analytics.EventSelectContent,
            new Analytics.EventParameter(Analytics.ParameterContentType, "tool_skin"),
            new Analytics.EventParameter(Analytics.ParameterItemId, skinId));
    }

    /// <summary>Makes this the row that stands out, and dims the others.</summary>
    public void Activate()
    {
        if (active)
            return;

        foreach (var row in Stage.FindAll<ToolSkinElement>())
            row.Stand(row == this);
    }

    protected override void OnTap()
    {
        GameManager.instance?.sfxPlayer.Play(TAP_SOUND, loop: false);
        SelectSkin();
    }

    protected override void OnStart() => UntilDestroyed.OnEvent<SelectToolSkinEvent>(OnSelectToolSkin);

    void OnSelectToolSkin(SelectToolSkinEvent message)
    {
        if (message.toolSkinId is int id && id == toolSkinId)
            Activate();
    }

    void Stand(bool standsOut)
    {
        active = standsOut;
        Tween.Alpha(curtainImage.Rect, standsOut ? 0 : DIMMED_ALPHA, FADE_SECONDS);
        if (Owner.Children.Count > 0)
            Tween.Scale(Owner.Children[0], Vector3.One * (standsOut ? 1 : DIMMED_SCALE), FADE_SECONDS);
    }
}
