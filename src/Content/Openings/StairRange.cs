using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.Snapper;
using Kind = FreshCoat.Game.Stairs.MaterialType;

namespace FreshCoat.Content;

/// <summary>
/// Staircases of two models, each put together from segments: a flight, its banister, a guard rail for the edge of the well upstairs
/// and a bar for the wall. A flight starts at its origin, a metre wide, and climbs a storey towards +z over <see cref="Run"/>
/// metres. Segments are white, and take their colours from the seven materials of the stairs product that they show.
/// </summary>
sealed class StairRange : ProductRange
{
    public const int Risers = 16;
    public const float Going = 0.25f, Run = Risers * Going;
    const double Rise = BuildingBlock.STOREY_HEIGHT / Risers, RailHeight = 0.9;

    /// <summary>How much shorter the banister's guard is than its rail, at the foot: the rail's height over the pitch's slope.</summary>
    static readonly double GuardCut = RailHeight * BuildingBlock.STOREY_HEIGHT / Run;

    static readonly Finish Treads = Surface.Timber.Coloured(0xFFFFFF, "Treads");
    static readonly Finish Body = Surface.Plain.Coloured(0xFFFFFF, "Body");
    static readonly Finish Steel = Surface.Metallic.Coloured(0xFFFFFF, "Steel");
    static readonly Finish Rail = Surface.Glossy.Coloured(0xFFFFFF, "Rail");

    /// <summary>The colours of a product's seven materials, in the order of <see cref="Kind"/>.</summary>
    static readonly (string Name, uint[] Colours)[] Products =
    [
        ("stairs_01_a", [0xC08F5E, 0xF2EEE6, 0xB58555, 0xEDE8DE, 0xF2EEE6, 0x8A5E3B, 0x8C8C88]),
        ("stairs_01_b", [0x6E4A33, 0x3F4A52, 0x5E3F2B, 0x3A444B, 0x3F4A52, 0x2F241C, 0x2B2E31]),
        ("stairs_02_a", [0xD2A679, 0x2E3236, 0xC79B6E, 0x33373B, 0x2E3236, 0xC08F5E, 0x2E3236]),
        ("stairs_02_b", [0xE8DCC6, 0xEDEDEA, 0xDDD0B8, 0xE4E4E0, 0xEDEDEA, 0xB89B74, 0xD7D7D2]),
    ];

    public override void Publish()
    {
        var segment = new ProductKind(SnapMode.SnapNone, FurnitureTag.FurnitureStairs) { Tag = ObjectTags.STAIRS }.OnLayer(PhysicsMasks.Default).Placeholder;
        foreach (var model in (ReadOnlySpan<string>)["01", "02"])
        {
            var product = $"stairs_{model}_a";
            Catalogue.Add($"stairs_{model}_flight_a", 0, segment, () => Segment($"stairs_{model}_flight_a", Flight(model), product));
            Catalogue.Add($"stairs_{model}_banister_a", 0, segment, () => Segment($"stairs_{model}_banister_a", Banister(model), product));
            Catalogue.Add($"stairs_{model}_guard_a", 0, segment, () => Segment($"stairs_{model}_guard_a", [Guard(model), Fascia], product));
            Catalogue.Add($"stairs_{model}_trim_a", 0, segment, () => Segment($"stairs_{model}_trim_a", Fascia, product));
            Catalogue.Add($"wall_bar_{model}_a", 0, segment, () => Segment($"wall_bar_{model}_a", WallBar(), product));
        }

        var kind = new ProductKind(SnapMode.SnapNone, FurnitureTag.FurnitureStairs) { Tag = ObjectTags.STAIRS }.OnLayer(PhysicsMasks.Default);
        foreach (var (name, colours) in Products)
            Add(name, Game.Stairs.ModelOf(name) == "02" ? 2400 : 1800, kind, () => Product(name, colours));
    }

    /// <summary>Which kind of material each surface of a segment shows.</summary>
    static Kind KindOf(string surface) => surface switch
    {
        "timber" => Kind.Stairs01,
        "plain" => Kind.Stairs02,
        "glossy" => Kind.RailingColor02,
        _ => Kind.RailingColor01,
    };

