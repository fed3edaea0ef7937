namespace FreshCoat.Game;

public sealed class CoatBucket : Component
{
    float amount = 5;

    public float GetAmount() => amount;

    public float GetMaxAmount() => 5;

    // TODO: show the level, and count the last drops as nothing.
    public void SetAmount(float a) => GameObjectData.UpdateCustomFloatParameters(Owner, amount = a, 1, 1, 1);
}
