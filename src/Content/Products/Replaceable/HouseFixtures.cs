using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>
/// The fixtures that the shop swaps in place: ceiling and wall lights, which light the same spot as the ones they replace,
/// fireplaces that stand against a wall, and a coat on a hanger for a clothes rail.
/// </summary>
sealed class HouseFixtures : ProductRange
{
    public override void Publish()
    {
        var ceiling = OnCeiling(LightCeiling).Tagged("CeilingLight");
        Add("ceiling_light_drum", 100, ceiling, Drum, Fabric.Linen, Fabric.Charcoal);
        Add("ceiling_light_globe", 250, ceiling, Globe, Metal.Brass, Metal.Chrome);
        var wall = OnWall(LightWall).Tagged("WallLight");
        Add("wall_light_sconce", 80, wall, Sconce, Metal.Brass, Painted.Black);
        Add("wall_light_lantern", 140, wall, Lantern, Metal.Iron);

        var hearth = OnFloor(FurnitureTag.Fireplace).Tagged("Fireplace").Holding;
        Add("fireplace_brick", 900, hearth.With(LightsInTheOpening), BrickHearth, Stone.Terracotta, Stone.Sandstone);
        Add("fireplace_stove", 700, hearth.With(LightsBehindTheGlass), Stove, Metal.Iron);

        Add("coat_on_hanger", 60, new ProductKind(Game.Snapper.SnapMode.SnapToSlot, ClothOnHanger, DecorationClothing).Tagged("ClothOnHanger"),
            Coat, Fabric.Navy, Fabric.Mustard);
    }

    // Lights hang from y = 0 downwards.
    static Shape Drum(Finish shade) => Group(
        Cylinder(0.06, 0.02).Up(-0.02).In(Painted.White),
        Cylinder(0.005, 0.4, 0).Up(-0.42).In(Metal.Steel),
        Cone(0.23, 0.23, 0.22).Up(-0.64).In(shade),
        Lathe((0, -0.6), (0.2, -0.6)).In(Glow.Warm));

    static Shape Globe(Finish fitting) => Group(
        Cylinder(0.07, 0.025).Up(-0.025).In(fitting),
        Tube(0.008, (0, -0.02, 0), (0, -0.32, 0)).In(fitting),
        Ball(0.16).Up(-0.48).In(Glow.Warm),
        Ring(0.06, 0.01).Up(-0.33).In(fitting));

    // Wall lights have their back on the wall at z = 0.
    static Shape Sconce(Finish metal) => Group(
        Cylinder(0.055, 0.015).Tilt(90).At(0, 0, 0.0075).In(metal),
        Tube(0.008, (0, 0, 0.01), (0, 0.05, 0.1)).In(metal),
        Cone(0.05, 0.085, 0.12).At(0, 0.05, 0.1).In(Glass.Clear),
        Ball(0.03).At(0, 0.1, 0.1).In(Glow.Warm));

    static Shape Lantern(Finish metal) => Group(
        Box(0.1, 0.14, 0.02, 0.004).At(0, -0.07, 0.01).In(metal),
        Box(0.02, 0.02, 0.1, 0.004).At(0, 0.02, 0.06).In(metal),
        Box(0.14, 0.2, 0.14, 0.01).At(0, -0.14, 0.16).In(Glass.Smoked),
        Cone(0.11, 0.02, 0.08).At(0, 0.06, 0.16).Turn(45).In(metal),
        Ball(0.035).At(0, -0.04, 0.16).In(Glow.Warm));

    // Fireplaces stand on the floor, backs to the wall at z = 0.
    static Shape BrickHearth(Finish brick) => Group(
        Box(1.3, 1.1, 0.45, 0.01).At(0, 0, 0.225).In(brick),
        Box(0.7, 0.6, 0.05, 0.01).At(0, 0.04, 0.43).In(Painted.Black),
        Box(1.45, 0.06, 0.55, 0.01).At(0, 1.1, 0.275).In(Stone.Granite),
        Box(1.3, 0.04, 0.3, 0.008).At(0, 0, 0.6).In(Stone.Granite),
        Many(3, i => Cylinder(0.04, 0.35).Roll(90).At(0.175, 0.05 + 0.05 * (i % 2), 0.5 + 0.03 * i)).In(Wood.Walnut));

    static Shape Stove(Finish iron) => Group(
        Box(0.6, 0.75, 0.45, 0.02).At(0, 0.1, 0.3).In(iron),
        Box(0.4, 0.38, 0.004, 0.001).At(0, 0.26, 0.527).In(Painted.Black),
        Box(0.42, 0.4, 0.01, 0.004).At(0, 0.25, 0.535).In(Glass.Smoked),
        Many(4, i => Box(0.04, 0.1, 0.04, 0.006).At(i < 2 ? -0.25 : 0.25, 0, i % 2 == 0 ? 0.12 : 0.48)).In(iron),
        Cylinder(0.07, 1.3).At(0, 0.85, 0.22).In(iron));

    // The hearth glows only while it is lit, so it has no ember of its own; its smoke goes up the chimney unseen.
    static void LightsInTheOpening(SceneObject hearth)
    {
        var logs = new Vector3(0, 0.12f, 0.53f);
        hearth.Add(new Game.Fireplace
        {
            fire = PropParts.Flame(hearth, logs, 0.2f),
            audioSource = PropParts.Loop(hearth, "fireplace_loop", logs),
        });
    }

    // The built-in stove's flames dance between the dark of its firebox and the glass; its smoke leaves the top of the flue.
    static void LightsBehindTheGlass(SceneObject stove)
    {
        var firebox = new Vector3(0, 0.32f, 0.531f);
        stove.Add(new Game.Fireplace
        {
            fire = PropParts.Flame(stove, firebox, 0.16f),
            smoke = PropParts.Smoke(stove, new Vector3(0, 2.15f, 0.22f), 0.06f),
            audioSource = PropParts.Loop(stove, "fireplace_loop", firebox),
        });
    }

    // A coat on its hanger hangs from the rail at y = 0.
    static Shape Coat(Finish cloth) => Group(
        Tube(0.004, (0, 0, 0), (0, -0.04, 0)).In(Metal.Chrome),
        Tube(0.01, (-0.21, -0.1, 0), (0, -0.04, 0), (0.21, -0.1, 0)).In(Wood.Oak),
        Box(0.46, 0.85, 0.1, 0.04).Taper(0.85, 1).At(0, -0.97, 0).In(cloth),
        Box(0.09, 0.5, 0.08, 0.03).At(-0.26, -0.62, 0).Roll(-6).MirrorX().In(cloth));
}
