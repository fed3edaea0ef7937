using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;
using static FreshCoat.Game.Tutorial_o000a;
using Direction = FreshCoat.Game.MovingObject.Direction;

namespace FreshCoat.Content;

/// <summary>
/// The scene that rides along with the first order's house: the main character's speech bubble, the hints at the keys that look
/// and walk, pictures of the carrying buttons with their keys, each with an arrow, and an arrow at the task list.
/// </summary>
sealed class FirstTutorialScene : IContentSource
{
    const float Margin = 24;
    const float KeySide = PlacementButtons.ButtonSide;
    const float ArrowGap = 40;

    public void Publish() => Stage.Define(SceneNames.TutorialOf(PlayerProfile.FIRST_TUTORIAL), scene =>
    {
        var (look, lookLeft) = (Hint("LookHint", "tutorial/o000a_look_hint", "move", Anchor.BottomRight), Hint("LookHintLeft", "tutorial/o000a_look_hint", "move", Anchor.BottomLeft));
        var (walk, walkLeft) = (Hint("WalkHint", "tutorial/o000a_walk_hint", "keyboard", Anchor.BottomLeft), Hint("WalkHintLeft", "tutorial/o000a_walk_hint", "keyboard", Anchor.BottomRight));
        // Each picture lies on the button it shows, bright over the dimmed screen, with an arrow at it from where there is room.
        var (leftKey, rightKey) = Controls.KeysOf(Controls.SNAPPING_ROTATE);
        (string Name, string Icon, Key Key, Vector2 At, Direction Towards)[] keys =
        [
            ("RotateLeft", "rotate_left", leftKey, PlacementButtons.LeftAt, Direction.Right),
            ("RotateRight", "rotate_right", rightKey, PlacementButtons.RightAt, Direction.Up),
            ("Revert", "undo", Controls.KeyOf(Controls.REVERT_SNAPPING), PlacementButtons.RevertAt, Direction.Right),
            ("BuyMany", "copies", Controls.KeyOf(Controls.BUY_MULTIPLE_TOGGLE), PlacementButtons.MultipleAt, Direction.Right),
            ("AlignToGrid", "grid", Controls.KeyOf(Controls.GRID_TOGGLE), PlacementButtons.GridAt, Direction.Right),
        ];
        var arrows = new MovingObject[keys.Length];
        var buttons = new SceneObject[keys.Length];
        List<Element> carrying = [];
        foreach (var (index, (name, icon, key, at, towards)) in keys.Index())
        {
            var picture = KeyPicture(name, icon, key).At(Anchor.Right, at.X, at.Y);
            var arrowAt = towards == Direction.Up
                ? at + new Vector2((HintArrowSide - KeySide) / 2, -(KeySide + HintArrowSide) / 2 - ArrowGap)
                : at - new Vector2(KeySide + ArrowGap, 0);
            carrying.Add(picture);
            carrying.Add(HintArrow($"Arrow{name}", towards).At(Anchor.Right, arrowAt.X, arrowAt.Y).Out(out arrows[index]));
            buttons[index] = picture.Object;
        }
        var (canvas, window, tasksArrow) = MessageWindows.TutorialCanvas("TutorialCanvas", [look, lookLeft, walk, walkLeft], [.. carrying]);

        scene.Add(canvas)
            .Add(new TutorialController
            {
                messageWindow = window,
                lookpadMessageContainer = look.Object,
                lookpadMessageLeftHandedContainer = lookLeft.Object,
                movepadMessageContainer = walk.Object,
                movepadMessageLeftHandedContainer = walkLeft.Object,
                arrowIndicatorRotateLeft = arrows[0],
                arrowIndicatorRotateRight = arrows[1],
                arrowIndicatorRevert = arrows[2],
                arrowIndicatorBuyMany = arrows[3],
                arrowIndicatorAlignToGrid = arrows[4],
                dummyButtonRotateLeft = buttons[0],
                dummyButtonRotateRight = buttons[1],
                dummyButtonRevert = buttons[2],
                dummyButtonBuyMany = buttons[3],
                dummyButtonAlignToGrid = buttons[4],
                taskListArrow = tasksArrow,
            });
    });

    /// <summary>A card near a bottom corner that says which keys to use.</summary>
    static Element Hint(string name, string term, string icon, Vector2 corner) =>
        Chip(name, Icon(icon, 22), Label(term).OneLine())
            .Gap(Gap).Pad(2 * Gap, Gap).At(corner, corner == Anchor.BottomLeft ? Margin : -Margin, 150).Hidden();

    /// <summary>A picture of a carrying button as the player will see it: its icon, and the badge of its key at the same corner.</summary>
    static Element KeyPicture(string name, string icon, Key key) =>
        Column($"Dummy{name}", Icon(icon, MathF.Round(KeySide * PlacementButtons.KeyedIconShare)), HouseScreenScene.KeyBadge(key))
            .Align(Anchor.Center).Size(KeySide).On(Tone.Ink, Round).Hidden();
}
