using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// A newcomer's first minutes, from an empty data folder: the first order loads at once, with its welcome, its lessons in looking
/// and walking, and the task list, with the shop and the tools kept out of the way.
/// </summary>
public sealed class FirstOrderJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [FirstSteps];

    static FP_Controller Body => PlayerHead.instance!.controller;

    static Tutorial_o000a.TutorialController Tutorial => Stage.Find<Tutorial_o000a.TutorialController>()!;

    static void FirstSteps()
    {
        StartAndSettle();
        Expect(IsInHouse && House.instance!.houseName == PlayerProfile.FIRST_TUTORIAL);
        ExpectEqual((5000f, 50), (GameManager.playerData.profile.money, GameManager.playerData.profile.coins));
        Expect(File.Exists(Path.Combine(Application.DataFolder, "data.bin")) && Directory.Exists(Path.Combine(Application.DataFolder, "Backup")));

        ExpectText("Welcome to Fresh Coat");
        Expect(!Tutorial.messageWindow.skipTutorialButton!.Owner.Active);
        Linger(0.5f);
        Shot("welcome");

        Click("Continue");
        ExpectText("Look around with the arrow keys");
        Hold(Key.Right, 1.2f);
        ExpectText("Walk with W, A, S and D");
        Shot("walk-hint");
        Hold(Key.W, 1.2f);

        ExpectText("task list");
        Linger(0.5f);
        Shot("task-list");
        Click("Continue");
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState5);

        Expect(Body.canControl && !HouseScreen.instance!.shopEnabled);
        Linger(0.5f);
        Shot("playing");
    }
}
