using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>The speech bubble of the tutorials, and skipping the first one.</summary>
public class TutorialTests
{
    static Tutorial_o000a.TutorialController Tutorial => Stage.Find<Tutorial_o000a.TutorialController>()!;

    static TutorialMessageWindow Bubble => Tutorial.messageWindow;

    [Fact]
    public void A_hide_does_not_cancel_a_show_and_of_two_shows_the_last_text_stays() => Fresh.Run(() =>
    {
        StartAndSettle();
        ExpectText("Welcome to Fresh Coat");
        Bubble.Hide();
        Assert.False(Bubble.Owner.Active);

        Bubble.Message("First").Show();
        Bubble.Hide();
        Bubble.Message("Second").Show();
        ExpectText("Second");
        Linger(0.5f);
        Assert.True(Bubble.Owner.Active);
        Assert.False(IsShowing("First"));
    });

    [Fact]
    public void With_a_second_profile_the_tutorial_can_be_skipped_and_gives_the_screen_back() => Fresh.Run(() =>
    {
        StartAndSettle();
        ExpectText("Welcome to Fresh Coat");
        Assert.False(Bubble.skipTutorialButton!.Owner.Active);
        GameManager.playerData.profiles.Add(new PlayerProfile { name = "Player 2" });
        Bubble.Message("Again").Show();
        WaitUntil(() => Bubble.skipTutorialButton.Owner.Active);

        Click("Skip tutorial");
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialStateLast);
        Linger(0.5f);
        Assert.True(PlayerHead.instance!.controller.canControl);
        Assert.True(HouseScreen.instance!.crosshair.Active && !HouseScreen.instance.isHUDHidden);
        Assert.False(HouseScreen.instance.shopEnabled || HouseScreen.instance.toolsEnabled || HouseScreen.instance.tabletEnabled);
        Assert.False(Bubble.Owner.Active);
    });

    [Fact]
    public void Looking_round_is_learnt_from_the_time_spent_looking_in_all() => Fresh.Run(() =>
    {
        StartAndSettle();
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState1);
        Click("Continue");
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState2);

        Hold(Key.Right, 0.6f);
        Linger(0.5f);
        Assert.IsType<Tutorial_o000a.TutorialState2>(Tutorial.stateManager.currentState);
        Hold(Key.Right, 0.5f);
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState3, seconds: 1);
    });

    // Shown round once, the player is not welcomed again on coming back, and the shop, the tablet and the tools stay off.
    [Fact]
    public void Coming_back_to_the_first_order_goes_on_in_free_play() => Fresh.Run(() =>
    {
        StartAndSettle();
        PassTheFirstLessons();
        Assert.Contains("tutorial/o000a_state4_tasksIntro", GameManager.playerData.profile.tutorialLessons);

        LeaveHouse();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(PlayerProfile.FIRST_TUTORIAL, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && Stage.Find<Tutorial_o000a.TutorialController>()?.stateManager.currentState is Tutorial_o000a.TutorialState5);
        Linger(1);
        Assert.False(Bubble.Owner.Active);
        ExpectNoText("Welcome to Fresh Coat");
        Assert.True(PlayerHead.instance!.controller.canControl && HouseScreen.instance!.crosshair.Active && !HouseScreen.instance.isHUDHidden);
        Assert.False(HouseScreen.instance.shopEnabled || HouseScreen.instance.toolsEnabled || HouseScreen.instance.tabletEnabled);
    });
}
