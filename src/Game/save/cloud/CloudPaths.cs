namespace FreshCoat.Game;

/// <summary>
/// Where a user's profiles and their files lie in the cloud. User ids, profile keys and house names come from the cloud's own
/// record, so they become paths only here, where they are checked as names from a file are.
/// </summary>
public static class CloudPaths
{
    public const string PROFILES = "profiles";

    const string FILE_EXTENSION = ".zip";

    /// <summary>The user's record, with one member for each of their profiles.</summary>
    public static IDatabaseReference UserRecord(IDatabaseReference root, string userId) => root.Child(PROFILES).Child(userId);

    /// <summary>The path in the bucket of a house's or an order's file; null if any of the names could not be part of a path.</summary>
    public static string? HouseFile(string? userId, string? profileKey, string houseName, bool isOrder) =>
        FileUtils.IsPlainName(userId) && FileUtils.IsPlainName(profileKey) && FileUtils.IsPlainName(houseName)
            ? $"{(isOrder ? SavePaths.ORDERS : SavePaths.HOUSES)}/{userId}/{profileKey}/{houseName}{FILE_EXTENSION}"
            : null;
}
