namespace FreshCoat.Game;

public static class AssetUtils
{
    /// <summary>The innermost folder of the path that is named like a version of the game, such as "1.4".</summary>
    public static string? FindGameUpdateVersionInAssetPath(string assetPath) =>
        assetPath.Split('/', '\\').SkipLast(1).LastOrDefault(folder => folder.StartsWith("1.", StringComparison.Ordinal));
}
