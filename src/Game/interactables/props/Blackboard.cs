namespace FreshCoat.Game;

/// <summary>A board that the player draws on with the action button, the view held on it.</summary>
public sealed class Blackboard : ActionButtonOwner
{
    // TODO: the drawing view, its chalk, sizes and colours, and clearing the board.
    public override void OnButtonPressed() { }

    // TODO: bind the action button to drawing on this board.
    public override void ShowButton() { }

    // TODO: hide the action button again.
    public override void HideButton() { }

    /// <summary>The drawing in progress; the player's head holds the one that runs.</summary>
    public sealed class Painter
    {
        // TODO: end drawing, give the view back and forget the painter.
        public void FinishPainting() { }
    }
}
