namespace FreshCoat.Game;

/// <summary>Waters plants.</summary>
public sealed class ToolSprayBottle : ToolBase
{
    // TODO: watering.
}
