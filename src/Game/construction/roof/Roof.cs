namespace FreshCoat.Game;

/// <summary>A house's roof, shaped to the walls below it, with panels and sidings of the player's choice.</summary>
public sealed class Roof : Component
{
    // TODO: trace the outline of the top storey, raise the roof over it and give it its panels and sidings.
    public void GenerateMesh() { }
}
