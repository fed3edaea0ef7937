namespace FreshCoat.Game;

/// <summary>Brings the local profiles and their cloud copies, with their house and order files, into line.</summary>
public sealed class SynchronizeDataOperation : AsynchronousOperation
{
    readonly int selectedProfileIndex;

    /// <summary>A silent run checks its connection without a waiting screen and is held back by the configured interval.</summary>
    public SynchronizeDataOperation(bool silent, bool shouldBlockUI, int profileIndex = -1)
    {
        selectedProfileIndex = profileIndex;
        this.shouldBlockUI = shouldBlockUI;
        requiresInternetConnection = !silent;
    }

    /// <summary>Unix seconds at the end of the last successful run since the game started.</summary>
    public static long lastSynchronizationTime { get; private set; }

    /// <summary>Set by a caller that has just saved.</summary>
    public bool skipSavingData { get; set; }

    protected override IEnumerator<Wait> Coroutine()
    {
        // TODO: compare, upload, download, ask, and write the record back.
        Finish(false);
        yield break;
    }

    protected override void AfterRun()
    {
        base.AfterRun();
        // TODO: reload a downloaded profile, or offer the chooser for new ones.
    }
}
