namespace FreshCoat.Game;

/// <summary>
/// Once profiles have come from the cloud, removes the untouched local ones beside them, such as the one made at the first start,
/// and lets the chooser forget that it may do so.
/// </summary>
public sealed class DeleteRedundantProfilesOperation : AsynchronousOperation
{
    public DeleteRedundantProfilesOperation() => shouldBlockUI = true;

    /// <summary>Never in the cloud and never played.</summary>
    public static bool IsRedundant(PlayerProfile profile) => string.IsNullOrEmpty(profile.uniqueId) && !profile.HasAnyProgress();

    protected override IEnumerator<Wait> Coroutine()
    {
        if (GameManager.playerData is { profile.uniqueId.Length: > 0 } data)
        {
            // A deletion moves the next profile into the same place, which is then looked at again.
            for (var i = 0; i < data.profiles.Count;)
            {
                if (i == data.profileIndex || !IsRedundant(data.profiles[i]))
                {
                    i++;
                    continue;
                }

                var deletion = new DeleteProfileOperation(i);
                yield return deletion.RunAndWait();
                if (!deletion.isSuccessful)
                    i++;
            }
        }

        if (WindowManager.instance?.selectProfileWindow is { } chooser)
        {
            chooser.Rearrange();
            chooser.allowDeleteRedundantProfiles = false;
        }
        Finish(true);
    }
}
