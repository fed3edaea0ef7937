using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>
/// The see-through metre of brickwork that a new wall, or the piece over a doorway, fades in from while a band of mortar dust rises
/// up it. It stands at the insertion point with the section along its local -z, as the real blocks will.
/// </summary>
sealed class WallBuildAnimation : IContentSource
{
    const double Thickness = 0.2;

    public void Publish()
    {
        Add(Game.ToolWallBuilder.WALL_ANIMATION, from: 0);
        Add(Game.ToolWallBuilder.WALL_TOP_ANIMATION, from: BuildingBlock.DOORWAY_HEIGHT);
    }

    static readonly Finish Brickwork = Finish.Print(Patterns.Brick(Color.Hex(0xB56A4E), Color.Hex(0xDCD3C4)), 1);

    static readonly Material Dust = new(Shader.Find("Particle"), "wall_build_dust") { Color = new(0.93f, 0.89f, 0.82f, 0.55f) };

    static readonly ParticleStyle DustStyle = new()
    {
        Rate = 70,
        Lifetime = 0.9f,
        Speed = 0.25f,
        Spread = 1.6f,
        Area = new(0.35f, 0.08f, 1),
        Acceleration = new(0, -0.35f, 0),
        StartSize = 0.05f,
        EndSize = 0.16f,
        StartColor = Color.White,
        EndColor = new(1, 1, 1, 0),
        Variety = 0.45f,
    };

    static void Add(string name, double from) => Bundles.Templates.Add(name, () =>
    {
        var height = BuildingBlock.WALL_HEIGHT - from;
        var shape = Box(Thickness, height, 1, 0.004).At(0, from, -0.5).In(Brickwork);
        var (mesh, materials) = shape.ToModel(name, Shading.None);

        // Lit like the blocks, from the house's atlas, and see-through by the alpha of its colour.
        var material = new Material(materials[0]) { Name = name };
        MaterialUtils.SetBlendMode(material, MaterialUtils.BlendMode.Transparent);
        MaterialUtils.SetLightmapEnabled(material, true);
        material.Color = material.Color with { A = 0 };

        var animation = new SceneObject(name);
        animation.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        var dust = animation.AddChild("dust");
        dust.Add(new ParticleEmitter { Style = DustStyle, SharedMaterial = Dust, Duration = 2, Loops = false });
        return animation.OnLayer(PhysicsMasks.TransparentFX);
    });
}
