namespace FreshCoat.Services;

/// <summary>Every bundle is installed with the game, so there is no store to fetch a missing one from.</summary>
sealed class NoAssetPacks : IAssetPackService, IAssetPackRequest
{
    public bool IsDone => true;

    public bool isWaitingForWifi => false;

    public AssetPackError error => AssetPackError.BundleUnavailable;

    public IAssetPackRequest Retrieve(string packName) => this;

    public Task<bool> ConfirmCellularDownload() => Task.FromResult(false);

    public Task<AssetBundle?> LoadBundle(string bundleName) => Task.FromResult<AssetBundle?>(null);
}
