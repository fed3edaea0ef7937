namespace FreshCoat.Game;

/// <summary>The definition of a seasonal event. Each question about it takes the profile's record of the running event.</summary>
public class BaseEventData
{
    public string name { get; init; } = "";

    /// <summary>In Unix seconds.</summary>
    public long startTime { get; init; }

    /// <summary>The first second after the event.</summary>
    public long endTime { get; init; }

    /// <summary>Without a record, all of the event's orders.</summary>
    public virtual List<string> GetLockedOrders(PlayerProfile.ActiveEventData? activeEventData) => [];

    /// <summary>Without a record, all of the event's houses.</summary>
    public virtual List<string> GetLockedHouses(PlayerProfile.ActiveEventData? activeEventData) => [];

    public virtual Sprite? GetCustomMainCharacterSprite(PlayerProfile.ActiveEventData activeEventData) => null;

    public virtual Sprite? GetCustomMainCharacterThumbnailSprite(PlayerProfile.ActiveEventData activeEventData) => null;

    public virtual string? GetIntroTextKey() => null;
}
