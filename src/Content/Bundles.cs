namespace FreshCoat.Content;

/// <summary>The five bundles that content is published into.</summary>
public static class Bundles
{
    /// <summary>Shaders, materials, sounds, data assets and the house files that come with the game.</summary>
    public static AssetBundle Data { get; } = AssetLibrary.Install("base_compressed");

    /// <summary>Portraits, icons, sprite sheets, loading pictures and covering textures.</summary>
    public static AssetBundle Pictures { get; } = AssetLibrary.Install("base_uncompressed");

    /// <summary>Building blocks, furniture, tools and effects.</summary>
    public static AssetBundle Templates { get; } = AssetLibrary.Install("base_prefabs");

    /// <summary>The descriptions of outdoor scenes.</summary>
    public static AssetBundle Outdoors { get; } = AssetLibrary.Install("base_scenes");

    public static AssetBundle Thumbnails { get; } = AssetLibrary.Install("base_thumbnails");

    /// <summary>Publishes all of the game's content. Call once, before the first scene is loaded.</summary>
    public static void PublishAll() => AssetLibrary.Discover(typeof(Bundles).Assembly);

    // An explicit static constructor installs all five bundles before anything is published, even those that stay empty.
    static Bundles() { }
}
