namespace FreshCoat.Content;

/// <summary>
/// The lawn of each backyard, a template that its outdoor description places at the origin. Each starts with grass over its
/// whole rectangle, so that its bounds are right before the first house has loaded, and stands on a ground box.
/// </summary>
sealed class Lawns : IContentSource
{
    /// <summary>What the player's steps sound like on it.</summary>

    const float GroundDepth = 1;

    public void Publish()
    {
        foreach (var (name, start, end) in Backyards.Lawns)
            Bundles.Templates.Add(name, () => Lawn(name, start, end));
    }

    static SceneObject Lawn(string name, Vector2 start, Vector2 end)
    {
        var lawn = new SceneObject(name) { Layer = PhysicsMasks.Default, Tag = ObjectTags.GRASS };
        var whole = new LawnMeshGenerator(start, end);
        whole.CoverWhole();
        var mesh = new Mesh(name) { Positions = [.. whole.lawnVertices], Normals = [.. whole.lawnNormals], Uvs = [.. whole.lawnUvs], Indices = [.. whole.lawnTriangles] };

        lawn.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = OutdoorLooks.Grass });
        lawn.Add(new Lawn { start = start, end = end });
        var middle = (start + end) / 2;
        lawn.Add(new BoxCollider
        {
            Center = new(middle.X, LawnMeshGenerator.LAWN_HEIGHT - GroundDepth / 2, middle.Y),
            Size = new(end.X - start.X, GroundDepth, end.Y - start.Y),
        });
        return lawn;
    }
}
