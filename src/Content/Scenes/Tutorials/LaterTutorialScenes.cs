using static FreshCoat.Content.Ui;
using Direction = FreshCoat.Game.MovingObject.Direction;

namespace FreshCoat.Content;

/// <summary>
/// The scenes that ride along with the second and third orders, the first timed order and the first office: the main character's
/// speech bubble and the arrows that point at the task list, the keys at the bottom of the screen and the tablet's button.
/// </summary>
sealed class LaterTutorialScenes : IContentSource
{
    /// <summary>How far in from the right edge the arrow at those buttons stands, and at what height from the middle.</summary>
    const float ShortcutsReach = 196;
    const float ShortcutsY = -95;

    const string Office = "h000";
    const string TimedOrder = "o018";

    public void Publish()
    {
        Stage.Define(SceneNames.TutorialOf(PlayerProfile.SECOND_TUTORIAL), scene =>
        {
            var (canvas, window, tasks) = Canvas("Tutorial_o000bCanvas", ShortcutsArrow(out var shortcuts));
            scene.Add(canvas).Add(new Tutorial_o000b.TutorialController { messageWindow = window, taskListArrow = tasks, arrowIndicatorShortcuts = shortcuts });
        });
        Stage.Define(SceneNames.TutorialOf(PlayerProfile.THIRD_TUTORIAL), scene =>
        {
            var (canvas, window, tasks) = Canvas("Tutorial_o000cCanvas", ShortcutsArrow(out var shortcuts));
            scene.Add(canvas).Add(new Tutorial_o000c.TutorialController { messageWindow = window, taskListArrow = tasks, arrowIndicatorShortcuts = shortcuts });
        });
        Stage.Define(SceneNames.TutorialOf(TimedOrder), scene =>
        {
            var (canvas, window, tasks) = Canvas("Tutorial_o018Canvas");
            scene.Add(canvas).Add(new Tutorial_o018.TutorialController { messageWindow = window, taskListArrow = tasks });
        });
        Stage.Define(SceneNames.TutorialOf(Office), scene =>
        {
            var (canvas, window, tasks) = Canvas("Tutorial_h000Canvas", TabletArrow(out var tablet));
            scene.Add(canvas).Add(new Tutorial_h000.TutorialController { messageWindow = window, taskListArrow = tasks, arrowIndicatorTablet = tablet });
        });
    }

    // The other arrows lie under the bubble's overlay, which dims them with the house while the bubble speaks.
    static (Element Canvas, TutorialMessageWindow Window, MovingObject TaskList) Canvas(string name, params Element[] arrows) =>
        MessageWindows.TutorialCanvas(name, arrows);

    // Left of the buttons on the right edge that open the shop on what the held tool needs, or choose what goes in the place aimed at.
    static Element ShortcutsArrow(out MovingObject arrow) =>
        HintArrow("ShortcutsArrow", Direction.Right).At(Anchor.Right, -ShortcutsReach, ShortcutsY).Out(out arrow);

    // Above the tablet's button, which the house screen sets left of the shop's in the bottom right corner.
    static Element TabletArrow(out MovingObject arrow)
    {
        var (margin, side, shop) = (HouseScreenScene.EdgeMargin, HouseScreenScene.SideButton, HouseScreenScene.ShopButton);
        return HintArrow("TabletArrow", Direction.Down)
            .At(Anchor.BottomRight, -2 * margin - shop - (side - HintArrowSide) / 2, margin + (shop + side) / 2 + 12)
            .Out(out arrow);
    }
}
