namespace FreshCoat.Game.Tests;

/// <summary>
/// The rounded edges of door and window frames, which a player sees along their whole length from across a room. A door's leaf keeps
/// its slanted faces narrow instead, as its own tests ask.
/// </summary>
public class TrimBevelTests
{
    // A pixel of the 1280x720 view at 60 degrees, four metres off, seen at 45 degrees: a bevel narrower than that falls on some pixels
    // and not on others, and its strip, shaded like the face round the corner, shows as a dotted line.
    const float NARROWEST_BEVEL = 2 * 4 * 0.57735f / 720 * 1.41421f;

    // The faces on either side of a bevel meet square; a rounded thing turns through smaller steps.
    const float SQUARE = 0.05f;

    public static TheoryData<string> Woodwork =>
    [
        "window_single_01_a", "window_single_02_a", "window_single_03_a", "window_double_02_a", "window_double_03_a",
        "window_triple_02_a", "balcony_single_02_a", "balcony_left_double_window_02_a",
        "door_interior_01_a", "door_interior_02_a", "door_double_exterior_01_a", "wall_frame_01_single_a", "wall_frame_02_left_a",
    ];

    [Theory]
    [MemberData(nameof(Woodwork))]
    public void EveryBevelIsAPixelWideFromAcrossARoom(string product) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var template = Bundles.Templates.Load<SceneObject>(product)!;
        var narrowest = template.SelfAndDescendants()
            .Where(part => part.GetInParents<Door>(includeInactive: true) is null)
            .SelectMany(part => part.GetAll<MeshRenderer>())
            .SelectMany(renderer => Bevels(renderer))
            .MinBy(bevel => bevel.Width);

