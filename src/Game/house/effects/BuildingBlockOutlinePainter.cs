namespace FreshCoat.Game;

/// <summary>
/// A thin line round the block, wall piece or opening that a tool aims at, or round what the current task asks for. It is drawn only
/// in the frames in which its owner updates it while it is on.
/// </summary>
public sealed class BuildingBlockOutlinePainter
{
    public const string NAME = "BuildingBlockOutline";
    const float WIDTH = 10;

    public enum LineType { Continuous }

    public Polyline vectorLine { get; }

    public bool isActive { get; private set; }

    public LineType lineType { get; private set; }

    public BuildingBlockOutlinePainter(Texture? lineTexture) =>
        vectorLine = new Polyline(NAME) { Width = WIDTH, Texture = lineTexture, Layer = PhysicsMasks.Water };

    public void SetActive(bool active) => isActive = active;

    /// <summary>Outlines the vertices in their order, taken into the world by the matrix without a perspective divide.</summary>
    public void DrawOutlineForMesh(Vector3[] vertices, Matrix4x4 matrix, Color color, LineType lineType)
    {
        vectorLine.Points.Clear();
        foreach (var vertex in vertices)
        {
            var point = Vector4.Transform(new Vector4(vertex, 1), matrix);
            vectorLine.Points.Add(new Vector3(point.X, point.Y, point.Z));
        }
        SetActive(true);
        (vectorLine.Color, this.lineType) = ((Color)(Color32)color, lineType);
    }

    /// <summary>Runs once round the face of the box that lies across its thinnest axis, and closes on its start.</summary>
    public void DrawOutlineForCollider(BoxCollider collider, Color color)
    {
        var box = collider.Bounds;
        var (min, max, size) = (box.Min, box.Max, box.Size);
        Vector3[] corners = size.X <= size.Y && size.X <= size.Z
            ? [min, new(min.X, max.Y, min.Z), max, new(min.X, min.Y, max.Z)]
            : size.Y <= size.Z
                ? [min, new(max.X, min.Y, min.Z), max, new(min.X, min.Y, max.Z)]
                : [min, new(max.X, min.Y, min.Z), max, new(min.X, max.Y, min.Z)];

        vectorLine.Points.Clear();
        vectorLine.Points.AddRange(corners);
        vectorLine.Points.Add(min);
        SetActive(true);
        vectorLine.Color = (Color)(Color32)color;
    }

    public void Update()
    {
        if (isActive && MainCamera.instance?.mainCamera is { } camera)
            vectorLine.Draw(camera);
    }

    public void Destroy()
    {
        isActive = false;
        vectorLine.Points.Clear();
    }
}
