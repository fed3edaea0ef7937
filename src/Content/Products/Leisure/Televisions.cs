using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>
/// A flat set on a low foot and an old tube set in a walnut cabinet, each with the picture and the channel's mark as parts of their
/// own that the set switches. Both show the same programme, of which each kind keeps one material.
/// </summary>
sealed class Televisions : ProductRange
{
    const double FlatWidth = 0.98, FlatHeight = 0.56, FlatDepth = 0.035, FlatLift = 0.07;
    const double TubeWidth = 0.42, TubeHeight = 0.32, TubeCabinet = 0.62, TubeLift = 0.36;
    const float FlatArcadeFov = 34, TubeArcadeFov = 38;

    static readonly (string Name, string Shader, bool Chinese)[] Logos =
    [
        ("tv_screen_logo", "Tessaravon/TvLogo", false), ("tv_screen_logo_zh", "Tessaravon/TvLogo", true),
        ("tv_screen_vintage_logo", "Tessaravon/TvVintageLogo", false), ("tv_screen_vintage_logo_zh", "Tessaravon/TvVintageLogo", true),
    ];

    static readonly Dictionary<string, Material> logoMaterials = [];

    public override void Publish()
    {
        foreach (var (name, _, _) in Logos)
            Bundles.Data.Add(name, () => LogoMaterial(name));
        Add("tv_flat_wide", 900, OnSurface(ApplianceElectronic).With(set => SetUp(set, vintage: false)), Flat, Plastic.Black, Metal.Steel);
        Add("tv_tube_cabinet", 420, OnFloor(ApplianceElectronic, Vintage).With(set => SetUp(set, vintage: true)), Tube, Wood.Walnut, Wood.Teak);
    }

    static Shape Flat(Finish shell) =>
    [
        Slab(0.34, 0.012, 0.2, corner: 0.03).In(Metal.Steel),
        Box(0.06, FlatLift + 0.05, 0.02).At(0, 0.01, -0.02).In(Metal.Steel),
        Box(FlatWidth, FlatHeight, FlatDepth, 0.006).At(0, FlatLift, -0.02).In(shell),
        Box(FlatWidth - 0.1, FlatHeight - 0.14, 0.04, 0.012).At(0, FlatLift + 0.07, -0.05).In(shell.Shaded(0.8)),
        Card(FlatWidth - 0.02, FlatHeight - 0.02).At(0, FlatLift + 0.01, FlatDepth / 2 - 0.0195).In(Plastic.Black),
        Card(0.012, 0.006).At(0.4, FlatLift + 0.003, FlatDepth / 2 - 0.019).In(Glow.Red),
        Card(FlatWidth - 0.03, FlatHeight - 0.03).At(0, FlatLift + 0.015, FlatDepth / 2 - 0.019).In(Plastic.Black).AsPart("screen"),
        Card(FlatWidth - 0.03, FlatHeight - 0.03).At(0, FlatLift + 0.015, FlatDepth / 2 - 0.0185).In(Plastic.Black).AsPart("logo"),
    ];

    static Shape Tube(Finish wood) =>
    [
        Leg(TubeLift - 0.02, 0.016, splay: 0.03).AtCorners(0.26, 0.15).In(wood.Shaded(0.8)),
        Box(0.64, TubeCabinet, 0.42, 0.02).Up(TubeLift - 0.02).In(wood),
        Box(0.5, 0.38, 0.02, 0.03).At(-0.04, TubeLift + 0.14, 0.206).In(Painted.Black),
        Many(5, i => Box(0.08, 0.006, 0.008, 0.002).At(0.25, TubeLift + 0.12 + 0.025 * i, 0.214).In(Metal.Brass)),
        Cylinder(0.022, 0.02).Tilt(90).At(0.25, TubeLift + 0.36, 0.21).In(Metal.Brass),
        Cylinder(0.022, 0.02).Tilt(90).At(0.25, TubeLift + 0.3, 0.21).In(Metal.Brass),
        Card(TubeWidth, TubeHeight).At(-0.04, TubeLift + 0.17, 0.2165).In(Painted.Graphite).AsPart("screen"),
        Card(TubeWidth, TubeHeight).At(-0.04, TubeLift + 0.17, 0.217).In(Painted.Graphite).AsPart("logo"),
    ];

