/*
 * Defines the entries that the window celebrates, and the static way in for the rest of the game.
 * A caller builds an entry with a factory, which sets the screen and the members that screen
 * shows, and passes it to Congratulate. That tells the event's subscribers first and then hands
 * the entry to the current window's queue. The members' setters are private, so outside code fills
 * them through the factories.
 */
namespace FreshCoat.Game;

public sealed partial class CongratulationsWindow
{
    /// <summary>
    /// Show casts a value to an index into screenContainers, with LevelUp at 0 and EventCompleted
    /// at 10, so inserting or reordering names changes which container opens. A new name also needs
    /// its own case in Fill, which has no default.
    /// </summary>
    public enum Screen
    {
        LevelUp,
        Coins,
        AchievementUnlocked,
        ProductUnlocked,
        OrderCompleted,
        OrderCompletedBonus,
        OrderCompletedCharacter,
        ToolUpgrade,
        ToolUpgradeMax,
        HouseUnlocked,
        EventCompleted,
    }

    /// <summary>Raised for each pop-up, whether or not there is a window to show it.</summary>
    internal static event Action<CongratulationsData>? congratulated;

    /// <summary>Queues a pop-up, if there is an interface to show it.</summary>
    public static void Congratulate(CongratulationsData data)
    {
        // Subscribers run before the entry is queued, so an exception thrown by one keeps the
        // pop-up from appearing.
        congratulated?.Invoke(data);
        WindowManager.instance?.congratulationsWindow.AddToQueue(data);
    }

    /// <summary>One pop-up. Each screen reads only the members that its factory sets.</summary>
    public sealed record CongratulationsData(Screen screen)
    {
        public int playerLevel { get; private init; }

        public float money { get; private init; }

        public int brickcoins { get; private init; }

        public string achievementName { get; private init; } = "";

        public string achievementDescription { get; private init; } = "";

        public int achievementLevel { get; private init; }

        public string prefabPath { get; private init; } = "";

        /// <summary>
        /// The entry carries no level or skin. Both are looked up under this id when the pop-up
        /// opens, so an entry that waited in the queue shows the state of that moment.
        /// </summary>
        public string toolId { get; private init; } = "";

        public string characterText { get; private init; } = "";

        public int characterIndex { get; private init; }

        public string houseName { get; private init; } = "";

        public string eventName { get; private init; } = "";

        public static CongratulationsData LevelUp(int level) => new(Screen.LevelUp) { playerLevel = level };

        public static CongratulationsData Coins(int brickcoins) => new(Screen.Coins) { brickcoins = brickcoins };

        public static CongratulationsData AchievementUnlocked(string name, string description, int level) =>
            new(Screen.AchievementUnlocked) { achievementName = name, achievementDescription = description, achievementLevel = level };

        public static CongratulationsData ProductUnlocked(string prefabPath) => new(Screen.ProductUnlocked) { prefabPath = prefabPath };

        public static CongratulationsData OrderCompleted(float money) => new(Screen.OrderCompleted) { money = money };

        public static CongratulationsData OrderCompletedBonus(float money) => new(Screen.OrderCompletedBonus) { money = money };

        public static CongratulationsData OrderCompletedCharacter(float money, string text, int characterIndex) =>
            new(Screen.OrderCompletedCharacter) { money = money, characterText = text, characterIndex = characterIndex };

        public static CongratulationsData ToolUpgrade(string toolId) => new(Screen.ToolUpgrade) { toolId = toolId };

        public static CongratulationsData ToolUpgradeMax(string toolId) => new(Screen.ToolUpgradeMax) { toolId = toolId };

        public static CongratulationsData HouseUnlocked(string houseName) => new(Screen.HouseUnlocked) { houseName = houseName };

        public static CongratulationsData EventCompleted(string eventName) => new(Screen.EventCompleted) { eventName = eventName };
    }
}
