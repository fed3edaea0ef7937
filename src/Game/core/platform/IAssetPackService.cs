namespace FreshCoat.Game;

/// <summary>A store's delivery of bundles that were not installed with the game.</summary>
public interface IAssetPackService
{
    IAssetPackRequest Retrieve(string packName);

    /// <summary>Asks whether the packs that wait for Wi-Fi may come over mobile data.</summary>
    Task<bool> ConfirmCellularDownload();
}

public interface IAssetPackRequest : IPending
{
    bool isWaitingForWifi { get; }

    AssetPackError error { get; }

    /// <summary>For a request that is done without error.</summary>
    Task<AssetBundle?> LoadBundle(string bundleName);
}

/// <summary>The numbers are shown to the player. A store may report others.</summary>
public enum AssetPackError
{
    None = 0,
    AppUnavailable = 1,
    BundleUnavailable = 2,
    NetworkError = 3,
    AccessDenied = 4,
    InsufficientStorage = 7,
    StoreNotFound = 11,
}
