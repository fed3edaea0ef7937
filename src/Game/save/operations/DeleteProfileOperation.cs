namespace FreshCoat.Game;

/// <summary>Removes a profile with its folder and its cloud copy, keeps the selection on the same profile and saves.</summary>
public sealed class DeleteProfileOperation : AsynchronousOperation
{
    readonly PlayerData playerData = GameManager.playerData;

    // The profile that the index named when it was asked for: a deletion queued before this one moves those behind it.
    readonly PlayerProfile? doomed;

    /// <summary>A profile that has been in the cloud can go only with its cloud copy, so its deletion waits for a connection.</summary>
    public DeleteProfileOperation(int profileIndex)
    {
        this.profileIndex = profileIndex;
        doomed = profileIndex < 0 ? null : playerData?.profiles.ElementAtOrDefault(profileIndex);
        if (CloudKey(doomed) is not null)
            (requiresInternetConnection, shouldBlockUI) = (true, true);
    }

    // A profile whose first upload reported failure may be in the cloud all the same, under the key it was sent with.
    static string? CloudKey(PlayerProfile? profile) =>
        profile is { uniqueId.Length: > 0 } ? profile.uniqueId : profile?.unconfirmedUpload?.uniqueId;

    /// <summary>Where the profile is when the deletion runs.</summary>
    public int profileIndex { get; private set; }

    protected override IEnumerator<Wait> Coroutine()
    {
        if (doomed is not { } profile || playerData.profiles.IndexOf(profile) is not (>= 0 and var index))
        {
            Finish(false);
            yield break;
        }
        profileIndex = index;

        if (CloudKey(profile) is { } cloudKey)
        {
            var isRemoved = false;
            yield return Wait.For(UploadData(profile, cloudKey, GameManager.cloudHandler?.GetAuthUserId() ?? "", removed => isRemoved = removed));
            if (!isRemoved)
            {
                Finish(false);
                yield break;
            }
        }

        var isSelectionMoved = playerData.DeleteProfileKeepingSelection(profileIndex);
        yield return Wait.For(playerData.SaveToFile(updateLastSaveTime: isSelectionMoved));

        Analytics.LogEvent(Analytics.EventDeleteUserProfile, new Analytics.EventParameter(Analytics.ParameterProfileDirectory, profile.directory));
        Finish(true);
    }

    /// <summary>
    /// Takes the profile out of the cloud. Its record goes first: a record without its files is no loss, and a failure here
    /// leaves everything as it was. The files go afterwards, each whatever became of the last.
    /// </summary>
    IEnumerator<Wait> UploadData(PlayerProfile profile, string cloudKey, string userId, Action<bool> onRemoved)
    {
        if (GameManager.cloudHandler?.IsUserValid() != true || GameManager.cloud?.defaultDatabase is not { } database
            || !FileUtils.IsPlainName(userId) || !FileUtils.IsPlainName(cloudKey))
        {
            onRemoved(false);
            yield break;
        }

        var removal = new DatabaseRemoveOperation(CloudPaths.UserRecord(database.rootReference, userId).Child(cloudKey));
        yield return removal.RunAndWait();
        if (!removal.isSuccessful)
        {
            WindowManager.instance?.messageWindow.Message(LocalizationUtils.GetTranslation("Profile couldn't be removed. Please try again later.")).Show();
            onRemoved(false);
            yield break;
        }

        var files = profile.ownedHouses.Keys.Select(name => CloudPaths.HouseFile(userId, cloudKey, name, isOrder: false))
            .Concat(profile.activeOrders.Keys.Select(name => CloudPaths.HouseFile(userId, cloudKey, name, isOrder: true)))
            .OfType<string>()
            .ToList();
        foreach (var file in files)
            yield return new StorageDeleteOperation(file).RunAndWait();
        onRemoved(true);
    }
}
