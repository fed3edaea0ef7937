using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FreshCoat.Game;

// What happens to each profile: its two times against those of its cloud copy.
public sealed partial class SynchronizeDataOperation
{
    const float QUESTION_WIDTH = 500;

    /// <summary>In characters. A record holds a user's profiles of some kilobytes each, so this leaves a wide margin.</summary>
    const int RECORD_SIZE_LIMIT = 4 << 20;

    // What a profile was before this run marked it for upload, so that a record that could not be written takes nothing with it.
    readonly List<(PlayerProfile profile, string? uniqueId, long lastUploadTime, float playingTime, float sinceUpload)> marked = [];

    IEnumerator<Wait> DownloadUserProfiles(Action<bool> onRead)
    {
        var reading = new DatabaseReadOperation(userRecord);
        yield return reading.RunAndWait();
        if (!reading.isSuccessful || reading.dataSnapshot is not { } snapshot)
        {
            onRead(false);
            yield break;
        }

        OrderedDictionary<string, PlayerProfile> record = [];
        var isReadable = !snapshot.exists || FileUtils.Attempt(
            () =>
            {
                var json = WithinLimit(snapshot.rawJsonValue);
                (record, recordAsRead) = (SaveJson.Read<OrderedDictionary<string, PlayerProfile>>(json), SaveJson.ReadTree(json));
            },
            "The cloud's record of the profiles cannot be read");
        foreach (var (key, profile) in record)
            cloudPlayerProfiles[key] = ForgetLocalData(profile);
        onRead(isReadable);
    }

    // Reading a record holds it several times over in memory, so one that no copy of the game could have written is refused first.
    static string WithinLimit(string record) => record.Length <= RECORD_SIZE_LIMIT
        ? record
        : throw new InvalidDataException($"The cloud's record of the profiles is {record.Length} characters long.");

    // No copy of the game sends these, so any that a record holds are not this device's: a list of files to delete above all.
    static PlayerProfile ForgetLocalData(PlayerProfile cloudProfile)
    {
        (cloudProfile.uniqueId, cloudProfile.directory, cloudProfile.levelUpRequirement, cloudProfile.playingTimeSinceLastUploadTime) = (null, "", 0, 0);
        cloudProfile.savedHousesSinceLastUpload.Clear();
        cloudProfile.housesToDelete.Clear();
        cloudProfile.unconfirmedUpload = null;
        return cloudProfile;
    }

    /// <summary>
    /// A record write that reported failure may have landed all the same. Where the record still holds the profile as that
    /// write sent it, the profile takes back the key, stamp and playing time it was sent with, and goes again with its files;
    /// where the record holds a key that only that write can have made, the profile takes the key, so that it never goes
    /// under two. Anywhere else the write did not land, or another copy has written since, and the profile stays as it is.
    /// </summary>
    void SettleUnconfirmedUploads()
    {
        foreach (var profile in playerProfilesToSynchronize.Values)
        {
            if (profile.unconfirmedUpload is not { } sent)
                continue;

            profile.unconfirmedUpload = null;
            if (!cloudPlayerProfiles.TryGetValue(sent.uniqueId, out var cloudProfile))
                continue;

            if (cloudProfile.lastUploadTime == sent.lastUploadTime)
            {
                var counted = sent.playingTime - profile.playingTime;
                (profile.uniqueId, profile.lastUploadTime, profile.playingTime) = (sent.uniqueId, sent.lastUploadTime, sent.playingTime);
                profile.playingTimeSinceLastUploadTime = Math.Max(0, profile.playingTimeSinceLastUploadTime - counted);
                MarkForUpload(profile);
            }
            else if (string.IsNullOrEmpty(profile.uniqueId))
                profile.uniqueId = sent.uniqueId;
        }
    }

