namespace FreshCoat.Game;

/// <summary>A bucket whose surface sinks as it is used. The amount is kept in the house file and read back when the bucket wakes.</summary>
public abstract class SinkingBucket : Component
{
    [Copied] float amount = 5;
    [Copied] float maxAmount = 5;

    /// <summary>How far the surface sinks from full to empty.</summary>
    protected abstract float surfaceTravel { get; }

    /// <summary>What sinks, if the bucket has it.</summary>
    protected abstract SceneObject? surface { get; }

    public float GetAmount() => amount;

    public float GetMaxAmount() => maxAmount;

    protected override void OnCreate()
    {
        if (GameObjectData.TryGetCustomParameters(Owner, out var record))
            SetAmount(record.floatParam1);
        else
            GameObjectData.AddGameObject(Owner, amount);
    }

    /// <summary>Keeps the amount, saved as given, and sinks the surface; the last of it counts as nothing and hides the surface.</summary>
    public void SetAmount(float a)
    {
        amount = a;
        GameObjectData.UpdateCustomFloatParameters(Owner, a);
        if (a < PaintBucket.EMPTY)
        {
            surface?.Active = false;
            amount = 0;
        }
        surface?.LocalPosition = new(0, (amount - maxAmount) * surfaceTravel / maxAmount, 0);
    }
}
