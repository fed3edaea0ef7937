namespace FreshCoat.Game;

/// <summary>
/// Takes thrown-away garbage out of the house: each bit shrinks and flies in an arc into the player, its parts first and one after
/// another, and goes when it arrives.
/// </summary>
public sealed class GarbageDisposer : Component
{
    /// <summary>Time units a second: one flight lasts half a second.</summary>
    const float PACE = 2;
    const float SHRINK = 0.9f;
    const float RISE_EXPONENT = 0.4f;

    /// <summary>The parts of a bit set off this share of a flight apart, spread over at least three.</summary>
    const float STAGGER = 0.75f;
    const int LEAST_STAGGER_STEPS = 3;

    static readonly Vector2 LANDING_OFFSET = new(0, -1);

    /// <summary>Below 0 the bit waits; past 1 it is gone.</summary>
    public float time { get; private set; }

    Vector3 begScale;

    Vector3 begPosition;

    SceneObject? target;

    /// <summary>Where the bit lands, in the target's own x and y: a metre below it, at the player's chest.</summary>
    Vector2 variation;

    /// <summary>Sends the garbage and its parts off, the parts before it; returns the start time that the garbage itself was given.</summary>
    public static float DisposeGarbage(SceneObject garbage, SceneObject? target, float time)
    {
        var disposer = garbage.Add(new GarbageDisposer());
        garbage.Layer = PhysicsMasks.Player;
        (disposer.target, disposer.begScale, disposer.begPosition, disposer.variation) = (target, garbage.LocalScale, garbage.Position, LANDING_OFFSET);

        var parts = garbage.Children.ToArray();
        var step = STAGGER / Math.Max(LEAST_STAGGER_STEPS, parts.Length + 1);
        foreach (var part in parts)
            time = DisposeGarbage(part, target, time) - step;

        disposer.time = time;
        return time;
    }

    /// <summary>Garbage thrown away towards the player; without one it goes at once.</summary>
    public static void DisposeGarbage(SceneObject garbage, PlayerHead? towards, float time)
    {
        if (towards.IfExists() is { } head)
            DisposeGarbage(garbage, head.Owner, time);
        else
            PrefabLookup.Destroy(garbage);
    }

    protected override void OnUpdate()
    {
        time += PACE * Time.Delta;
        if (time < 0)
            return;
        if (time > 1 || target.IfExists() is not { } goal)
        {
            PrefabLookup.Destroy(Owner);
            return;
        }

        Owner.LocalScale = begScale * (1 - MathF.Min(SHRINK * time, 1));
        var landing = goal.Position + goal.Rotation * new Vector3(variation.X, variation.Y, 0);
        var risen = begPosition + Vector3.Up * MathF.Pow(time, RISE_EXPONENT);
        Owner.Position = risen + (landing - risen) * time;
    }
}
