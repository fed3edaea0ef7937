namespace FreshCoat;

/// <summary>Wires services, content and rules together. The entry point, the journeys and the tests all start the game here.</summary>
public static class Launcher
{
    static bool isPublished;

    public static void Identify() => (Application.Name, Application.Identifier) = ("Fresh Coat", "com.tessaravon.freshcoat");

    public static void PublishContent()
    {
        if (!isPublished)
            Bundles.PublishAll();

        isPublished = true;
    }

    /// <summary>Starts the game on the current host and data folder. It comes to life with the next frames.</summary>
    public static void Start(GameConfiguration configuration)
    {
        Identify();
        PublishContent();
        DesktopServices.Install(configuration);
        Application.LastWork = SaveGameOperation.SaveBeforeClosing;
        Stage.Load("Main");
    }
}
