using static FreshCoat.Game.Snapper;

namespace FreshCoat.Content;

/// <summary>
/// Gutters for the roof, with the empty one that every roof has until a real one is bought, and the chunk that puzzle gutters
/// are made of.
/// </summary>
sealed class Gutters : ProductRange
{
    public const string Empty = "empty_gutter", Chunk = "gutter_child";

    public override void Publish()
    {
        var kind = new ProductKind(SnapMode.SnapNone, FurnitureTag.Gutter, FurnitureTag.LocationExterior).Tagged(ObjectTags.GUTTER);
        Add("gutter_01", 650, kind, PaintedGutter, Painted.Graphite, Painted.White, Painted.Green);
        // Unseen boxes along the eaves, so that a roof without a gutter can be aimed at to buy one.
        Catalogue.Add(Empty, 0, kind.Placeholder, () => WithGutter(new SceneObject(Empty),
            new Gutter { edge = GutterPieces.Edge(null), outsideCorner = GutterPieces.OutsideCorner(null), insideCorner = GutterPieces.InsideCorner(null) }));
        Bundles.Templates.Add(Chunk, () =>
        {
            var chunk = new SceneObject(Chunk) { Tag = ObjectTags.GUTTER, Layer = PhysicsMasks.Furniture };
            chunk.Add<MeshRenderer>();
            return chunk;
        });
    }

    /// <summary>Shows a metre of itself in the shop, and builds the real thing along the eaves.</summary>
    internal static SceneObject PaintedGutter(Finish paint) => PaintedGutter(paint, GutterPieces.Trough.HalfRound);

    internal static SceneObject PaintedGutter(Finish paint, GutterPieces.Trough trough)
    {
        var gutter = new SceneObject("gutter");
        var sample = GutterPieces.Edge(paint, trough);
        gutter.Add(new MeshRenderer { Mesh = sample.Require<MeshRenderer>().Mesh, SharedMaterial = OutdoorLooks.GutterMetal });

        // Only for the shop: the generation takes the gutter's own boxes away.
        gutter.Add(new BoxCollider { Center = new(-0.07f, -0.02f, 0), Size = new(0.14f, 0.1f, 1), Enabled = false });
        return WithGutter(gutter, new Gutter { edge = sample, outsideCorner = GutterPieces.OutsideCorner(paint, trough), insideCorner = GutterPieces.InsideCorner(paint, trough) });
    }

    static SceneObject WithGutter(SceneObject template, Gutter gutter)
    {
        template.Add(gutter);
        return template;
    }
}
