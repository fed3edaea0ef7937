namespace FreshCoat.Engine;

/// <summary>
/// A line through points in the world, of even width on the screen, with welded corners. It closes when it ends
/// where it began.
/// </summary>
public sealed class Polyline(string name)
{
    // Sliding the line towards the eye leaves it in place on the screen and lifts it off the surface that it outlines.
    const float Lift = 0.97f;
    const float SharpestMitre = 0.25f;

    readonly Mesh mesh = new(name);
    readonly Material material = new(Shader.Find("Transparent"), name);

    public string Name => mesh.Name;

    public List<Vector3> Points { get; } = [];

    /// <summary>In pixels.</summary>
    public float Width { get; set; } = 1;

    public int Layer { get; set; }

    public Color Color { get => material.Color; set => material.Color = value; }

    /// <summary>Its v runs across the line.</summary>
    public Texture? Texture { get => material.MainTexture; set => material.MainTexture = value; }

    /// <summary>Shows the line in this frame, facing the camera.</summary>
    public void Draw(Camera camera)
    {
        if (Points.Count < 2)
            return;

        if (mesh.Positions.Length < Points.Count * 2)
            Grow();

        var eye = camera.Owner.Position;
        for (int i = 0; i < mesh.Positions.Length / 2; i++)
        {
            int index = Math.Min(i, Points.Count - 1);
            var point = Vector3.Lerp(eye, Points[index], Lift);
            var across = Mitre(index, camera.Owner) * (camera.MetresPerPixel(point) * Width / 2);
            mesh.Positions[i * 2] = point - across;
            mesh.Positions[i * 2 + 1] = point + across;
        }
        mesh.MarkChanged();
        Graphics.DrawMesh(mesh, Matrix4x4.Identity, material, Layer);
    }

    Vector3 Mitre(int index, SceneObject eye)
    {
        int last = Points.Count - 1;
        bool closed = last > 2 && Points[0] == Points[last];
        var before = Side(index > 0 ? index - 1 : closed ? last - 1 : 0, eye);
        var after = Side(index < last ? index : closed ? 0 : last - 1, eye);
        return (before + after) / Math.Max(1 + Vector3.Dot(before, after), SharpestMitre);
    }

    // The direction across a segment as the eye sees it.
    Vector3 Side(int segment, SceneObject eye)
    {
        var side = Vector3.Cross(Points[segment] - eye.Position, Points[segment + 1] - eye.Position);
        side -= eye.Forward * Vector3.Dot(side, eye.Forward);
        return side.LengthSquared() > 1e-12f ? side.Normalized : Vector3.Zero;
    }

    void Grow()
    {
        int vertices = Points.Count * 2;
        mesh.Positions = new Vector3[vertices];
        mesh.Uvs = [.. Enumerable.Range(0, vertices).Select(i => new Vector2(i / 2, i % 2))];
        int[] segment = [0, 1, 3, 0, 3, 2];
        mesh.Indices = [.. Enumerable.Range(0, Points.Count - 1).SelectMany(i => segment.Select(corner => i * 2 + corner))];
    }
}