    /// <summary>Cloud profiles that this device lacks join the list, each once its files are here.</summary>
    IEnumerator<Wait> AddCloudProfilesToLocalList()
    {
        foreach (var (key, cloudProfile) in cloudPlayerProfiles.ToList())
        {
            // A key that could not be a path stays in the record, untouched, for whichever copy of the game wrote it.
            if (!FileUtils.IsPlainName(key) || playerData.profiles.Any(local => local.uniqueId == key))
                continue;

            cloudProfile.uniqueId = key;
            var files = new HouseDownloads();
            yield return Wait.For(DownloadProfileHouses(cloudProfile, localDirectory: null, files));
            if (!files.isComplete)
                continue;

            playerData.CreateProfile(cloudProfile);
            if (!WriteHouses(cloudProfile.directory, files))
            {
                FileUtils.Attempt(() => FileUtils.DeleteFolder(SavePaths.ProfileFolder(cloudProfile.directory)), failureMessage: null);
                continue;
            }
            playerData.profiles.Add(cloudProfile);
            addedNewProfiles = true;
        }
    }

    IEnumerator<Wait> SynchronizeProfileData(int profileIndex, PlayerProfile profile)
    {
        if (!string.IsNullOrEmpty(profile.uniqueId) && cloudPlayerProfiles.TryGetValue(profile.uniqueId, out var cloudProfile))
        {
            if (profile.lastUploadTime >= cloudProfile.lastUploadTime && profile.lastSaveTime > cloudProfile.lastSaveTime)
                MarkForUpload(profile);
            else if (profile.lastSaveTime > cloudProfile.lastSaveTime)
                yield return Wait.For(CheckIfUserWantsToUploadOrDownloadProfileData(profileIndex, profile));
            else if (profile.lastUploadTime < cloudProfile.lastUploadTime)
                yield return Wait.For(Download(profile, cloudProfile));
        }
        else if (!string.IsNullOrEmpty(profile.uniqueId))
        {
            if (profile.lastSaveTime > profile.lastUploadTime)
                MarkForUpload(profile);
            else
                DeleteRemovedElsewhere(profile);
        }
        else if (profile.HasAnyProgress())
        {
            Remember(profile);
            profile.uniqueId = userRecord.Push().key;
            profile.lastUploadTime = uploadTime;
            cloudPlayerProfiles[profile.uniqueId!] = profile;
        }
    }

    IEnumerator<Wait> CheckIfUserWantsToUploadOrDownloadProfileData(int profileIndex, PlayerProfile profile)
    {
        bool? isDownloadWanted = null;
        if (WindowManager.instance?.confirmationWindow is { } question)
        {
            question.Message(LocalizationUtils.GetTranslation(
                    "It looks like you made some game progress on another device. Tap OK to download it from cloud. Tap Cancel to overwrite it with data from this device."))
                .OnConfirm(() => isDownloadWanted = true)
                .OnCancel(() => isDownloadWanted = false)
                .Show(QUESTION_WIDTH);
            yield return Wait.Until(() => isDownloadWanted.HasValue);
        }

        if (isDownloadWanted == true)
            yield return Wait.For(Download(profile, cloudPlayerProfiles[profile.uniqueId!]));
        else
            MarkForUpload(profile);
    }

    void MarkForUpload(PlayerProfile profile)
    {
        Remember(profile);
        profile.lastUploadTime = uploadTime;
        profile.playingTime += profile.playingTimeSinceLastUploadTime;
        profile.playingTimeSinceLastUploadTime = 0;
        cloudPlayerProfiles[profile.uniqueId!] = profile;
    }

    void Remember(PlayerProfile profile)
    {
        if (!marked.Exists(entry => entry.profile == profile))
            marked.Add((profile, profile.uniqueId, profile.lastUploadTime, profile.playingTime, profile.playingTimeSinceLastUploadTime));
    }

    /// <summary>
    /// The profiles were not written, or may not have been: they go back to what they were, so that the next run decides
    /// about them again.
    /// </summary>
    void RollBack(Func<PlayerProfile, bool> which)
    {
        foreach (var (profile, uniqueId, lastUploadTime, playingTime, sinceUpload) in marked.Where(entry => which(entry.profile)))
            (profile.uniqueId, profile.lastUploadTime, profile.playingTime, profile.playingTimeSinceLastUploadTime) = (uniqueId, lastUploadTime, playingTime, sinceUpload);
        marked.RemoveAll(entry => which(entry.profile));
    }

