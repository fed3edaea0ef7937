using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.Snapper;
using BlindType = FreshCoat.Game.Window.BlindType;

namespace FreshCoat.Content;

/// <summary>
/// Windows and balcony doors. A window's origin is at floor level at one end of its opening, which runs a metre along -x for each
/// unit; the room lies towards +z, the inner face of the wall is at z = 0 and the outer one at z = -0.5. "_02" in a name gives
/// a squared frame that lines the reveal, "_03" a round top; without either the wall's own blocks line it.
/// </summary>
sealed class Windows : ProductRange
{
    public const float Sill = WindowOpening.SillHeight, Head = WindowOpening.HeadHeight, Spring = WindowOpening.SpringHeight;
    public const float Reveal = -BuildingBlock.OUTER_SKIN_DISTANCE;
    const float SashDepth = 0.05f, SashBar = 0.055f, Lining = 0.04f, Inset = 0.05f, Mullion = 0.09f, FanlightBar = 0.05f, Board = 0.006f, StoolHeight = 0.04f;
    const double MullionProud = 0.002, Shy = 0.001;

    // Near the outer face: the close-up looks at a pane square on from close by, and from mid-wall its glass showed the reveal round
    // its edges.
    const float SashPlane = -0.4f;

    /// <summary>A sash's swing space begins just off the wall's inner face and ends this far beyond the sash's reach.</summary>
    const double SweepFrom = 0.035, SweepSpare = 0.185;
    const float OpenSeconds = 0.8f, SwingDegrees = 82, PortalMargin = 0.04f;

    static readonly Surface PaneGlass = new("window_glass", Sheen.Glass);
    static Finish GlassPane { get; } = PaneGlass.Coloured(0xC3DEE6);

    /// <summary>The outdoor reflections: the pane as seen from the garden, facing -x, +z, -z and +x.</summary>
    static readonly (string Name, uint Sky)[] OutdoorGlass =
    [
        ("window_glass_transparent", 0x9FC3D6), ("window_mX_glass_transparent", 0xA9C9D2),
        ("window_Z_glass_transparent", 0xB7D3DF), ("window_mZ_glass_transparent", 0x93B7CC),
    ];

    record Style(string Tag, string Name, bool[] Units, int Frame, bool Opens, Finish Paint);

    public override void Publish()
    {
        foreach (var (name, sky) in OutdoorGlass)
            Bundles.Data.Add(name, () => GlassForOutdoors(name, sky));
        Bundles.Pictures.Add("window_dirt", () => Grime(Color.Hex(0x6B5E4C), seed: 7).ToTexture("window_dirt", 512));

        Style[] styles =
        [
            new("Window", "window_single_01_a", [false], 0, false, Painted.White),
            new("Window", "window_single_02_a", [false], 2, true, Painted.White),
            new("Window", "window_single_03_a", [false], 3, false, Painted.White),
            new("DoubleWindow", "window_double_01_a", [false, false], 0, false, Painted.White),
            new("DoubleWindow", "window_double_02_a", [false, false], 2, false, Painted.White),
            new("DoubleWindow", "window_double_03_a", [false, false], 3, false, Painted.White),
            new("TripleWindow", "window_triple_02_a", [false, false, false], 2, false, Painted.White),
            new("TripleWindow", "window_triple_03_a", [false, false, false], 3, false, Painted.White),
            new("Balcony", "balcony_single_02_a", [true], 2, true, Painted.White),
            new("DoubleBalcony", "balcony_double_02_a", [true, true], 2, true, Painted.White),
            new("BalconyLeftAndWindow", "balcony_left_window_02_a", [true, false], 2, false, Painted.White),
            new("BalconyRightAndWindow", "balcony_right_window_02_a", [false, true], 2, false, Painted.White),
            new("BalconyLeftAndDoubleWindow", "balcony_left_double_window_02_a", [true, false, false], 2, false, Painted.White),
            new("BalconyRightAndDoubleWindow", "balcony_right_double_window_02_a", [false, false, true], 2, false, Painted.White),
        ];
        foreach (var style in styles)
        {
            var kind = new ProductKind(SnapMode.SnapNone, FurnitureTag.Window, Family(style), Enum.Parse<FurnitureTag>(style.Tag)).Tagged(style.Tag);
            Add(style.Name, 160 + 110 * style.Units.Length + (style.Frame == 3 ? 60 : 0), kind, () => Template(style));
        }
    }

