namespace FreshCoat.Game;

// TODO: opening and closing.
public sealed class WindowBlind : Component
{
    public void SetupRightMeshes(int windowWidth, int placeInWindow) { }

    public void OpenImmediately() => GameObjectData.UpdateCustomFloatParameter1(Owner, 1);
}
