namespace FreshCoat.Game;

/// <summary>
/// Pops furniture out and in when the shop replaces it: the old piece bulges and shrinks away, the new one springs up past its size
/// and settles. The change spreads from what the hands aim at. The scaling is only drawn: physics, placement and saving see the true
/// pose throughout.
/// </summary>
public sealed class FurnitureSwitcher : Component
{
    public const float OFF_SECONDS = 0.27f;
    public const float ON_SECONDS = 1;
    const float DELAY_PER_METRE = 0.075f;

    public bool switchOff { get; init; }

    public Vector3 realLocalScale { get; private set; }

    public Vector3 realPosition { get; private set; }

    public Vector3 centerOffset { get; private set; }

    /// <summary>Seconds of the animation; below 0 while it waits its turn.</summary>
    public float status { get; set; }

    float limit => switchOff ? OFF_SECONDS : ON_SECONDS;

    public static void SwitchFurnitureOff(SceneObject oldFurniture)
    {
        oldFurniture.Add(new FurnitureSwitcher { switchOff = true, status = StartDelay(oldFurniture) });
        ObjectIdentifier.RemoveIdentifiers(oldFurniture);
        oldFurniture.SetParent(null);
        foreach (var part in oldFurniture.SelfAndDescendants())
            part.Layer = PhysicsMasks.SnappedObjects;
    }

    public static void SwitchFurnitureOn(SceneObject newFurniture) =>
        newFurniture.Add(new FurnitureSwitcher { switchOff = false, status = StartDelay(newFurniture) });

    // Each piece waits its turn by its distance from what the player is looking at.
    static float StartDelay(SceneObject piece) =>
        PlayerHead.instance?.GetTool<ToolHands>()?.raycastTarget is { } aimed ? -DELAY_PER_METRE * Vector3.Distance(aimed.Position, piece.Position) : 0;

    /// <summary>An elastic overshoot that settles at 1.</summary>
    public static float fadeInFunc(float x) =>
        x <= 0 ? 0 : x >= 1 ? 1 : MathF.Pow(2, -10 * x) * MathF.Sin((10 * x - 0.75f) * 2 * MathF.PI / 3) + 1;

    /// <summary>A bulge to about 1.34 at 0.09 s, then down to about 0.08 at 0.27 s.</summary>
    public static float fadeOutFunc(float x) => 1 + 7.4f * x - 40 * x * x;

    float Scale() => switchOff ? fadeOutFunc(MathF.Max(status, 0)) : fadeInFunc(MathF.Max(status, 0));

    protected override void OnStart()
    {
        if (MainCamera.instance is { } camera)
        {
            UntilDestroyed.Add(camera, nameof(camera.onPreRender), OnPreRender,
                static (c, h) => c.onPreRender += h, static (c, h) => c.onPreRender -= h);
            UntilDestroyed.Add(camera, nameof(camera.onPostRender), OnPostRender,
                static (c, h) => c.onPostRender += h, static (c, h) => c.onPostRender -= h);
        }
        var rotation = Owner.Rotation;
        Owner.Rotation = Quaternion.Identity;
        if (Owner.GetAllInChildren<Renderer>() is [var first, .. var others])
            centerOffset = others.Aggregate(first.Bounds, (box, renderer) => box.Including(renderer.Bounds)).Center - Owner.Position;
        Owner.Rotation = rotation;
    }

    protected override void OnUpdate()
    {
        if (status >= limit)
        {
            if (switchOff)
                PrefabLookup.Destroy(Owner);
            Destroy();
            return;
        }
        status = MathF.Min(status + Time.Delta, limit);
    }

    public void OnPreRender()
    {
        (realLocalScale, realPosition) = (Owner.LocalScale, Owner.Position);
        var s = Scale();
        Owner.LocalScale = realLocalScale * s;
        Owner.Position = realPosition - (s - 1) * (Owner.Rotation * centerOffset);
    }

    public void OnPostRender() => (Owner.LocalScale, Owner.Position) = (realLocalScale, realPosition);
}
