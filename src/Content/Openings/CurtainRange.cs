using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.Snapper;

namespace FreshCoat.Content;

/// <summary>
/// Curtains and the empty rails that mark where one can hang. A curtain's origin is on the inner face of the wall in the middle of
/// its window, at floor level; its z runs along the window and its -x into the room. It is made open, drawn to both ends, and its
/// mesh closes by its blend shape. The letter "_a", "_b" or "_c" in a name is its width, 1, 2 or 3 m, and no name has two.
/// </summary>
sealed class CurtainRange : ProductRange
{
    const double RodHeight = 2.78, RodOut = 0.13, Overhang = 0.22, Bunch = 0.3, Hem = 0.04;

    // Their boxes reach back to the wall, as the brackets do: a window looks for its curtain just in front of its sashes, deep in the wall.
    const double RailDepth = RodOut + 0.05, ClothDepth = RodOut + 0.06;

    // How far short of the middle each half is made, so that every vertex lies on the side of the end it gathers to.
    const double Parting = 0.01;
    const float Deepening = 2.2f;
    static readonly string[] Widths = ["a", "b", "c"];

    static ProductKind Kind => new(SnapMode.SnapNone, FurnitureTag.WindowCurtain) { Tag = ObjectTags.CURTAINS };

    public override void Publish()
    {
        for (var width = 1; width <= 3; width++)
        {
            var name = Game.Window.emptyCurtainsPaths[width - 1];
            var metres = width;
            Catalogue.Add(name, 0, Kind.Placeholder, () => Rail(name, metres));
            foreach (var (design, finish, price) in (ReadOnlySpan<(string, Finish, float)>)[("linen", Fabric.Linen, 70), ("velvet", Fabric.Teal, 120)])
            {
                var product = $"curtains_{design}_{Widths[width - 1]}";
                Add(product, price * width, Kind, () => Curtain(product, metres, finish));
            }
        }
    }

    /// <summary>Nothing to see: a place that the hands can aim at to hang a curtain.</summary>
    static SceneObject Rail(string name, int width)
    {
        var rail = new SceneObject(name);
        // Named as empty, so that the wall checks know it for a rail that stands in nobody's way.
        var probe = rail.AddChild(new SceneObject("empty_rail") { Tag = ObjectTags.CURTAINS });
        probe.Add(new BoxCollider
        {
            Center = new((float)-RailDepth / 2, (float)RodHeight, 0),
            Size = new((float)RailDepth, 0.1f, width),
            IsTrigger = true,
        });
        return rail;
    }

    static SceneObject Curtain(string name, int width, Finish finish)
    {
        var reach = width / 2.0 + Overhang;
        var root = new SceneObject(name);

        // Built as on a wall, facing +z with the window along x, then turned so that the room lies towards -x.
        Shape rod =
        [
            Cylinder(0.014, 2 * reach + 0.06, 0.002).Roll(90).At(reach + 0.03, RodHeight, 0).In(Metal.Brass),
            Ball(0.028).At(reach + 0.06, RodHeight, 0).MirrorX().In(Metal.Brass),
            Box(0.02, 0.05, RodOut, 0.004).At(reach - 0.08, RodHeight - 0.02, -RodOut / 2).MirrorX().In(Metal.Brass),
        ];
        var drop = RodHeight - 0.05 - Hem;
        var half = Drape(reach - Parting, drop, folds: 4 + 2 * width, depth: 0.035).At((reach + Parting) / 2, Hem, 0);
        Shape cloth =
        [
            half.MirrorX().In(finish),
            Box(0.012, 0.05, 0.04, 0.003).Row(4 + 2 * width, reach / (4 + 2 * width)).At(reach / 2, RodHeight - 0.035, 0).MirrorX().In(Metal.Brass),
        ];

        var rodObject = rod.Turn(-90).At(-RodOut, 0, 0).ToObject("rod", Shading.None);
        var clothObject = cloth.Turn(-90).At(-RodOut, 0, 0).ToObject("cloth", Shading.None);
        GatherToTheEnds(clothObject.Require<MeshRenderer>().Mesh!, reach);
        root.AddChild(rodObject);
        root.AddChild(clothObject);

        var closed = Colliders(root, "closed", [(0, reach)]);
        var open = Colliders(root, "open", [(reach - Bunch / 2, Bunch / 2), (-reach + Bunch / 2, Bunch / 2)]);
        foreach (var collider in closed)
            collider.Enabled = false;
        root.Add(new Game.Curtains
        {
            rodRenderer = rodObject.Require<MeshRenderer>(),
            curtainsRenderer = clothObject.Require<MeshRenderer>(),
            closedStateColliders = closed,
            openStateColliders = open,
        });
        return root;
    }

    /// <summary>
    /// The cloth as made is drawn; its shape as shown is gathered at the ends, and it draws through its blend shape. Drawn, the halves
    /// are stretched to meet in the middle: their edges there are mirror images, so they close without a slit of window between.
    /// </summary>
    static void GatherToTheEnds(Mesh mesh, double reach)
    {
        var drawn = mesh.Positions;
        var stretch = (float)(reach / (reach - Parting));
        mesh.BlendPositions = [.. drawn.Select(point => point with { Z = MathF.Sign(point.Z) * MathF.Max(MathF.Abs(point.Z) - (float)Parting, 0) * stretch })];
        // Gathered, the folds crowd together and stand out further from the rod.
        mesh.Positions = [.. drawn.Select(point =>
        {
            var end = MathF.Sign(point.Z) * (float)reach;
            return new Vector3((float)-RodOut + (point.X + (float)RodOut) * Deepening, point.Y, end + (point.Z - end) * (float)(Bunch / reach));
        })];
    }

    static Collider[] Colliders(SceneObject root, string name, (double Middle, double Half)[] spans)
    {
        var holder = root.AddChild(new SceneObject(name) { Tag = ObjectTags.CURTAINS });
        return [.. spans.Select(span => (Collider)holder.Add(new BoxCollider
        {
            Center = new((float)-ClothDepth / 2, (float)(RodHeight / 2), (float)span.Middle),
            Size = new((float)ClothDepth, (float)RodHeight - 0.1f, (float)(span.Half * 2)),
        }))];
    }
}
