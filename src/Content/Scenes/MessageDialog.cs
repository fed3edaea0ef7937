/*
 * Builds a dialog that starts hidden and returns, through its out parameter, the MessageWindow
 * already wired to the label and button.
 */
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>A message with one button.</summary>
static class MessageDialog
{
    public static Element Build(out MessageWindow window) => Dialog("MessageWindow", 420, out _,
        Label().FontSize(17).Align(Anchor.Center).Out(out var message),
        Row(TextButton("OK").Out(out var ok)).Align(Anchor.Center))
        .With(new MessageWindow { message = message, okButton = ok }, out window).Hidden();
}