    static FurnitureTag Family(Style style) => style.Frame switch
    {
        0 => FurnitureTag.WindowAmerican,
        3 => FurnitureTag.WindowArched,
        _ => FurnitureTag.WindowEuropean,
    };

    static Material GlassForOutdoors(string name, uint sky)
    {
        var material = new Material(PaneGlass.Material) { Name = name };
        material.Color = Color.Hex(sky) with { A = 0.55f };
        return material;
    }

    /// <summary>The bottom of a unit's glass: the floor for a balcony, the sill for a window.</summary>
    static float Bottom(bool balcony) => balcony ? 0.02f : Sill;

    static SceneObject Template(Style style)
    {
        var width = style.Units.Length;
        var rounded = style.Frame == 3;
        var top = rounded ? Spring : Head;
        var root = Frame(style, width, rounded).ToObject(style.Name, Shading.Own);

        var panes = new List<Game.Window>();
        for (var unit = 0; unit < width; unit++)
        {
            var balcony = style.Units[unit];
            var doubleSash = style.Opens && width == 2;
            var hingeAtLeft = doubleSash && unit == 1;
            var type = !doubleSash ? Game.Window.Type.Individual : unit == 0 ? Game.Window.Type.Left : Game.Window.Type.Right;
            var blind = (style.Frame, balcony) switch
            {
                (0, false) => BlindType.AmericanWindow,
                (0, true) => BlindType.AmericanBalconyWindow,
                (3, false) => BlindType.ArchedWindowBlind,
                (3, true) => BlindType.BalconyArchedWindowBlind,
                (_, false) => BlindType.Window,
                _ => BlindType.BalconyWindow,
            };
            var pane = Pane($"pane_{unit}", style.Paint, Bottom(balcony), top, type, blind, hingeAtLeft);
            pane.LocalPosition = new(hingeAtLeft ? -unit - 1 + Inset : -unit - Inset, Bottom(balcony), SashPlane);
            root.AddChild(pane);
            panes.Add(pane.Require<Game.Window>());
        }

        var barrier = new SceneObject("barrier") { Layer = PhysicsMasks.IgnoreRaycast };
        (barrier.LocalPosition, barrier.LocalRotation) = (new(-width / 2f, 0, 2.15f), Quaternion.Euler(0, 180, 0));
        root.AddChild(barrier);

        if (style.Opens)
            AddOpener(root, style, panes, top);
        return root;
    }

