/*
 * Fills the static service slots of GameManager, Analytics and PushNotificationManager with
 * desktop versions, then starts MainThread.
 */
namespace FreshCoat.Services;

public static class DesktopServices
{
    /// <summary>Gives the game its configuration and the desktop's form of each outside service. Call before the first scene loads.</summary>
    public static void Install(GameConfiguration configuration)
    {
        GameManager.configuration = configuration;
        // Made before the services below, because game services, social login and the device all
        // share this one instance.
        var cloud = new LocalCloud(CloudFolderOf(configuration), Application.DataFolder, configuration.cloudStorageAddress);
        GameManager.cloud = cloud;
        GameManager.gameServices = new LocalGameServices(cloud, AccountName(configuration.gameServicesAccount));
        GameManager.socialLogin = new LocalSocialLogin(cloud, AccountName(configuration.socialAccount));
        GameManager.device = new DesktopDevice(cloud);
        GameManager.assetPacks = new NoAssetPacks();
        Analytics.service = new AnalyticsFile();
        PushNotificationManager.service = new NotificationsFile();
        MainThread.Start();
    }

    /// <summary>
    /// An empty setting means the default folder.
    /// </summary>
    static string CloudFolderOf(GameConfiguration configuration) =>
        configuration.cloudFolder.Length > 0 ? configuration.cloudFolder : LocalCloud.defaultFolder;

    /// <summary>
    /// An empty setting falls back to the system's user name, so both accounts bear the same name
    /// when neither is configured.
    /// </summary>
    static string AccountName(string configured) => configured.Length > 0 ? configured : Environment.UserName;
}
