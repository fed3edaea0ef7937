namespace FreshCoat.Game;

/// <summary>
/// The rubble of a knocked-down wall: its pieces wear the wall's faces, fly away from the player, shrink to nothing and are gone
/// after two seconds.
/// </summary>
public sealed class BuildingBlockExplosion : Component
{
    const float PUSH = 4;
    const float START_SCALE = 0.9f;
    const float SHRINK_FROM = 1.5f;
    const float SHRINK_TO = 1.75f;
    const float LIFE = 2;

    /// <summary>A slot of a piece's renderer that takes one of the wall's materials.</summary>
    [Copied]
    public sealed class MaterialSetter
    {
        public SceneObject? obj { get; init; }

        public int matIndex { get; init; }
    }

    public float time { get; private set; }

    [field: NotCopied]
    public FallingBody[] bodies { get; private set; } = [];

    public MaterialSetter[] left { get; init; } = [];

    public MaterialSetter[] right { get; init; } = [];

    public MaterialSetter[] front { get; init; } = [];

    public MaterialSetter[] back { get; init; } = [];

    public MaterialSetter[] down { get; init; } = [];

    public void SetLeftMaterial(Material material) => SetMaterial(left, material);

    public void SetRightMaterial(Material material) => SetMaterial(right, material);

    public void SetFrontMaterial(Material material) => SetMaterial(front, material);

    public void SetBackMaterial(Material material) => SetMaterial(back, material);

    public void SetDownMaterial(Material material) => SetMaterial(down, material);

    /// <summary>A setter whose object has no mesh renderer, or whose slot that renderer lacks, is passed over.</summary>
    public static void SetMaterial(MaterialSetter[] setters, Material material)
    {
        foreach (var setter in setters)
        {
            if (setter.obj?.Get<MeshRenderer>() is not { } renderer || setter.matIndex < 0 || setter.matIndex >= renderer.MaterialCount)
                continue;

            var materials = renderer.SharedMaterials;
            materials[setter.matIndex] = material;
            renderer.SharedMaterials = materials;
        }
    }

    protected override void OnStart()
    {
        bodies = [.. Owner.GetAllInChildren<FallingBody>()];
        if (PlayerHead.instance is not { } head)
            return;

        foreach (var body in bodies)
        {
            body.Owner.LocalScale = Vector3.One * START_SCALE;
            body.AddImpulse(head.Owner.Forward * PUSH);
        }
    }

    protected override void OnUpdate()
    {
        time += Time.Delta;
        if (time > SHRINK_FROM && time < SHRINK_TO)
        {
            foreach (var body in bodies)
                body.Owner.LocalScale = Vector3.One * ((SHRINK_TO - time) * 4);
        }

        if (time > LIFE)
            Owner.Destroy();
    }
}

/// <summary>An empty marker component.</summary>
public sealed class BuildingBlockDuplicateCatcher : Component;
