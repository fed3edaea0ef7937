/*
 * Rasterises a scene in plain code so that tests can compare culling results with real pixels.
 * Visible first lays down the blockers' depth, then the solid renderers, and last tests the
 * see-through ones against the finished depth without writing. Draw and Block bring corners to
 * clip space, Triangle clips them at the near plane, and Fill tests pixels against the shared
 * depth and owner arrays. Visible resets those arrays on entry, so one instance serves many calls
 * in turn but not two at once.
 */
namespace FreshCoat.Game.Tests;

/// <summary>
/// Draws every mesh that the camera could draw, culling off, into a small depth picture on the processor, and tells which renderers
/// own at least one pixel of it: the truth that culling must agree with. See-through meshes count where they lie before the solid.
/// </summary>
sealed class SceneRaster(int width, int height)
{
    /// <summary>
    /// Holds w, the distance along the view, rather than z/w; float.MaxValue marks a pixel with
    /// nothing in it.
    /// </summary>
    readonly float[] depth = new float[width * height];
    /// <summary>
    /// An index into drawn, or -1 where nothing or a blocker lies in front.
    /// </summary>
    readonly int[] owner = new int[width * height];
    readonly List<Renderer> drawn = [];
    float near;

    /// <summary>For each renderer that shows, how many pixels it owns (see-through ones: pixels that it covers in front).</summary>
    /// <param name="blockers">Boxes that hide what lies behind them and show nothing themselves.</param>
    public Dictionary<Renderer, int> Visible(Camera camera, IEnumerable<MeshRenderer> renderers, IEnumerable<Bounds>? blockers = null)
    {
        Array.Fill(depth, float.MaxValue);
        Array.Fill(owner, -1);
        drawn.Clear();
        near = camera.Near;
        var viewProjection = camera.ViewProjection;
        var (eye, forward) = (camera.Owner.Position, camera.Owner.Forward);
        foreach (var box in blockers ?? [])
            Block(box, viewProjection);
        List<MeshRenderer> seeThrough = [];
        foreach (var renderer in renderers)
        {
            // The shift binds before the &, so layer 3 tests bit 8 of the mask.
            if (!renderer.IsRunning || renderer.Mesh is not { } mesh || (camera.CullingMask & 1 << renderer.Owner.Layer) == 0)
                continue;
            if (renderer.SharedMaterial is not { } material)
                continue;
            // The queue of SharedMaterial decides for the whole renderer, whatever its other
            // submeshes use.
            if (material.Queue > RenderQueue.LastOpaque)
                seeThrough.Add(renderer);
            else
                Draw(renderer, mesh, viewProjection, eye, forward, drawn.Count, write: true);
            // Added after drawing, so the drawn.Count passed as id is this renderer's index.
            // See-through renderers take a place too, though their index is not written to owner.
            drawn.Add(renderer);
        }

        Dictionary<Renderer, int> seen = [];
        foreach (var id in owner)
        {
            if (id >= 0)
                seen[drawn[id]] = seen.GetValueOrDefault(drawn[id]) + 1;
        }
        foreach (var renderer in seeThrough)
        {
            var covered = Draw(renderer, renderer.Mesh!, viewProjection, eye, forward, -1, write: false);
            if (covered > 0)
                seen[renderer] = covered;
        }
        return seen;
    }

