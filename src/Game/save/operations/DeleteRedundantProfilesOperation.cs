namespace FreshCoat.Game;

/// <summary>
/// Once profiles have come from the cloud, removes the untouched local ones beside them, such as the one made at the first start,
/// and lets the chooser forget that it may do so.
/// </summary>
public sealed class DeleteRedundantProfilesOperation : AsynchronousOperation
{
    public DeleteRedundantProfilesOperation() => shouldBlockUI = true;

    protected override IEnumerator<Wait> Coroutine()
    {
        // TODO: delete every profile but the selected one that has no cloud identity and no progress, when the selected one has one.
        if (WindowManager.instance?.selectProfileWindow is { } chooser)
        {
            chooser.Rearrange();
            chooser.allowDeleteRedundantProfiles = false;
        }
        Finish(true);
        yield break;
    }
}
