namespace FreshCoat.Game;

// TODO: the television.
public sealed class ScreenSwitch : Component
{
    // TODO: show the logo of the current language on every set that is on.
    public static void UpdateLanguage() { }
}
