/*
 * Setting the number redraws the badge at once, and creation draws it too, so a badge whose number
 * was never set starts at 0 with its background's object switched off.
 */
using System.Globalization;

namespace FreshCoat.Game;

/// <summary>A number on a badge, which shows only above zero.</summary>
public sealed class NotificationCircle : Component
{
    public required Image background { get; init; }

    public required TextLabel numberText { get; init; }

    public int number
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    }

    protected override void OnCreate() => Redraw();

    void Redraw()
    {
        background.Owner.Active = number > 0;
        numberText.Text = number.ToString(CultureInfo.InvariantCulture);
    }
}
