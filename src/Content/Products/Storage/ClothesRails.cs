using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;
using SnapMode = FreshCoat.Game.Snapper.SnapMode;

namespace FreshCoat.Content;

/// <summary>A clothes rail with its hangers, and clothes that hang on a free hanger, which the rail hides while a cloth takes it.</summary>
sealed class ClothesRails : ProductRange
{
    const float RailHeight = 1.55f;
    const int Hangers = 6;
    const float HangerSpacing = 0.15f;

    public override void Publish()
    {
        Add("clothes_rail", 120, OnFloor(FurnitureHanger).Tagged("HangersParent").With(AddHangers), Rail, Metal.Iron, Metal.Brass);
        Add("shirt_on_hanger", 35, new ProductKind(SnapMode.SnapToSlot, ClothOnHanger, DecorationClothing).Tagged("ClothOnHanger"),
            Shirt, Fabric.Sky, Fabric.Mustard, Fabric.Ivory);
    }

    static Shape Rail(Finish metal) => Group(
        Tube(0.012, (-0.5, 0.02, 0), (-0.5, RailHeight, 0), (0.5, RailHeight, 0), (0.5, 0.02, 0)),
        Box(0.05, 0.03, 0.45, 0.01).At(-0.5, 0, 0).MirrorX()).In(metal);

    // Free hangers, each a slot that clothes are hung from; none of them is a product of its own.
    static void AddHangers(SceneObject rail)
    {
        for (var i = 0; i < Hangers; i++)
        {
            var hanger = Hanger().ToObject($"Hanger_{i}", Shading.Own);
            hanger.Tag = "Hanger";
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

    // Hangs from its hook, at the origin, down to about 0.7 m below it.
    static Shape Shirt(Finish cloth) => Group(
        Tube(0.004, (0, 0, 0), (0, 0.02, 0.02), (0, -0.04, 0.01)).In(Wood.Birch),
        Cushion(0.42, 0.62, 0.05, 0.02, 0.01).At(0, -0.7, 0).In(cloth),
        Cushion(0.12, 0.42, 0.045, 0.02, 0.008).Roll(-12).At(-0.25, -0.5, 0).MirrorX().In(cloth),
        Box(0.1, 0.05, 0.052, 0.01).At(0, -0.12, 0).In(cloth.Shaded(0.9))).Turn(90);
}
