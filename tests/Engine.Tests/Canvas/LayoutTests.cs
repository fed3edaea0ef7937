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
}
