namespace FreshCoat.Game;

public static class SceneNames
{
    /// <summary>The scene that the program starts with.</summary>
    public const string MAIN = "Main";

    public const string SETTINGS_PANEL = "SettingsPanel";

    /// <summary>The loading screen and the shared dialogs.</summary>
    public const string FOREGROUND = "Foreground";

    public const string TITLE_SCREEN = "TitleScreen";
}
