namespace FreshCoat.Game;

/// <summary>A one-line toast that fades within two seconds, and the floating texts of money, Brickcoin and task changes.</summary>
public sealed class InformationDisplay : Component
{
    const float TEXT_MARGIN = 35;
    const float SHOWN_ALPHA = 2;
    const float FADED = 0.00001f;

    public enum InfoType { Information, Warning }

    public static InformationDisplay? instance { get => field.IfExists(); private set; }

    public float alpha { get; private set; }

    public required UiRect rect { get; init; }

    public required CanvasGroup canvasGroup { get; init; }

    public required TextLabel textComponent { get; init; }

    public required Image iconImage { get; init; }

    public required SceneObject orderTaskProgressObject { get; init; }

    public required SceneObject balanceChangeObject { get; init; }

    public required SceneObject coinsChangeObject { get; init; }

    public required Sprite informationIcon { get; init; }

    public required Sprite warningIcon { get; init; }

    /// <summary>Takes ready words.</summary>
    public void ShowInformation(string text, InfoType infoType)
    {
        LocalizationUtils.SetText(textComponent, text);
        canvasGroup.Alpha = 1;
        rect.SizeDelta = rect.SizeDelta with { X = textComponent.PreferredWidth + TEXT_MARGIN };
        iconImage.Sprite = infoType switch { InfoType.Warning => warningIcon, InfoType.Information => informationIcon, _ => iconImage.Sprite };
        Owner.Active = true;
        alpha = SHOWN_ALPHA;
    }

    public InfoTextAnimation.InfoInstance? CreateBalanceChangeInformation(string text, Color colour) =>
        CreateChangeInformation(balanceChangeObject, text, colour);

    public InfoTextAnimation.InfoInstance? CreateCoinsChangeInformation(string text, Color colour) =>
        CreateChangeInformation(coinsChangeObject, text, colour);

    public InfoTextAnimation.InfoInstance? CreateOrderTaskProgressInformation(string text, Color colour) =>
        CreateChangeInformation(orderTaskProgressObject, text, colour);

    /// <summary>
    /// Draws the toast and the floating changes over a layer that dims the house, so that what the player has just earned still reads
    /// at full strength; none puts them back in their places under the rest of the display.
    /// </summary>
    public void DrawAbove(Canvas? veil)
    {
        int? order = veil?.SortOrder is { } under ? under + 1 : null;
        foreach (var notice in (SceneObject[])[Owner, balanceChangeObject, coinsChangeObject, orderTaskProgressObject])
            notice.Get<Canvas>()?.SortOrder = order;
    }

    public static InfoTextAnimation.InfoInstance? CreateChangeInformation(SceneObject animatorObject, string text, Color colour) =>
        animatorObject.Get<InfoTextAnimation>()?.Spawn(text, colour);

    protected override void OnCreate() => instance ??= this;

    protected override void OnStart()
    {
        instance = this;
        Owner.Active = false;
    }

    protected override void OnUpdate()
    {
        var step = MathF.Min(alpha, Time.Delta);
        if (step < FADED)
        {
            Owner.Active = false;
            return;
        }
        alpha -= step;
        canvasGroup.Alpha = MathF.Min(alpha, 1);
    }
}
