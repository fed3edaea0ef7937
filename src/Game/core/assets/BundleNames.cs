namespace FreshCoat.Game;

public static class BundleNames
{
    /// <summary>Shaders, materials, the furniture catalogue and the house files that come with the game.</summary>
    public const string COMPRESSED = "base_compressed";

    /// <summary>Pictures and sprite sheets.</summary>
    public const string UNCOMPRESSED = "base_uncompressed";

    /// <summary>Object templates.</summary>
    public const string PREFABS = "base_prefabs";

    /// <summary>The descriptions of outdoor scenes.</summary>
    public const string SCENES = "base_scenes";

    public const string THUMBNAILS = "base_thumbnails";
}
