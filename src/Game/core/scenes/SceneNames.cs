/*
 * Names the scenes as string constants, lists the ones that a house is played in, and builds the
 * name of a house's tutorial scene. Some names are bare words and others are paths that begin with
 * Scenes/, so each has to be used exactly as spelled.
 */
using System.Collections.Immutable;

namespace FreshCoat.Game;

public static class SceneNames
{
    /// <summary>The scene that the program starts with.</summary>
    public const string MAIN = "Main";

    public const string SETTINGS_PANEL = "SettingsPanel";

    /// <summary>The loading screen and the shared dialogs.</summary>
    public const string FOREGROUND = "Foreground";

    public const string TITLE_SCREEN = "TitleScreen";

    public const string HOUSE = "House";
    public const string PLAYER = "Player";
    public const string HOUSE_SCREEN = "Scenes/UI/HouseScreen";
    public const string PLAYER_SCREEN = "Scenes/UI/PlayerScreen";
    public const string TABLET_SCREEN = "Scenes/UI/TabletScreen";
    public const string IN_GAME_MENU = "Scenes/UI/InGameMenu";
    public const string MONTHLY_EVENT = "Scenes/Meta/MonthlyEvent";

    /// <summary>What every house is played in.</summary>
    public static readonly ImmutableArray<string> HOUSE_SET = [HOUSE, PLAYER, HOUSE_SCREEN, PLAYER_SCREEN, TABLET_SCREEN, IN_GAME_MENU];

    /// <summary>
    /// The house name goes in unchanged and unchecked: "Villa" gives "Scenes/Meta/Tutorial_Villa".
    /// </summary>
    public static string TutorialOf(string houseName) => $"Scenes/Meta/Tutorial_{houseName}";
}