    static void SetUp(SceneObject set, bool vintage)
    {
        var screen = set.Find("screen")!;
        var logo = set.Find("logo")!;
        FitPicture(screen.Require<MeshRenderer>());
        FitPicture(logo.Require<MeshRenderer>());
        // The arcade frames its canvas on this box: the picture's area, as thin as the glass.
        var picture = screen.Require<MeshRenderer>().Mesh!.Bounds;
        screen.Add(new BoxCollider { Size = picture.Size with { Z = 0.01f }, Center = picture.Center, IsTrigger = true });
        screen.Require<MeshRenderer>().SharedMaterial = Picture(vintage);
        logo.Require<MeshRenderer>().SharedMaterial = LogoMaterial(vintage ? "tv_screen_vintage_logo" : "tv_screen_logo");
        (screen.Active, logo.Active) = (false, false);
        set.Add(new ScreenSwitch
        {
            screen = screen,
            logo = logo,
            isVintageScreen = vintage,
            superZundoGameLockCameraFov = vintage ? TubeArcadeFov : FlatArcadeFov,
        });
    }

    // The kit's cards are textured by the metre; a picture spans its surface once, corner to corner.
    static void FitPicture(MeshRenderer surface)
    {
        var mesh = surface.Mesh!.Copy();
        var (min, max) = (mesh.Uvs.Aggregate(Vector2.Min), mesh.Uvs.Aggregate(Vector2.Max));
        mesh.Uvs = [.. mesh.Uvs.Select(uv => (uv - min) / Vector2.Max(max - min, new Vector2(1e-4f)))];
        surface.Mesh = mesh;
    }

    // Each kind of set starts from its own picture material; the first set of a kind to start shares it with the rest.
    static Material Picture(bool vintage)
    {
        var picture = new Material(Shader.Find("Tessaravon/TvPicture"), vintage ? "tv_picture_vintage" : "tv_picture");
        picture.SetFloat("_Vintage", vintage ? 1 : 0);
        return picture;
    }

    static Material LogoMaterial(string name)
    {
        if (logoMaterials.TryGetValue(name, out var known))
            return known;

        var (_, shader, chinese) = Array.Find(Logos, logo => logo.Name == name);
        var mark = (chinese ? ChineseMark : (Pattern)Mark).ToTexture(chinese ? "tv_logo_zh" : "tv_logo", 256);
        return logoMaterials[name] = new Material(Shader.Find(shader), name) { MainTexture = mark };
    }

    // The channel's mark in the top right corner: a sun over two hills in a rounded badge, on clear ground.
    static Color Mark(float u, float v)
    {
        var (x, y) = ((u - 0.86f) / 0.1f, (v - 0.85f) / 0.1f * 0.5625f);
        var badge = new Vector2(MathF.Max(MathF.Abs(x) - 0.45f, 0), MathF.Max(MathF.Abs(y) - 0.2f, 0)).Length() - 0.35f;
        if (badge > 0)
            return Color.Clear;

        var sun = new Vector2(x - 0.25f, y - 0.12f).Length() < 0.2f;
        var hill = y < -0.1f + 0.1f * MathF.Sin(x * 4 + 1) ? 1 : y < 0.05f - 0.35f * MathF.Abs(x + 0.2f) ? 2 : 0;
        var rim = badge > -0.07f;
        var color = rim ? Color.Hex(0xFAF7F2) : hill switch
        {
            1 => Color.Hex(0x1FA69A),
            2 => Color.Hex(0x3FA45B),
            _ => sun ? Color.Hex(0xF5A623) : Color.Hex(0x1F2A37),
        };
        return color with { A = 0.92f };
    }

    // The mark for a Chinese audience: the same badge, the sun turned to a red seal.
    static Color ChineseMark(float u, float v)
    {
        var color = Mark(u, v);
        var seal = MathF.Max(MathF.Abs(u - 0.885f), MathF.Abs(v - 0.857f) * 0.5625f) < 0.018f;
        return seal && color.A > 0 ? Color.Hex(0xD9534F) with { A = 0.92f } : color;
    }
}
