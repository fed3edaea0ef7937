namespace FreshCoat.Game;

// The panel that slides in while the player draws on a blackboard: the eraser, the brush size, the chalk colour and a clean board.
public sealed partial class HouseScreen
{
    public SceneObject? blackboardPanel { get; init; }

    /// <summary>Toggles between chalk and the eraser.</summary>
    public MobileButton? blackboardToolButton { get; init; }

    public MobileButton? blackboardToolSizeButton { get; init; }

    /// <summary>Grows with the brush.</summary>
    public SceneObject? blackboardToolSizeIcon { get; init; }

    public MobileButton? blackboardToolColorButton { get; init; }

    /// <summary>Shows the chalk's colour.</summary>
    public Image? blackboardToolColorIcon { get; init; }

    public MobileButton? clearBlackboardButton { get; init; }
}
