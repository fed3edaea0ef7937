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
        var ceiling = OnCeiling(LightCeiling).Tagged(ObjectTags.CEILING_LIGHT);
        Add("ceiling_light_drum", 100, ceiling, Drum, Fabric.Linen, Fabric.Charcoal);
        Add("ceiling_light_globe", 250, ceiling, Globe, Metal.Brass, Metal.Chrome);
        var wall = OnWall(LightWall).Tagged(ObjectTags.WALL_LIGHT);
        Add("wall_light_sconce", 80, wall, Sconce, Metal.Brass, Painted.Black);
        Add("wall_light_lantern", 140, wall, Lantern, Metal.Iron);

        var hearth = OnFloor(FurnitureTag.Fireplace).Tagged(ObjectTags.FIREPLACE).Holding;
        Add("fireplace_brick", 900, hearth.With(LightsInTheOpening), BrickHearth, Stone.Terracotta, Stone.Sandstone);
        Add("fireplace_stove", 700, hearth.With(LightsBehindTheGlass), Stove, Metal.Iron);

        Add("coat_on_hanger", 60, new ProductKind(Game.Snapper.SnapMode.SnapToSlot, ClothOnHanger, DecorationClothing).Tagged(ObjectTags.CLOTH_ON_HANGER),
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
    // An uplighter: a glowing shade in a metal cup on an arm from the wall plate.
    static Shape Sconce(Finish metal) => Group(
        Cylinder(0.055, 0.015).Tilt(90).At(0, 0, 0.0075).In(metal),
        Tube(0.008, (0, 0, 0.01), (0, 0.03, 0.06), (0, 0.04, 0.1)).In(metal),
        Cylinder(0.03, 0.03).At(0, 0.03, 0.1).In(metal),
        Cone(0.045, 0.08, 0.12).At(0, 0.055, 0.1).In(Glow.Warm),
        Ring(0.08, 0.004).At(0, 0.175, 0.1).In(metal));

    // A coach lantern: a glass box in a frame, with a cap, a pyramid roof and a finial, hung from its arm.
    static Shape Lantern(Finish metal) => Group(
        Box(0.1, 0.14, 0.02, 0.004).At(0, -0.07, 0.01).In(metal),
        Box(0.02, 0.02, 0.1, 0.004).At(0, 0.02, 0.06).In(metal),
        Box(0.13, 0.2, 0.13, 0.004).At(0, -0.14, 0.16).In(Glass.Clear),
        Many(4, i => Box(0.014, 0.2, 0.014, 0.003).At(i % 2 == 0 ? -0.066 : 0.066, -0.14, i < 2 ? 0.094 : 0.226)).In(metal),
        Box(0.16, 0.022, 0.16, 0.006).At(0, -0.162, 0.16).In(metal),
        Box(0.16, 0.016, 0.16, 0.006).At(0, 0.055, 0.16).In(metal),
        Cone(0.11, 0.02, 0.08, 0).Turn(45).At(0, 0.07, 0.16).In(metal),
        Ball(0.014).At(0, 0.16, 0.16).In(metal),
        Cylinder(0.012, 0.05).At(0, -0.14, 0.16).In(Painted.White),
        Ball(0.028).At(0, -0.06, 0.16).In(Glow.Warm));

    // Fireplaces stand on the floor, backs to the wall at z = 0.
    // A chimney breast laid in brick round an open firebox, a stone mantel over it and a hearth in front, with logs in the opening.
    static Shape BrickHearth(Finish clay)
    {
        var brick = clay == Stone.Sandstone ? PaleBrick : RedBrick;
        return Group(
            Box(0.3, 0.7, 0.45, 0.006).At(0.5, 0, 0.225).MirrorX().In(brick),
            Box(1.3, 0.4, 0.45, 0.006).At(0, 0.7, 0.225).In(brick),
            Box(0.72, 0.08, 0.02, 0.004).At(0, 0.64, 0.455).In(brick),
            Box(0.7, 0.7, 0.22, 0.004).At(0, 0, 0.11).In(Soot),
            Box(1.45, 0.06, 0.55, 0.01).At(0, 1.1, 0.275).In(Stone.Granite),
            Box(1.3, 0.04, 0.3, 0.008).At(0, 0, 0.6).In(Stone.Granite),
            Box(0.7, 0.02, 0.24, 0.004).At(0, 0, 0.33).In(Stone.Granite.Shaded(0.7)),
            Many(3, i => Cylinder(0.04, 0.35).Roll(90).At(0.175, 0.06 + 0.05 * (i % 2), 0.3 + 0.04 * i)).In(Wood.Walnut));
    }

    static readonly Color Mortar = Color.Hex(0xD8D2C6);

    static Finish RedBrick { get; } = Finish.Print(Patterns.Brick(Stone.Terracotta.Color, Mortar), 1);

    static Finish PaleBrick { get; } = Finish.Print(Patterns.Brick(Stone.Sandstone.Color, Mortar), 1);

    static Finish Soot { get; } = Painted.Black.Shaded(0.8);

    static Shape Stove(Finish iron) => Group(
        Box(0.6, 0.75, 0.45, 0.02).At(0, 0.1, 0.3).In(iron),
        Box(0.4, 0.38, 0.004, 0.001).At(0, 0.26, 0.527).In(Painted.Black),
        Box(0.42, 0.4, 0.01, 0.004).At(0, 0.25, 0.535).In(Glass.Smoked),
        Many(4, i => Box(0.04, 0.1, 0.04, 0.006).At(i < 2 ? -0.25 : 0.25, 0, i % 2 == 0 ? 0.12 : 0.48)).In(iron),
        Cylinder(0.07, 1.3).At(0, 0.85, 0.22).In(iron));

    // The hearth glows only while it is lit, so it has no ember of its own; its smoke goes up the chimney unseen.
    static void LightsInTheOpening(SceneObject hearth)
    {
        var logs = new Vector3(0, 0.14f, 0.34f);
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

    // A coat on its hanger hangs from the rail at y = 0: shoulders that slope with the hanger, sleeves that fall from them, a collar,
    // lapels, a belt, buttons and pocket flaps.
    static Shape Coat(Finish cloth) => Group(
        Tube(0.004, (0, -0.045, 0), (0, -0.012, 0), (0.009, -0.001, 0), (0.018, -0.01, 0)).In(Metal.Chrome),
        Tube(0.01, (-0.185, -0.094, 0), (0, -0.045, 0), (0.185, -0.094, 0)).In(Wood.Oak),
        Tube(0.011, (-0.072, -0.042, 0.022), (-0.036, -0.068, 0.036), (0, -0.078, 0.04), (0.036, -0.068, 0.036), (0.072, -0.042, 0.022))
            .In(cloth.Shaded(0.82)),
        Extrude(Contour.Outline((0, 0), (0.075, 0.01), (0.018, -0.3), (0, -0.3)), 0.005, 0.0015).At(0.004, -0.08, 0.044)
            .MirrorX().In(cloth.Shaded(0.88)),
        Many(3, i => Cylinder(0.011, 0.006, 0.002).Tilt(90).At(0.02, -0.44 - 0.08 * i - (i == 2 ? 0.1 : 0), 0.042)).In(Plastic.Black),
        Box(0.13, 0.022, 0.006, 0.003).At(0.12, -0.78, 0.043).MirrorX().In(cloth.Shaded(0.85)),
        Box(0.44, 0.036, 0.092, 0.012).At(0, -0.62, 0).In(cloth.Shaded(0.9)),
        Limb(0.039, (0.205, -0.13, 0), (0.27, -0.62, 0), 0.037).MirrorX().In(cloth),
        Limb(0.04, (0.272, -0.62, 0), (0.276, -0.67, 0), 0.038).MirrorX().In(cloth.Shaded(0.8)),
        Cushion(0.44, 0.95, 0.08, 0.03, puff: 0.008).At(0, -0.97, 0).Warp(Tailored).In(cloth),
        Box(0.74, 0.97, 0.1, 0).At(0, -0.97, 0).AsCollider());

    // The shoulders drop with the hanger's arms, which they hide, and the waist draws in a little above the flare of the hem.
    static Vector3 Tailored(Vector3 point)
    {
        var shoulder = Math.Clamp((point.Y + 0.6f) / 0.58f, 0, 1);
        var waist = 1 - 0.07f * MathF.Max(0, 1 - MathF.Abs(point.Y + 0.58f) / 0.25f);
        return new(point.X * waist * (1 - 0.1f * shoulder), point.Y - 0.26f * MathF.Abs(point.X) * shoulder, point.Z);
    }
}