        Assert.True(narrowest.Width >= NARROWEST_BEVEL, $"{narrowest.Part}: a bevel {narrowest.Width * 1000:F1} mm across");
    });

    public static TheoryData<string, bool> FramedWindows => new()
    {
        { "window_single_02_a", true }, { "window_double_02_a", true }, { "window_triple_02_a", true }, { "window_single_03_a", false },
    };

    // A pixel's angle by the same measure as a bevel's, the view four metres into the room at eye height, and the step of the sweep.
    const float PIXEL_ANGLE = NARROWEST_BEVEL / 4;
    const float FACING_THE_ROOM = 0.99f;
    const float VIEW_DISTANCE = 4, EYE_HEIGHT = 1.6f, SWEEP_REACH = 0.06f, SWEEP_STEP = 0.0002f;

    [Theory]
    [MemberData(nameof(FramedWindows))]
    public void EveryFaceSeenAcrossTheSillAndTheHeadIsAPixelHigh(string product, bool hasHeadBoard) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var template = Bundles.Templates.Load<SceneObject>(product)!;
        var triangles = Surfaces(template).ToList();
        var eye = new Vector3(-0.5f, EYE_HEIGHT, VIEW_DISTANCE);
        float[] edges = hasHeadBoard ? [Content.WindowOpening.SillHeight, Content.WindowOpening.HeadHeight] : [Content.WindowOpening.SillHeight];
        foreach (var edge in edges)
        {
            // Down the middle of the unit, across the edge, and each face that the view meets counted by how high it shows.
            var runs = new List<(Vector3 Facing, float Angle)>();
            for (var y = edge - SWEEP_REACH; y <= edge + SWEEP_REACH; y += SWEEP_STEP)
            {
                var towards = (new Vector3(-0.5f, y, 0) - eye).Normalized;
                var facing = Nearest(triangles, eye, towards);
                var step = SWEEP_STEP * MathF.Abs(towards.Z) / Vector3.Distance(eye, new Vector3(-0.5f, y, 0));
                if (runs.Count > 0 && Vector3.Dot(runs[^1].Facing, facing) > 0.999f)
                    runs[^1] = (facing, runs[^1].Angle + step);
                else
                    runs.Add((facing, step));
            }
            // The first and last faces run on past the sweep. A face turned away, or mostly hidden behind another, may show thin
            // from here as from anywhere; one that faces the room shows as high as it is.
            var shown = runs.Skip(1).SkipLast(1).Where(run => run.Facing.Z > FACING_THE_ROOM).ToList();
            Assert.All(shown, run => Assert.True(run.Angle >= PIXEL_ANGLE, $"at {edge} m a face towards {run.Facing} shows {run.Angle / PIXEL_ANGLE:F2} of a pixel"));
        }
    });

    static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Surfaces(SceneObject template)
    {
        foreach (var renderer in template.SelfAndDescendants().Where(part => part.Name != "dirt").SelectMany(part => part.GetAll<MeshRenderer>()))
        {
            var (mesh, materials, toWorld) = (renderer.Mesh!, renderer.SharedMaterials, renderer.Owner.ToWorld);
            for (var slot = 0; slot < mesh.SubMeshCount; slot++)
            {
                if (materials[slot]?.Name.Contains("glass", StringComparison.Ordinal) == true)
                    continue;
                var indices = mesh.GetIndices(slot);
                for (var i = 0; i < indices.Length; i += 3)
                    yield return (Vector3.Transform(mesh.Positions[indices[i]], toWorld), Vector3.Transform(mesh.Positions[indices[i + 1]], toWorld),
                        Vector3.Transform(mesh.Positions[indices[i + 2]], toWorld));
            }
        }
    }

    /// <summary>The facing, turned to the ray, of the nearest triangle that it meets, or zero for none.</summary>
    static Vector3 Nearest(List<(Vector3 A, Vector3 B, Vector3 C)> triangles, Vector3 from, Vector3 towards)
    {
        var (nearest, facing) = (float.MaxValue, Vector3.Zero);
        foreach (var (a, b, c) in triangles)
        {
            var normal = Vector3.Cross(b - a, c - a).Normalized;
            var along = Vector3.Dot(normal, towards);
            if (MathF.Abs(along) < 1e-6f)
                continue;
            var distance = Vector3.Dot(normal, a - from) / along;
            var hit = from + towards * distance;
            if (distance <= 0 || distance >= nearest || !IsInside(hit, a, b, c, normal))
                continue;
            (nearest, facing) = (distance, along < 0 ? normal : -normal);
        }
        return facing;
    }

    // The normal is the triangle's own, as it was wound, so the point is inside when it lies on the same side of all three edges.
    static bool IsInside(Vector3 point, Vector3 a, Vector3 b, Vector3 c, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(b - a, point - a), normal) >= 0 && Vector3.Dot(Vector3.Cross(c - b, point - b), normal) >= 0
        && Vector3.Dot(Vector3.Cross(a - c, point - c), normal) >= 0;

    // A bevel joins faces that meet square, so its corners on either side face at right angles: the woodwork's, not the handles'
    // or the glass's.
    static IEnumerable<(string Part, float Width)> Bevels(MeshRenderer renderer)
    {
        var (mesh, materials) = (renderer.Mesh!, renderer.SharedMaterials);
        for (var slot = 0; slot < mesh.SubMeshCount; slot++)
        {
            var name = materials[slot]?.Name ?? "";
            if (name.Contains("metal", StringComparison.Ordinal) || name.Contains("glass", StringComparison.Ordinal) || name.Contains("brass", StringComparison.Ordinal))
                continue;
            var indices = mesh.GetIndices(slot);
            for (var i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var widths = new[] { (a, b), (b, c), (c, a) }.Where(pair => IsSquare(mesh.Normals[pair.Item1], mesh.Normals[pair.Item2]))
                    .Select(pair => Across(mesh.Positions[pair.Item1], mesh.Normals[pair.Item1], mesh.Positions[pair.Item2], mesh.Normals[pair.Item2]));
                foreach (var width in widths)
                    yield return ($"{renderer.Owner.Name} {name}", width);
            }
        }
    }

    static bool IsSquare(Vector3 one, Vector3 other) => MathF.Abs(Vector3.Dot(one, other)) < SQUARE;

    // How far apart two corners of a bevel lie across it, from the face of one to the face of the other: not along its edge.
    static float Across(Vector3 one, Vector3 oneFacing, Vector3 other, Vector3 otherFacing)
    {
        var across = otherFacing - oneFacing;
        return MathF.Abs(Vector3.Dot(other - one, across)) / across.Length();
    }
}
