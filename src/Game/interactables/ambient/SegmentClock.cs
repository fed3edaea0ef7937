namespace FreshCoat.Game;

/// <summary>
/// A digital clock of seven-segment digits showing the local hours and minutes, its colon lit on even seconds. Its mesh is put
/// together once a second from the lit segments' own meshes.
/// </summary>
public sealed class SegmentClock : Component
{
    public const int HOUR_TENS = 0, HOUR_UNITS = 7, COLON = 14, MINUTE_TENS = 16, MINUTE_UNITS = 23, SEGMENT_COUNT = 30;

    // The segments of one digit: 0 top, 1 upper left, 2 upper right, 3 middle, 4 lower left, 5 lower right, 6 bottom.
    static readonly int[][] numbers =
    [
        [0, 1, 2, 4, 5, 6], [2, 5], [0, 2, 3, 4, 6], [0, 2, 3, 5, 6], [1, 2, 3, 5],
        [0, 1, 3, 5, 6], [0, 1, 3, 4, 5, 6], [0, 2, 5], [0, 1, 2, 3, 4, 5, 6], [0, 1, 2, 3, 5, 6],
    ];

    /// <summary>Hour tens, hour units, the two dots, minute tens and minute units, seven each but the dots.</summary>
    public List<Mesh> segments { get; init; } = [];

    readonly List<Vector3> vertices = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> indices = [];
    MeshRenderer? meshFilter;
    Mesh? clockMesh;

    // Starts due, so that the first frame shows the time.
    float elapsedTime = 1;

    /// <summary>The segments lit at a time of day, a leading zero included.</summary>
    public static IEnumerable<int> LitSegments(int hour, int minute, int second)
    {
        foreach (var segment in numbers[hour / 10])
            yield return HOUR_TENS + segment;
        foreach (var segment in numbers[hour % 10])
            yield return HOUR_UNITS + segment;
        if (second % 2 == 0)
        {
            yield return COLON;
            yield return COLON + 1;
        }
        foreach (var segment in numbers[minute / 10])
            yield return MINUTE_TENS + segment;
        foreach (var segment in numbers[minute % 10])
            yield return MINUTE_UNITS + segment;
    }

    protected override void OnStart()
    {
        meshFilter ??= Owner.Get<MeshRenderer>();
        clockMesh = new Mesh(Owner.Name + " time");
        meshFilter?.Mesh = clockMesh;
    }

    protected override void OnUpdate()
    {
        elapsedTime += Time.Delta;
        if (elapsedTime < 1 || clockMesh is null)
            return;

        elapsedTime = 0;
        vertices.Clear();
        uvs.Clear();
        indices.Clear();
        var now = Time.Clock.GetLocalNow();
        foreach (var segment in LitSegments(now.Hour, now.Minute, now.Second))
            AddSegment(segment);

        clockMesh.Clear();
        clockMesh.Positions = [.. vertices];
        clockMesh.Uvs = [.. uvs];
        clockMesh.Indices = [.. indices];
    }

    void AddSegment(int index)
    {
        if (index >= segments.Count)
            return;

        var segment = segments[index];
        var first = vertices.Count;
        foreach (var corner in segment.GetIndices(0))
            indices.Add(corner + first);
        vertices.AddRange(segment.Positions);
        uvs.AddRange(segment.Uvs);
    }
}