    /// <summary>What surrounds the panes: with a frame, boards that line the reveal and a casing on the room's face.</summary>
    static Shape Frame(Style style, int width, bool rounded)
    {
        List<Shape> parts = [];
        var paint = style.Paint;
        var top = rounded ? Spring : Head;
        for (var unit = 0; unit < width; unit++)
        {
            var (balcony, x) = (style.Units[unit], -unit - 0.5);
            var bottom = Bottom(balcony);
            // The sash's fixed frame, in the middle of the reveal.
            parts.Add(Surround(1 - 2 * Inset + 0.06, top - bottom + 0.03, 0.035, 0.07, TrimBevel).At(x, bottom - 0.015, SashPlane - 0.03).In(paint).Toned(0.96));
            if (!balcony)
            {
                // A sill board outside that sheds the rain, and a stool inside.
                parts.Add(Box(1.02, 0.04, 0.09, TrimBevel).At(x, Sill - 0.042, Reveal + 0.02).In(Stone.Granite));
                // It reaches back under the sill as far as it is rounded, which keeps its back edge's rounding out of sight. Under a
                // board it stands as high as the board, so that the two tops run on flush; its front stays a pixel high between its
                // two roundings.
                var stoolTop = style.Frame == 0 ? Sill : Sill + Board;
                parts.Add(Box(1, StoolHeight, 0.06 + TrimBevel, TrimBevel).At(x, stoolTop - StoolHeight, StoolBack(style) + (0.06 + TrimBevel) / 2).In(paint));
            }
            else
            {
                parts.Add(Box(1, 0.008, 0.5, 0).At(x, 0, Reveal / 2).In(Stone.Granite));
            }

            // A post where two units meet, over the slot that their frames leave between them.
            if (unit > 0)
            {
                var low = Math.Min(bottom, Bottom(style.Units[unit - 1])) - 0.015;
                // It stands a little proud of the frames all round, as a post of the same size would share their faces.
                parts.Add(Box(Mullion, top + 0.015 - low + 2 * MullionProud, 0.07 + 2 * MullionProud, TrimBevel)
                    .At(-unit, low - MullionProud, SashPlane - 0.03).In(paint).Toned(0.96));
            }
        }

        if (style.Frame == 0)
            return [.. parts];

        var lowest = style.Units.Select(Bottom).ToArray();
        for (var unit = 0; unit < width; unit++)
        {
            var x = -unit - 0.5;
            // The boards at the sill and the head lie just inside the hole: where they reached into the wall their ends showed through
            // the faces round it, and the sill's board through the ledge under it. Thin, so that a sash swings clear of them. Their
            // ends on the room's side run into the stool and the casing: standing free, an end is a strip under a pixel high, which
            // the view breaks into dashes.
            var stoolFlat = StoolBack(style) + TrimBevel;
            if (!style.Units[unit])
                parts.Add(Box(1, Board, stoolFlat - Reveal, 0).At(x, Sill, (Reveal + stoolFlat) / 2).In(paint));
            if (!rounded)
                parts.Add(Box(1, Board, -Reveal, 0).At(x, Head - Board, Reveal / 2).In(paint));
        }
        // The linings reach into the wall as far as they are rounded, so that only their edges in the opening show rounded. Their
        // ends stop inside the boards at the sill and the head, whose faces they would otherwise share.
        const double Lined = Lining + TrimBevel, EndIn = Board / 2;
        parts.Add(Box(Lined, Head - lowest[^1] - 2 * EndIn, -Reveal, TrimBevel).At(-width + Lining - Lined / 2, lowest[^1] + EndIn, Reveal / 2).In(paint));
        parts.Add(Box(Lined, Head - lowest[0] - 2 * EndIn, -Reveal, TrimBevel).At(Lined / 2 - Lining, lowest[0] + EndIn, Reveal / 2).In(paint));
        parts.Add(Casing(width, lowest, rounded).In(paint).Toned(0.98));
        if (rounded)
            parts.Add(Fanlight(width, paint));
        return [.. parts];
    }

    /// <summary>How far the stool under a window reaches back into the opening.</summary>
    static double StoolBack(Style style) => (style.Frame == 0 ? 0.03 : 0.02) - TrimBevel / 2 - (0.06 + TrimBevel) / 2;

    /// <summary>The moulding round the opening on the room's face.</summary>
    static Shape Casing(int width, float[] lowest, bool rounded)
    {
        const double Wide = 0.07, Thick = 0.02;
        // Each piece reaches into the wall as far as it is rounded, so that its rounding meets the wall square and leaves no groove.
        const double Depth = Thick + TrimBevel, Middle = (Thick - TrimBevel) / 2;
        const double Inner = -0.005, Outer = Wide + Inner;
        if (!rounded)
        {
            // One piece round the three sides, mitred at the corners: a head laid over the sides shared their faces and fought them.
            var (top, under) = (Head + Wide, Head - Board);
            return Extrude(Contour.Outline(
                (Outer, lowest[0]), (Outer, top), (-width - Outer, top), (-width - Outer, lowest[^1]),
                (-width - Inner, lowest[^1]), (-width - Inner, under), (Inner, under), (Inner, lowest[0])), Depth, TrimBevel).At(0, 0, Middle);
        }
        return
        [
            Box(Wide, Head - lowest[0] + Wide, Depth, TrimBevel).At(Wide / 2 + Inner, lowest[0], Middle),
            Box(Wide, Head - lowest[^1] + Wide, Depth, TrimBevel).At(-width - Wide / 2 - Inner, lowest[^1], Middle),
            // A hair proud of the sides that it crosses, whose faces it would otherwise share.
            ArchBand(width, 0.03, Thick + Shy, lift: Wide / 2).At(0, 0, (Thick + Shy) / 2),
        ];
    }

