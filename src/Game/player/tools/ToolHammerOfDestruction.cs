namespace FreshCoat.Game;

/// <summary>Knocks down walls.</summary>
public sealed class ToolHammerOfDestruction : ToolBase
{
    // TODO: demolishing.

    // TODO: the door removal that the sell button starts.
    public void SellTargetDoors() { }
}
