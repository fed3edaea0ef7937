using static FreshCoat.Engine.Tests.Board;

namespace FreshCoat.Engine.Tests;

public class FocusTests
{
    [Fact]
    public void ArrowsAndTheCrossWalkTheButtonsThatShowAndEnterOrSouthPressesTheOne() => Fresh.Run(() =>
    {
        var canvas = NewCanvas();
        var pressed = new List<string>();
        Button Place(string name, float x, float y)
        {
            var button = new Button { Clicked = () => pressed.Add(name) };
            canvas.Box(x, y, 80, 40, Solid(), button).Owner.Name = name;
            return button;
        }
        var (topLeft, topRight, below) = (Place("top left", 20, 310), Place("top right", 200, 305), Place("below", 30, 100));
        Place("covered", 400, 300);
        NewCanvas(order: 1).Box(380, 280, 200, 100, Solid());
        Play.Frames();

        Do(InputEvent.Press(Key.Down), InputEvent.Release(Key.Down));
        Assert.Same(topLeft, Focus.Current);
        Assert.Equal(ControlState.Hovered, topLeft.State);

        // The covered button is never reached; a move with nothing that way stays.
        foreach (var (key, expected) in ((Key, Button)[])[(Key.Right, topRight), (Key.Right, topRight), (Key.PadDown, below), (Key.Up, topLeft)])
        {
            Do(InputEvent.Press(key), InputEvent.Release(key));
            Assert.Same(expected, Focus.Current);
        }
        Assert.Equal(ControlState.Normal, below.State);

        Do(InputEvent.Press(Key.Enter), InputEvent.Release(Key.Enter), InputEvent.Press(Key.PadSouth), InputEvent.Release(Key.PadSouth));
        Assert.Equal(["top left", "top left"], pressed);

        // A button that goes away takes the focus with it, and nothing is pressed while the keys mean something else.
        topLeft.Owner.Active = false;
        Play.Frames();
        Assert.Null(Focus.Current);
        Focus.Enabled = false;
        Do(InputEvent.Press(Key.Down), InputEvent.Release(Key.Down));
        Assert.Null(Focus.Current);
    });
}