    /// <summary>The glazed half-ellipse over a round-topped window, its frame, the transom under it and the arched lining.</summary>
    static Shape Fanlight(int width, Finish paint)
    {
        const int Steps = 16;
        var points = Enumerable.Range(0, Steps + 1)
            .Select(i => (X: -width * (double)i / Steps, Y: (double)WindowOpening.ArchHeight(width * (float)i / Steps, width))).ToArray();
        var glass = Extrude(Contour.Outline(points), 0.008, 0).At(0, 0, SashPlane).In(GlassPane);
        // Glazing bars go on up from the posts between units, since the panes' portals stop short of where units meet.
        // A hair shallower than the arched frame that they run into, whose faces they would otherwise share.
        var bars = Many(width - 1, i => Box(FanlightBar, WindowOpening.ArchHeight(i + 1, width) - Spring, 0.08 - 2 * Shy, TrimBevel).At(-i - 1, Spring, SashPlane));
        return
        [
            glass,
            bars.In(paint),
            Box(width, 0.07, 0.09, TrimBevel).At(-width / 2.0, Spring - 0.035, SashPlane).In(paint),
            ArchBand(width, 0.05, 0.08, lift: 0).At(0, 0, SashPlane).In(paint),
            // A hair inside the wall's faces, which the straight linings reach, and its ends down inside them, clear of the frame's.
            ArchBand(width, Lining, -Reveal - 2 * Shy, lift: -Lining / 2, foot: Lining / 2).At(0, 0, Reveal / 2).In(paint),
        ];
    }

    /// <summary>
    /// A band that follows the round top across the width at a distance of <paramref name="lift"/> above it, cut as one piece: short
    /// straight pieces laid end over end shared their faces where they overlapped. Its ends reach <paramref name="foot"/> below the
    /// springings.
    /// </summary>
    static Shape ArchBand(int width, double thickness, double depth, double lift, double foot = 0)
    {
        const int Steps = 20;
        var arch = Enumerable.Range(0, Steps + 1)
            .Select(i => (X: -width * (double)i / Steps, Y: (double)WindowOpening.ArchHeight(width * (float)i / Steps, width))).ToArray();
        var (below, above) = (new (double X, double Y)[Steps + 1], new (double X, double Y)[Steps + 1]);
        for (var i = 0; i <= Steps; i++)
        {
            // Out from the curve square to it, so that the band keeps its thickness where the curve stands upright at the springings.
            var (before, after) = (arch[Math.Max(i - 1, 0)], arch[Math.Min(i + 1, Steps)]);
            var (along, up) = (after.X - before.X, after.Y - before.Y);
            var length = Math.Sqrt(along * along + up * up);
            var (outX, outY) = i == 0 ? (1.0, 0.0) : i == Steps ? (-1.0, 0.0) : (up / length, -along / length);
            var (low, high, drop) = (lift - thickness / 2, lift + thickness / 2, i % Steps == 0 ? foot : 0);
            below[i] = (arch[i].X + outX * low, arch[i].Y + outY * low - drop);
            above[Steps - i] = (arch[i].X + outX * high, arch[i].Y + outY * high - drop);
        }
        return Extrude(Contour.Outline([.. below, .. above]), depth, 0);
    }

