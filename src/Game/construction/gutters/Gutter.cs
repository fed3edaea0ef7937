namespace FreshCoat.Game;

/// <summary>A gutter that the player has bought for the roof, or the empty one that stands in until then.</summary>
public sealed class Gutter : GutterBase
{
    const string EMPTY = "empty_gutter";
    const string CHUNK = "GutterChunk";

    /// <summary>What a sold gutter leaves behind.</summary>
    public static SceneObject? empty => field.IfExists() is { } kept
        ? kept
        : field = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, EMPTY, usePersistentCache: true);

    protected override void OnGenerationStarts() => Owner.Get<Renderer>()?.Enabled = false;

    // Bought into a house that has loaded, it builds once it hangs under the roof.
    protected override bool IsReadyAtStart() => Owner.GetInParents<Roof>() is { Owner.Parent: not null };

    protected override SceneObject MakeChunk()
    {
        var chunk = new SceneObject(CHUNK) { Tag = ObjectTags.GUTTER, Layer = PhysicsMasks.Furniture };
        chunk.Add<MeshRenderer>();
        return Owner.AddChild(chunk);
    }
}
