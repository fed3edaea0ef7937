namespace FreshCoat.Game;

/// <summary>Loads the bundles at start-up, then hands out their assets, remembering as many as the device's memory allows.</summary>
public sealed class AssetBundleHandler
{
    const int MEGABYTES_TO_CACHE = 2500;
    const int MEGABYTES_TO_KEEP_PERSISTENT_CACHE = 3000;
    const int MEGABYTES_TO_KEEP_CACHE = 4000;

    static readonly string[] assetBundlesToLoad =
        [BundleNames.COMPRESSED, BundleNames.UNCOMPRESSED, BundleNames.PREFABS, BundleNames.SCENES, BundleNames.THUMBNAILS];

    // A bundle that failed is entered as null.
    readonly Dictionary<string, AssetBundle?> assetBundles = [];
    readonly Dictionary<CacheKey, object?> cachedObjects = [];
    readonly Dictionary<CacheKey, object?> persistentCachedObjects = [];

    /// <summary>True once every bundle has loaded. After a failure it stays false.</summary>
    public bool isInitialized { get; private set; }

    public void Init()
    {
        if (isInitialized)
            return;

        assetBundles.Clear();
        Routine.Start(LoadAssetBundles());
    }

    public AssetBundle? GetAssetBundle(string bundleName) => assetBundles.GetValueOrDefault(bundleName);

    /// <summary>Null when the name is empty or the bundle has no such asset.</summary>
    public T? LoadAsset<T>(string assetBundleName, string? assetName, bool usePersistentCache = false) where T : class
    {
        if (string.IsNullOrEmpty(assetName) || GetAssetBundle(assetBundleName) is not { } bundle)
            return null;

        var key = new CacheKey(assetBundleName, typeof(T), assetName);
        if (!CacheOf(usePersistentCache).TryGetValue(key, out var asset))
            Remember(key, asset = bundle.Load<T>(assetName), usePersistentCache);
        return (T?)asset;
    }

    public Sprite? LoadSpriteFromSpritesheet(string assetBundleName, string spritesheetName, string spriteName, bool usePersistentCache = false) =>
        LoadAsset<SpriteSheet>(assetBundleName, spritesheetName, usePersistentCache)?.Find(spriteName);

    /// <summary>Starts to load a scene beside those already there.</summary>
    public SceneLoad LoadScene(string sceneName) => Stage.Load(sceneName);

    public void ClearCache()
    {
        if (Device.MemoryMegabytes < MEGABYTES_TO_KEEP_CACHE)
            cachedObjects.Clear();
        if (Device.MemoryMegabytes < MEGABYTES_TO_KEEP_PERSISTENT_CACHE)
            persistentCachedObjects.Clear();
    }

    IEnumerator<Wait> LoadAssetBundles()
    {
        foreach (var name in assetBundlesToLoad)
        {
            var load = new LoadAssetBundleOperation(name);
            yield return load.RunAndWait();
            assetBundles[name] = load.assetBundle;
        }
        isInitialized = !assetBundles.ContainsValue(null);
    }

    Dictionary<CacheKey, object?> CacheOf(bool persistent) => persistent ? persistentCachedObjects : cachedObjects;

    void Remember(CacheKey key, object? asset, bool persistent)
    {
        if (persistent || Device.MemoryMegabytes > MEGABYTES_TO_CACHE)
            CacheOf(persistent)[key] = asset;
    }

    readonly record struct CacheKey(string bundle, Type type, string name);
}