    /// <summary>
    /// Bit 0 of a corner's number picks X, bit 1 Y and bit 2 Z: corner 5 is max X, min Y, max Z.
    /// </summary>
    void Block(Bounds box, in Matrix4x4 viewProjection)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        for (var n = 0; n < 8; n++)
        {
            var corner = new Vector3((n & 1) == 0 ? box.Min.X : box.Max.X, (n & 2) == 0 ? box.Min.Y : box.Max.Y, (n & 4) == 0 ? box.Min.Z : box.Max.Z);
            corners[n] = Vector4.Transform(corner, viewProjection);
        }
        // Four corners per face, in order round its rim, so that 0, 1, 3, 2 splits into triangles
        // 0-1-3 and 0-3-2. The faces do not wind alike, hence CullMode.Off.
        ReadOnlySpan<int> faces = [0, 1, 3, 2, 4, 5, 7, 6, 0, 1, 5, 4, 2, 3, 7, 6, 0, 2, 6, 4, 1, 3, 7, 5];
        for (var face = 0; face < faces.Length; face += 4)
        {
            Triangle(corners[faces[face]], corners[faces[face + 1]], corners[faces[face + 2]], -1, write: true, CullMode.Off);
            Triangle(corners[faces[face]], corners[faces[face + 2]], corners[faces[face + 3]], -1, write: true, CullMode.Off);
        }
    }

    int Draw(MeshRenderer renderer, Mesh mesh, in Matrix4x4 viewProjection, Vector3 eye, Vector3 forward, int id, bool write)
    {
        var toClip = renderer.Owner.ToWorld * viewProjection;
        var positions = mesh.Positions;
        // 4096 corners of 16 bytes take 64 KB of stack; larger meshes go to the heap.
        Span<Vector4> clip = positions.Length <= 4096 ? stackalloc Vector4[positions.Length] : new Vector4[positions.Length];
        for (var n = 0; n < positions.Length; n++)
            clip[n] = Vector4.Transform(positions[n], toClip);

        var covered = 0;
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            // Submeshes beyond the last material reuse it: three submeshes with two materials take
            // 0, 1, 1.
            var material = renderer.GetSharedMaterial(Math.Min(subMesh, renderer.MaterialCount - 1));
            var cull = material?.Shader.Passes is [var pass, ..] ? pass.StateFor(material).Cull : CullMode.Back;
            var indices = mesh.GetIndices(subMesh);
            for (var n = 0; n + 2 < indices.Length; n += 3)
                covered += Triangle(clip[indices[n]], clip[indices[n + 1]], clip[indices[n + 2]], id, write, cull);
        }
        return covered;
    }

    /// <summary>Clips a triangle at the camera's near plane, as the device does, then fills it unless its facing is culled.</summary>
    int Triangle(Vector4 a, Vector4 b, Vector4 c, int id, bool write, CullMode cull)
    {
        // Cutting a triangle with one plane leaves at most four corners.
        Span<Vector4> polygon = stackalloc Vector4[4];
        var count = 0;
        ReadOnlySpan<Vector4> corners = [a, b, c];
        for (var n = 0; n < 3; n++)
        {
            Vector4 from = corners[n], to = corners[(n + 1) % 3];
            if (from.W >= near)
                polygon[count++] = from;
            // The ends lie on different sides, so the divisor is not zero. With near 0.1, from.W
            // 0.05 and to.W 0.25 the cut is at 0.05 / 0.2 = 0.25 of the edge.
            if (from.W >= near != to.W >= near)
                polygon[count++] = Vector4.Lerp(from, to, (near - from.W) / (to.W - from.W));
        }

        var covered = 0;
        // A fan round corner 0 keeps the winding; with no corners left the loop does not run.
        for (var n = 1; n + 1 < count; n++)
            covered += Fill(Screen(polygon[0]), Screen(polygon[n]), Screen(polygon[n + 1]), id, write, cull);
        return covered;
    }

    Vector3 Screen(Vector4 clip) => new((clip.X / clip.W * 0.5f + 0.5f) * width, (clip.Y / clip.W * 0.5f + 0.5f) * height, clip.W);

    int Fill(Vector3 a, Vector3 b, Vector3 c, int id, bool write, CullMode cull)
    {
        // Clockwise on the screen, y up, faces the camera.
        var area = Edge(a, b, c);
        // The area is doubled and signed: (0,0), (1,0), (0,1) gives +1, which is counter-clockwise
        // and so a back face. Slivers are dropped before the division by area below.
        if (Math.Abs(area) < 1e-9 || (cull == CullMode.Back && area > 0) || (cull == CullMode.Front && area < 0))
            return 0;

        // Clamping to the picture leaves x0 above x1 for a triangle wholly off to one side, and
        // the loop is then empty.
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)))), x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)))), y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        var covered = 0;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0);
                // Dividing by the signed area makes the weights positive inside for both windings,
                // and they sum to 1.
                double wa = Edge(b, c, p) / area, wb = Edge(c, a, p) / area, wc = Edge(a, b, p) / area;
                if (wa < 0 || wb < 0 || wc < 0)
                    continue;

                // Depth by the perspective-correct reciprocal of w.
                var z = (float)(1 / (wa / a.Z + wb / b.Z + wc / c.Z));
                var pixel = y * width + x;
                // At equal depth the earlier drawn one keeps the pixel.
                if (z >= depth[pixel])
                    continue;
                // Counts passes for each triangle, so a pixel drawn over later still counts here;
                // for solid renderers Visible therefore counts owner instead.
                covered++;
                if (write)
                    (depth[pixel], owner[pixel]) = (z, id);
            }
        }
        return covered;
    }

    static double Edge(Vector3 a, Vector3 b, Vector3 p) => ((double)b.X - a.X) * ((double)p.Y - a.Y) - ((double)b.Y - a.Y) * ((double)p.X - a.X);
}
