/*
 * Turns the keystrokes that OnUpdate passes on while the field has focus into caret moves, edits
 * and clipboard work. The selection runs between the caret and selectionStart, in either order,
 * and is empty when they are equal. Edits go through ReplaceSelection, which hands the new text
 * and caret to Change, so Changed fires only if the text differs.
 */
using System.Globalization;

namespace FreshCoat.Engine;

// The caret moves by whole characters as a reader sees them, so an accent or a surrogate pair is never split.
public sealed partial class InputField
{
    int SelectionMin => Math.Min(caret, selectionStart);

    int SelectionMax => Math.Max(caret, selectionStart);

    bool HasSelection => caret != selectionStart;

    int Next => caret + StringInfo.GetNextTextElementLength(text, caret);

    /// <summary>
    /// Gives 0 when the caret is already at the start, so Backspace there selects and removes
    /// nothing.
    /// </summary>
    int Previous => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    void Apply(Keystroke stroke)
    {
        switch (stroke)
        {
            case { Text: { } typed }:
                ReplaceSelection(typed);
                break;
            case { Key: Key.Backspace or Key.Delete }:
                // With nothing selected, the neighbouring character is selected first, so that the
                // replacement below removes it.
                if (!HasSelection)
                    MoveCaret(stroke.Key == Key.Delete ? Next : Previous, selecting: true);
                ReplaceSelection("");
                break;
            case { Key: Key.Left }:
                MoveCaret(HasSelection && !stroke.Shift ? SelectionMin : Previous, stroke.Shift);
                break;
            case { Key: Key.Right }:
                MoveCaret(HasSelection && !stroke.Shift ? SelectionMax : Next, stroke.Shift);
                break;
            case { Key: Key.Home or Key.End }:
                MoveCaret(stroke.Key == Key.Home ? 0 : text.Length, stroke.Shift);
                break;
            case { Key: Key.A, Control: true }:
                SelectAll();
                break;
            case { Key: Key.C or Key.X, Control: true } when HasSelection:
                Clipboard.Text = text[SelectionMin..SelectionMax];
                if (stroke.Key == Key.X)
                    ReplaceSelection("");
                break;
            case { Key: Key.V, Control: true }:
                ReplaceSelection(Clipboard.Text);
                break;
            case { Key: Key.Enter or Key.Escape }:
                // Focus goes first, so a Submitted handler that focuses a field again is not
                // undone.
                Unfocus();
                if (stroke.Key == Key.Enter)
                    Submitted?.Invoke(text);
                break;
        }
    }

    void ReplaceSelection(string typed)
    {
        var (before, after) = (text[..SelectionMin], text[SelectionMax..]);
        typed = string.Concat(typed.Where(letter => !char.IsControl(letter)));
        var room = MaxLength > 0 ? MaxLength - before.Length - after.Length : int.MaxValue;
        // Cuts at the last character start that fits: with room for 3, "ab" plus a surrogate pair
        // becomes "ab". Negative room leaves nothing.
        if (typed.Length > room)
            typed = typed[..StringInfo.ParseCombiningCharacters(typed).LastOrDefault(start => start <= room)];

        Change(before + typed + after, before.Length + typed.Length);
    }
}
