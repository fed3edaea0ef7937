namespace FreshCoat.Game;

/// <summary>Frost on a window, which a finger wipes away and which slowly grows back.</summary>
public sealed class MenuFrostCleaner : MenuBrushField
{
    const int FIELD_SIDE = 256;

    public Material? frostExpansionMaterial { get; init; }

    protected override int bufferSide => FIELD_SIDE;

    protected override Material? expansionMaterial => frostExpansionMaterial;

    protected override Material? MakeDrawMaterial() =>
        GameManager.assetBundleHandler?.LoadAsset<Shader>(BundleNames.COMPRESSED, "WindowCleanerMeshMaterial") is { } brush
            ? new Material(brush)
            : null;
}