    static SceneObject Segment(string name, Shape shape, string product)
    {
        var segment = shape.ToObject(name, Shading.Own).OnLayer(PhysicsMasks.Default);
        segment.Add(new Game.Stairs { materialsTypesList = KindsOf(segment), shopProductName = product });
        return segment;
    }

    static Kind[] KindsOf(SceneObject segment)
    {
        var isWallBar = segment.Name.StartsWith(Game.Stairs.WALL_BAR, StringComparison.Ordinal);
        return [.. segment.Require<MeshRenderer>().SharedMaterials.Select(material => isWallBar ? Kind.WallBar : KindOf(material!.Name))];
    }

    /// <summary>The shop's staircase: a flight with its banister, wearing the product's colours.</summary>
    static SceneObject Product(string name, uint[] colours)
    {
        var model = Game.Stairs.ModelOf(name);
        Shape shape = [Flight(model), Banister(model)];
        var stairs = shape.ToObject(name, Shading.Own).OnLayer(PhysicsMasks.Default);
        var surfaces = new[] { Surface.Timber, Surface.Plain, Surface.Timber, Surface.Plain, Surface.Metallic, Surface.Glossy, Surface.Metallic };
        Material Tinted(int kind) => new(surfaces[kind].Material) { Color = Color.Hex(colours[kind]) };
        var template = stairs.Add(new Game.Stairs
        {
            materialsTypesList = KindsOf(stairs),
            shopProductName = name,
            stairs01Material = Tinted(0),
            stairs02Material = Tinted(1),
            stairs2m01Material = Tinted(2),
            stairs2m02Material = Tinted(3),
            railingColor01Material = Tinted(4),
            railingColor02Material = Tinted(5),
            wallBarMaterial = Tinted(6),
        });
        template.SetMaterialsLikeInTemplate(template);
        return stairs;
    }

    static IEnumerable<int> Steps => Enumerable.Range(0, Risers);

    /// <summary>Each step is a box of its own, so that the player walks up them.</summary>
    static Shape Flight(string model)
    {
        if (model == "01")
        {
            var side = Extrude(Contour.Outline((0, 0), (Run, 0), (Run, BuildingBlock.STOREY_HEIGHT), (0, Rise)), 0.04, 0.004).Turn(-90);
            return
            [
                .. Steps.Select(i => (Shape)Box(1, Rise * (i + 1), Going, 0.004).At(0, 0, Going * (i + 0.5)).In(Body).AsCollider()),
                .. Steps.Select(i => (Shape)Box(1.02, 0.03, Going + 0.03, 0.006).At(0, Rise * (i + 1) - 0.03, Going * (i + 0.5) - 0.015).In(Treads)),
                .. Steps.Select(i => (Shape)Box(0.98, Rise - 0.03, 0.02, 0.002).At(0, Rise * i, Going * i + 0.01).In(Body)),
                side.At(0.52, 0, 0).MirrorX().In(Body),
            ];
        }

        return
        [
            .. Steps.Select(i => (Shape)Box(1, Rise * (i + 1), Going, 0.004).At(0, 0, Going * (i + 0.5)).AsCollider()),
            .. Steps.Select(i => (Shape)Box(0.94, TreadThickness, Going + 0.02, 0.01).At(0, Rise * (i + 1) - TreadThickness, Going * (i + 0.5)).In(Treads)),
            Extrude(SawnStringer(), 0.05, 0.006).Turn(-90).At(0.36, 0, 0).MirrorX().In(Steel),
        ];
    }

    const double TreadThickness = 0.05, StringerDepth = 0.17;

