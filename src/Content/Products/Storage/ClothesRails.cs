using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;
using SnapMode = FreshCoat.Game.Snapper.SnapMode;

namespace FreshCoat.Content;

/// <summary>
/// A clothes rail with its hangers, and clothes that hang on a free hanger, which the rail hides while a cloth takes it. A cloth takes
/// its hanger's pose, so it is modelled as the hanger is, along x, and hangs across the rail.
/// </summary>
sealed class ClothesRails : ProductRange
{
    const float RailHeight = 1.55f;
    const int Hangers = 6;
    const float HangerSpacing = 0.15f;

    /// <summary>The thickness of the rail's posts and bar as something to aim at and bump into.</summary>
    const float PostWidth = 0.05f;


    public override void Publish()
    {
        Add("clothes_rail", 120, OnFloor(FurnitureHanger).Tagged(ObjectTags.HANGERS_PARENT).With(AddHangers), Rail, Metal.Iron, Metal.Brass);
        Add("shirt_on_hanger", 35, new ProductKind(SnapMode.SnapToSlot, ClothOnHanger, DecorationClothing).Tagged(ObjectTags.CLOTH_ON_HANGER),
            Shirt, Fabric.Sky, Fabric.Mustard, Fabric.Ivory);
    }

    // Solid only where the metal is: a box round the whole rail would take in the clothes that hang from it, and no cloth could be
    // swapped for another.
    static Shape Rail(Finish metal) => Group(
        Tube(0.012, (-0.5, 0.02, 0), (-0.5, RailHeight, 0), (0.5, RailHeight, 0), (0.5, 0.02, 0)),
        Box(0.05, 0.03, 0.45, 0.01).At(-0.5, 0, 0).MirrorX().Solid(),
        Box(PostWidth, RailHeight, PostWidth, 0).At(-0.5, 0, 0).AsCollider(),
        Box(PostWidth, RailHeight, PostWidth, 0).At(0.5, 0, 0).AsCollider(),
        Box(1 + PostWidth, PostWidth, PostWidth, 0).At(0, RailHeight - PostWidth / 2, 0).AsCollider()).In(metal);

    // Free hangers, each a slot that clothes are hung from; none of them is a product of its own.
    static void AddHangers(SceneObject rail)
    {
        for (var i = 0; i < Hangers; i++)
        {
            var hanger = Hanger().ToObject($"Hanger_{i}", Shading.Own);
            hanger.Tag = ObjectTags.HANGER;
            hanger.Layer = PhysicsMasks.Furniture;
            hanger.Add(new BoxCollider { Size = new(0.4f, 0.12f, 0.03f), Center = new(0, -0.08f, 0) });
            hanger.LocalPosition = new((i - (Hangers - 1) / 2f) * HangerSpacing, RailHeight, 0);
            hanger.LocalRotation = Quaternion.Yaw(90);
            rail.AddChild(hanger);
        }
    }

    static Shape Hanger() => Group(
        Tube(0.004, (0, 0, 0), (0, 0.02, 0.02), (0, -0.04, 0.01)),
        Tube(0.005, (-0.19, -0.13, 0), (0, -0.05, 0), (0.19, -0.13, 0), (-0.19, -0.13, 0))).In(Wood.Birch);

    // Hangs from its hook, at the origin, down to about 0.7 m below it, the hanger hidden in its shoulders: a collar, a buttoned
    // placket, a pocket and long sleeves with cuffs.
    static Shape Shirt(Finish cloth) => Group(
        Tube(0.004, (0, 0, 0), (0, 0.02, 0.02), (0, -0.04, 0.01), (0, -0.06, 0)).In(Wood.Birch),
        Tube(0.005, (-0.18, -0.125, 0), (0, -0.06, 0), (0.18, -0.125, 0)).In(Wood.Birch),
        Extrude(Contour.Outline((0, 0), (0.062, 0.006), (0.05, -0.045), (0.008, -0.06)), 0.006, 0.0015).At(0.004, -0.062, 0.024)
            .MirrorX().In(cloth.Shaded(1.06)),
        Box(0.034, 0.52, 0.004, 0.0015).At(0, -0.66, 0.029).In(cloth.Shaded(0.94)),
        Many(5, i => Cylinder(0.0055, 0.003, 0.001).Tilt(90).At(0, -0.16 - 0.1 * i, 0.031)).In(Plastic.White),
        Box(0.085, 0.095, 0.004, 0.002).At(-0.1, -0.33, 0.027).In(cloth.Shaded(0.94)),
        Limb(0.034, (0.17, -0.135, 0), (0.245, -0.54, 0), 0.032).MirrorX().In(cloth),
        Limb(0.035, (0.246, -0.54, 0), (0.25, -0.6, 0), 0.033).MirrorX().In(cloth.Shaded(0.9)),
        Cushion(0.4, 0.64, 0.05, 0.02, 0.008).At(0, -0.7, 0).Warp(point => point with { Y = point.Y - 0.3f * MathF.Abs(point.X) * Math.Clamp((point.Y + 0.3f) / 0.24f, 0, 1) }).In(cloth),
        Box(0.62, 0.724, 0.07, 0).At(0, -0.7, 0).AsCollider());
}
