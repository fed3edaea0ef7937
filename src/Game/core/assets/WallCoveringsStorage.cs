namespace FreshCoat.Game;

/// <summary>Every paint, tile, wallpaper and panel, by covering name.</summary>
public sealed class WallCoveringsStorage
{
    public static WallCoveringsStorage instance { get => field ??= GameManager.instance!.wallCoveringsStorage; set; }

    public DictionaryOfStringAndWallCoveringData wallCoverings { get; init; } = [];
}
