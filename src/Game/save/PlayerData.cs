using Newtonsoft.Json;

namespace FreshCoat.Game;

/// <summary>The root of the save: the local profiles, and which of them is being played.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class PlayerData
{
    /// <summary>In order of creation. A profile's position is its index everywhere.</summary>
    [JsonProperty("p")] public List<PlayerProfile> profiles { get; private set; } = [];
    [JsonProperty("i")] public int profileIndex { get; set; }
    [JsonProperty("v")] public int version { get; private set; } = 1;

    public PlayerActions actions { get; } = new();

    /// <summary>The selected profile. Only code that runs during the start-up can find it missing.</summary>
    public PlayerProfile profile { get; private set; } = null!;

    public string profileDirectoryFullPath => SavePaths.ProfileFolder(profile.directory);

    public string houseDirectoryFullPath => Path.Combine(profileDirectoryFullPath, SavePaths.HOUSES);

    public string orderDirectoryFullPath => Path.Combine(profileDirectoryFullPath, SavePaths.ORDERS);

    public static string FindFreeProfileDirectory() =>
        Enumerable.InfiniteSequence(1, 1).Select(number => $"{number}").First(name => !Path.Exists(SavePaths.ProfileFolder(name)));

    public static void CreateProfileDirectories(PlayerProfile playerProfile)
    {
        var folder = SavePaths.ProfileFolder(playerProfile.directory);
        Directory.CreateDirectory(Path.Combine(folder, SavePaths.HOUSES));
        Directory.CreateDirectory(Path.Combine(folder, SavePaths.ORDERS));
    }

    /// <summary>A beginner with folders of their own, not yet in <see cref="profiles"/>. An empty name asks for the default one.</summary>
    public PlayerProfile CreateProfile(string? name)
    {
        var created = CreateProfile(new PlayerProfile { activeOrders = { [PlayerProfile.FIRST_TUTORIAL] = new() } });
        created.name = string.IsNullOrEmpty(name) ? $"{LocalizationUtils.GetTranslation("Player")} {created.directory}" : name;
        return created;
    }

    /// <summary>Gives folders on this device to a profile from elsewhere.</summary>
    public PlayerProfile CreateProfile(PlayerProfile playerProfile)
    {
        playerProfile.directory = FindFreeProfileDirectory();
        CreateProfileDirectories(playerProfile);
        SetAvatarToProfileFromSelectedProfileIfEmpty(playerProfile);
        return playerProfile;
    }

    public void SetAvatarToProfileFromSelectedProfileIfEmpty(PlayerProfile playerProfile)
    {
        if (!string.IsNullOrEmpty(playerProfile.avatarUrl) || profile is not { avatarUrl.Length: > 0 } selected)
            return;

        playerProfile.avatarUrl = selected.avatarUrl;
        var (source, target) = (SavePaths.Avatar(selected.directory), SavePaths.Avatar(playerProfile.directory));
        FileUtils.Attempt(
            () => FileUtils.ReplaceAtomically(target, File.ReadAllBytes(source)),
            "Failed to copy avatar file between profiles");
    }

    /// <summary>Selects the profile that the save names, or the nearest that exists.</summary>
    public void SetStoredProfile() => SetProfile(Math.Min(Math.Max(profileIndex, 0), profiles.Count - 1));

    /// <summary>An index out of range is ignored.</summary>
    public void SetProfile(int index)
    {
        if (profiles.ElementAtOrDefault(index) is not { } selected)
            return;

        (profileIndex, profile) = (index, selected);
        CreateProfileDirectories(profile);
        profile.CalculateLevelUpRequirement();

        profile.LoadAvatarTextureFromFile();
        if (profile.avatarTexture is null)
            profile.DownloadAvatar();

        profile.AddMissingTools();
        profile.RenumberLegacySkins();
        profile.RemoveDisabledOrders();
        EventManager.Publish(new SetPlayerProfileEvent(profileIndex));
    }

    public void SetCurrentProfileSkinsFromAnotherProfile(PlayerProfile playerProfile)
    {
        foreach (var (toolId, tool) in playerProfile.tools)
            profile?.tools.GetValueOrDefault(toolId)?.skinId = tool.skinId;
    }

    /// <summary>
    /// Removes a profile and its folder and keeps the same profile selected, or the last one when the selected profile went from
    /// the end. Whether the selection moved, which the save that follows stamps.
    /// </summary>
    public bool DeleteProfileKeepingSelection(int index)
    {
        var selected = profileIndex;
        DeleteProfile(index);
        var isSelectionMoved = index < selected || selected >= profiles.Count;
        if (isSelectionMoved)
            SetProfile(index < selected ? selected - 1 : profiles.Count - 1);
        return isSelectionMoved;
    }

    /// <summary>Removes a profile and its folder. The caller selects another and saves.</summary>
    public void DeleteProfile(int index)
    {
        if (profiles.ElementAtOrDefault(index) is not { } doomed)
            return;

        FileUtils.Attempt(() => FileUtils.DeleteFolder(SavePaths.ProfileFolder(doomed.directory)), "Failed to delete profile directory");
        profiles.RemoveAt(index);
        EventManager.Publish(new DeletePlayerProfileEvent(index));
    }
}
