namespace FreshCoat.Game;

// The base step that every tool runs first: the view ray, the door under it, and the hint for another tool.
public abstract partial class ToolBase
{
    public void ResetBaseActionState()
    {
        // TODO: clear the base target.
    }

    void UpdateBase()
    {
        // TODO: aim, and open doors on a tap.
    }

    void UpdateIndicator()
    {
        // TODO: put the texts on the action indicator.
    }
}
