/*
 * Builds a furnished room around the origin, with the floor at y = 0, the window wall at +x and
 * the door at -z. Build adds the shell, window, door and garden as separate objects, then a posed
 * copy of each furnishing, whose template must already be published. Surfaces and colliders are
 * separate shapes, so moving one does not move the other. The shell's light is computed per point
 * by Lit in room coordinates, from the same constants that place the walls, the step and the
 * window.
 */
using static FreshCoat.Content.Shapes;

namespace FreshCoat.Journeys;

/// <summary>
/// A finished living room made from the content kit, with a raised floor by its window. It sets the bar for the game's art.
/// </summary>
public static class GalleryRoom
{
    /// <summary>The walls stand this far from the origin along x and along z.</summary>
    public const float HalfWidth = 3.2f, HalfDepth = 2.5f;

    /// <summary>The floor is one step higher wherever x is beyond the edge.</summary>
    public const float StepEdge = 1.6f, StepHeight = 0.2f;

    /// <summary>
    /// Degrees from +z towards +x, so the first view runs diagonally across the room.
    /// </summary>
    public const float StartYaw = 32;

    const float Height = 2.9f;
    /// <summary>
    /// WindowZ is the middle of the opening, which spans z from -0.5 to 1.7 and y from 0.95 to
    /// 2.55.
    /// </summary>
    const double WindowWidth = 2.2, WindowHeight = 1.6, SillHeight = 0.95, WindowZ = 0.6, WallDepth = 0.2;

    /// <summary>
    /// Sits by the top of the floor lamp in Furnishings; move both together, or the glow stays
    /// behind.
    /// </summary>
    static readonly Vector3 LampLight = new(-2, 1.5f, 2.1f);

    /// <summary>
    /// Each position is absolute, so what stands on a piece must move with it: the books, vase and
    /// mug at y = 0.42 belong to the coffee table. Wall pieces are turned to face inwards, and
    /// those on the raised floor start at StepHeight.
    /// </summary>
    static readonly (string Product, double X, double Y, double Z, float Yaw)[] Furnishings =
    [
        ("rug_lattice", -0.3, 0, 0.95, 0),
        ("sofa_harbour", -0.3, 0, 2.0, 180),
        ("picture_hills", -0.65, 1.65, HalfDepth, 180),
        ("picture_arches", 0.3, 1.65, HalfDepth, 180),
        ("coffee_table_pebble_walnut", -0.3, 0, 0.8, 0),
        ("book_pile", -0.58, 0.42, 0.78, 200),
        ("vase_tulips", -0.08, 0.42, 0.87, 0),
        ("mug_plain", -0.27, 0.42, 0.66, 20),
        ("floor_lamp_tripod", -1.85, 0, 2.1, 20),
        ("side_table_tripod_oak", 1.15, 0, 2.1, 0),
        ("table_lamp_gourd", 1.15, 0.53, 2.12, 0),
        ("pouf_round", 0.95, 0, 0.75, 0),
        ("bookcase_reader", 2.2, StepHeight, 2.32, 180),
        ("plant_fig", 2.7, StepHeight, 1.6, 0),
        ("armchair_fjord", 2.35, StepHeight, 0.45, 255),
        ("plant_fern", 3.2, SillHeight + 0.02, 0.1, 0),
        ("sideboard_cane", -2.97, 0, 0.6, 90),
        ("vase_bottle", -2.97, 0.748, 1.1, 0),
        ("bowl_oranges", -2.97, 0.748, 0.3, 0),
        ("mirror_round", -HalfWidth, 1.55, 0.6, 90),
        ("desk_writer", -2.86, 0, -1.4, 90),
        ("laptop_slim", -2.82, 0.75, -1.4, 84),
        ("desk_lamp_angle", -2.98, 0.75, -0.92, 130),
        ("chair_spindle_graphite", -2.48, 0, -1.38, 280),
        ("wall_shelf_bracket", -HalfWidth, 1.55, -1.4, 90),
        ("plant_fern_sand", -3.08, 1.576, -1.65, 0),
        ("book_pile", -3.09, 1.576, -1.2, 90),
        ("wall_clock_round", -1.3, 1.9, -HalfDepth, 0),
        ("picture_hills_black", 2.35, 1.75, -HalfDepth, 0),
        ("picture_arches_black", HalfWidth, 1.75, -1.7, 270),
        ("plant_snake", -2.8, 0, 2.1, 0),
    ];

