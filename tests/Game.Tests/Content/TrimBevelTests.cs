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
