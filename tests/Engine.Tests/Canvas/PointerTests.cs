/*
 * Sends pointer input to small canvases and checks which element is hit and which calls its
 * handlers hear, in order. Stroke and Do feed the input, HitTester answers directly what lies
 * topmost at a point, and the two private components record the calls that reach them. Fresh.Run
 * wraps each body, and the elements are built inside it.
 */
using static FreshCoat.Engine.Tests.Board;

namespace FreshCoat.Engine.Tests;

public class PointerTests
{
    static readonly Vector2 Inside = new(50, 50);

    [Fact]
    public void APressBubblesUpAndADragAboveCancelsTheClick() => Fresh.Run(() =>
    {
        var (pressable, dragger) = (new Pressable(), new Dragger());
        // The innermost box is the one hit and has no handlers of its own, so presses must climb
        // to the pressable and drags one step further to the dragger.
        NewCanvas().Box(0, 0, 300, 300, dragger).Box(0, 0, 100, 100, pressable).Box(0, 0, 100, 100, Solid());

        Stroke(Inside, new(55, 50));
        Stroke(Inside, new(80, 50));
        Stroke(Inside, new(200, 50));
        // Moving 5 pixels stays a click, while 30 begins a drag and drops it. The second stroke
        // ends inside the box, so only the third hears an exit, and that comes before its release.
        Assert.Equal(["enter", "down", "up", "click", "down", "up dragging", "down", "exit", "up dragging"], pressable.Heard);
        Assert.Equal([80, 200], dragger.Beginnings.Select(pointer => pointer.Position.X));

        dragger.UsesDragThreshold = false;
        Stroke(Inside, new(51, 50));
        // Without the threshold a single pixel is enough, and the drag begins at the place moved
        // to, not at the press.
        Assert.Equal(51, dragger.Beginnings[^1].Position.X);
    });

    [Fact]
    public void OrderMasksGroupsAndSwitchesDecideWhatIsHit() => Fresh.Run(() =>
    {
        var (front, back) = (NewCanvas(order: 5), NewCanvas(order: 1));
        var (under, group) = (back.Box(0, 0, 100, 100, Solid()), new CanvasGroup { Alpha = 0 });
        // The mask is 60 wide, so at 70 the larger child is cut off and the canvas behind is hit.
        // The group's zero alpha hides the child but still lets it catch the pointer.
        var over = front.Box(0, 0, 60, 60, new Mask(), group).Box(0, 0, 100, 100, Solid());
        Play.Frames();
        Assert.Equal((over.Owner, under.Owner), (HitTester.Topmost(Inside), HitTester.Topmost(new(70, 50))));

        // Given true, each entry lets the pointer through to the back canvas; given false, it
        // restores the front, so the next one starts from the same state. The last raises the
        // lower element to order 9, above the front's 5, and null takes that back.
        Action<bool>[] waysOfLettingThrough =
        [
            on => group.CatchesPointer = !on,
            on => front.Owner.Require<Canvas>().Enabled = !on,
            on => over.Owner.LocalScale = new(on ? 0 : 1),
            on => under.Owner.GetOrAdd<Canvas>().SortOrder = on ? 9 : null,
        ];
        foreach (var letThrough in waysOfLettingThrough)
        {
            letThrough(true);
            Assert.Equal(under.Owner, HitTester.Topmost(Inside));
            letThrough(false);
            Assert.Equal(over.Owner, HitTester.Topmost(Inside));
        }
    });

    [Fact]
    public void SomethingHiddenWhilePressedIsStillReleased() => Fresh.Run(() =>
    {
        var pad = new Pressable();
        NewCanvas().Box(0, 0, 100, 100, Solid(), pad);
        Do(InputEvent.Touch(3, Inside));
        pad.Owner.Active = false;
        Do(InputEvent.Lift(3));
        // The exit comes with the hiding, ahead of the release, and no click follows.
        Assert.Equal(["enter", "down", "exit", "up"], pad.Heard);
    });

    [Fact]
    public void AWorldCanvasIsDrawnAndHitWhereItsCameraSeesIt() => Fresh.Run(() =>
    {
        var camera = SceneObject.Create("Camera").Add<Camera>();
        var sign = SceneObject.Create("Sign");
        var rect = sign.Add<UiRect>();
        sign.Add(new Canvas { IsInWorld = true, Camera = camera });
        (sign.Position, sign.Angles, sign.LocalScale) = (new(1, 0.5f, 4), new(0, 40, 0), new(0.01f));
        var button = rect.Box(0, 0, 100, 100, Solid());
        // Sign units are a hundredth of a world unit. The button spans 0 to 100, so 90 lies on it
        // and 110 just past its right edge; both the picture and the hit test are asked at these
        // projected points.
        var seen = camera.WorldToScreen(button.Owner.PointToWorld(new(90, 90, 0))).XY;
        var beside = camera.WorldToScreen(button.Owner.PointToWorld(new(110, 90, 0))).XY;

        var picture = Picture();
        Assert.Equal((255, 0), (picture((int)seen.X, (int)seen.Y).Red, picture((int)beside.X, (int)beside.Y).Red));
        Assert.Equal((button.Owner, null), (HitTester.Topmost(seen), HitTester.Topmost(beside)));
    });

    sealed class Pressable : Component, IPressHandler, IClickHandler, IHoverHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        /// <summary>
        /// Records the drag state at release, which tells a cancelled click from a plain one.
        /// </summary>
        public void OnPointerUp(PointerEvent pointer) => Heard.Add(pointer.IsDragging ? "up dragging" : "up");

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");

        public void OnPointerEnter(PointerEvent pointer) => Heard.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => Heard.Add("exit");
    }

    sealed class Dragger : Component, IDragHandler
    {
        /// <summary>
        /// Positions are read from these events after the strokes have ended.
        /// </summary>
        public List<PointerEvent> Beginnings { get; } = [];

        public bool UsesDragThreshold { get; set; } = true;

        public void OnBeginDrag(PointerEvent pointer) => Beginnings.Add(pointer);
    }
}
