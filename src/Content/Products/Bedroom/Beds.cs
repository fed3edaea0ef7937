/*
 * Publishes a double and a single bed, and gives each a camera point for lying down. Both shape
 * methods build their own frame and then set the shared Bedding on it, sunk a little into the base
 * so that no gap shows. The head is towards -z in the frames, the bedding and the camera alike, so
 * they have to be turned together.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Beds : ProductRange
{
    /// <summary>
    /// Made once and used for the single bed's duvet, whichever wood is chosen.
    /// </summary>
    static Finish Gingham { get; } = Finish.Print(Patterns.Checks(Color.Hex(0xF7F1E5), Color.Hex(0x7FA5C4)).Under(Patterns.Weave), 0.7);

    public override void Publish()
    {
        // Eye height follows the mattress: its top is at 0.3 + 0.2 = 0.5, and the eyes are 0.28
        // above that. Raise one and the other must follow.
        Add("bed_double_haven", 940, OnFloor(FurnitureBed, FurnitureBedroom).Holding.With(bed => LieDown(bed, 0.78f)),
            Haven, Fabric.Sage, Fabric.Ash, Fabric.Blush, Fabric.Navy);
        Add("bed_single_slatted", 330, OnFloor(FurnitureBed, FurnitureBedroom).Holding.With(bed => LieDown(bed, 0.72f)), Slatted, Wood.Pine, Painted.White);
    }

    // The view of someone lying with their head on the pillow, looking up and a little towards their feet.
    static void LieDown(SceneObject bed, float eyes) => bed.Add(new CameraLocker
    {
        bias = new(0, eyes, -0.72f),
        rotation = new(-72, 0, 0),
        rotationAngleRange = new(40, 60),
        translationsKey = CameraLocker.BED_KEY,
    });

    static Shape Haven(Finish cloth) =>
    [
        Leg(0.12, 0.03).AtCorners(0.74, 0.92).In(Wood.Oak).Solid(),
        Box(1.72, 0.2, 2.08, 0.03).Up(0.12).In(cloth).Solid(),
        Box(0.3, 1.02, 0.11, 0.05).At(0, 0.12, -1.07).Row(6, 0.295).In(cloth).Solid(),
        Bedding(1.6, Fabric.Ivory, pillows: 2).Up(0.3),
        Box(1.72, 0.27, 0.55, 0.085).At(0, 0.315, 0.58).In(cloth.Shaded(0.8)),
        Pillow(0.46, 0.32, 0.15).Tilt(-40).At(0, 0.52, -0.44).In(Fabric.Mustard),
    ];

    static Shape Slatted(Finish wood)
    {
        // Builds the head or the foot from its height, which must be over 0.4 or the slats have no
        // length. At 0.95 the upper rail starts at 0.24 + 0.6 = 0.84, and the slats run from 0.3
        // to 0.85, so they end inside both rails.
        Shape End(double height) =>
        [
            Box(0.055, height, 0.055, 0.01).At(0.49, 0, 0).MirrorX(),
            Box(0.93, 0.07, 0.03).Up(0.24).Repeat(2, 0, height - 0.35, 0),
            Box(0.06, height - 0.4, 0.016, 0).Up(0.3).Row(6, 0.14),
        ];
        // The bedding stays outside the group, so the wood finish is applied to the frame alone.
        return
        [
            Group(End(0.95).At(0, 0, -1.02).Solid(), End(0.66).At(0, 0, 1.02), Box(0.98, 0.12, 2).Up(0.18).Solid()).In(wood),
            Bedding(0.88, Gingham, pillows: 1).Up(0.26),
        ];
    }

    /// <summary>A mattress with pillows and a turned-down duvet, its head towards -z.</summary>
    static Shape Bedding(double width, Finish duvet, int pillows) =>
    [
        Box(width, 0.2, 1.98, 0.05).In(Fabric.Ivory).Solid(),
        Cushion(width + 0.08, 0.22, 1.42, 0.08, puff: 0.015).At(0, 0.04, 0.29).In(duvet),
        Box(width + 0.1, 0.25, 0.24, 0.085).At(0, 0.04, -0.33).In(Fabric.Ivory.Shaded(1.04)),
        Pillow(0.7, 0.46, 0.2).Tilt(-62).At(0, 0.22, -0.56).Row(pillows, 0.76).In(Fabric.Ivory.Shaded(1.04)),
    ];
}
