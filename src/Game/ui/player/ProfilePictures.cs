namespace FreshCoat.Game;

/// <summary>The built-in avatars and the flags of the countries, as the profile's screens show them.</summary>
public static class ProfilePictures
{
    const string AVATAR_SHEET = "avatars";
    const string FLAG_SHEET = "flags";

    public static Sprite? Avatar(int avatarIndex) => FromSheet(AVATAR_SHEET, avatarIndex);

    public static Sprite? Flag(int flagIndex) => FromSheet(FLAG_SHEET, flagIndex);

    /// <summary>A country without a flag of its own shows the default country's.</summary>
    public static Sprite? FlagOf(string? countryCode) => Flag(CountryUtils.GetCountryFlagIndexFromCountryCode(countryCode));

    /// <summary>Avatar 0 stands for the picture of the signed-in account, when there is one.</summary>
    public static Sprite? AvatarOf(PlayerProfile profile, int avatarIndex) =>
        avatarIndex == 0 && profile.avatarTexture is { } picture ? new Sprite(picture) : Avatar(avatarIndex);

    static Sprite? FromSheet(string sheet, int index) =>
        GameManager.assetBundleHandler?.LoadSpriteFromSpritesheet(BundleNames.UNCOMPRESSED, sheet, $"{sheet}_{index}", usePersistentCache: true);
}
