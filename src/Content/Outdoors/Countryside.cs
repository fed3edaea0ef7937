using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>
/// What lies beyond the street: grass out to the edge of sight and a ring of woods on the horizon, blued by the distance, so that
/// the ground never runs out into the sky.
/// </summary>
sealed class Countryside : IContentSource
{
    /// <summary>Half the side of the ground, within the cameras' reach but past the woods.</summary>
    const float Reach = 260;

    const int Woods = 70;

    /// <summary>A little below the lawn, which it runs on from.</summary>
    const float Sink = 0.05f;

    public void Publish()
    {
        Bundles.Templates.Add("outdoor_far_ground", FarGround);
        Bundles.Templates.Add("outdoor_woods", () => Treeline().ToObject("outdoor_woods", Shading.None));
    }

    static SceneObject FarGround()
    {
        var y = LawnMeshGenerator.LAWN_HEIGHT - Sink;
        var mesh = Quads.Through("outdoor_far_ground", Vector3.Up,
            [new(-Reach, y, -Reach), new(-Reach, y, Reach), new(Reach, y, Reach), new(Reach, y, -Reach)],
            [new(-Reach, -Reach), new(-Reach, Reach), new(Reach, Reach), new(Reach, -Reach)]);
        var ground = new SceneObject("outdoor_far_ground");
        ground.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = OutdoorLooks.Grass });
        return ground;
    }

    /// <summary>Crowns of every size from 110 m to 190 m out, the farther the paler.</summary>
    static Shape Treeline() => Many(Woods, i =>
    {
        var distance = Vary(i, 110, 190);
        var radius = Vary(i + 100, 6, 11);
        var haze = (float)((distance - 90) / 160);
        var green = Foliage.Deep with { Color = Color.Mix(Foliage.Deep.Color.Shaded((float)Vary(i + 200, 0.85, 1.15)), Horizon, haze) };
        return Ball(radius, 10).Scale(1.3, Vary(i + 300, 0.8, 1.2), 1).Up(radius * 0.3).At(0, 0, distance).Turn(360.0 * i / Woods + Vary(i + 400, -2, 2)).In(green);
    });

    static Color Horizon => Color.Hex(0xC3D3D9);
}
