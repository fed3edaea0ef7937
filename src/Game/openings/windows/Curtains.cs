namespace FreshCoat.Game;

// TODO: opening and closing.
public sealed class Curtains : Component
{
    public void CloseImmediately() => GameObjectData.UpdateCustomFloatParameter1(Owner, 0);
}
