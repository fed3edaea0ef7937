/*
 * Checks what AssetBundleHandler does when a pack is held back until the player allows a download
 * over mobile data. The other bundles are installed locally, while MeteredStore plays the store,
 * the request and the player's answer in one object. Agreeing lets the handler finish; refusing
 * leaves it uninitialized with one logged error.
 */
namespace FreshCoat.Game.Tests;

public class AssetBundleTests
{
    static readonly string[] Installed = [BundleNames.COMPRESSED, BundleNames.UNCOMPRESSED, BundleNames.SCENES, BundleNames.THUMBNAILS];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pack_that_waits_for_wifi_arrives_only_if_the_player_agrees(bool agrees) => Fresh.Run(() =>
    {
        Array.ForEach(Installed, name => AssetLibrary.Install(name));
        GameManager.assetPacks = new MeteredStore(agrees);
        var handler = new AssetBundleHandler();

        handler.Init();
        Play.Frames(10);

        Assert.Equal(agrees, handler.isInitialized);
        Assert.Equal(agrees ? "a sofa" : null, handler.LoadAsset<string>(BundleNames.PREFABS, "sofa"));
        // Null in both cases: after a refusal there is no bundle, and after consent the asset is a
        // string, not a SceneObject.
        Assert.Null(handler.LoadAsset<SceneObject>(BundleNames.PREFABS, "sofa"));
        Assert.NotNull(handler.GetAssetBundle(BundleNames.THUMBNAILS));
        Assert.Equal(agrees ? [] : ["Error! Couldn't load base_prefabs Asset Bundle."], LoggedErrors.Take());
    });

    sealed class MeteredStore(bool agrees) : IAssetPackService, IAssetPackRequest
    {
        /// <summary>
        /// Only consent ends the wait, so after a refusal the request never reports itself done.
        /// </summary>
        public bool IsDone => !isWaitingForWifi;

        public bool isWaitingForWifi { get; private set; } = true;

        public AssetPackError error => AssetPackError.None;

        public IAssetPackRequest Retrieve(string packName) => this;

        public Task<bool> ConfirmCellularDownload()
        {
            isWaitingForWifi = !agrees;
            return Task.FromResult(agrees);
        }

        public Task<AssetBundle?> LoadBundle(string bundleName)
        {
            var bundle = new AssetBundle(bundleName);
            bundle.Add("sofa", () => "a sofa");
            return Task.FromResult<AssetBundle?>(bundle);
        }
    }
}
