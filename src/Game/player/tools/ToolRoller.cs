namespace FreshCoat.Game;

/// <summary>Paints walls.</summary>
public sealed class ToolRoller : ToolBase
{
    // TODO: taking paint and rolling it on.
}
