namespace FreshCoat.Game;

// TODO: the garden and the neighbourhood.
public sealed class OutdoorScene : Component
{
    public static OutdoorScene? instance => null;

    public static bool LoadOutdoorScene(string sceneName, int savegameNumber) => false;
}
