namespace FreshCoat.Game;

/// <summary>Water that a finger stirs into waves, which run on and die away.</summary>
public sealed class MenuWaterWaver : MenuBrushField
{
    const int FIELD_SIDE = 64;

    public Material? waterWavesExpansionMaterial { get; init; }

    public Shader? brushShader { get; init; }

    protected override int bufferSide => FIELD_SIDE;

    protected override Material? expansionMaterial => waterWavesExpansionMaterial;

    // Heights are kept around a half, so that the water can fall as well as rise.
    protected override Color restingValue => new(0.5f, 0.5f, 0, 1);

    protected override Material? MakeDrawMaterial() => brushShader is null ? null : new Material(brushShader);

    // Both textures take the stroke, or every other step would lose it.
    protected override void AfterStroke(Vector2 p0, Vector2 p1) => DrawStroke(p0, p1);
}