    /// <summary>A clear spot on the floor with a good view. From here the way to the step, along +x, is free.</summary>
    public static Vector3 Start => new(-1.7f, 0, -1.7f);

    static Finish Boards { get; } = Lit(Finish.Print(Patterns.Planks(Color.Hex(0xD3B48E), boards: 14, variety: 0.055f), 2, pixels: 1024));
    static Finish Plaster { get; } = Lit(Finish.Print(Patterns.Plaster, 1) with { Color = Color.Hex(0xFCF3E4) });
    static Finish Wallpaper { get; } = Lit(Finish.Print(Patterns.Sprigs(Color.Hex(0xB2C6B8), Color.Hex(0xC8D8CA)), 0.8, pixels: 512));
    static Finish Trim { get; } = Lit(Painted.White);

    public static void Build(Scene scene)
    {
        scene.Add(Shell().ToObject("Room", Shading.None));
        scene.Add(Window().Turn(-90).At(HalfWidth, SillHeight, WindowZ).ToObject("Window", Shading.None));
        scene.Add(Door().At(0.3, 0, -HalfDepth).ToObject("Door", Shading.Hung));
        scene.Add(Garden().ToObject("Garden", Shading.None));
        foreach (var (product, x, y, z, yaw) in Furnishings)
        {
            // The pose is set on a copy, so the template stays as it was for the next use;
            // "book_pile" is placed twice.
            var copy = Bundles.Templates.Load<SceneObject>(product)!.Copy();
            (copy.LocalPosition, copy.LocalRotation) = (Point(x, y, z), Quaternion.Yaw(yaw));
            scene.Add(copy);
        }
    }

    /// <summary>
    /// Each wall is first set back along -z, facing the middle, and then turned about the origin to
    /// its side, so At must come before Turn. The floor's collider is sunk by its own thickness to
    /// bring its top to y = 0.
    /// </summary>
    static Shape Shell() =>
    [
        Face(2 * HalfWidth, 2 * HalfDepth).Tilt(-90).At(0, 0, HalfDepth).In(Boards),
        Face(2 * HalfWidth, 2 * HalfDepth).Tilt(90).At(0, Height, -HalfDepth).In(Plaster),
        Box(2 * HalfWidth, 0.2, 2 * HalfDepth).Up(-0.2).AsCollider(),
        Wall(2 * HalfWidth, Wallpaper).At(0, 0, -HalfDepth).Turn(180),
        Wall(2 * HalfWidth, Plaster).At(0, 0, -HalfDepth),
        Wall(2 * HalfDepth, Plaster).At(0, 0, -HalfWidth).Turn(90),
        WindowWall().At(0, 0, -HalfWidth).Turn(-90),
        Step(),
    ];

    /// <summary>Finely divided, to carry the room's light in its vertices.</summary>
    static Shape Face(double width, double height) => Card(width, height, (int)Math.Ceiling(width / 0.2), (int)Math.Ceiling(height / 0.2));

    static Shape Wall(double length, Finish finish) => [Face(length, Height).In(finish), Edging(length)];

    /// <summary>
    /// Skirting, a cornice made of a square bar tilted into the corner, and a collider that lies
    /// wholly behind the wall's face.
    /// </summary>
    static Shape Edging(double length) =>
    [
        Box(length, 0.11, 0.036).In(Painted.White),
        Box(length, 0.1, 0.1).Centred().Tilt(45).Up(Height).In(Painted.White.Shaded(1.22)),
        Box(length, Height, WallDepth).At(0, 0, -WallDepth / 2).AsCollider(),
    ];

