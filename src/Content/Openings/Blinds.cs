using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.Snapper;
using BlindType = FreshCoat.Game.Window.BlindType;

namespace FreshCoat.Content;

/// <summary>
/// Blinds for the panes of <see cref="Windows"/>: fabric rollers for the framed windows and slatted ones for the plain. A blind
/// hangs from its origin, at the top of the pane's glass, down along -y with the glass behind it at z = 0. Each is made shut:
/// the house file says when one is rolled up.
/// </summary>
sealed class Blinds : ProductRange
{
    const double Width = 0.86, Cassette = 0.065;

    /// <summary>How far each kind of blind drops: the glass of the panes that take it.</summary>
    static readonly Dictionary<BlindType, double> Drops = new()
    {
        [BlindType.Window] = Windows.Head - Windows.Sill - 0.11,
        [BlindType.BalconyWindow] = Windows.Head - 0.02 - 0.11,
        [BlindType.AmericanWindow] = Windows.Head - Windows.Sill - 0.11,
        [BlindType.AmericanBalconyWindow] = Windows.Head - 0.02 - 0.11,
        [BlindType.ArchedWindowBlind] = Windows.Spring - Windows.Sill - 0.11,
        [BlindType.BalconyArchedWindowBlind] = Windows.Spring - 0.02 - 0.11,
    };

    enum Cord { Left, Right, None }

    public override void Publish()
    {
        foreach (var type in Enum.GetValues<BlindType>())
        {
            var tag = Game.Window.GetBlindTagFromBlindType(type);
            var placeholder = new ProductKind(SnapMode.SnapNone, FurnitureTag.WindowBlind).Tagged(tag).Placeholder;
            Catalogue.Add(Game.Window.GetEmptyBlindPrefabName(type), 0, placeholder, () => new SceneObject(Game.Window.GetEmptyBlindPrefabName(type)));

            var kind = new ProductKind(SnapMode.SnapNone, FurnitureTag.WindowBlind, Enum.Parse<FurnitureTag>(tag)).Tagged(tag);
            var slatted = type is BlindType.AmericanWindow or BlindType.AmericanBalconyWindow;
            var stem = Game.Window.GetEmptyBlindPrefabName(type).Replace("_empty", "", StringComparison.Ordinal);
            if (slatted)
                Add($"{stem}_slats", 45, kind, finish => Blind($"{stem}_slats", Drops[type], finish, slatted: true), Painted.White, Wood.Oak);
            else
                Add($"{stem}_roller", 40, kind, finish => Blind($"{stem}_roller", Drops[type], finish, slatted: false), Fabric.Linen, Fabric.Charcoal);
        }
    }

    static SceneObject Blind(string name, double drop, Finish finish, bool slatted)
    {
        var root = Closed(drop, finish, slatted, Cord.Right).ToObject(name, Shading.Own);
        var opened = Rolled(finish, slatted).ToObject("opened", Shading.Own);
        opened.Active = false;
        root.AddChild(opened);

        var moving = Head().ToObject("moving", Shading.Own);
        var cloth = Cloth(drop, finish, slatted).ToObject("cloth", Shading.Own);
        var bar = Bar(finish, slatted).ToObject("bar", Shading.Own);
        (cloth.LocalPosition, bar.LocalPosition) = (new(0, (float)-Cassette, 0), new(0, (float)-drop, 0));
        moving.AddChild(cloth);
        moving.AddChild(bar);
        moving.Active = false;
        root.AddChild(moving);

        var renderer = root.Require<MeshRenderer>();
        Mesh Piece(Cord cord) => Closed(drop, finish, slatted, cord).ToModel($"{name}_{cord}").Mesh;
        var (left, right, none) = (Piece(Cord.Left), renderer.Mesh!, Piece(Cord.None));
        root.Add(new Game.WindowBlind
        {
            gameObjectOfOpened = opened,
            animCore = moving,
            animParts =
            [
                new(cloth, new(cloth.LocalPosition, Vector3.Zero, new(1, 0.02f, 1)), new(cloth.LocalPosition, Vector3.Zero, Vector3.One)),
                new(bar, new(new(0, (float)-Cassette - 0.02f, 0), Vector3.Zero, Vector3.One), new(bar.LocalPosition, Vector3.Zero, Vector3.One)),
            ],
            alternativeMeshes = [new(renderer, left, right, left, none, right)],
        });
        root.Add(new BoxCollider { Center = new(0, (float)(-drop / 2), 0.03f), Size = new((float)Width, (float)drop, 0.04f) });
        return root;
    }

    /// <summary>The blind let down, with its cord on one side of the glass or none for the middle of a wide window.</summary>
    static Shape Closed(double drop, Finish finish, bool slatted, Cord cord)
    {
        List<Shape> parts = [Head(), Cloth(drop, finish, slatted).Up(-Cassette), Bar(finish, slatted).Up(-drop)];
        if (cord != Cord.None)
        {
            var x = (cord == Cord.Right ? -1 : 1) * (Width / 2 - 0.03);
            parts.Add(Cylinder(0.003, drop * 0.6, 0).At(x, -Cassette - drop * 0.6, 0.055).In(Fabric.Charcoal));
            parts.Add(Ball(0.009).At(x, -Cassette - drop * 0.6, 0.055).In(Plastic.White));
        }
        return [.. parts];
    }

    static Shape Rolled(Finish finish, bool slatted) => [Head(), Bar(finish, slatted).Up(-Cassette - 0.02)];

    static Shape Head() => Box(Width + 0.02, Cassette, Cassette, 0.012).At(0, -Cassette, Cassette / 2).In(Plastic.White).Toned(0.97);

    /// <summary>Hangs from y = 0 down to -drop: a length of cloth, or slats on their tapes.</summary>
    static Shape Cloth(double drop, Finish finish, bool slatted)
    {
        var length = drop - Cassette;
        if (!slatted)
            return Box(Width - 0.02, length, 0.004, 0).Up(-length).At(0, 0, 0.03).In(finish);

        var count = (int)(length / 0.05);
        return
        [
            Box(Width - 0.02, 0.004, 0.045, 0.001).Tilt(-12).Repeat(count, 0, -length / count, 0).Up(-length / count).At(0, 0, 0.03).In(finish),
            Box(0.012, length, 0.002, 0).At(-Width / 4, -length, 0.055).MirrorX().In(Fabric.Linen),
        ];
    }

    static Shape Bar(Finish finish, bool slatted) =>
        Box(Width - 0.01, 0.022, slatted ? 0.05 : 0.025, 0.006).At(0, -0.011, 0.03).In(slatted ? finish : Metal.Steel);
}
