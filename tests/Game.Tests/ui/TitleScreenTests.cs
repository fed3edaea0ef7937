/*
 * Plays through the title screen as a player meets it: starting a game, choosing a profile,
 * signing in and leaving. Each test begins on the settled title and presses buttons by their words
 * or names, or calls the screen directly. Sign-ins and loading run in the background, so each step
 * waits for them to finish before it looks.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class TitleScreenTests
{
    [Fact]
    public void Play_without_a_profile_makes_a_beginner_saves_it_and_loads_the_game() => Fresh.Run(() =>
    {
        StartOnTitle();
        // Empties only the list in memory; the first player's folder stays on disk.
        GameManager.playerData.profiles.Clear();

        Stage.Find<TitleScreen>()!.StartGame();
        WaitUntil(() => IsSettled() && IsInHouse);

        // Loaded into a new object, so that only what was written to the file can pass.
        var stored = new PlayerData();
        Assert.True(stored.LoadFromFile());
        var beginner = Assert.Single(stored.profiles);

        // The first player's folder is still there, and its number is not taken again.
        Assert.Equal(("2", "Player 2"), (beginner.directory, beginner.name));
        // The starting money and coins are a gift and do not count as earned.
        Assert.Equal((5000f, 50, 0f, 0f), (beginner.money, beginner.coins, beginner.earnedMoney, beginner.earnedCoins));
        Assert.Equal(PlayerProfile.FIRST_TUTORIAL, House.instance?.houseName);
    });

    [Fact]
    public void The_chooser_shows_the_profile_as_it_is_now_and_not_as_it_was_at_start() => Fresh.Run(() =>
    {
        StartOnTitle();
        var profile = GameManager.playerData.profile;
        // 3 × 60 + 51 = 231 seconds, shown as 0:03:51. Neither change is saved, so the chooser has
        // to read the live profile.
        profile.playingTimeSinceLastUploadTime += 3 * 60 + 51;
        profile.money = 4321;

        Click("Profiles");
        ExpectText("0:03:51");
        ExpectText("4,321");
    });

    [Fact]
    public void Both_sign_ins_are_offered_and_each_goes_once_it_has_signed_in() => Fresh.Run(() =>
    {
        StartOnTitle();
        var title = Stage.Find<TitleScreen>()!;
        var cloud = GameManager.cloudHandler;
        // The cloud's own start-up must be over, or its queued work could still change which
        // buttons show.
        WaitUntil(() => cloud.initializationSuccessful && GameManager.asynchronousOperationQueue.isEmpty);
        Assert.Equal((true, true), (title.googlePlayGamesSignInButton!.Owner.IsActiveInScene, title.facebookConnectButton!.Owner.IsActiveInScene));
        // The room between two rows of the menu while every row is there. The Play button above pulses, so it is not measured.
        static Rect Row(string button) => Stage.Find(button)!.Parent!.Require<UiRect>().ScreenRect;
        // Measured now because the sign-in row, which stands between the rows of Quit and
        // Settings, disappears later. If it left its spacing behind, the gap at the end would be
        // wider than this one.
        var rowGap = Row("Settings").Min.Y - Row("SocialConnect").Max.Y;

        Click("Connect");
        ExpectText(ProfileTab.CONNECTED);
        Click("OK");
        WaitUntil(() => IsSettled() && cloud.IsUserAuthenticated() && GameManager.asynchronousOperationQueue.isEmpty);
        Assert.Equal((true, false), (title.googlePlayGamesSignInButton.Owner.IsActiveInScene, title.facebookConnectButton.Owner.IsActiveInScene));

        Click("Sign in");
        ExpectText(ProfileTab.SIGNED_IN);
        Click("OK");
        // Facebook has already authenticated the user, so only the count of two providers shows
        // that the second sign-in is done.
        WaitUntil(() => IsSettled() && cloud.userAuthProviderIds.Count == 2 && GameManager.asynchronousOperationQueue.isEmpty);
        Assert.False(title.googlePlayGamesSignInButton.Owner.IsActiveInScene);
        Assert.Equal([AuthProviders.FACEBOOK, AuthProviders.GOOGLE_PLAY_GAMES], cloud.userAuthProviderIds);

        // With both gone, their row leaves no more room between its neighbours than any other two rows have.
        Assert.InRange(Row("Settings").Min.Y - Row("QuitButton").Max.Y, rowGap - 1, rowGap + 1);
    });

    [Fact]
    public void The_back_key_closes_an_open_window_and_then_asks_before_it_closes_the_game() => Fresh.Run(() =>
    {
        StartOnTitle();
        Click("Settings");
        WaitUntil(() => SettingsPanel.instance!.settingsWindow.isVisible);

        Press(Key.Escape);
        Linger(0.5f);
        Assert.False(SettingsPanel.instance!.settingsWindow.isVisible);
        Assert.False(Application.IsQuitting);

        // With nothing open it asks first, and only OK quits.
        Press(Key.Escape);
        ExpectText("Are you sure you want to leave the game?");
        // Escape answers the question with no: it goes away and the game runs on.
        Press(Key.Escape);
        Linger(0.5f);
        ExpectNoText("Are you sure you want to leave the game?", seconds: 0);
        Assert.False(Application.IsQuitting);

        // The title's own button looks like its neighbours, and asks the same.
        static (ControlLook, Color, float) Face(string name) =>
            Stage.Find(name)!.Require<MobileButton>() is var button ? (button.Look, button.Background!.Color, button.Owner.Require<UiRect>().ScreenRect.Height) : default;
        Assert.Equal(Face("Settings"), Face("QuitButton"));
        Click("Quit");
        ExpectText("Are you sure you want to leave the game?");
        Click("OK");
        Assert.True(Application.IsQuitting);
    });
}