    /// <summary>
    /// Leaves the opening free by laying four patches around it. The collider from Edging still
    /// spans the whole wall, so nobody can walk out through the window.
    /// </summary>
    static Shape WindowWall()
    {
        var (left, right, top) = (WindowZ - WindowWidth / 2, WindowZ + WindowWidth / 2, SillHeight + WindowHeight);
        return
        [
            Patch(-HalfDepth, left, 0, Height),
            Patch(right, HalfDepth, 0, Height),
            Patch(left, right, 0, SillHeight),
            Patch(left, right, top, Height),
            Edging(2 * HalfDepth),
        ];

        // Takes edges and turns them into a centre and a size: from -2.5 to -0.5 gives a face 2
        // wide at -1.5.
        static Shape Patch(double from, double to, double foot, double head) =>
            Face(to - from, head - foot).At((from + to) / 2, foot, 0).In(Plaster);
    }

    /// <summary>
    /// The raised floor lies over the main one, from x = 1.6 to the window wall. Its collider is a
    /// solid block with its top at StepHeight, matching the boards.
    /// </summary>
    static Shape Step()
    {
        const float Width = HalfWidth - StepEdge;
        return
        [
            Face(2 * HalfDepth, Width).Tilt(-90).Turn(90).At(HalfWidth, StepHeight, 0).In(Boards),
            Box(0.07, 0.032, 2 * HalfDepth, 0.012).At(StepEdge, StepHeight - 0.03, 0).In(Wood.Oak),
            Face(2 * HalfDepth, StepHeight).Turn(-90).At(StepEdge, 0, 0).In(Trim),
            Box(0.036, 0.11, 2 * HalfDepth).At(HalfWidth, StepHeight, 0).In(Painted.White),
            Box(Width, 0.11, 0.036).At(StepEdge + Width / 2, StepHeight, HalfDepth).MirrorZ().In(Painted.White),
            Box(Width, StepHeight, 2 * HalfDepth).At(StepEdge + Width / 2, 0, 0).AsCollider(),
        ];
    }

    /// <summary>
    /// Modelled with the foot of the opening at the origin and +z into the room. The curtains hang
    /// from just under the rod, and their hem ends at 1.6 + 0.15 - 2.46 = -0.71 from the sill, or
    /// 0.24 above the main floor, just clear of the raised one.
    /// </summary>
    static Shape Window() =>
    [
        Group(
            Surround(WindowWidth + 0.1, WindowHeight + 0.1, 0.07, WallDepth + 0.04).At(0, -0.05, -WallDepth / 2),
            Surround(WindowWidth / 3, WindowHeight, 0.05, 0.05).At(0, 0, -0.14).Row(3, WindowWidth / 3),
            Box(WindowWidth, 0.03, 0.03).At(0, WindowHeight * 0.7, -0.14),
            Box(WindowWidth + 0.2, 0.035, 0.22, 0.012).At(0, -0.013, -0.01)).In(Painted.White),
        Group(Tube(0.012, (0, 0, 0), (1.55, 0, 0)), Ball(0.025).At(1.56, 0, 0)).MirrorX().At(0, WindowHeight + 0.16, 0.16).In(Metal.Brass),
        Drape(0.5, 2.46, folds: 4, depth: 0.05).At(1.27, WindowHeight + 0.15 - 2.46, 0.16).MirrorX().In(Fabric.Linen.Shaded(1.08)),
    ];

