namespace FreshCoat.Content;

/// <summary>
/// What a flat looks out on, for a house without a garden of its own: a street past the front with houses across it, neighbours
/// on either side and behind, trees between them, and the country running on to the woods. A plan sets it down as one garden
/// piece across the street from the flat's front left corner, and it reaches round any flat of up to 12 m by 10 m. Standing that
/// far out, it is left out of the house's own picture, as the rest of a garden is. It has no colliders: the flat's own walls and
/// doors are all that the player meets.
/// </summary>
sealed class TownStreet : IContentSource
{
    public const string Name = "outdoor_town_street";

    /// <summary>Where the flat's front left corner lies from the piece's origin.</summary>
    static readonly Vector2 Corner = new(1.5f, 12);

    /// <summary>How far the near kerb runs in front of the flat.</summary>
    const float FrontGarden = 6;

    /// <summary>The widest and deepest flat that the neighbours leave room for.</summary>
    const float MostWidth = 12, MostDepth = 10;

    public void Publish() => Bundles.Templates.Add(Name, Street);

    static SceneObject Street()
    {
        // A garden piece is set down on the lawn, and the pieces of the neighbourhood stand on the lawn themselves.
        var root = new SceneObject(Name);
        var pieces = new SceneObject("pieces") { LocalPosition = new(Corner.X, -LawnMeshGenerator.LAWN_HEIGHT, Corner.Y) };
        root.AddChild(pieces);
        foreach (var (template, x, z, yaw, scale) in Layout())
        {
            var piece = Bundles.Templates.Load<SceneObject>(template)!.Copy();
            piece.LocalPosition = new(x, 0, z);
            piece.LocalRotation = Quaternion.Yaw(yaw);
            piece.LocalScale = new(scale);
            pieces.AddChild(piece);
        }
        return root;
    }

    // In the flat's own frame: its front is along x at z = 0, its left side along z at x = 0.
    static IEnumerable<(string Template, float X, float Z, float Yaw, float Scale)> Layout()
    {
        yield return ("outdoor_far_ground", 0, 0, 0, 1);
        yield return ("outdoor_woods", MostWidth / 2, MostDepth / 2, 0, 1);

        var (pavement, road) = ((float)StreetPieces.PavementWidth, (float)StreetPieces.RoadWidth);
        var nearPavement = -FrontGarden - pavement / 2;
        var middle = nearPavement - pavement / 2 - road / 2 - 0.2f;
        var farPavement = middle - road / 2 - 0.2f - pavement / 2;
        for (var x = -48f; x <= 60; x += (float)StreetPieces.StreetStretch)
        {
            yield return ("outdoor_pavement", x, nearPavement, 0, 1);
            yield return ("outdoor_road", x, middle, 0, 1);
            yield return ("outdoor_pavement", x, farPavement, 0, 1);
        }
        for (var x = -18f; x <= 30; x += 16)
            yield return ("outdoor_street_lamp", x, nearPavement - 0.6f, 180, 1);

        // Across the street, their fronts towards the flat.
        var across = farPavement - pavement / 2 - 9;
        yield return ("outdoor_house_render", -13, across, 0, 1);
        yield return ("outdoor_house_brick", 3, across - 0.5f, 0, 1);
        yield return ("outdoor_house_boards", 17, across, 0, 1);
        yield return ("outdoor_house_brick", 31, across + 0.5f, 0, 1);

        // Beside the flat and behind it, facing it too.
        yield return ("outdoor_house_brick", -11, MostDepth / 2, 90, 1);
        yield return ("outdoor_house_render", MostWidth + 11, MostDepth / 2 - 1, -90, 1);
        yield return ("outdoor_house_boards", 1, MostDepth + 12, 180, 1);
        yield return ("outdoor_house_render", 16, MostDepth + 13, 180, 1);

        yield return ("outdoor_tree_birch", -5, -3, 20, 0.9f);
        yield return ("outdoor_tree_oak", MostWidth + 4, -2, 140, 1);
        yield return ("outdoor_tree_birch", -4, MostDepth + 3, 70, 1);
        yield return ("outdoor_tree_fir", MostWidth + 5, MostDepth + 4, 0, 1.1f);
        yield return ("outdoor_tree_oak", MostWidth / 2, MostDepth + 5, 200, 0.9f);
        for (var x = -22f; x <= 34; x += 14)
            yield return ("outdoor_tree_birch", x + 7, farPavement - pavement / 2 - 1.6f, x * 7, 0.85f);
        yield return ("outdoor_shrub", -2, 3, 30, 1);
        yield return ("outdoor_shrub", MostWidth + 1.5f, 6, 110, 0.9f);
    }
}
