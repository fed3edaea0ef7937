namespace FreshCoat.Engine;

public sealed partial class CharacterMover
{
    const int MaxTouched = 64;

    readonly Collider[] touchedBuffer = new Collider[MaxTouched];
    readonly List<Collider> insideOf = [];

    /// <summary>Raised in the first fixed step that finds the capsule touching a trigger.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>Raised when it no longer does, also for a trigger that has been switched off or destroyed.</summary>
    public event Action<Collider>? TriggerExited;

    protected internal override void OnFixedStep()
    {
        var touched = Physics.Overlap(Parts[0], Mask, touchedBuffer, Triggers.Include);
        for (var i = insideOf.Count - 1; i >= 0; i--)
        {
            var trigger = insideOf[i];
            if (trigger.IsTrigger && touched.Contains(trigger))
                continue;

            insideOf.RemoveAt(i);
            TriggerExited?.Invoke(trigger);
        }

        foreach (var collider in touched)
        {
            if (!collider.IsTrigger || insideOf.Contains(collider) || collider.Owner.IsWithin(Owner))
                continue;

            insideOf.Add(collider);
            TriggerEntered?.Invoke(collider);
        }
    }
}