    /// <summary>
    /// One pane: a sash with its glass, the grime in front of it and the place for a blind. Its pivot is on the hinge, and it reaches
    /// along -x, or along +x when hinged at the left.
    /// </summary>
    static SceneObject Pane(string name, Finish paint, float bottom, float top, Game.Window.Type type, BlindType blind, bool hingeAtLeft)
    {
        var (width, height) = (1 - 2 * Inset, top - bottom);
        var side = hingeAtLeft ? 1 : -1;
        var middle = side * width / 2;
        Shape sash =
        [
            // Its ends stop inside the boards at the sill and the head, whose faces they would otherwise share.
            Surround(width, height - Board, SashBar, SashDepth, TrimBevel).At(middle, Board / 2, 0).In(paint),
            Box(width - 2 * SashBar + 0.01, height - 2 * SashBar + 0.01, 0.006, 0).At(middle, SashBar - 0.005, 0).In(GlassPane),
            Handle(0.1, 0.007).Roll(90).At(-middle + side * 0.42, height * 0.5, SashDepth / 2 + 0.01).In(Metal.Brass),
        ];
        var pane = sash.ToObject(name, Shading.Own).OnLayer(PhysicsMasks.Windows);
        // The box is also the pane's portal for the occlusion solver, so it takes in the whole of the unit's glass, a round top's
        // fanlight too, with a little to spare round the edges.
        var (low, high) = (-PortalMargin, Head - bottom + PortalMargin);
        pane.Add(new BoxCollider { Center = new(middle, (low + high) / 2, 0), Size = new(1 - PortalMargin, high - low, SashDepth) });

        // The cleaner measures the glass from the canvas's corner: its width along the canvas's -x, its height along its z.
        var (glassWidth, glassHeight) = (width - 2 * SashBar, height - 2 * SashBar);
        var dirt = new SceneObject("dirt") { Layer = PhysicsMasks.Windows };
        dirt.Add(new MeshRenderer { Mesh = CanvasMesh, SharedMaterial = DirtMaterial });
        dirt.Add(new BoxCollider { Center = new(-0.5f, 0, 0.5f), Size = new(1, CanvasThickness, 1), IsTrigger = true });
        (dirt.LocalPosition, dirt.LocalRotation) = (new(middle + glassWidth / 2, SashBar, SashDepth / 2 - 0.018f), Quaternion.Euler(-90, 0, 0));
        dirt.LocalScale = new(glassWidth, 1, glassHeight);
        pane.AddChild(dirt);

        var slot = new SceneObject(Game.Window.GetEmptyBlindPrefabName(blind)) { Tag = Game.Window.GetBlindTagFromBlindType(blind) };
        slot.LocalPosition = new(middle, height - SashBar, SashDepth / 2);
        pane.AddChild(slot);

        pane.Add(new Game.Window { cleaningCanvas = dirt, type = type, blindType = blind });
        return pane;
    }

    static Material DirtMaterial => field ??= MakeDirt();

    /// <summary>
    /// Years of grime on glass, seamless: a cloudy film, ragged darker blotches, runs where rain dried, and a peppering of spots. The
    /// shaders add what settles along the frame.
    /// </summary>
    static Pattern Grime(Color dirt, int seed) => (u, v) =>
    {
        float film = Noise.Cloudy(u, v, 4, 4, seed, 5);
        float blotch = Patterns.Step(0.5f, 0.72f, Noise.Cloudy(u, v, 6, 6, seed + 1, 5));
        float runs = Patterns.Step(0.6f, 0.85f, Noise.Cloudy(u, v, 48, 3, seed + 2, 3)) * Patterns.Step(0.35f, 0.65f, film);
        float spots = Patterns.Step(0.72f, 0.77f, Noise.Cloudy(u, v, 64, 64, seed + 3, 2));
        float alpha = 0.4f + 0.25f * film + 0.16f * blotch + 0.16f * runs + 0.2f * spots;
        return dirt.Shaded(1 - 0.15f * blotch - 0.12f * spots + 0.1f * runs) with { A = Maths.Clamp01(alpha) };
    };

    const float CanvasThickness = 0.004f;

    /// <summary>A unit square from the origin along -x and +z, its texture running from the origin across and up.</summary>
    static Mesh CanvasMesh => field ??= Quads.Through("window_canvas", Vector3.Up,
        [Vector3.Zero, new(-1, 0, 0), new(-1, 0, 1), new(0, 0, 1)], [new(0, 0), new(1, 0), new(1, 1), new(0, 1)]);