    /// <summary>The cloud copy takes the profile's place once its files are here; what only this device knew of it goes.</summary>
    IEnumerator<Wait> Download(PlayerProfile profile, PlayerProfile cloudProfile)
    {
        var files = new HouseDownloads();
        cloudProfile.uniqueId = profile.uniqueId;
        yield return Wait.For(DownloadProfileHouses(cloudProfile, profile.directory, files));
        if (!files.isComplete || !WriteHouses(profile.directory, files))
            yield break;

        var index = playerData.profiles.IndexOf(profile);
        if (index < 0)
            yield break;

        (cloudProfile.directory, cloudProfile.playingTimeSinceLastUploadTime) = (profile.directory, 0);
        playerData.profiles[index] = cloudProfile;
        if (index == playerData.profileIndex)
        {
            // A save already waiting in the queue would write the house as it was loaded over the one just downloaded.
            House.instance?.Supersede();
            playerData.SetProfile(index);
            downloadedSelectedProfile = true;
        }
    }

    /// <summary>The cloud no longer has it, and it has not changed since it was sent: another device deleted it.</summary>
    void DeleteRemovedElsewhere(PlayerProfile profile)
    {
        var index = playerData.profiles.IndexOf(profile);
        if (index >= 0 && index != playerData.profileIndex)
            playerData.DeleteProfileKeepingSelection(index);
    }

    bool NeedToUploadProfiles() => Sending().Any();

    // Known by reference, not by stamp: another copy of the game may have sent a profile stamped in the same second as this run.
    IEnumerable<KeyValuePair<string, PlayerProfile>> Sending() =>
        cloudPlayerProfiles.Where(entry => marked.Exists(mark => mark.profile == entry.Value));

    IEnumerator<Wait> UploadUserProfiles()
    {
        if (!NeedToUploadProfiles())
            yield break;

        foreach (var profile in cloudPlayerProfiles.Values)
            profile.serializeLocalData = false;
        var merge = new RecordMerge(recordAsRead, [.. Sending().Select(entry => (entry.Key, SaveJson.Write(entry.Value)))]);
        var writing = new DatabaseTransactionOperation(userRecord, merge.Apply);
        yield return writing.RunAndWait();
        if (!writing.isSuccessful)
        {
            // Perhaps only the reply went missing: the next run looks in the record for what was sent.
            foreach (var (profile, _, _, _, _) in marked)
                profile.unconfirmedUpload = new PlayerProfile.UnconfirmedUpload(profile.uniqueId!, uploadTime, profile.playingTime);
            RollBack(_ => true);
            hasFailed = true;
            yield break;
        }

        if (merge.overtaken.Count > 0)
        {
            RollBack(profile => merge.overtaken.Contains(profile.uniqueId!));
            hasFailed = true;
        }
        foreach (var (_, profile) in Sending().ToList())
            yield return Wait.For(UploadProfileHouses(profile));
    }

    /// <summary>
    /// The profiles that a run sends, laid over the record as it stands when it is written, so that whatever another copy of
    /// the game wrote since the run read it stays. A profile that another copy sent meanwhile is theirs: this run leaves it.
    /// </summary>
    sealed class RecordMerge(JObject asRead, List<(string key, string json)> sent)
    {
        /// <summary>Keys of the profiles left as another copy wrote them, from the update that was stored.</summary>
        public List<string> overtaken { get; private set; } = [];

        public string Apply(string stored)
        {
            var record = stored.Length == 0 ? [] : SaveJson.ReadTree(WithinLimit(stored));
            List<string> left = [];
            foreach (var (key, json) in sent)
            {
                if (JToken.DeepEquals(record[key], asRead[key]))
                    record[key] = SaveJson.ReadTree(json);
                else
                    left.Add(key);
            }
            overtaken = left;
            return record.ToString(Formatting.None);
        }
    }
}
