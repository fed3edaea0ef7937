using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>
/// What a garden is laid out with: sidewalk slabs and terrace boards, which lie like carpets and join into runs, and fence panels.
/// </summary>
sealed class Paving : ProductRange
{
    const float SlabThickness = 0.03f;
    const float StackVolume = 0.012f;

    public override void Publish()
    {
        var paved = OnFloor(Sidewalk, LocationExterior).OnLayer(PhysicsMasks.Carpets).Tagged(ObjectTags.SIDEWALK).With(AddRunVolume);
        Add("sidewalk_slabs", 30, paved, Slabs, Stone.Concrete, Stone.Sandstone);
        Add("terrace_deck", 90, OnFloor(Terrace, LocationExterior).OnLayer(PhysicsMasks.Carpets).Tagged(ObjectTags.CARPET).With(AddRunVolume),
            Deck, Wood.Teak, Wood.Weathered);
        Add("fence_picket", 45, OnFloor(FenceMid, LocationExterior).Tagged(ObjectTags.FENCE), Picket, Painted.White, Wood.Weathered);
    }

    static Shape Slabs(Finish stone) => Group(
        Box(0.49, SlabThickness, 0.49, 0.006).At(-0.25, 0, -0.25).MirrorX().MirrorZ()).In(stone);

    static Shape Deck(Finish wood) => Group(
        Many(7, i => Box(0.13, 0.025, 1, 0.004).At(-0.43 + i * 0.143, 0, 0).Toned(1 - 0.03 * (i % 3)))).In(wood);

    // A metre of fence, its panel along x.
    static Shape Picket(Finish paint) => Group(
        Many(9, i => Box(0.07, 0.95, 0.02, 0.006).At(-0.45 + i * 0.1125, 0, 0)),
        Box(1, 0.06, 0.025, 0.006).At(0, 0.25, -0.02),
        Box(1, 0.06, 0.025, 0.006).At(0, 0.75, -0.02)).In(paint);

    // The run of slabs finds its neighbours by a trigger a little thicker than the slab, as carpets find theirs.
    static void AddRunVolume(SceneObject piece)
    {
        var solid = piece.Require<BoxCollider>();
        piece.Add(new BoxCollider { Center = solid.Center with { Y = StackVolume / 2 }, Size = solid.Size with { Y = StackVolume }, IsTrigger = true });
    }
}
