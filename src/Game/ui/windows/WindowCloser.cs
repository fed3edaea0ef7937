namespace FreshCoat.Game;

/// <summary>Makes the button on its object hide the window that it is in.</summary>
public sealed class WindowCloser : Component
{
    protected override void OnCreate() =>
        Owner.Require<MobileButton>().onClick += () => Owner.GetInParents<MobileWindow>(includeInactive: true)?.Hide();
}
