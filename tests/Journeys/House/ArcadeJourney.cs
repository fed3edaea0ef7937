using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// The runner game on a house's television: the title, a run that clears its first crate, a knock that brings the title back,
/// and the cancel button that hands the view and the heads-up display back.
/// </summary>
public sealed class ArcadeJourney : Journey
{
    public override Action[] Sittings => [PlayOnTheTelevision];

    /// <summary>
    /// Enters a house with a television as a player does: puts its blown fuses right, switches the set on with the action button,
    /// and once the picture has come, after five seconds, starts the game with the arcade button.
    /// </summary>
    public static SuperZundoGame StartOnATelevision()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation("o018", stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && PlayerHead.instance?.GetTool<ToolHands>() is not null);
        PassTheWelcome();
        if (EnergyBox.IsBroken())
            RepairFuseBox(new(6.3f, 0, 2.4f));

        var set = Stage.FindAll<ScreenSwitch>().First(tv => !tv.isVintageScreen);
        StandAndLookAt(new(2.6f, 0, 3.6f), set.Owner.Position + new Vector3(0, 0.4f, 0));
        Click("Turn the TV on");
        var arcade = HouseScreen.instance!.jumpingGameActionButton!;
        Linger(ScreenSwitch.ARCADE_AFTER);
        WaitUntil(() => arcade.Owner.Active, 1, "the arcade button");
        Click(arcade.Owner);
        WaitUntil(() => SuperZundoGame.instance is not null, 2, "the game");
        return SuperZundoGame.instance!;
    }

    /// <summary>Taps the middle of the display, where the touch pad takes it.</summary>
    public static void Tap() => ClickAt(Screen.Size / 2);

    static void PlayOnTheTelevision()
    {
        var game = StartOnATelevision();
        WaitUntil(() => game.state == SuperZundoGame.State.Title, 6, "the title");
        Expect(game.logo.Owner.Active && HouseScreen.instance!.isHUDHidden);
        Shot("title");

        Tap();
        WaitUntil(() => game.state == SuperZundoGame.State.Running, 4, "the run");
        ExpectEqual("000", game.scoreText.Text);
        Shot("running");

        // Jump the first floor obstacle as it comes near.
        var hero = game.player;
        WaitUntil(() =>
        {
            if (game.activeFloorProps.FirstOrDefault() is { } crate && hero.IsGrounded()
                && crate.Owner.Position.X - hero.Owner.Position.X is var ahead && ahead > 0 && ahead < JumpLead(hero))
                Tap();
            return game.score == 1 || game.state != SuperZundoGame.State.Running;
        }, 20, "the first obstacle cleared");
        ExpectEqual("001", game.scoreText.Text);
        Shot("cleared");

        WaitUntil(() => game.state == SuperZundoGame.State.Falling, 30, "a knock");
        Shot("hit");
        WaitUntil(() => game.state == SuperZundoGame.State.Title && game.logo.Owner.Active, 8, "the title again");

        Click("CancelOperationButton");
        WaitUntil(() => SuperZundoGame.instance is null && !game.Exists() && PlayerHead.instance!.controller.canControl, 6, "the game gone");
        Linger(0.3f);
        Expect(!HouseScreen.instance!.isHUDHidden && !HouseScreen.instance.roomNameBehindDoorDisplay.hidden);
        Shot("cancelled");
    }

    /// <summary>How far ahead, in screen pixels, an obstacle is when a jump should start to clear it.</summary>
    public static float JumpLead(MiniGamePlayer hero) => hero.movementSpeed * 0.22f * hero.Owner.WorldScale.X + hero.rect.Rect.Width * 0.6f * hero.Owner.WorldScale.X;
}
