namespace FreshCoat.Content;

/// <summary>Meshes of one flat piece with four corners, for what is a picture on a card: a sample, a sign, a star, a decal.</summary>
static class Quads
{
    /// <summary>The corners in turn, all facing one way, each with its point of the texture; two triangles fanned from the first.</summary>
    public static Mesh Through(string name, Vector3 facing, Vector3[] corners, Vector2[] uvs) => new(name)
    {
        Positions = corners,
        Normals = [facing, facing, facing, facing],
        Uvs = uvs,
        Indices = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>A unit square standing on the x axis, centred on the origin and facing forward, its texture running up it.</summary>
    public static Mesh Upright(string name) => Through(name, Vector3.Forward,
        [new(0.5f, 0, 0), new(0.5f, 1, 0), new(-0.5f, 1, 0), new(-0.5f, 0, 0)], [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);

    /// <summary>A square lying face up in the xz plane, centred on the origin, <paramref name="half"/> from its middle to each side.</summary>
    public static Mesh Level(string name, float half, Vector2[] uvs) => Through(name, Vector3.Up,
        [new(-half, 0, -half), new(-half, 0, half), new(half, 0, half), new(half, 0, -half)], uvs);
}
