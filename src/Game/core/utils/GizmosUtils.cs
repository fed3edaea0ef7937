namespace FreshCoat.Game;

/// <summary>Lines for a developer to look at, shown in this frame only. They allocate, so they do not belong in finished code.</summary>
public static class GizmosUtils
{
    public static void DrawLoop(Vector3[] line, Camera camera)
    {
        for (var i = 0; i < line.Length; i++)
            DrawLine(line[i], line[(i + 1) % line.Length], camera);
    }

    /// <summary>Joins every point to every other.</summary>
    public static void DrawSphagetti(Vector3[] line, Camera camera)
    {
        for (var i = 0; i < line.Length; i++)
        {
            foreach (var other in line.AsSpan(i + 1))
                DrawLine(line[i], other, camera);
        }
    }

    static void DrawLine(Vector3 from, Vector3 to, Camera camera) => new Polyline("Gizmo") { Points = { from, to } }.Draw(camera);
}
