using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>For long evenings outside: a folding deck chair, a hammock on its stand and a fire pit.</summary>
sealed class GardenEvenings : ProductRange
{
    static Finish Deckchair { get; } = Finish.Print(Patterns.Stripes(Color.Hex(0xF4ECDC), Color.Hex(0x3A4F78), 6, 0.4f).Under(Patterns.Weave), 0.5);
    static Finish Sunset { get; } = Finish.Print(Patterns.Stripes(Color.Hex(0xE5AE45), Color.Hex(0xC8673F), 6, 0.4f).Under(Patterns.Weave), 0.5);

    public override void Publish()
    {
        Add("deck_chair_folding", 60, OnFloor(FurnitureGarden, LocationExterior), DeckChair, Deckchair, Sunset, Fabric.Teal);
        Add("hammock_stand", 260, OnFloor(FurnitureGarden, LocationExterior), Hammock, Fabric.Ivory, Fabric.Mustard, Fabric.Sky);
        Add("fire_pit_bowl", 130, OnFloor(FurnitureGarden, LocationExterior), FirePit, Metal.Iron, Metal.Copper);
    }

    /// <summary>A beech frame with a canvas sling hanging between its rails, leant back as it stands on the lawn.</summary>
    static Shape DeckChair(Finish canvas) =>
    [
        Group(
            Box(0.035, 1.1, 0.022, 0.006).Tilt(-34).At(0.27, 0, 0.34).MirrorX(),
            Box(0.035, 0.62, 0.022, 0.006).Tilt(28).At(0.24, 0, -0.32).MirrorX(),
            Box(0.035, 0.6, 0.022, 0.006).Tilt(82).At(0.3, 0.3, -0.22).MirrorX(),
            Cylinder(0.014, 0.6, 0).Centred().Roll(90).At(0, 0.92, -0.27),
            Cylinder(0.014, 0.54, 0).Centred().Roll(90).At(0, 0.42, 0.24)).In(Wood.Birch),
        Sheet(0.52, 0.74, 2, 8).Warp(p => p with { Z = p.Z - 0.1f * MathF.Sin(p.Y / 0.74f * MathF.PI) }).Tilt(-58).At(0, 0.44, 0.24).In(canvas),
    ];

    /// <summary>A curved wooden stand with a woven hammock slung between its ends, a cushion at the head.</summary>
    static Shape Hammock(Finish cloth) =>
    [
        Tube(0.035, Contour.Through((-1.5, 1.1, 0), (-1.2, 0.2, 0), (-0.6, 0.04, 0), (0.6, 0.04, 0), (1.2, 0.2, 0), (1.5, 1.1, 0)).Smooth(3))
            .In(Wood.Teak),
        Box(0.08, 0.05, 0.9, 0.01).At(0.6, 0, 0).MirrorX().In(Wood.Teak),
        Tube(0.006, (-1.48, 1.08, 0), (-1.05, 0.72, 0.3)).MirrorZ().MirrorX().In(Fabric.Linen),
        Sheet(2.1, 0.64, 10, 4).Tilt(90).Warp(p => p with { Y = p.Y - 0.22f * MathF.Cos(p.X / 2.1f * MathF.PI) + 0.06f * (p.Z * p.Z) / 0.1f })
            .At(0, 0.86, 0).In(cloth),
        Pillow(0.4, 0.28, 0.12).Tilt(-70).Turn(90).At(-0.75, 0.72, 0).In(Fabric.Rust),
    ];

    /// <summary>A shallow steel bowl on three legs, full of split logs.</summary>
    static Shape FirePit(Finish metal) =>
    [
        Tube(0.014, (0.29, 0.255, 0), (0.4, 0, 0)).Around(3).Turn(90).In(metal),
        Lathe(Contour.Through((0.001, 0.16), (0.2, 0.17), (0.38, 0.3), (0.4, 0.34), (0.37, 0.33), (0.19, 0.2), (0.001, 0.19)), sides: 24).In(metal),
        Many(5, i => Cylinder(0.035, 0.34, 0.006).Centred().Roll(80).Turn(i * 72).At(0, 0.24 + 0.01 * (i % 2), 0)).In(Wood.Walnut),
        Many(5, i => Ball(0.03, sides: 6).At(0.08 * Math.Cos(i * 1.3), 0.24, 0.08 * Math.Sin(i * 1.3))).In(Painted.Graphite),
    ];
}
