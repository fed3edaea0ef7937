using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>A cube of frosted glass on an oak base whose glow breathes slowly while it is on and the house has power.</summary>
sealed class LedLamps : ProductRange
{
    public override void Publish() => Add("led_cube_lamp", 45, OnSurface(LightDesk).With(SetUp), Cube, Wood.Oak, Wood.Walnut);

    static Shape Cube(Finish wood) =>
    [
        Shapes.Box(0.14, 0.03, 0.14, 0.006).In(wood),
        Shapes.Box(0.12, 0.12, 0.12, 0.01).Up(0.03).In(Ceramic.White),
    ];

    // The glow is a second skin just outside the glass, whose alpha the lamp sets.
    static void SetUp(SceneObject lamp)
    {
        var glow = lamp.AddChild(Shapes.Box(0.124, 0.124, 0.124, 0.012).Up(0.028).In(Glow.Cool).ToObject("glow", Shading.None));
        var material = new Material(Shader.Find("Particle"), "led_glow") { Color = Color.Hex(0xBFE6FF) };
        material.SetFloat("_DstBlend", 1);
        glow.Require<MeshRenderer>().SharedMaterial = material;
        lamp.Add(new LedLamp { lampRenderer = glow.Get<MeshRenderer>() });
    }
}
