using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;
using SnapMode = FreshCoat.Game.Snapper.SnapMode;

namespace FreshCoat.Content;

/// <summary>
/// Things that go several ways: a cube shelf for the floor or a wall, a standing photo for a top or a wall, a tapestry and a kilim
/// that lie flat against a wall, a coat plank, a plinth that other things stand on, and a bunch of balloons that floats.
/// </summary>
sealed class WallHangings : ProductRange
{
    static Finish Kilim { get; } = Finish.Picture((u, v) =>
    {
        var band = (int)(v * 9) % 3;
        var diamond = MathF.Abs(u - 0.5f) + MathF.Abs((v * 9 % 1) - 0.5f) < 0.3f;
        return diamond ? Color.Hex(0xE9C46A) : band switch { 0 => Color.Hex(0xA63D40), 1 => Color.Hex(0x2A4D69), _ => Color.Hex(0xE8DCC4) };
    }, pixels: 256);

    public override void Publish()
    {
        Add("shelf_cube", 55, new ProductKind(SnapMode.SnapToWallsAndFloors, FurnitureShelf).Holding, Cube, Wood.Oak, Painted.White);
        Add("photo_frame_standing", 18, new ProductKind(SnapMode.SnapToSurfacesAndWalls, DecorationPainting), Photo, Wood.Walnut, Metal.Brass);
        Add("tapestry_woven", 85, new ProductKind(SnapMode.SnapToWallsUpsideFront, DecorationCarpet),
            () => Group(Box(0.9, 0.008, 1.3, 0.003).In(Fabric.Linen), Box(0.9, 0.002, 0.22, 0.001).At(0, 0.008, 0.4).In(Fabric.Rust)));
        Add("kilim_small", 140, new ProductKind(SnapMode.SnapToWallsUpsideBackAndFloors, DecorationCarpet).OnLayer(PhysicsMasks.Carpets)
            .Tagged(ObjectTags.CARPET).With(AddStackVolume), () => Box(1.2, 0.005, 0.8, 0.002).In(Kilim));
        Add("coat_plank", 40, new ProductKind(SnapMode.SnapToWallsUpsideBack, DecorationClothing), CoatPlank, Wood.Oak, Painted.Sage);
        Add("display_plinth", 75, OnFloor(DecorationSculpture).Holding.Tagged(ObjectTags.SNAPPING_PLATFORM),
            () => Group(Box(0.4, 0.9, 0.4, 0.01), Box(0.44, 0.03, 0.44, 0.008).Up(0.9)).In(Stone.Marble));
        Add("balloons_party", 12, new ProductKind(SnapMode.SnapNone, DecorationOther), Balloons);

        // The cube shelf comes flat-packed: with assembly on, what is put down is the kit, to be put together where it stands.
        foreach (var name in (string[])["shelf_cube", .. Variants["shelf_cube"]])
            Bundles.Templates.Add(name + AssemblySuffix, () => FlatPack(name + AssemblySuffix));
    }

    const string AssemblySuffix = "_asm";

    static SceneObject FlatPack(string name)
    {
        var kit = Build(name, Group(
            Box(0.45, 0.09, 0.34, 0.006).In(Painted.Cardboard),
            Box(0.46, 0.004, 0.06, 0.001).At(0, 0.09, 0).In(Painted.Cream)));
        kit.Layer = PhysicsMasks.Furniture;
        kit.Add(new EquipmentAssembler());
        return kit;
    }

    static Shape Cube(Finish wood) => Group(
        Box(0.4, 0.02, 0.3, 0.004), Box(0.4, 0.02, 0.3, 0.004).Up(0.38),
        Box(0.02, 0.4, 0.3, 0.004).At(-0.19, 0, 0).MirrorX(), Box(0.36, 0.36, 0.01, 0.002).At(0, 0.02, -0.145)).In(wood);

    // A snapshot behind a white mount in a flat frame, with its board at the back and the strut that props it up.
    static Shape Photo(Finish frame) => Group(
        Surround(0.19, 0.25, 0.024, 0.016, 0.003).At(0, 0.02, 0.02).In(frame),
        Card(0.142, 0.202).At(0, 0.044, 0.028).In(Painted.White),
        Card(0.11, 0.15).At(0, 0.07, 0.0285).In(Snapshot),
        Box(0.176, 0.236, 0.006, 0.001).At(0, 0.027, 0.011).In(Painted.Cardboard),
        Box(0.03, 0.2, 0.006, 0.002).Tilt(-20).At(0, 0, -0.05).In(Painted.Cardboard.Shaded(0.9)));

    // Two people on a beach under a summer sky.
    static Finish Snapshot { get; } = Finish.Picture((u, v) =>
    {
        var sky = Color.Mix(Color.Hex(0xBFE0F2), Color.Hex(0x6FA8D6), v);
        var sea = Color.Mix(sky, Color.Hex(0x2F7FA6), Patterns.Inside(v - 0.45f));
        var sand = Color.Mix(sea, Color.Hex(0xE8D2A2), Patterns.Inside(v - 0.28f + 0.03f * MathF.Sin(u * 9)));
        var people = sand;
        foreach (var (x, height, shirt) in (ReadOnlySpan<(float, float, uint)>)[(0.38f, 0.62f, 0xD9534F), (0.6f, 0.56f, 0xF5A623)])
        {
            people = Color.Mix(people, Color.Hex(shirt), Patterns.Inside(MathF.Max(MathF.Abs(u - x) - 0.07f, MathF.Abs(v - (height + 0.18f) / 2) - (height - 0.18f) / 2)));
            people = Color.Mix(people, Color.Hex(0xE9B98F), Patterns.Inside(Vector2.Distance(new(u, v), new(x, height + 0.07f)) - 0.065f));
        }
        return people;
    });

    // Modelled lying face up, its top along +y: against a wall it lies with its top towards the room.
    static Shape CoatPlank(Finish wood) => Group(
        Box(0.8, 0.025, 0.14, 0.006).In(wood),
        Many(4, i => Tube(0.008, (-0.3 + i * 0.2, 0.025, 0), (-0.3 + i * 0.2, 0.07, 0), (-0.3 + i * 0.2, 0.09, -0.03))).In(Metal.Iron));

    static Shape Balloons() => Group(
        Ball(0.14).Scale(1, 1.15, 1).At(-0.12, 0.35, 0).In(Plastic.Red),
        Ball(0.14).Scale(1, 1.15, 1).At(0.13, 0.4, 0.05).In(Plastic.Yellow),
        Ball(0.13).Scale(1, 1.15, 1).At(0, 0.55, -0.08).In(Plastic.Teal),
        Tube(FinestRod, (0, -0.4, 0), (-0.12, 0.2, 0)), Tube(FinestRod, (0, -0.4, 0), (0.13, 0.25, 0.05)),
        Tube(FinestRod, (0, -0.4, 0), (0, 0.4, -0.08))).In(Painted.White);

    static void AddStackVolume(SceneObject carpet)
    {
        var solid = carpet.Require<BoxCollider>();
        carpet.Add(new BoxCollider { Center = solid.Center with { Y = 0.006f }, Size = solid.Size with { Y = 0.012f }, IsTrigger = true });
    }
}
