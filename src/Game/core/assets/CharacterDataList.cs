namespace FreshCoat.Game;

/// <summary>The clients, by character number.</summary>
public sealed class CharacterDataList
{
    public static CharacterDataList instance => field ??= GameManager.instance!.characterDataList;

    public DictionaryOfIntAndCharacterData data { get; init; } = [];

    /// <summary>The next free character number.</summary>
    public int nextIndex { get; init; }

    public CharacterData? GetCharacterData(int index) => data.GetValueOrDefault(index);
}

public sealed class CharacterData
{
    /// <summary>The player's guide, whom a seasonal event may dress up.</summary>
    public const int MAIN_CHARACTER = 19;

    /// <summary>The number of a character that was made without one.</summary>
    public const int NO_CHARACTER = -1;

    public int index { get; init; } = NO_CHARACTER;

    public Color backgroundColor { get; init; }

    public Sprite? thumbnailSprite => field ??=
        (index == MAIN_CHARACTER ? GameManager.playerData.profile?.GetCustomMainCharacterThumbnailSprite() : null)
        ?? GameManager.assetBundleHandler.LoadAsset<Sprite>(BundleNames.UNCOMPRESSED, $"character_{index}");
}
