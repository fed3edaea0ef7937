/*
 * Builds a shop-like panel over a scene and wires its controls to one another. Build lays out the
 * elements, collects the parts it needs through Out, and only then creates the component that
 * holds them. The list asks ProvideRow for a row by index, while the rows, the search field and
 * the Buy button report what happened by writing to the shared Status label.
 */
using static FreshCoat.Content.Ui;

namespace FreshCoat.Journeys;

/// <summary>The interface kit on one panel. Its words are set directly, to keep them out of the game's own texts.</summary>
public sealed class GalleryPanel : Component
{
    /// <summary>
    /// The journey clicks "Brick dust 10000", the last row, so this count and the order of Paints
    /// must change together with it.
    /// </summary>
    public const int RowCount = 10_000;

    /// <summary>
    /// Rows repeat these by index modulo 7: index 9999 leaves 3, which is "Brick dust".
    /// </summary>
    static readonly (string Name, Color Color)[] Paints =
    [
        ("Harbour teal", Theme.Teal), ("Late apricot", Color.Hex(0xF2B27B)), ("Sage", Color.Hex(0x9DB59A)),
        ("Brick dust", Color.Hex(0xC4705A)), ("Morning fog", Color.Hex(0xC5CFD9)), ("Mustard seed", Color.Hex(0xDDB03C)),
        ("Plum", Color.Hex(0x7B5475)),
    ];

    public required VirtualList List { get; init; }

    public required InputField Search { get; init; }

    public required TextLabel Status { get; init; }

    public static GalleryPanel Build(Scene scene)
    {
        var screen = ScreenCanvas("GalleryPanel", 0,
            Row(Amount("money", "12,450"), Amount("coins", "50")).At(Anchor.TopLeft, 16, -16),
            Chip("Status", Icon("roller"), Label().Showing("Pick a colour").Out(out var status)).At(Anchor.BottomLeft, 16, 16),
            Panel("Panel",
                Row(
                    Title().Showing("Paint shop").Grow(),
                    IconButton("chevron_up").Out(out var first),
                    IconButton("chevron_down").Out(out var last)),
                TextField("Search", icon: "search").Out(out var search),
                RowList("Paints", Axis.Vertical, spacing: 4, PaintRow()).Grow().Out(out var list),
                Samples(),
                Row(
                    Action("Buy", Tone.Main, "cart").Out(out var buy),
                    Action("Cancel", Tone.Plain).Out(out var cancel),
                    Action("Sell", Tone.Refusal).Set(sell => sell.interactable = false)))
            .Pad(16).Gap(8).Width(384).Along(Anchor.Right, margin: 16));

        // The component must exist before the list is initialized, since ProvideRow is its method
        // and row clicks write to its Status.
        var panel = scene.Add(screen).Add(new GalleryPanel { List = list, Search = search, Status = status });
        search.Placeholder.Require<TextLabel>().Text = "Name your colour";
        // Without the escape, typed words such as "<s>" would be read as markup and vanish from
        // the label.
        search.Changed = words => status.Text = $"<b>{RichText.Escape(words)}</b>";
        first.onClick = () => list.MoveTo(0);
        last.onClick = () => list.MoveTo(RowCount - 1);
        buy.onClick = () => status.Text = "Bought";
        cancel.onClick = () => search.Text = "";
        list.Initialize(RowCount, panel.ProvideRow);
        return panel;
    }

    static Element<MobileButton> Action(string words, Tone tone, string? icon = null) =>
        TextButton(tone: tone, icon: icon).Grow().Set(button => button.SetText(words));

    static Element Amount(string sprite, string amount) => Chip(sprite, Figure().Showing($"<sprite name=\"{sprite}\"> {amount}"));

    static Element PaintRow() =>
        Pressable("Paint", Tone.Bare,
                Swatch("Swatch", Color.White).Size(28).Corners(Theme.SmallCorner), Label().Grow(), Figure().Named("Price"))
            .Height(36).Pad(4, 0, 8, 0).Corners(Theme.SmallCorner);

    /// <summary>
    /// Between them the samples cover inline styles and sprites, Cyrillic, Chinese and
    /// right-to-left Arabic, which is aligned to the right.
    /// </summary>
    static Element Samples() => Card("Samples",
        Sample("A <b>fresh coat</b> for <s>240</s> <color=#2A7F43><b>180</b></color> <sprite name=\"money\"> <size=85%>today</size>"),
        Sample("Свежая <b>краска</b> и <color=#117E75>новый дом</color>"),
        Sample("给老房子刷上<b>新油漆</b>，只要 <sprite name=\"coins\"> 25。"),
        Sample("طلاء <b>جديد</b> لبيتك بسعر 1,250 فقط!").Align(Anchor.Right)).Pad(12, 8).Gap(4);

    static Element<TextLabel> Sample(string text) => Label().Showing(text);

    /// <summary>
    /// Fills the parts that PaintRow built, found by name: renaming "Paint", "Swatch" or "Price"
    /// there breaks the lookups here.
    /// </summary>
    SceneObject ProvideRow(VirtualList list, int index)
    {
        var (row, paint) = (list.NewRow("Paint"), Paints[index % Paints.Length]);
        // Numbers shown to the player start at 1, so index 1 reads "Late apricot 2".
        var name = $"{paint.Name} {index + 1}";
        row.Find("Swatch")!.Require<Image>().Color = paint.Color;
        row.Find("Text")!.Require<TextLabel>().Text = name;
        // Multiplication and remainder come before the sum, so prices run from 40 to 94: index 1
        // costs 47, index 8 costs 40 + 56 % 55 = 41.
        row.Find("Price")!.Require<TextLabel>().Text = $"<size=75%><sprite name=\"money\"></size> {40 + index * 7 % 55}";
        row.Require<MobileButton>().onClick = () => Status.Text = $"Picked {name}";
        return row;
    }
}