    /// <summary>
    /// The side of a stringer cut in steps, each tread resting on a notch, with a straight underside that runs from the floor to
    /// the edge of the floor above. In the flight's own (z, y).
    /// </summary>
    static Contour SawnStringer()
    {
        var notches = Steps.SelectMany(i => new[] { (Going * i, Rise * (i + 1) - TreadThickness), (Going * (i + 1), Rise * (i + 1) - TreadThickness) });
        var underside = (TreadThickness + StringerDepth) * Run / BuildingBlock.STOREY_HEIGHT;
        return Contour.Outline([(0, 0), .. notches, (Run, BuildingBlock.STOREY_HEIGHT - TreadThickness - StringerDepth), (underside, 0)]);
    }

    /// <summary>The rail up the open side of a flight, at -x.</summary>
    static Shape Banister(string model)
    {
        var length = Math.Sqrt(Run * Run + BuildingBlock.STOREY_HEIGHT * BuildingBlock.STOREY_HEIGHT);
        var pitch = Math.Atan2(BuildingBlock.STOREY_HEIGHT, Run) * 180 / Math.PI;
        var x = -0.46;
        var posts = model == "01" ? Risers : Risers / 2;
        Shape uprights = Many(posts, i =>
        {
            var z = Run * (i + 0.5) / posts;
            var floor = BuildingBlock.STOREY_HEIGHT * z / Run;
            return model == "01"
                ? SquareLeg(RailHeight, 0.035).At(x, floor, z).In(Body)
                : Cylinder(0.012, RailHeight, 0.002).At(x, floor, z).In(Steel);
        });
        return
        [
            uprights,
            Box(0.1, 1.2, 0.1, 0.01).At(x, 0, 0.05).In(Body),
            Box(0.07, 0.05, length + 0.1, 0.02).Tilt(-pitch).At(x, BuildingBlock.STOREY_HEIGHT / 2 + RailHeight, Run / 2).In(Rail),
            // Tilted up the flight, the guard's upper edge would reach out past the foot of the stairs, so it is cut back there.
            Box(0.04, RailHeight, length - GuardCut, 0).Tilt(-pitch)
                .At(x, BuildingBlock.STOREY_HEIGHT / 2 + 0.1 + GuardCut / 2 * Math.Sin(Radians(pitch)), Run / 2 + GuardCut / 2 * Math.Cos(Radians(pitch)))
                .AsCollider(),
        ];
    }

    /// <summary>A metre of rail for the edge of the well upstairs, standing on the floor along x at z = 0, the well towards -z.</summary>
    static Shape Guard(string model) =>
    [
        Many(model == "01" ? 8 : 4, i => model == "01"
            ? SquareLeg(RailHeight, 0.035).At(-0.5 + (i + 0.5) / 8, 0, 0).In(Body)
            : Cylinder(0.012, RailHeight, 0.002).At(-0.5 + (i + 0.5) / 4, 0, 0).In(Steel)),
        Box(1.02, 0.05, 0.07, 0.02).At(0, RailHeight, 0).In(Rail),
        Box(1, RailHeight, 0.05, 0).AsCollider(),
    ];

    /// <summary>The board that hides the floor's edge in the well, hanging down from the floor at z = 0 on the well's side.</summary>
    static Shape Fascia => Box(1.0, 0.28, 0.025, 0.004).At(0, -0.27, -0.03).In(Body).Solid();

    /// <summary>A handrail on brackets, along a wall at +x of the flight.</summary>
    static Shape WallBar()
    {
        var length = Math.Sqrt(Run * Run + BuildingBlock.STOREY_HEIGHT * BuildingBlock.STOREY_HEIGHT);
        var pitch = Math.Atan2(BuildingBlock.STOREY_HEIGHT, Run) * 180 / Math.PI;
        return
        [
            Cylinder(0.022, length - 0.4, 0.004).Tilt(90 - pitch).At(0.44, RailHeight + BuildingBlock.STOREY_HEIGHT * 0.05, Run * 0.05).In(Steel),
            // The brackets hold the bar to the wall, and its staircase finds it by them.
            Many(4, i => Box(0.06, 0.012, 0.012, 0).At(0.47, RailHeight + 0.09 + BuildingBlock.STOREY_HEIGHT * (0.15 + 0.23 * i), Run * (0.15 + 0.23 * i)).In(Steel).Solid()),
        ];
    }
}
