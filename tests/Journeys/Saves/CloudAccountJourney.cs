using FreshCoat.Services;

namespace FreshCoat.Journeys;

/// <summary>
/// A computer whose game services signed in to the cloud in an earlier run: the game takes the account up again at the start,
/// and the settings show its identifier.
/// </summary>
public sealed class CloudAccountJourney : Journey
{
    public override Action[] Sittings => [SignInBeforeTheGame, SeeTheAccountInTheSettings];

    static string CloudFolder => Path.Combine(Sitting.Current!.Folder, "cloud");

    static string UserIdFile => Path.Combine(Sitting.Current!.Folder, "signed-in-as");

    // As a run of the game that signed in would leave the data folder and the cloud.
    static void SignInBeforeTheGame()
    {
        var cloud = new LocalCloud(CloudFolder, Application.DataFolder, GameManager.configuration.cloudStorageAddress);
        Expect(cloud.CheckDependencies().Result == CloudDependencyStatus.Available);
        var gameServices = new LocalGameServices(cloud, "journey");
        Expect(gameServices.Authenticate().Result);
        var code = gameServices.RequestServerCode(forceRefresh: false).Result;
        var user = cloud.defaultAuth!.SignIn(AuthProviders.GooglePlayGamesCredential(code)).Result;
        File.WriteAllText(UserIdFile, user.userId);
    }

    static void SeeTheAccountInTheSettings()
    {
        StartOnTitle();
        var userId = File.ReadAllText(UserIdFile);
        WaitUntil(() => GameManager.cloudHandler.IsUserAuthenticated());

        Click("Settings");
        ExpectText("UID: " + userId);
        Linger(1);
        Shot("signed-in");
    }
}
