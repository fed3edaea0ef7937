/*
 * Looks a bundle up in the asset library first and, only when it is absent and an asset pack
 * service exists, runs a nested download that fills the same property. The outer coroutine waits
 * for that download and then finishes with success exactly when the property is set. The download
 * therefore signals every kind of failure simply by leaving it null.
 */
namespace FreshCoat.Game;

/// <summary>Finds one bundle: among those installed with the game, or else as an asset pack from the store.</summary>
public sealed class LoadAssetBundleOperation(string assetBundleName) : AsynchronousOperation
{
    public AssetBundle? assetBundle { get; private set; }

    protected override IEnumerator<Wait> Coroutine()
    {
        assetBundle = AssetLibrary.Find(assetBundleName);
        if (assetBundle is null && GameManager.assetPacks is { } store)
            yield return Wait.For(Download(store));

        if (assetBundle is null)
        {
            var complaint = $"Error! Couldn't load {assetBundleName} Asset Bundle.";
            ShowFatalError(complaint);
            Logger.Log(complaint, Logger.MessageType.Error);
        }
        Finish(assetBundle is not null);
    }

    static string Describe(AssetPackError error) => error switch
    {
        AssetPackError.AppUnavailable => "App is unavailable.",
        AssetPackError.BundleUnavailable => "Bundle unavailable",
        AssetPackError.NetworkError => "Network error.",
        AssetPackError.AccessDenied => "Download not permitted.",
        AssetPackError.InsufficientStorage => "Insufficient storage.",
        AssetPackError.StoreNotFound => "The Play Store app is either not installed or not the official version.",
        _ => "Unknown error.",
    };

    // The first complaint stays up: it is the most telling one.
    static void ShowFatalError(string message)
    {
        // Does nothing while the window is already visible, so after a download error the general
        // complaint that follows is only logged.
        if (GameManager.instance?.startupMessageWindow.IfExists() is { isVisible: false } window)
            window.Message(message).OnConfirm(GameManager.Quit, "Quit", preventFromHiding: true).Show();
    }

    IEnumerator<Wait> Download(IAssetPackService store)
    {
        var pack = store.Retrieve(assetBundleName);
        while (!pack.IsDone)
        {
            if (pack.isWaitingForWifi)
            {
                var consent = store.ConfirmCellularDownload();
                // A task that failed or was cancelled also counts as completed, which is why
                // success is checked before the result is read.
                yield return Wait.Until(() => consent.IsCompleted);

                // The game cannot start without the bundle, so a refusal gets the usual dialog and not an endless wait.
                if (consent is not { IsCompletedSuccessfully: true, Result: true })
                    yield break;
                // Without this wait the loop would ask for consent again on the next frame if the
                // pack had not yet resumed.
                yield return Wait.Until(() => !pack.isWaitingForWifi);
            }
            yield return Wait.Frame;
        }

        if (pack.error != AssetPackError.None)
        {
            ShowFatalError($"Asset Pack Download Error({(int)pack.error}): {Describe(pack.error)}");
            yield break;
        }

        var load = pack.LoadBundle(assetBundleName);
        yield return Wait.Until(() => load.IsCompleted);
        // A failed load shows no dialog here; the null makes the caller show the general one.
        assetBundle = load.IsCompletedSuccessfully ? load.Result : null;
    }
}
