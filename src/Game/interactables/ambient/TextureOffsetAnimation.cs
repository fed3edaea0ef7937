/*
 * On start the source material is copied, the copy goes to the renderer on the same object, and
 * the starting offset is read from the chosen texture's vector. Each frame then moves that offset
 * and writes it back to the copy, so the source stays unchanged.
 */
namespace FreshCoat.Game;

/// <summary>Slides one texture of a private copy of a material along x, y or both, wrapping within a texture's width.</summary>
public sealed class TextureOffsetAnimation : Component
{
    static readonly PropertyId MainTexture = "_MainTex_ST", DetailTexture = "_SecondaryTex_ST";

    public enum Texture { MainTexture, DetailTexture }

    public enum Coordinate { X, Y, XY }

    public enum Direction { Backward = -1, Forward = 1 }

    public Material? sourceMaterial { get; init; }

    public Texture texture { get; init; }

    public Coordinate coordinate { get; init; }

    public Direction direction { get; init; } = Direction.Forward;

    public float speed { get; init; } = 0.25f;

    Material? instantiatedMaterial;
    Vector2 textureOffset;

    PropertyId tilingId => texture == Texture.MainTexture ? MainTexture : DetailTexture;

    protected override void OnStart()
    {
        if (sourceMaterial is null)
            return;

        instantiatedMaterial = new Material(sourceMaterial);
        var tiling = instantiatedMaterial.TryGet(tilingId, out Vector4 found) ? found : new Vector4(1, 1, 0, 0);
        textureOffset = new(tiling.Z, tiling.W);
        Owner.Get<MeshRenderer>()?.SharedMaterial = instantiatedMaterial;
    }

    protected override void OnUpdate()
    {
        if (sourceMaterial is null || instantiatedMaterial is null)
            return;

        // The step is subtracted below, so Forward lowers the offset: at speed 0.25 a frame of
        // 0.02 s takes 0 to -0.005.
        var step = Time.Delta * speed * (int)direction;
        if (coordinate is Coordinate.X or Coordinate.XY)
            textureOffset.X = Wrapped(textureOffset.X - step);
        if (coordinate is Coordinate.Y or Coordinate.XY)
            textureOffset.Y = Wrapped(textureOffset.Y - step);
        // Read afresh so that X and Y keep what they hold now; only Z and W are replaced.
        var tiling = instantiatedMaterial.TryGet(tilingId, out Vector4 found) ? found : new Vector4(1, 1, 0, 0);
        instantiatedMaterial.SetVector(tilingId, tiling with { Z = textureOffset.X, W = textureOffset.Y });
    }

    /// <summary>
    /// Corrects by one width a call: 1.004 becomes 0.004.
    /// </summary>
    static float Wrapped(float offset) => offset < -1 ? offset + 1 : offset > 1 ? offset - 1 : offset;
}
