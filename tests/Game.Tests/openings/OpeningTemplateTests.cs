using static FreshCoat.Game.Tests.Openings;

namespace FreshCoat.Game.Tests;

/// <summary>What the occlusion solver takes from the templates of doors and windows, checked over every one of them.</summary>
public class OpeningTemplateTests
{
    const float GRID = -0.09f, OUTSIDE = 0.245f;

    [Fact]
    public void LeavesAndPanesAreThinBoxesAndOuterOnesReachOutsideTheGridLine() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        var names = Catalogue.Records.Keys.Where(name => Template(name) is var template
            && (template.Has<DoorBounding>() || Window.HasWindowTag(template))).ToList();
        Assert.Contains("garage_door_triple_01_a", names);
        Assert.Contains("balcony_double_02_a", names);

        foreach (var name in names)
        {
            var opening = PrefabLookup.Instantiate(Template(name), Vector3.Zero, Quaternion.Identity);
            var reach = opening.CalculateHierarchyBound();
            if (Window.HasWindowTag(opening))
            {
                var panes = opening.Children.Where(child => child.Has<Window>()).ToList();
                Assert.NotEmpty(panes);
                Assert.All(panes, pane => AssertThinBox(name, pane));
                Assert.True(reach.Min.Z < -OUTSIDE, $"{name} reaches only {reach.Min.Z} outside");
                continue;
            }

            var bounding = opening.Require<DoorBounding>();
            if (bounding.isFrame)
                continue;

            foreach (var leaf in opening.GetAllInChildren<Door>())
            {
                AssertThinBox(name, leaf.Owner);
                Assert.True(leaf.Owner.Require<BoxCollider>().Size.X < 1.1f, $"a leaf of {name} is too wide");
            }
            if (bounding.doorType is Door.Type.Exterior or Door.Type.DoubleExterior)
                Assert.True(reach.Min.Z < GRID - OUTSIDE, $"{name} reaches only {reach.Min.Z} outside");
            else
                Assert.True(reach.Min.Z < GRID && reach.Max.Z > GRID, $"{name} does not straddle its wall");
        }
    });

    /// <summary>
    /// The solver sees out only through the panes' boxes, so wherever the opening is not shut by the window's own solid parts the
    /// view must pass through one of them. The margins leave out what the wall's blocks line round a window without a frame.
    /// </summary>
    [Fact]
    public void WhatShowsThroughAWindowLiesInItsPanes() => Fresh.Run(() =>
    {
        const float MARGIN = 0.05f, STEP = 0.015f;
        _ = new Site(new Rect(0, 0, 1, 1));
        foreach (var name in Catalogue.Records.Keys.Where(name => Window.HasWindowTag(Template(name))))
        {
            var window = PrefabLookup.Instantiate(Template(name), Vector3.Zero, Quaternion.Identity);
            var width = Window.GetWindowLengthByTag(window);
            var portals = window.Children.Where(child => child.Has<Window>()).Select(pane => pane.Require<BoxCollider>().Bounds).ToList();
            var solids = SolidTriangles(window).ToList();
            var rounded = Window.HasRoundedFrame(window);
            for (var x = -width + MARGIN; x < -MARGIN; x += STEP)
            {
                var balcony = window.Children.Any(pane => pane.Has<Window>() && pane.LocalPosition.Y < WindowOpening.SillHeight / 2
                    && pane.Require<BoxCollider>().Bounds.Min.X <= x && pane.Require<BoxCollider>().Bounds.Max.X >= x);
                var top = rounded ? WindowOpening.ArchHeight(-x, width) : WindowOpening.HeadHeight;
                for (var y = (balcony ? 0 : WindowOpening.SillHeight) + MARGIN; y < top - MARGIN; y += STEP)
                {
                    var through = !solids.Exists(triangle => Crosses(triangle, x, y));
                    Assert.False(through && !portals.Exists(box => box.Min.X <= x && x <= box.Max.X && box.Min.Y <= y && y <= box.Max.Y),
                        $"{name} shows through at ({x:F3}, {y:F3}) outside its panes");
                }
            }
            window.Destroy();
        }
    });

    /// <summary>
    /// The outer face of the wall is drawn right up to the hole that the window's blocks leave, so any face of the window that lies
    /// in its plane outside the hole flickers through the bricks.
    /// </summary>
    [Fact]
    public void NoFaceOfAWindowLiesInTheOuterWallBesideItsHole() => Fresh.Run(() =>
    {
        const float NEAR = 0.001f;
        _ = new Site(new Rect(0, 0, 1, 1));
        foreach (var name in Catalogue.Records.Keys.Where(name => Window.HasWindowTag(Template(name))))
        {
            var window = PrefabLookup.Instantiate(Template(name), Vector3.Zero, Quaternion.Identity);
            var (width, units, rounded) = (Window.GetWindowLengthByTag(window), Window.GetWindowUnits(window), Window.HasRoundedFrame(window));
            foreach (var triangle in SolidTriangles(window))
            {
                Vector3[] corners = [triangle.A, triangle.B, triangle.C];
                if (!corners.All(corner => MathF.Abs(corner.Z + BuildingBlock.OUTER_SKIN_DISTANCE) < NEAR))
                    continue;
                var middle = (triangle.A + triangle.B + triangle.C) / 3;
                var unit = Math.Clamp((int)MathF.Floor(-middle.X), 0, width - 1);
                var bottom = units[unit] ? 0 : WindowOpening.SillHeight;
                var top = rounded ? WindowOpening.ArchHeight(-middle.X, width) : WindowOpening.HeadHeight;
                Assert.True(middle.X > -width && middle.X < 0 && middle.Y > bottom && middle.Y < top,
                    $"{name} has a face in the wall's outer face at {middle:F3}");
            }
            window.Destroy();
        }
    });

    /// <summary>
    /// A door's pivot stands off its grid point, and seating it beside a wall moves it 5 cm more, so its frame must run on that far
    /// past both ends of its opening, or the reveal shows a slot into the room.
    /// </summary>
    [Fact]
    public void ADoorFrameReachesTheWallBesideItsOpening() => Fresh.Run(() =>
    {
        const float SEATING = 0.05f;
        _ = new Site(new Rect(0, 0, 1, 1));
        foreach (var name in Catalogue.Records.Keys.Where(name => Template(name).Get<DoorBounding>() is { isFrame: false }))
        {
            var door = PrefabLookup.Instantiate(Template(name), Vector3.Zero, Quaternion.Identity);
            var width = Window.HasGarageDoorTag(door) ? 3
                : door.Require<DoorBounding>().doorType is Door.Type.DoubleInterior or Door.Type.DoubleExterior ? 2 : 1;
            var solids = SolidTriangles(door).ToList();
            for (var beyond = 0.005f; beyond < DoorBounding.insertionBias.X + SEATING; beyond += 0.01f)
            {
                foreach (var x in (ReadOnlySpan<float>)[beyond, -width - beyond])
                {
                    Assert.True(solids.Exists(triangle => Crosses(triangle, x, 1.2f)), $"{name} leaves a slot at x {x:F3}");
                }
            }
            door.Destroy();
        }
    });

    /// <summary>
    /// Where a door's frame runs on over the wall beside its opening, the run-on stands proud of the wall but below the jamb's face,
    /// so that the jamb's rounded edge steps down onto it: level with the jamb, the two would leave a groove at the jamb's edge
    /// whose floor, seen edge-on, breaks into a dotted line.
    /// </summary>
    [Fact]
    public void ADoorFramesRunOnStepsDownFromTheJambAndStandsProudOfTheWall() => Fresh.Run(() =>
    {
        // The upright faces at the height of a handle, clear of the step before an outer door and of the strips over the head.
        const float JAMB = 0.07f, NEAR = 0.001f, HANDLE = 1.2f;
        _ = new Site(new Rect(0, 0, 1, 1));
        foreach (var name in Catalogue.Records.Keys.Where(name => Template(name).Get<DoorBounding>() is { isFrame: false }))
        {
            var door = PrefabLookup.Instantiate(Template(name), Vector3.Zero, Quaternion.Identity);
            var corners = SolidTriangles(door).Select(triangle => (Vector3[])[triangle.A, triangle.B, triangle.C])
                .Where(triangle => triangle.Min(corner => corner.Y) < HANDLE && triangle.Max(corner => corner.Y) > HANDLE).SelectMany(triangle => triangle).ToList();
            float Proud(float from, float to) =>
                corners.Where(corner => corner.X > from && corner.X < to).Max(corner => MathF.Abs(corner.Z - GRID));

            var (jamb, runOn) = (Proud(-JAMB, 0), Proud(NEAR, 1));
            Assert.True(runOn > BuildingBlock.HALF_WALL_THICKNESS + NEAR && runOn < jamb - NEAR,
                $"{name}: the run-on's face stands {runOn:F3} from the grid line, the jamb's {jamb:F3}");
            door.Destroy();
        }
    });

    /// <summary>
    /// Drawn, the two halves of a curtain meet in the middle, or the window shows through a slit between them; gathered, each vertex
    /// stays on its own half, at the end that it gathers to.
    /// </summary>
    [Fact]
    public void DrawnCurtainsMeetInTheMiddleAndGatherToTheirOwnEnds() => Fresh.Run(() =>
    {
        const float MET = 0.0005f;
        _ = new Site(new Rect(0, 0, 1, 1));
        var names = Catalogue.Records.Keys.Where(name => Template(name).Has<Curtains>()).ToList();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            var mesh = Template(name).Require<Curtains>().curtainsRenderer!.Mesh!;
            var (gathered, drawn) = (mesh.Positions, mesh.BlendPositions!);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                var nearest = gathered.Zip(drawn).Where(pair => MathF.Sign(pair.First.Z) == side).Min(pair => MathF.Abs(pair.Second.Z));
                Assert.True(nearest < MET, $"{name}: drawn, its {(side < 0 ? "first" : "second")} half stops {nearest:F4} m short of the middle");
            }
            Assert.All(gathered.Zip(drawn), pair => Assert.True(MathF.Sign(pair.First.Z) == MathF.Sign(pair.Second.Z) || pair.Second.Z == 0,
                $"{name}: a vertex drawn at {pair.Second} gathers to the other end, at {pair.First}"));
        }
    });

    /// <summary>Whether the triangle covers the point (x, y) seen straight along z, within the thickness of the wall.</summary>
    static bool Crosses((Vector3 A, Vector3 B, Vector3 C) triangle, float x, float y)
    {
        var (a, b, c) = triangle;
        float Edge(Vector3 from, Vector3 to) => (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);
        var (ab, bc, ca) = (Edge(a, b), Edge(b, c), Edge(c, a));
        var inside = (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
        return inside && MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) > -BuildingBlock.OUTER_SKIN_DISTANCE && MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) < 0.3f
            && (ab != 0 || bc != 0 || ca != 0);
    }

    static void AssertThinBox(string name, SceneObject part)
    {
        Assert.True(part.Parent!.LocalScale == Vector3.One, $"{name}: {part.Name} hangs under a scaled parent");
        var box = part.Get<BoxCollider>();
        Assert.True(box is not null, $"{name}: {part.Name} has no box");
        Assert.True(box.Size.Z < 0.1f, $"{name}: {part.Name} is {box.Size.Z} thick");
    }
}
