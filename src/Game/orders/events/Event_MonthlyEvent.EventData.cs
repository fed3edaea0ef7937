using System.Globalization;

namespace FreshCoat.Game;

/// <summary>An event whose orders are played one after another, each unlocking one of its houses.</summary>
public static partial class Event_MonthlyEvent
{
    public sealed class EventData : BaseEventData
    {
        readonly int spriteIndex;
        readonly int thumbnailIndex;
        readonly string? introTextKey;
        Sprite? sprite;
        Sprite? thumbnail;

        /// <summary>The dates are in the device's time zone. A negative index means that there is no such picture.</summary>
        public EventData(string eventName, DateTime start, DateTime end, int spriteIndex, int thumbnailIndex, string? introTextKey)
        {
            (name, startTime, endTime) = (eventName, ToUnixSeconds(start), ToUnixSeconds(end));
            (this.spriteIndex, this.thumbnailIndex, this.introTextKey) = (spriteIndex, thumbnailIndex, introTextKey);
        }

        public override List<string> GetLockedOrders(PlayerProfile.ActiveEventData? activeEventData) =>
        [
            .. OrdersStorage.instance.orders
                .Where(order => order.eventName == name)
                .Select(order => order.fileName)
                .Skip(UnlockedCount(activeEventData)),
        ];

        public override List<string> GetLockedHouses(PlayerProfile.ActiveEventData? activeEventData) =>
        [
            .. HousesStorage.instance.houses
                .Where(house => house.availableInGame && house.eventName == name)
                .Select(house => house.fileName)
                .Skip(UnlockedCount(activeEventData)),
        ];

        public override Sprite? GetCustomMainCharacterSprite(PlayerProfile.ActiveEventData activeEventData) =>
            sprite ??= LoadCostume("character_big_", spriteIndex, activeEventData);

        public override Sprite? GetCustomMainCharacterThumbnailSprite(PlayerProfile.ActiveEventData activeEventData) =>
            thumbnail ??= LoadCostume("character_", thumbnailIndex, activeEventData);

        public override string? GetIntroTextKey() => introTextKey;

        static long ToUnixSeconds(DateTime local) =>
            new DateTimeOffset(local, Time.Clock.LocalTimeZone.GetUtcOffset(local)).ToUnixTimeSeconds();

        static int UnlockedCount(PlayerProfile.ActiveEventData? record) => Math.Max(Parameters.Decode(record).progress, 1) - 1;

        // The main character dresses up only once the event has greeted the player.
        static Sprite? LoadCostume(string prefix, int index, PlayerProfile.ActiveEventData record) =>
            index >= 0 && Parameters.Decode(record).progress > 0
                ? GameManager.assetBundleHandler.LoadAsset<Sprite>(BundleNames.UNCOMPRESSED, prefix + index)
                : null;

        /// <summary>The event's state, as it is kept in the profile.</summary>
        public sealed class Parameters
        {
            /// <summary>0 before the greeting; after it, one more than the number of houses unlocked.</summary>
            public int progress { get; set; }

            public static Parameters Decode(PlayerProfile.ActiveEventData? record) => new()
            {
                progress = int.TryParse(record?.parameters?.FirstOrDefault(), CultureInfo.InvariantCulture, out var stored) ? stored : 0,
            };

            public List<string> Encode() => [progress.ToString(CultureInfo.InvariantCulture)];

            public void Save(PlayerProfile.ActiveEventData record) => record.parameters = Encode();
        }
    }
}
