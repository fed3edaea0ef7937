using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>A round wall clock whose hands keep the local time and whose tick follows the seconds, and a digital bedside clock.</summary>
sealed class Clocks : ProductRange
{
    const double Face = 0.16, Rim = 0.014;
    const float DigitWidth = 0.028f, DigitHeight = 0.05f, Thickness = 0.0055f, DigitPitch = 0.038f;

    public override void Publish()
    {
        Add("wall_clock_station", 55, OnWall(DecorationClock).With(SetUpWall), Station, Painted.Black, Metal.Brass, Wood.Oak);
        Add("clock_digital_cube", 30, OnSurface(DecorationClock, ApplianceElectronic).With(SetUpDigital), Cube, Plastic.Black, Wood.Walnut);
    }

    static Shape Station(Finish rim) =>
    [
        Lathe((0, 0), (Face + Rim, 0), (Face + Rim, 0.04), (Face, 0.045), (Face, 0.03), (0, 0.03)).Tilt(90).At(0, 0, 0).Up(-Face - Rim).In(rim).Solid(),
        Cylinder(Face, 0.002, 0).Tilt(90).At(0, -Face - Rim, 0.03).In(Painted.White),
        Many(12, i => Shapes.Box(0.008, i % 3 == 0 ? 0.028 : 0.014, 0.002, 0).At(0, Face - 0.04, 0.0325).Roll(i * 30).Up(-Face - Rim).In(Painted.Black)),
        Cylinder(0.008, 0.008).Tilt(90).At(0, -Face - Rim, 0.036).In(Painted.Black),
        Hand(0.085, 0.009, Painted.Black, 0.004).AsPart("hours").Up(-Face - Rim),
        Hand(0.125, 0.006, Painted.Black, 0.008).AsPart("minutes").Up(-Face - Rim),
        Hand(0.13, 0.0025, Painted.Red, 0.012).AsPart("seconds").Up(-Face - Rim),
    ];

    // From its pivot, pointing to twelve and turned to face away, so that a positive turn about its own z runs clockwise.
    static Shape Hand(double length, double width, Finish paint, double lift) =>
        Shapes.Box(width, length + 0.02, 0.002, 0).At(0, -0.02, -(0.033 + lift)).In(paint).Turn(180);

    static void SetUpWall(SceneObject clock)
    {
        var tick = PropParts.Loop(clock, "clock_tick", new Vector3(0, -(float)(Face + Rim), 0.03f));
        tick.PlayOnEnable = true;
        clock.Add(new ClockAnimator
        {
            hoursIndicator = clock.Find("hours"),
            minutesIndicator = clock.Find("minutes"),
            secondsIndicator = clock.Find("seconds"),
            audioSource = tick,
        });
    }

    static Shape Cube(Finish body) =>
    [
        Slab(0.18, 0.08, 0.08, corner: 0.01).In(body).Solid(),
        Card(0.16, 0.064).At(0, 0.008, 0.0405).In(Painted.Black),
    ];

    static void SetUpDigital(SceneObject clock)
    {
        var display = clock.AddChild("display");
        display.LocalPosition = new(0, 0.04f, 0.0415f);
        var segments = Segments();
        display.Add(new MeshRenderer
        {
            // Until the clock starts it reads twelve o'clock, which is what its picture in the shop shows.
            Mesh = Lit(segments, SegmentClock.LitSegments(12, 0, 0)),
            SharedMaterial = new Material(Shader.Find("Tessaravon/TvLogo"), "clock_digits") { Color = Color.Hex(0x6BE58A) },
        });
        display.Add(new SegmentClock { segments = segments });
    }

    static Mesh Lit(List<Mesh> segments, IEnumerable<int> lit)
    {
        var (positions, uvs, indices) = (new List<Vector3>(), new List<Vector2>(), new List<int>());
        foreach (var segment in lit.Select(index => segments[index]))
        {
            indices.AddRange(segment.Indices.Select(index => index + positions.Count));
            positions.AddRange(segment.Positions);
            uvs.AddRange(segment.Uvs);
        }
        return new Mesh("clock_noon") { Positions = [.. positions], Uvs = [.. uvs], Indices = [.. indices] };
    }

    // Hour tens, hour units, the colon's two dots, minute tens and minute units, each digit's seven bars in the clock's order.
    static List<Mesh> Segments()
    {
        var meshes = new List<Mesh>(SegmentClock.SEGMENT_COUNT);
        // Facing +z, the clock has its left towards +x: the hours sit on that side.
        float[] digits = [1.5f * DigitPitch + 0.006f, 0.5f * DigitPitch + 0.006f, -0.5f * DigitPitch - 0.006f, -1.5f * DigitPitch - 0.006f];
        for (var digit = 0; digit < 4; digit++)
        {
            if (digit == 2)
            {
                meshes.Add(Bar(new(0, 0.011f), Thickness, Thickness));
                meshes.Add(Bar(new(0, -0.011f), Thickness, Thickness));
            }
            var x = digits[digit];
            var (w, h) = (DigitWidth / 2, DigitHeight / 2);
            meshes.Add(Bar(new(x, h), DigitWidth - Thickness, Thickness));
            meshes.Add(Bar(new(x + w, h / 2), Thickness, h - Thickness));
            meshes.Add(Bar(new(x - w, h / 2), Thickness, h - Thickness));
            meshes.Add(Bar(new(x, 0), DigitWidth - Thickness, Thickness));
            meshes.Add(Bar(new(x + w, -h / 2), Thickness, h - Thickness));
            meshes.Add(Bar(new(x - w, -h / 2), Thickness, h - Thickness));
            meshes.Add(Bar(new(x, -h), DigitWidth - Thickness, Thickness));
        }
        return meshes;
    }

    // A flat bar facing +z; its uvs cover the whole bar.
    static Mesh Bar(Vector2 centre, float width, float height)
    {
        var (x, y) = (width / 2, height / 2);
        return new Mesh("segment")
        {
            Positions = [new(centre.X - x, centre.Y - y, 0), new(centre.X + x, centre.Y - y, 0), new(centre.X + x, centre.Y + y, 0), new(centre.X - x, centre.Y + y, 0)],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
    }
}
