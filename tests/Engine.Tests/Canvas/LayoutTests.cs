using static FreshCoat.Engine.Tests.Board;

namespace FreshCoat.Engine.Tests;

public class LayoutTests
{
    [Fact]
    public void RectanglesFollowTheWindowAndTheirParentsAtOnce() => Fresh.Run(() =>
    {
        var canvas = NewCanvas();
        canvas.Owner.Add(new CanvasScaler { ReferenceSize = new(640, 360) });
        var panel = canvas.Box(0, 0, 0, 0);
        panel.AnchorMax = Vector2.One;
        panel.SetOffsets(new(10, 20), new(-30, -40));
        var corner = panel.Box(-5, 0, 5, 5);
        corner.AnchorMin = corner.AnchorMax = Anchor.BottomRight;
        Assert.Equal(new Rect(20, 40, 1200, 600), panel.ScreenRect);

        panel.OffsetMax = new(-130, -40);
        Assert.Equal(new Vector3(1010, 40, 0), corner.Owner.Position);

        Screen.SetSize(640, 480);
        Assert.Equal(new Rect(10, 20, 500, 420), panel.ScreenRect);

        corner.Owner.LocalPosition += new Vector3(1, 2, 0);
        Assert.Equal(new Vector2(-4, 2), corner.AnchoredPosition);
        Assert.Equal(new Vector2(-4, 2), corner.Owner.Instantiate(canvas.Owner).Require<UiRect>().AnchoredPosition);
    });

    [Fact]
    public void ARowSharesSpareRoomAndAColumnGrowsWithWrappedText() => Fresh.Run(() =>
    {
        var column = NewCanvas().Box(0, 0, 220, 0,
            new StackLayout { Axis = Axis.Vertical, Padding = new(10), Spacing = 4, Stretches = true },
            new ContentFitter { FitsHeight = true });
        var row = column.Box(0, 0, 0, 0, new StackLayout { Spacing = 10 });
        var (icon, hidden) = (row.Box(0, 0, 30, 30), row.Box(0, 0, 500, 500));
        var (third, rest) = (row.Box(0, 0, 0, 10, new LayoutItem { Grow = 1 }), row.Box(0, 0, 0, 10, new LayoutItem { Grow = 2 }));
        var label = new TextLabel { Text = "Short" };
        column.Box(0, 0, 0, 0, label);
        hidden.Owner.Active = false;
        Play.Frames();
        Assert.Equal([(10, 30), (50, 50), (110, 100)], new[] { icon, third, rest }.Select(cell => (cell.ScreenRect.X, cell.Width)));

        var line = label.PreferredHeight;
        label.Text = "Long enough to need a second line";
        Play.Frames();
        Assert.Equal(20 + 30 + 4 + 2 * line, column.Height, 0.01);
        Assert.Empty(CanvasProbe.CutOffLabels());

        column.Width = 40;
        Play.Frames();
        Assert.Equal([label], CanvasProbe.CutOffLabels());
    });

    // Tabs of words of different lengths: each keeps its word at full size, and they share the rest of the row alike.
    [Fact]
    public void CellsThatGrowFromTheirContentKeepItAndShareWhatIsLeft() => Fresh.Run(() =>
    {
        var row = NewCanvas().Box(0, 0, 200, 40, new StackLayout { Spacing = 10 });
        TextLabel[] words = [new() { Text = "Go", MinFontSize = 8 }, new() { Text = "A much longer word", MinFontSize = 8 }];
        var cells = words.Select(word => row.Box(0, 0, 0, 20, word, new LayoutItem { Grow = 1, GrowsFromContent = true })).ToArray();
        Play.Frames();

        var spare = (200 - 10 - words.Sum(word => word.PreferredWidth)) / 2;
        Assert.Equal(words.Select(word => word.PreferredWidth + spare), cells.Select(cell => cell.Width), (a, b) => MathF.Abs(a - b) < 0.01f);
        Assert.Empty(CanvasProbe.CutOffLabels());
    });

