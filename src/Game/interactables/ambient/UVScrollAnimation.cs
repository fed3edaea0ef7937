namespace FreshCoat.Game;

/// <summary>Scrolls its texture without end: water in a fountain, a screen's moving lines.</summary>
public sealed class UVScrollAnimation : Component
{
    public MeshRenderer? meshRenderer { get; set; }

    /// <summary>Texture widths a second along each axis.</summary>
    public Vector2 scrollingVector { get; init; }

    protected override void OnCreate() => meshRenderer ??= Owner.Get<MeshRenderer>();

    protected override void OnUpdate()
    {
        if (meshRenderer is null)
            return;

        var material = meshRenderer.Material;
        var offset = material.MainTextureOffset + scrollingVector * Time.Delta;
        material.MainTextureOffset = new(Maths.Wrap(offset.X, 1), Maths.Wrap(offset.Y, 1));
    }
}
