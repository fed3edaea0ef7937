namespace FreshCoat.Game;

public sealed partial class PlayerHead
{
    public string selectedToolId { get; private set; } = Tool.HANDS;

    public void AddOrReplaceTool(ToolSkinData toolSkinData)
    {
        // TODO: make the skin's model, in place of the one that its tool has.
    }
}
