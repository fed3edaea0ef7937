/*
 * Works a virtual list and a text field on canvases from Board. The list tests take theirs from
 * NewList, whose hidden templates the provider turns into rows by name, then move, drag or scroll
 * it and read positions back. The field test wires its parts by hand and gathers in heard what
 * Changed reports.
 */
using static FreshCoat.Engine.InputEvent;
using static FreshCoat.Engine.Tests.Board;

namespace FreshCoat.Engine.Tests;

public class ControlTests
{
    [Fact]
    public void ALongListKeepsOnlyTheRowsInSight() => Fresh.Run(() =>
    {
        var list = NewList();
        list.Initialize(10_000, (list, index) => list.NewRow(index == 2 ? "Tall" : "Row"));
        // Row 3 comes after 20 + 20 + 80 = 120, so its lower edge is 140 below the top of the 200
        // high view, at 60.
        Assert.Equal((1, 60), (list.NormalizedPosition, list.RowAt(3)!.Require<UiRect>().ScreenRect.Y));

        list.MoveTo(5000);
        Assert.Equal(200, list.RowAt(5000)!.Require<UiRect>().ScreenRect.Max.Y);
        list.MoveTo(9999);
        Assert.Equal((0, 0), (list.NormalizedPosition, list.RowAt(9999)!.Require<UiRect>().ScreenRect.Y));
        // Ten rows of 20 fill the view, and the two templates were made as children of the content
        // as well; the range leaves a few to spare.
        Assert.InRange(list.Content.Owner.Children.Count, 10, 15);

        var before = list.RowAt(9995);
        list.Redraw();
        Assert.Same(before, list.RowAt(9995));

        list.SetCount(0);
        Assert.DoesNotContain(list.Content.Owner.Children, row => row.Active);
    });

    [Fact]
    public void AListEndsWhereItsProviderDoesAndCoastsNoFurther() => Fresh.Run(() =>
    {
        var list = NewList();
        // The null at index 30 ends the list at 30 × 20 = 600, so the offset stops at 600 - 200 =
        // 400, whatever count was given.
        list.Initialize(100, (list, index) => index < 30 ? list.NewRow("Row") : null);
        Stroke(new(50, 20), new(50, 60), new(50, 120));
        Assert.InRange(list.Offset, 100, 200);
        Assert.True(list.Velocity.Y > 0);

        list.MoveTo(90);
        Play.Seconds(1);
        Assert.Equal((400, Vector2.Zero), (list.Offset, list.Velocity));

        Do(Scroll(1));
        Play.Seconds(1);
        Assert.Equal(328, list.Offset, 0.01);
    });

    [Fact]
    public void AFieldEditsWholeCharactersAndGivesTheKeyboardBack() => Fresh.Run(() =>
    {
        var (box, label) = (NewCanvas().Box(0, 0, 200, 40, Solid()), new TextLabel { Wraps = false, ReadsTags = false });
        var line = box.Box(0, 0, 200, 40, label);
        var (caret, highlight) = (line.Box(0, 0, 1, 20), line.Box(0, 0, 0, 20));
        var placeholder = box.Box(0, 0, 0, 0).Owner;
        var field = new InputField { Label = label, Caret = caret, Highlight = highlight, Placeholder = placeholder, MaxLength = 6 };
        List<string> heard = [];
        box.Owner.Add(field).Changed = heard.Add;
        field.SetTextWithoutNotify("old");

        Stroke(new Vector2(100, 20));
        // The accented e and the house are two chars each; Backspace takes the house whole.
        Do(Type("e\u0301\U0001F3E0"), Press(Key.Backspace), Release(Key.Backspace));
        // With 2 of the 6 chars used, "<b>" makes 5. The newline is dropped, and the house, which
        // needs 2, is left out rather than split.
        Do(Press(Key.Left), Release(Key.Left), Type("<b>\n\U0001F3E0"));
        Assert.Equal(["e\u0301\U0001F3E0", "e\u0301", "<b>e\u0301"], heard);

        // A press away from the field ends the typing, so the x that follows changes nothing.
        Stroke(new Vector2(500, 500));
        Do(Type("x"));
        Assert.Equal((false, "<b>e\u0301"), (TextEntry.IsActive, label.PlainText));

        field.Focus();
        box.Owner.Active = false;
        Assert.False(TextEntry.IsActive);
    });

    /// <summary>200 high, with rows of 20 and of 80.</summary>
    static VirtualList NewList()
    {
        var viewport = NewCanvas().Box(0, 0, 100, 200, Solid());
        var content = viewport.Box(0, 0, 0, 0);
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        foreach (var (name, height) in new[] { ("Row", 20), ("Tall", 80) })
        {
            var template = content.Box(0, 0, 0, height).Owner;
            (template.Name, template.Active) = (name, false);
        }
        return viewport.Owner.Add(new VirtualList { Viewport = viewport, Content = content });
    }
}