    /// <summary>
    /// Two columns 0.45 wide fill the 0.9 between the posts, and panels of 0.85 and 1.25 reach the
    /// lintel at 2.1. The wall behind is unbroken, so the door is only a relief.
    /// </summary>
    static Shape Door() =>
    [
        Group(Box(0.08, 2.1, 0.045).At(0.49, 0, 0.022).MirrorX(), Box(1.08, 0.09, 0.05).At(0, 2.1, 0.025)).In(Painted.White),
        Group(Fittings.Panelled(0.45, 0.85, bar: 0.08), Fittings.Panelled(0.45, 1.25, bar: 0.08).Up(0.85))
            .Row(2, 0.45).At(0, 0, 0.015).In(Painted.Sage),
        Fittings.Knob(0.028).At(0.4, 1, 0.035).In(Metal.Brass),
    ];

    static Shape Garden()
    {
        var leaves = Foliage.Lime with { Wash = p => Color.Mix(new(0.55f, 0.75f, 0.75f), new(1.2f, 1.2f, 1.2f), p.Y / 4) };
        var picket = Extrude(Contour.Outline((-0.06, 0), (0.06, 0), (0.06, 1.1), (0, 1.2), (-0.06, 1.1)), 0.02, bevel: 0);
        // Each blob is pushed out from the trunk and then turned about it, so the crown winds
        // upwards while narrowing from 1 to 0.3. A tree uses seeds up to seed + 7, and callers
        // step by 17 to keep the trees from sharing any.
        Shape Tree(int seed) =>
        [
            Cone(0.16, 0.1, 2.2).In(Wood.Walnut),
            Many(8, i => Blob(Vary(seed + i, 0.6, 0.85), seed + i, lumps: 0.12).At(1 - 0.1 * i, 2.3 + 0.17 * i, 0).Turn(137 * i))
                .In(leaves),
        ];
        // Seen from the window, the fence stands at x = 10, the hedge at 12.5 and the trees from
        // 14. The lawn lies at -0.3, so that it passes below the room's floor.
        return
        [
            Card(80, 80).Tilt(-90).At(0, -0.3, 40).In(Finish.Print(Patterns.Grass, 2).Shaded(1.25)),
            Group(picket.Row(110, 0.2), Box(22, 0.08, 0.03, 0).At(0, 0.3, 0.03).Repeat(2, 0, 0.55, 0))
                .Turn(90).At(10, -0.3, 3).In(Painted.White.Shaded(1.15)),
            Many(14, i => Blob(Vary(i, 0.9, 1.3), i, lumps: 0.12).At(12.5, 0.3, i * 1.5 - 5)).In(leaves),
            Many(4, i => Tree(i * 17).At(Vary(i, 14, 19), -0.3, i * 5.5 - 2)),
        ];
    }

    /// <summary>Stands in for a house's lightmap: corners darken, the lamp warms its wall and daylight spreads from the window.</summary>
    static Finish Lit(Finish finish) => finish with
    {
        Wash = point =>
        {
            // The margin keeps the riser, at x = 1.6 exactly, measured from the lower floor.
            float floor = point.X >= StepEdge + 0.01f ? StepHeight : 0;
            float[] gaps = [HalfWidth - MathF.Abs(point.X), HalfDepth - MathF.Abs(point.Z), MathF.Abs(point.Y - floor), Height - point.Y];
            // The smallest gap is skipped, because for a point on a wall it is the 0 to that wall
            // itself and would darken the whole surface. Each other gap of 0 multiplies the light
            // by 0.8, so an edge gets about 0.8 and a corner of three surfaces about 0.64.
            float open = gaps.Order().Skip(1).Aggregate(1f, (light, gap) => light * (1 - 0.2f * MathF.Exp(-gap / 0.35f)));
            float lamp = MathF.Exp(-Vector3.DistanceSquared(point, LampLight) / 0.8f);
            float day = MathF.Exp(-Vector3.DistanceSquared(point, Point(HalfWidth - 1.2, 1, WindowZ)) / 9);
            // Daylight lifts the base from 0.95 to at most 1.04. The lamp is added afterwards, so
            // corners do not dim it, and its zero alpha leaves opacity alone.
            return Color.White.Shaded(open * (0.95f + 0.09f * day)) + new Color(0.2f, 0.12f, 0.02f, 0) * lamp;
        },
    };
}