    // The same screen in a language read from the right: rows run from the right, what gathers at the left gathers at the right,
    // and a label's words, an arrow beside them and a bar's fill follow. Anchors and a row that keeps its direction, like a scale of
    // numbers, stay.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALanguageReadFromTheRightMirrorsRowsColumnsAndLabels(bool fromTheRight) => Fresh.Run(() =>
    {
        Translations.Current = new TextLanguage { Code = "xx", Name = "Test", RightToLeft = fromTheRight };
        var canvas = NewCanvas();
        var row = canvas.Box(0, 0, 300, 40, new StackLayout { Spacing = 10, Padding = new(5, 0, 15, 0) });
        var (icon, name, badge) = (row.Box(0, 0, 20, 20), row.Box(0, 0, 60, 20), row.Box(0, 0, 10, 10, new LayoutItem { Floats = true }));
        var column = canvas.Box(0, 100, 300, 100, new StackLayout { Axis = Axis.Vertical, Alignment = Anchor.TopLeft });
        var line = column.Box(0, 0, 50, 20);
        var scale = canvas.Box(0, 300, 300, 40, new StackLayout { KeepsDirection = true });
        var (minus, plus) = (scale.Box(0, 0, 20, 20), scale.Box(0, 0, 20, 20));
        var label = new TextLabel { Text = "Word", Alignment = Anchor.Left };
        canvas.Box(0, 400, 300, 30, label);
        const string LeftHalf = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 1"><rect width="1" height="1" fill="#fff"/></svg>""";
        canvas.Box(0, 500, 20, 10, new Image { Sprite = Sprite.FromSvg("arrow", LeftHalf), PointsAlongReading = true });
        canvas.Box(0, 600, 20, 10, new Image { Fill = ImageFill.Horizontal, FillAmount = 0.5f, PointsAlongReading = true });
        var picture = Picture();

        float[] English = [5, 35, 0, 0, 20], Mirrored = [275, 205, 0, 250, 20];
        Assert.Equal(fromTheRight ? Mirrored : English, new[] { icon.ScreenRect.X, name.ScreenRect.X, badge.ScreenRect.X, line.ScreenRect.X, plus.ScreenRect.X });
        var (start, end) = (label.CaretOffset(0), label.CaretOffset(label.Text.Length));
        Assert.Equal(fromTheRight ? 300 : 0, fromTheRight ? end : start, 0.5f);
        Assert.Equal(fromTheRight ? [0, 255] : [255, 0], new[] { picture(5, 505).Red, picture(15, 505).Red });
        Assert.Equal(fromTheRight ? [0, 255] : [255, 0], new[] { picture(5, 605).Red, picture(15, 605).Red });
    });

    // A panel on the side that reading starts from goes over to the other when the language changes, whether the game placed it by
    // its anchors, by margins or by moving the object itself; the values that the game set read the same. Others stay where they are.
    [Fact]
    public void AnElementThatFollowsTheReadingGoesOverToTheOtherSide() => Fresh.Run(() =>
    {
        var panel = NewCanvas().Box(0, 0, 300, 200);
        var corner = panel.Box(10, -5, 40, 20);
        (corner.AnchorMin, corner.AnchorMax, corner.Pivot, corner.FollowsReading) = (Anchor.TopLeft, Anchor.TopLeft, Anchor.TopLeft, true);
        var margins = panel.Box(0, 0, 0, 0);
        margins.AnchorMax = Vector2.One;
        margins.SetOffsets(new(20, 10), new(-50, 0));
        margins.FollowsReading = true;
        var moved = panel.Box(0, 0, 40, 20);
        moved.FollowsReading = true;
        var kept = panel.Box(10, 0, 40, 20);
        float[] Lefts() => [corner.ScreenRect.X, corner.ScreenRect.Max.Y, margins.ScreenRect.X, margins.ScreenRect.Width, margins.ScreenRect.Height,
            moved.ScreenRect.X, kept.ScreenRect.X];

        Assert.Equal([10, 195, 20, 230, 190, 0, 10], Lefts());
        Translations.Current = new TextLanguage { Code = "xx", Name = "Test", RightToLeft = true };
        Assert.Equal([250, 195, 50, 230, 190, 260, 10], Lefts());
        Assert.Equal(new Vector2(10, -5), corner.AnchoredPosition);

        // Moving the object itself moves it on the screen as it is told, and the game reads that back along the reading.
        moved.Owner.LocalPosition += new Vector3(30, 0, 0);
        Assert.Equal(290, moved.ScreenRect.X);
        Assert.Equal(-30, moved.AnchoredPosition.X);
        Translations.Current = new TextLanguage { Code = "yy", Name = "Test", RightToLeft = false };
        Assert.Equal([10, 195, 20, 230, 190, -30, 10], Lefts());
    });
}
