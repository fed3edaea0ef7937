namespace FreshCoat.Game;

/// <summary>
/// The row of an order in the mailbox, the archive and the event window. Rows are recycled, so what a filler leaves alone keeps what
/// the order before put there.
/// </summary>
public sealed class OrderElement : Component
{
    public const string TEMPLATE = "OrderElement";
    const float CHARACTER_WIDTH = 370;
    const float CHARACTER_WIDTH_TIME_LIMITED = 200;
    public const float REWARD_WIDTH = 190;
    const float REWARD_WIDTH_TIME_LIMITED = 340;

    public CanvasGroup? canvasGroup { get; init; }

    public required TextLabel characterText { get; init; }

    public required TextLabel titleText { get; init; }

    public required TextLabel descriptionText { get; init; }

    public required TextLabel rewardText { get; init; }

    public SceneObject? newBadge { get; init; }

    public required Image thumbnailImage { get; init; }

    public required Image thumbnailGradient { get; init; }

    public required MobileButton thumbnailButton { get; init; }

    public required MobileButton openButton { get; init; }

    public Image? arrowIcon { get; init; }

    public Image? completedIcon { get; init; }

    /// <summary>Title, description, reward and client, as the mailbox shows an order.</summary>
    public void ShowOrder(OrderItem item)
    {
        FitCharacterName(item);
        LocalizationUtils.SetText(titleText, OrderTexts.Title(item));
        LocalizationUtils.SetText(descriptionText, OrderTexts.FlatDescription(item));
        LocalizationUtils.SetText(rewardText, OrderTexts.RowReward(item));
        ShowClient(item);
    }

    /// <summary>A time limit is named beside the reward, in the room that a narrower client's name leaves.</summary>
    public void FitCharacterName(OrderItem item)
    {
        var timed = item.timeLimit > 0;
        SetWidth(characterText, timed ? CHARACTER_WIDTH_TIME_LIMITED : CHARACTER_WIDTH);
        SetWidth(rewardText, timed ? REWARD_WIDTH_TIME_LIMITED : REWARD_WIDTH);
    }

    static void SetWidth(TextLabel text, float width)
    {
        var rect = text.Owner.Require<UiRect>();
        rect.SizeDelta = rect.SizeDelta with { X = width };
    }

    /// <summary>An order without a client leaves what the row showed before.</summary>
    public void ShowClient(OrderItem item, bool withName = true)
    {
        if (item.characterData is not { } client)
            return;

        if (withName)
            LocalizationUtils.SetText(characterText, LocalizationUtils.GetCharacterName(client.index));
        thumbnailImage.Sprite = client.thumbnailSprite;
        thumbnailGradient.Color = client.backgroundColor;
    }

    /// <summary>Both the picture and the button open the order's letter.</summary>
    public void OpenOnClick(Action? open) => (thumbnailButton.onClick, openButton.onClick) = (open, open);
}

/// <summary>How an order's words and rewards are written wherever it is listed.</summary>
public static class OrderTexts
{
    public const string MONEY_SPRITE = "<sprite=\"money\" name=\"money\">";
    public const string COINS_SPRITE = "<sprite=\"coins\" name=\"coins\">";
    const string TIME_LIMIT_SPRITE = "<sprite=\"time_limit\" name=\"time_limit\">";

    public static string Title(OrderItem item) => LocalizationUtils.GetTranslation($"orders/{item.name}#title");

    public static string Description(OrderItem item) => LocalizationUtils.GetTranslation($"orders/{item.name}#description");

    /// <summary>Line breaks become blanks, and then each pair of blanks one: once each, as a row has room for one paragraph.</summary>
    public static string FlatDescription(OrderItem item) => Description(item).Replace("\n", " ").Replace("  ", " ");

    /// <summary>The money the player is paid, with the reward modifier, as the payout gives it.</summary>
    public static string Money(float rewardMoney) => $"{MONEY_SPRITE}  {StringUtils.FormatCurrency(FinishOrderOperation.REWARD_MODIFIER * rewardMoney)}";

    public static string RowReward(OrderItem item)
    {
        var text = item.timeLimit > 0 ? $"{TIME_LIMIT_SPRITE} {LocalizationUtils.GetTranslation("Time-limited")}  " : "";
        text += Money(item.rewardMoney);
        if (item.rewardCoins > 0)
            text += $"  {COINS_SPRITE}  {StringUtils.FormatCurrency(item.rewardCoins)}";
        return text;
    }
}
