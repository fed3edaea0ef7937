namespace FreshCoat.Game;

public sealed class ToolHandler
{
    public void Init()
    {
        // TODO: build the tool catalogue.
    }
}
