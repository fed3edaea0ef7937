namespace FreshCoat.Services;

public static class DesktopServices
{
    /// <summary>Gives the game its configuration and the desktop's form of each outside service. Call before the first scene loads.</summary>
    public static void Install(GameConfiguration configuration)
    {
        GameManager.configuration = configuration;
        GameManager.device = new DesktopDevice();
        GameManager.assetPacks = new NoAssetPacks();
        Analytics.service = new AnalyticsFile();
        PushNotificationManager.service = new NotificationsFile();
    }
}
