namespace FreshCoat.Game;

/// <summary>A gutter whose chunks are copies of a template, which brings their components, tag and layer.</summary>
public sealed class GutterPuzzle : GutterBase
{
    const string CHUNK_TEMPLATE = "gutter_child";

    protected override SceneObject MakeChunk() =>
        GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, CHUNK_TEMPLATE) is { } template
            ? PrefabLookup.Instantiate(template, Owner)
            : Owner.AddChild(CHUNK_TEMPLATE);
}