    static Material MakeDirt()
    {
        var material = new Material(Shader.Find("WindowDirt"), "window_dirt")
        {
            MainTexture = Bundles.Pictures.Load<Texture>("window_dirt"),
        };
        material.SetFloat(Game.Window.Alpha, 0);
        return material;
    }

    /// <summary>Lets the panes swing into the room, keeping the space they sweep free, with daylight coming in as they open.</summary>
    static void AddOpener(SceneObject root, Style style, List<Game.Window> panes, float top)
    {
        List<Game.DoorObstacle> obstacles = [];
        foreach (var (pane, unit) in panes.Select((pane, unit) => (pane, unit)))
        {
            var bottom = Bottom(style.Units[unit]);
            var reach = SashPlane + 1 - 2 * Inset + SweepSpare;
            var sweep = Box(0.9, top - bottom - 0.05, reach - SweepFrom, 0).At(-unit - 0.5, bottom, (SweepFrom + reach) / 2).In(Glass.Clear);
            var obstacle = sweep.ToObject($"obstacle_{unit}", Shading.None).With(sweep.AsCollider()).OnLayer(PhysicsMasks.DoorObstacles);
            obstacle.Require<BoxCollider>().Enabled = false;
            obstacle.Require<MeshRenderer>().Enabled = false;
            obstacles.Add(obstacle.Add<Game.DoorObstacle>());
            root.AddChild(obstacle);
        }

        var width = style.Units.Length;
        // Beyond the sashes' frame, between it and the outer face.
        var light = Card(width - 0.1, top - 0.1).At(-width / 2.0, 0.05, Reveal + 0.015).In(Glow.Warm).ToObject("outdoor_transition", Shading.None);
        var plane = light.Require<MeshRenderer>();
        // The garden itself shows through the opening, so the daylight is only a haze over it.
        plane.SharedMaterial = new Material(Shader.Find(Game.WindowOpener.OUTDOOR_TRANSITION_SHADER), "window_outdoor_transition")
        {
            Color = new(1, 1, 1, 0.22f),
        };
        plane.Enabled = false;
        root.AddChild(light);

        var open = new AnimationClip(OpenSeconds) { Name = Game.WindowOpener.OPEN_STATE };
        var close = new AnimationClip(OpenSeconds) { Name = Game.WindowOpener.CLOSE_STATE };
        foreach (var (pane, unit) in panes.Select((pane, unit) => (pane, unit)))
        {
            var swing = new Vector3(0, pane.type == Game.Window.Type.Right ? -SwingDegrees : SwingDegrees, 0);
            open.Turn(pane.Owner.Name, (0, Vector3.Zero), (OpenSeconds, swing));
            close.Turn(pane.Owner.Name, (0, swing), (OpenSeconds, Vector3.Zero));
        }
        open.Drive<Game.WindowOpener>("", Curve.Smooth((0, 0), (OpenSeconds, 1)), static (opener, fade) => opener.outdoorFade = fade)
            .At<Game.WindowOpener>(OpenSeconds, static (opener, _) => opener.AnimationFinished());
        close.Drive<Game.WindowOpener>("", Curve.Smooth((0, 1), (OpenSeconds, 0)), static (opener, fade) => opener.outdoorFade = fade)
            .At<Game.WindowOpener>(OpenSeconds, static (opener, _) => opener.AnimationFinished());
        root.Add(new Animator
        {
            Graph = new(new AnimationState(Game.WindowOpener.EMPTY_STATE), new AnimationState(open.Name, open), new AnimationState(close.Name, close)),
        });

        var doubleSash = panes.Count == 2;
        root.Add(new Game.WindowOpener
        {
            openSfx = "window_open",
            closeSfx = "window_close",
            leftWindow = panes[0],
            rightWindow = doubleSash ? panes[1] : null,
            leftWindowObstacle = obstacles[0],
            rightWindowObstacle = doubleSash ? obstacles[1] : null,
            outdoorTransition = plane,
        });
    }
}
