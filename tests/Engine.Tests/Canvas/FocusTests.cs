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

        var bare = Picture();
        window.Active = true;
        Play.Frames();
        Assert.Same(main, Focus.Current);
        // The ring lies on the panel a little apart from the face, which it would not read on were it the face's colour.
        var picture = Picture();
        Assert.Equal(Skia(Focus.RingColor), picture(96, 120));
        Assert.Equal(bare(99, 120), picture(99, 120));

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

    // Down and up, the pad's cross, and Tab and Shift+Tab, which read the list as its rows come.
    public static TheoryData<Key, Key> Walks => new() { { Key.Down, Key.Up }, { Key.PadDown, Key.PadUp }, { Key.Tab, Key.Shift } };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_move_walks_a_long_list_row_by_row_in_full_sight_and_leaves_it_only_at_its_end(Key onwards, Key back) => Fresh.Run(() =>
    {
        const int Rows = 12;
        var list = NewList(Rows);
        var view = list.Viewport.ScreenRect;
        var below = new Button();
        NewCanvas().Box(0, 20, 100, 40, Solid(), below).Owner.Name = "below";
        Play.Frames();

        List<string> walked = [];
        for (var i = 0; i <= Rows; i++)
        {
            Press(onwards);
            var box = Focus.Current!.Rect.ScreenRect;
            walked.Add(Focus.Current.Owner.Name);
            Assert.True(box.Min.Y >= view.Min.Y - 0.5f || Focus.Current == below, $"{walked[^1]} is not in full sight");
        }
        Assert.Equal([.. Enumerable.Range(0, Rows).Select(index => $"{index}"), "below"], walked);

        // Back up the list, which scrolls back as the rows above are reached.
        for (var i = 1; i <= Rows; i++)
        {
            Press(back);
            Assert.Equal($"{Rows - i}", Focus.Current!.Owner.Name);
        }
        Assert.Equal(0f, list.Offset);
    });

    // Rows of reading are known by their tops, whatever the order in which the controls were made.
    [Fact]
    public void Tab_goes_through_the_controls_in_reading_order_and_round_and_Shift_Tab_goes_back() => Fresh.Run(() =>
    {
        var canvas = NewCanvas();
        foreach (var (name, x, y) in new[] { ("below", 30f, 100f), ("top right", 200f, 295f), ("top left", 20f, 310f) })
            canvas.Box(x, y, 80, 40, Solid(), new Button()).Owner.Name = name;
        Play.Frames();

        List<string> walked = [];
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Shift, Key.Shift })
        {
            Press(key);
            walked.Add(Focus.Current!.Owner.Name);
        }
        Assert.Equal(["top left", "top right", "below", "top left", "below", "top right"], walked);
    });

    // The keys reach a field as they reach a button, and it takes the keyboard as it takes the focus; left and right are its
    // caret's, and up, down and Tab leave it, as Enter does without leaving its place in the focus.
    [Fact]
    public void The_keys_reach_a_text_field_type_into_it_and_leave_it_by_up_down_or_Tab() => Fresh.Run(() =>
    {
        var canvas = NewCanvas();
        var (above, below) = (new Button(), new Button());
        canvas.Box(20, 300, 200, 40, Solid(), above);
        canvas.Box(20, 100, 200, 40, Solid(), below);
        var box = canvas.Box(20, 200, 200, 40, Solid());
        var label = new TextLabel { Wraps = false, ReadsTags = false };
        var line = box.Box(0, 0, 200, 40, label);
        var field = box.Owner.Add(new InputField
        {
            Label = label,
            Caret = line.Box(0, 0, 1, 20),
            Highlight = line.Box(0, 0, 0, 20),
            Placeholder = box.Box(0, 0, 0, 0).Owner,
        });
        Play.Frames();

        (Key Key, string? Typed, Control At, bool Typing)[] steps =
        [
            (Key.Down, null, above, false), (Key.Down, "ab", field, true), (Key.Left, "c", field, true), (Key.Down, "x", below, false),
            (Key.Up, null, field, true), (Key.PadUp, null, above, false), (Key.Tab, null, field, true), (Key.Tab, null, below, false),
            (Key.Shift, null, field, true), (Key.Enter, null, field, false), (Key.Enter, "d", field, true), (Key.Shift, null, above, false),
        ];
        List<string> faults = [];
        foreach (var (key, typed, at, typing) in steps)
        {
            Press(key);
            if (typed is not null)
                Do(InputEvent.Type(typed));
            if (Focus.Current != at || TextEntry.IsActive != typing)
                faults.Add($"after {key}: {Focus.Current?.Owner.Name ?? "nothing"} in focus, typing {TextEntry.IsActive}");
        }
        Assert.Empty(faults);
        Assert.Equal("d", field.Text);
    });

    // A list's mask would cut off a ring drawn round a row flush with its edge.
    [Fact]
    public void The_ring_round_a_control_flush_with_a_list_s_edge_shows_inside_the_edge() => Fresh.Run(() =>
    {
        var viewport = NewCanvas().Box(200, 100, 200, 200, new Mask());
        var face = new Image { CatchesPointer = true, Color = Color.White };
        var row = new Button { Background = face };
        viewport.Box(0, 150, 200, 50, face, row);
        Play.Frames();
        Focus.Set(row);

        var picture = Picture();
        var ring = Skia(Focus.RingColor);
        Assert.Equal([ring, ring, ring], [picture(201, 275), picture(398, 275), picture(300, 298)]);
        Assert.Equal(SKColors.White, picture(300, 275));
    });

    [Fact]
    public void Left_and_right_step_a_control_that_takes_steps_and_up_and_down_still_leave_it() => Fresh.Run(() =>
    {
        var canvas = NewCanvas();
        var stepper = new Stepper();
        canvas.Box(100, 300, 200, 40, Solid(), stepper);
        var under = new Button();
        canvas.Box(100, 200, 200, 40, Solid(), under);
        Play.Frames();

        Press(Key.Down);
        Assert.Same(stepper, Focus.Current);
        foreach (var key in new[] { Key.Right, Key.PadRight, Key.Left, Key.Right })
            Press(key);
        Assert.Equal([1, 1, -1, 1], stepper.Steps);

        Press(Key.Down);
        Assert.Same(under, Focus.Current);
        Press(Key.Up);
        Assert.Same(stepper, Focus.Current);
    });

    [Fact]
    public void A_move_goes_first_to_a_control_in_line_with_the_one_in_focus_however_near_one_out_of_line_is() => Fresh.Run(() =>
    {
        var canvas = NewCanvas();
        Button Place(float x, float y, float width)
        {
            var button = new Button();
            canvas.Box(x, y, width, 40, Solid(), button);
            return button;
        }
        // A picture at the start of a row, its button far along the row, and a tab just above and to the right of the picture.
        var (picture, far, tab) = (Place(20, 300, 80), Place(900, 290, 120), Place(140, 360, 80));
        Play.Frames();
        Focus.Set(picture);

        Press(Key.Right);
        Assert.Same(far, Focus.Current);
        Press(Key.Left);
        Assert.Same(picture, Focus.Current);
        Press(Key.Up);
        Assert.Same(tab, Focus.Current);
    });

    sealed class Stepper : Control, IStepHandler
    {
        public readonly List<int> Steps = [];

        public void OnStep(int count) => Steps.Add(count);
    }

    // A masked list 200 high of rows 50 high, four of them in sight, above room for a button below it.
    static VirtualList NewList(int count)
    {
        var viewport = NewCanvas().Box(0, 100, 100, 200, Solid());
        viewport.Owner.Add(new Mask());
        var content = viewport.Box(0, 0, 0, 0);
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        var template = content.Box(0, 0, 0, 50, Solid(), new Button()).Owner;
        (template.Name, template.Active) = ("Row", false);
        var list = viewport.Owner.Add(new VirtualList { Viewport = viewport, Content = content });
        list.Initialize(count, (list, index) =>
        {
            var row = list.NewRow("Row");
            row.Name = $"{index}";
            return row;
        });
        return list;
    }

    // Shift stands for Shift+Tab.
    static void Press(Key key)
    {
        if (key == Key.Shift)
            Do(InputEvent.Press(Key.Shift), InputEvent.Press(Key.Tab), InputEvent.Release(Key.Tab), InputEvent.Release(Key.Shift));
        else
            Do(InputEvent.Press(key), InputEvent.Release(key));
    }

    static SKColor Skia(Color color)
    {
        var (r, g, b, _) = color.ToBytes();
        return new SKColor(r, g, b);
    }
}
