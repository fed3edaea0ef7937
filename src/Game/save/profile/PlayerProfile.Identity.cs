namespace FreshCoat.Game;

// Name, flag and picture. These changes do not count towards an autosave: whoever makes one saves.
public sealed partial class PlayerProfile
{
    const float AVATAR_SETTLE_SECONDS = 0.1f;

    /// <summary>The picture of the signed-in account, if it has been downloaded.</summary>
    public Texture? avatarTexture { get; private set; }

    public void SetName(string newName)
    {
        name = newName;
        EventManager.Publish(new ChangePlayerProfileNameEvent(name));
    }

    public void SetAvatar(int newAvatarIndex)
    {
        avatarIndex = newAvatarIndex;
        EventManager.Publish(new ChangeAvatarEvent(avatarIndex));
    }

    public void SetCountryCode(string newCountryCode)
    {
        countryCode = newCountryCode;
        EventManager.Publish(new ChangeCountryCodeEvent(countryCode));
    }

    public void LoadAvatarTextureFromFile()
    {
        var path = SavePaths.Avatar(directory);
        if (File.Exists(path))
            FileUtils.Attempt(() => avatarTexture = Texture.Decode("Avatar", File.ReadAllBytes(path)), "Couldn't load avatar texture");
    }

    public Routine DownloadAvatar() => Routine.Start(FetchAvatar());

    IEnumerator<Wait> FetchAvatar()
    {
        if (string.IsNullOrEmpty(avatarUrl))
            yield break;

        using var request = NetUtils.DownloadTexture(avatarUrl);
        yield return Wait.For(request);
        if (!request.isSuccessful)
            yield break;

        yield return Wait.Seconds(AVATAR_SETTLE_SECONDS);
        if (request.texture is { } picture)
        {
            avatarTexture = picture;

            // The file is only a cache: without it, the picture is downloaded again at the next selection.
            FileUtils.Attempt(() => FileUtils.ReplaceAtomically(SavePaths.Avatar(directory), request.data), failureMessage: null);
        }

        EventManager.Publish(new DownloadedPlayerAvatarEvent());
    }
}
