/*
 * Plays the arcade game as it runs on a television in the house, mostly started by
 * ArcadeJourney.StartOnATelevision. A run goes through Intro, Title, Dropping and Running, then
 * Falling and TitleAnimating back to Title, and the tests wait for each state before they act,
 * because the same tap means different things in different states. Taps are published as touch pad
 * events, not sent to the game object. Other tests check the art, the obstacle pools, and what is
 * given back to the house when the game ends.
 */
using FreshCoat.Journeys;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class ArcadeTests
{
    /// <summary>
    /// The game passed in is ignored: the event goes out to whoever listens, as a mouse press at
    /// the centre of the screen.
    /// </summary>
    static void Tap(SuperZundoGame _) => EventManager.Publish(new TouchPadEvent(new PointerEvent(Pointer.MouseId, Screen.Size / 2), TouchPad.EventType.OnPointerDown));

    [Fact]
    public void The_floor_is_solid_to_its_last_pixel_so_its_tiles_meet_without_a_seam() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 5, 5));
        var game = Bundles.Templates.Load<SceneObject>(SuperZundoGame.TEMPLATE)!.Require<SuperZundoGame>();
        // Inactive images are included so that hidden tiles count too. Single below then proves
        // that the whole floor uses one sprite, and checking its pixels covers every tile.
        var tiles = game.floorContainer.Owner.GetAllInChildren<Image>(includeInactive: true).Select(image => image.Sprite!).Distinct().ToArray();
        var tile = Assert.Single(tiles);
        Assert.All(tile.Texture!.Pixels, pixel => Assert.Equal(255, pixel.A));
    });

    [Fact]
    public void The_game_frames_the_screen_waits_for_a_tap_on_its_title_and_times_and_scores_a_run() => Fresh.Run(() =>
    {
        var game = ArcadeJourney.StartOnATelevision();
        Assert.True(HouseScreen.instance!.isHUDHidden);
        Assert.True(HouseScreen.instance.roomNameBehindDoorDisplay.hidden);
        var view = game.gameCamera.Viewport;
        // The upper bound of 1/1.1, about 0.909 of the screen, means that the view always leaves
        // some of the television's surroundings visible; 0.001 allows for rounding.
        Assert.InRange(view.Width, 0.5f, 1 / 1.1f + 0.001f);
        Assert.InRange(view.Height, 0.1f, 1 / 1.1f + 0.001f);

        // A tap before the title is ignored.
        Play.Seconds(0.5f);
        Tap(game);
        Play.Frames(3);
        Assert.Equal(SuperZundoGame.State.Intro, game.state);
        WaitUntil(() => game.state == SuperZundoGame.State.Title, 6);
        Assert.True(HouseScreen.instance.cancelOperationButton.Owner.Active);

        Tap(game);
        WaitUntil(() => game.state == SuperZundoGame.State.Dropping, 1);
        Assert.Equal(("000", "00:00.000"), (game.scoreText.Text, game.timeText.Text));
        WaitUntil(() => game.state == SuperZundoGame.State.Running, 4);
        // The ceiling's timer starts at nothing, the floor's at three seconds.
        Play.Frames(2);
        Assert.Single(game.activeCeilingProps);
        Assert.Empty(game.activeFloorProps);
        Play.Seconds(1);
        Assert.StartsWith("00:01.", game.timeText.Text);
        // A run starts from a speed of 200, the value that the next test sees restored after a
        // fall, so more than that shows that the hero has sped up.
        Assert.True(game.player.movementSpeed > 200);
    });

    [Fact]
    public void Passing_a_floor_obstacle_scores_once_and_a_knock_drops_the_hero_through_the_floor_back_to_the_title() => Fresh.Run(() =>
    {
        var game = ArcadeJourney.StartOnATelevision();
        WaitUntil(() => game.state == SuperZundoGame.State.Title, 6);
        Tap(game);
        WaitUntil(() => game.state == SuperZundoGame.State.Running, 4);
        var hero = game.player;
        // The condition also plays the game: it taps when the hero is on the ground and the first
        // crate is ahead by less than the jump's lead. It ends on a knock as well as on a score,
        // so a failed jump shows up in the assert below and not as a timeout.
        WaitUntil(() =>
        {
            if (game.activeFloorProps.FirstOrDefault() is { } crate && hero.IsGrounded()
                && crate.Owner.Position.X - hero.Owner.Position.X is var ahead && ahead > 0 && ahead < ArcadeJourney.JumpLead(hero))
                Tap(game);
            return game.score > 0 || game.state != SuperZundoGame.State.Running;
        }, 20);
        Assert.Equal((1, "001"), (game.score, game.scoreText.Text));
        // The crate is still behind the hero for a while, and must not score again in that time.
        Play.Seconds(1);
        Assert.Equal(1, game.score);

        // Nobody taps from here on, so an obstacle is bound to hit the hero.
        WaitUntil(() => game.state == SuperZundoGame.State.Falling, 30);
        // The floor has to let go for the hero to fall through, and must be solid again, as
        // checked below, before the next run.
        Assert.All(game.floorColliders, collider => Assert.False(collider.Enabled));
        WaitUntil(() => game.state == SuperZundoGame.State.TitleAnimating, 4);
        Assert.True(hero.rect.AnchoredPosition.Y > 300);
        Assert.All(game.floorColliders, collider => Assert.True(collider.Enabled));
        Assert.Equal((0, 200f), (game.score, hero.movementSpeed));
        WaitUntil(() => game.state == SuperZundoGame.State.Title && game.logo.Owner.Active, 4);
    });

    [Fact]
    public void Pools_never_draw_their_last_child_and_strips_and_colliders_follow_the_canvas() => Fresh.Run(() =>
    {
        var game = ArcadeJourney.StartOnATelevision();
        var pool = game.floorPropsPool.Owner;
        // The last child is never drawn, so a pool needs two children to have anything to offer.
        Assert.True(pool.Children.Count >= 2 && game.ceilingPropsPool.Owner.Children.Count >= 2);
        for (var i = 0; i < 50; i++)
        {
            // The last child is read anew in each round, since placing and resetting may change
            // the order. The choice is random, hence the fifty rounds.
            var last = pool.Children[^1];
            game.PlaceRandomFloorObstacle();
            Assert.NotSame(last, game.activeFloorProps[^1].Owner);
            game.ResetProps();
        }
        Assert.Empty(game.activeFloorProps);

        // A collider measures its rectangle in the world, which is the canvas scaled to the screen.
        var crate = pool.Children[0];
        var collider = crate.Require<FlatCollider>();
        Assert.Equal(collider.Size.X * crate.WorldScale.X, collider.Bounds.Width, 0.01f);
    });

    [Fact]
    public void Cancelling_gives_back_the_view_and_display_even_when_the_game_is_gone_before_the_room_label_is_due() => Fresh.Run(() =>
    {
        var game = ArcadeJourney.StartOnATelevision();
        WaitUntil(() => game.state == SuperZundoGame.State.Title, 6);
        var screen = HouseScreen.instance!;
        screen.OnCancelOperationButtonPressed();
        // The static instance is cleared at once, while the game object still exists and is
        // destroyed by hand below.
        Assert.Null(SuperZundoGame.instance);
        Assert.False(screen.isHUDHidden);
        Assert.False(screen.cancelOperationButton.Owner.Active);
        // Destroying the game now, before the half second is over, proves that the room label's
        // return does not depend on the game still being alive.
        game.Owner.Destroy();
        Play.Seconds(0.5f);
        Assert.False(screen.roomNameBehindDoorDisplay.hidden);
        Assert.True(PlayerHead.instance!.controller.canControl);
        Assert.False(ActionIndicator.instance!.hidden);
    });

    [Fact]
    public void The_hero_takes_away_only_its_own_touch_listener() => Fresh.Run(() =>
    {
        var heard = 0;
        void Other(TouchPadEvent _) => heard++;
        var game = ArcadeJourney.StartOnATelevision();
        TouchPad.AddListener(Other);
        Play.Frames(2);
        Tap(game);
        WaitUntil(() => heard == 1, 1);
        // The hero goes while the other listener stays, so the second tap reaching it shows that
        // the clean-up did not empty the whole list.
        game.player.Owner.Destroy();
        Play.Frames(2);
        Tap(game);
        WaitUntil(() => heard == 2, 1);
        Assert.True(TouchPad.HasListener());
        TouchPad.RemoveListener(Other);
    });

    [Fact]
    public void A_screen_without_a_collider_starts_nothing() => Fresh.Run(() =>
    {
        // Starting and aborting a game sets up the house and the player. The wait below lets the
        // old game disappear, so that any game found later could only come from the bare object.
        ArcadeJourney.StartOnATelevision().AbortGame();
        WaitUntil(() => Stage.FindAll<SuperZundoGame>().Count == 0, 6);
        var bare = Stage.ActiveScene.Add(new SceneObject("bare screen"));
        SuperZundoGame.StartGame(bare, -1, isVintageGame: false);
        Assert.Null(SuperZundoGame.instance);
        Play.Frames(2);
        Assert.Empty(Stage.FindAll<SuperZundoGame>());
        Assert.False(HouseScreen.instance!.isHUDHidden);
    });
}
