namespace FreshCoat.Content;

/// <summary>
/// The title's lawn: thousands of blades in one mesh, which its shader raises from their roots, over dark ground, and the
/// camera that looks across it. Blades are planted where the camera can see them, at any width of window from 4:3 to 21:9.
/// </summary>
static class GrassField
{
    // Back far enough that the nearest blades stand on the bender's field, which spans 60 units from front to back.
    public const float CameraHeight = 6, CameraBack = 46, CameraPitch = 9, FieldOfView = 20;

    // Bands of distance from the camera, nearest first, with the blades to a square unit in each.
    static readonly (float From, float To, float Density)[] Bands = [(16, 30, 6), (30, 50, 3), (50, 88, 1.3f)];

    // Half the width that the widest window sees, for each unit of distance.
    const float Spread = 1.08f, Margin = 4;
    const float GroundBack = 14, GroundFront = 92, GroundStep = 4;

    static readonly Color[] Greens =
    [
        Color.Hex(0x4E8C2F), Color.Hex(0x5E9E34), Color.Hex(0x3F7A29), Color.Hex(0x6FA83A), Color.Hex(0x7FA844), Color.Hex(0x8DA24A),
    ];

    // The ground is lit as the blades' roots are, so that it reads as the shade under them.
    static readonly Color Ground = Color.Hex(0x5C9437);

    /// <summary>The lawn and its camera, which the bender gives its material and its picture.</summary>
    public static (MeshRenderer Blades, Camera Camera) Build(SceneObject parent)
    {
        var lawn = parent.AddChild("Grass");
        var blades = lawn.AddChild("Blades").Add(new MeshRenderer { Mesh = Blades() });

        var tripod = parent.AddChild("GrassCamera");
        tripod.LocalPosition = new Vector3(0, CameraHeight, -CameraBack);
        tripod.LocalAngles = new Vector3(CameraPitch, 0, 0);
        var camera = tripod.Add(new Camera
        {
            FieldOfView = FieldOfView,
            Near = 2,
            Far = 160,
            Clear = CameraClear.Color,
            Background = Color.Clear,
            CullingMask = PhysicsMasks.DefaultMask,
            DrawOrder = -10,
        });
        return (blades, camera);
    }

    static Mesh Blades()
    {
        var random = new Random(7);
        List<Vector3> roots = [], shapes = [];
        List<Vector2> places = [];
        List<Color> colours = [];
        List<int> triangles = [];

        AddGround(roots, shapes, places, colours, triangles);
        foreach (var (from, to, density) in Bands)
        {
            var count = (int)(density * Spread * (to * to - from * from));
            for (var i = 0; i < count; i++)
            {
                // Evenly over the band's area, which widens with distance.
                var distance = MathF.Sqrt(from * from + (float)random.NextDouble() * (to * to - from * from));
                var x = ((float)random.NextDouble() * 2 - 1) * (Spread * distance + Margin);
                AddBlade(new Vector3(x, 0, distance - CameraBack), distance, random, roots, shapes, places, colours, triangles);
            }
        }

        var mesh = new Mesh("Lawn")
        {
            Positions = [.. roots],
            Normals = [.. shapes],
            Uvs = [.. places],
            Colors = [.. colours],
        };
        mesh.Indices = [.. triangles];
        return mesh;
    }

    // Five corners: two at the root, two half way up, and the tip.
    static readonly Vector2[] BladeCorners = [new(-1, 0), new(1, 0), new(-1, 0.55f), new(1, 0.55f), new(0, 1)];
    static readonly int[] BladeTriangles = [0, 2, 1, 1, 2, 3, 2, 4, 3];

    static void AddBlade(
        Vector3 root, float distance, Random random, List<Vector3> roots, List<Vector3> shapes, List<Vector2> places, List<Color> colours,
        List<int> triangles)
    {
        // Far blades are drawn larger, or they would be finer than a pixel and shimmer.
        var height = (1.0f + 1.1f * (float)random.NextDouble()) * (1 + distance / 110);
        var width = (0.13f + 0.08f * (float)random.NextDouble()) * (1 + distance / 28);
        var turn = (float)random.NextDouble() * MathF.PI;
        var green = Greens[random.Next(Greens.Length)];
        var colour = Color.Mix(green, Greens[random.Next(Greens.Length)], (float)random.NextDouble()) with { A = (float)random.NextDouble() };

        var first = roots.Count;
        foreach (var corner in BladeCorners)
        {
            roots.Add(root);
            shapes.Add(new Vector3(turn, height, width));
            places.Add(corner);
            colours.Add(colour);
        }
        triangles.AddRange(BladeTriangles.Select(index => first + index));
    }

    // A grid, so that the haze can fade it with distance vertex by vertex.
    static void AddGround(List<Vector3> roots, List<Vector3> shapes, List<Vector2> places, List<Color> colours, List<int> triangles)
    {
        const int Across = 24;
        var rows = (int)((GroundFront - GroundBack) / GroundStep) + 1;
        for (var row = 0; row < rows; row++)
        {
            var distance = GroundBack + row * GroundStep;
            var half = Spread * distance + Margin + 4;
            for (var column = 0; column <= Across; column++)
            {
                roots.Add(new Vector3(-half + 2 * half * column / Across, -0.02f, distance - CameraBack));
                shapes.Add(Vector3.Zero);
                places.Add(Vector2.Zero);
                colours.Add(Ground);
            }
        }
        for (var row = 0; row + 1 < rows; row++)
        {
            for (var column = 0; column < Across; column++)
            {
                var a = row * (Across + 1) + column;
                var (b, c, d) = (a + 1, a + Across + 1, a + Across + 2);
                triangles.AddRange([a, c, b, b, c, d]);
            }
        }
    }
}
