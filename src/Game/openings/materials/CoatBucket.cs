namespace FreshCoat.Game;

/// <summary>A bucket of plaster for the plastering trowel. Its surface sinks as the plaster is used; the amount is kept in the house file.</summary>
public sealed class CoatBucket : Component
{

    /// <summary>How far the surface sinks from full to empty.</summary>
    const float SURFACE_TRAVEL = 0.312f;

    [Copied] float amount = 5;
    [Copied] float maxAmount = 5;

    /// <summary>The plaster's surface, at local height 0 when the bucket is full.</summary>
    public SceneObject? coatTop { get; set; }

    public float GetAmount() => amount;

    public float GetMaxAmount() => maxAmount;

    protected override void OnCreate()
    {
        if (GameObjectData.TryGetCustomParameters(Owner, out var record))
            SetAmount(record.floatParam1);
        else
            GameObjectData.AddGameObject(Owner, amount, 1, 1, 1, (string?)null);
    }

    /// <summary>Keeps the amount, saved as given; the last scrapings count as nothing and hide the surface.</summary>
    public void SetAmount(float a)
    {
        amount = a;
        GameObjectData.UpdateCustomFloatParameters(Owner, a, 1, 1, 1);
        if (a < PaintBucket.EMPTY)
        {
            coatTop?.Active = false;
            amount = 0;
        }
        coatTop?.LocalPosition = new(0, (amount - maxAmount) * SURFACE_TRAVEL / maxAmount, 0);
    }
}
