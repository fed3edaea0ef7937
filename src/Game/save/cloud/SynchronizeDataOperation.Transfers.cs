namespace FreshCoat.Game;

// The house and order files of a profile, sent after its record and fetched before its cloud copy is taken.
public sealed partial class SynchronizeDataOperation
{
    /// <summary>Far above any house, so that every file that could be sent can also come back.</summary>
    const int HOUSE_SIZE_LIMIT = 16 << 20;

    /// <summary>Files fetched for a profile, held until all have come, so that a profile never takes a record without its houses.</summary>
    sealed class HouseDownloads
    {
        public List<(string name, byte[] content)> files { get; } = [];

        public bool isComplete { get; set; }
    }

    IEnumerator<Wait> UploadProfileHouses(PlayerProfile profile)
    {
        yield return Wait.For(DeleteMarkedHouses(profile));

        var houses = profile.ownedHouses.Keys.ToList();
        var orders = profile.activeOrders.Keys.ToList();
        foreach (var (names, isOrder, failureMessage) in ((List<string>, bool, string)[])
            [(houses, false, "Error while uploading houses"), (orders, true, "Error while uploading order houses")])
        {
            foreach (var name in names)
            {
                if (!profile.savedHousesSinceLastUpload.Contains(name)
                    || SavePaths.HouseFile(profile.directory, name) is not { } localFile || !File.Exists(localFile)
                    || CloudPaths.HouseFile(userId, profile.uniqueId, name, isOrder) is not { } cloudFile)
                    continue;

                var upload = new StorageUploadOperation(cloudFile, localFile);
                yield return upload.RunAndWait();
                if (!upload.isSuccessful)
                {
                    // The name stays listed, so the file goes with the profile's next upload.
                    Logger.Log(failureMessage);
                    hasFailed = true;
                    yield break;
                }
                profile.savedHousesSinceLastUpload.Remove(name);
            }
        }
    }

    /// <summary>A name that failed stays listed for the next run; one saved again since it was marked is not deleted at all.</summary>
    IEnumerator<Wait> DeleteMarkedHouses(PlayerProfile profile)
    {
        var doomed = profile.housesToDelete;
        for (var i = 0; i < doomed.Count;)
        {
            var name = doomed[i];
            if (profile.savedHousesSinceLastUpload.Contains(name))
            {
                doomed.RemoveAt(i);
                continue;
            }

            if (CloudPaths.HouseFile(userId, profile.uniqueId, name, SavePaths.IsOrderName(name)) is not { } cloudFile)
            {
                i++;
                continue;
            }

            var deletion = new StorageDeleteOperation(cloudFile);
            yield return deletion.RunAndWait();
            if (deletion.isSuccessful)
                doomed.RemoveAt(i);
            else
                i++;
        }
    }

    /// <summary>
    /// Fetches the files of a cloud profile that this device lacks or has in another form. A file that the cloud does not have is
    /// passed over; any other failure leaves the downloads incomplete.
    /// </summary>
    IEnumerator<Wait> DownloadProfileHouses(PlayerProfile profile, string? localDirectory, HouseDownloads downloads)
    {
        var houses = profile.ownedHouses.Keys.ToList();
        var orders = profile.activeOrders.Where(order => order.Value.rewardTime == 0).Select(order => order.Key).ToList();
        foreach (var (names, isOrder, failureMessage) in ((List<string>, bool, string)[])
            [(houses, false, "Error while downloading houses"), (orders, true, "Error while downloading order houses")])
        {
            foreach (var name in names)
            {
                if (CloudPaths.HouseFile(userId, profile.uniqueId, name, isOrder) is not { } cloudFile)
                    continue;

                var metadata = new StorageMetadataDownloadOperation(cloudFile);
                yield return metadata.RunAndWait();
                if (!metadata.isSuccessful && CloudCalls.IsMissingFile(metadata.exception))
                    continue;

                if (!metadata.isSuccessful)
                {
                    Logger.Log(failureMessage);
                    hasFailed = true;
                    yield break;
                }

                var localFile = localDirectory is null ? null : SavePaths.HouseFile(localDirectory, name);
                if (localFile is not null && File.Exists(localFile) && FileUtils.GetFileMd5Hash(localFile) == metadata.metadata?.md5Hash)
                    continue;

                var download = new StorageDownloadOperation(cloudFile, localFilePath: "", HOUSE_SIZE_LIMIT);
                yield return download.RunAndWait();
                if (download is not { isSuccessful: true, downloadedBytes: { } content })
                {
                    Logger.Log(failureMessage);
                    hasFailed = true;
                    yield break;
                }
                // A damaged copy in the cloud must not replace a sound one here; without one, the house starts as it was shipped.
                if (HouseFileCheck.IsSound(content, name))
                    downloads.files.Add((name, content));
                else
                    Logger.Log($"The cloud's copy of \"{name}\" is damaged and was not taken", Logger.MessageType.Error);
            }
        }
        downloads.isComplete = true;
    }

    bool WriteHouses(string directory, HouseDownloads downloads)
    {
        foreach (var (name, content) in downloads.files)
        {
            if (SavePaths.HouseFile(directory, name) is not { } path
                || !FileUtils.Attempt(() => FileUtils.ReplaceAtomically(path, content), "Failed to write a house from the cloud"))
            {
                hasFailed = true;
                return false;
            }
        }
        return true;
    }
}
