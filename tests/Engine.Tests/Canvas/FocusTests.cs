using SkiaSharp;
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

    [Fact]
    public void A_main_button_takes_the_focus_as_it_shows_with_a_ring_and_the_key_that_presses_it_is_spent() => Fresh.Run(() =>
    {
        var canvas = NewCanvas();
        var presses = 0;
        var face = new Image { CatchesPointer = true, Color = Color.Hex(0x1FA69A) };
        var main = new Button { Background = face, Clicked = () => presses++, IsMain = true };
        var window = canvas.Box(100, 100, 80, 40, face, main).Owner;
        canvas.Box(300, 100, 80, 40, Solid(), new Button());
        window.Active = false;
        Play.Frames();
        Assert.Null(Focus.Current);

        window.Active = true;
        Play.Frames();
        Assert.Same(main, Focus.Current);
        var (outer, inner) = Focus.RingColors;
        var picture = Picture();
        Assert.Equal(Skia(outer), picture(100, 120));
        Assert.Equal(Skia(inner), picture(102, 120));

        // Space is a tool's key as well: the press that works the button reads as up after it, and so does its release.
        Do(InputEvent.Press(Key.Space));
        Assert.Equal(1, presses);
        Assert.False(Input.IsDown(Key.Space));
        Do(InputEvent.Release(Key.Space));
        Assert.False(Input.WentUp(Key.Space) || Input.IsDown(Key.Space));
        Press(Key.Space);
        Assert.Equal(2, presses);

        // After a touch a button shown anew waits for a move.
        window.Active = false;
        Do(InputEvent.Touch(1, new Vector2(500, 500)), InputEvent.Lift(1));
        window.Active = true;
        Play.Frames();
        Assert.Null(Focus.Current);
        Assert.Equal(Skia(face.Color), Picture()(100, 120));
    });

    static void Press(Key key) => Do(InputEvent.Press(key), InputEvent.Release(key));

    static SKColor Skia(Color color)
    {
        var (r, g, b, _) = color.ToBytes();
        return new SKColor(r, g, b);
    }
}
