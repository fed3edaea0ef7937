/*
 * Lays out the small message, question, review and update dialogs, and returns each one's window
 * component through an out parameter. Each method captures the labels and buttons its component
 * needs while the elements are being built, then sets them on the component in With. Buttons
 * marked Closing are not handed over; all the others are, which leaves the response to them with
 * the component.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The small dialogs that any screen may raise.</summary>
static class SharedDialogs
{
    /// <summary>
    /// The width of Notice and of the dark confirmation panel, and also the upper limit for a lone
    /// OK button. In ChangeLog, which is 440 wide, that button can therefore grow to 400 at most.
    /// </summary>
    const float Width = 400;

    public static Element Notice(out MessageWindow window) => Window("MessageWindow", Width,
        Emblem("info", DeepTeal),
        Message().Out(out var message),
        Row(TextButton("OK").WidthBetween(20 * Gap, Width).Out(out var ok)).Align(Anchor.Center))
        .With(new MessageWindow { message = message, okButton = ok }, out window);

    /// <summary>
    /// Goes through WindowAround because it brings its own dark panel, so its width is set in
    /// InkPanel and not by an argument here.
    /// </summary>
    public static Element Confirmation(out ConfirmationWindow window) => WindowAround("ConfirmationWindow", InkPanel(
        Emblem("help", Amber),
        Message().Out(out var message),
        ButtonRow(TextButton("Cancel", Tone.Plain).Out(out var cancel), TextButton("OK").Out(out var ok))))
        .With(new ConfirmationWindow { message = message, okButton = ok, cancelButton = cancel }, out window);

    /// <summary>
    /// The question has a default text, yet its label is still handed over, so the component can
    /// change it. The amount starts blank.
    /// </summary>
    public static Element SellConfirmation(out FurnitureSellConfirmationWindow window) => Window("FurnitureSellConfirmationWindow", 360,
        Emblem("tag", DeepGreen),
        Message("Do you want to sell this item?").Out(out var message),
        Title().Named("Amount").Align(Anchor.Center).Tint(DeepGreen).Out(out var amount),
        ButtonRow(TextButton("Cancel", Tone.Plain).Out(out var cancel), TextButton("Sell", Tone.Money).Out(out var ok)))
        .With(new FurnitureSellConfirmationWindow { message = message, amountText = amount, okButton = ok, cancelButton = cancel }, out window);

    public static Element Selection(out SelectionWindow window) => Window("SelectionWindow", 460,
        Emblem("help", DeepTeal),
        Message().Out(out var message),
        ButtonRow(TextButton().Named("Option1").Out(out var first), TextButton().Named("Option2").Out(out var second)))
        .With(new SelectionWindow { message = message, option1Button = first, option2Button = second }, out window);

    /// <summary>
    /// The five stars are plain pictures and take no rating. The number of coins is read from
    /// ReviewWindow.REWARD_COINS, so the text follows that constant.
    /// </summary>
    public static Element Review(out ReviewWindow window) => Window("ReviewWindow", 440,
        Row("Stars", [.. Enumerable.Range(0, 5).Select(_ => Picture("Star", "star_on").Size(40))]).Align(Anchor.Center),
        Title("Enjoying Fresh Coat?").Align(Anchor.Center),
        Message("Tell others what you think of the game, and take this with our thanks."),
        Title().Showing($"<sprite=\"coins\" name=\"coins\"> +{ReviewWindow.REWARD_COINS}").Align(Anchor.Center),
        ButtonRow(TextButton("No, thanks", Tone.Plain).Closing(), TextButton("Rate the game").Out(out var ok)))
        .With(new ReviewWindow { okButton = ok }, out window);

    public static Element ChangeLog(out ChangeLogWindow window) => Window("ChangeLogWindow", 440,
        Emblem("gift", DeepTeal),
        Title("Freshly updated").Align(Anchor.Center),
        Message().Out(out var description),
        Row(TextButton("OK").WidthBetween(20 * Gap, Width).Closing().Main()).Align(Anchor.Center))
        .With(new ChangeLogWindow { descriptionText = description }, out window);

    // Questions pick out names and prices in yellow, which needs a dark ground.
    static Element InkPanel(params Element[] children) => Column("Background", children)
        .Pad(3 * Gap).Gap(2 * Gap).Align(Anchor.Center).On(Tone.Ink).Outlined(SoftInk).Shadowed(HighShadow).Solid().Width(Width);
}
