/*
 * Checks the music, effect and ambience players by playing time forward and looking at clips,
 * volumes and the sounds that start. Boot sets up what the players use and returns two of them;
 * the ambience test adds its own player to the scene. Tests that care about order listen to
 * Audio.Started, which reports each clip as it begins.
 */
namespace FreshCoat.Game.Tests;

public class AudioPlayerTests
{
    [Fact]
    public void TheRadioPlaysEveryTrackThenTheThreeThemesWithFastFades() => Fresh.Run(() =>
    {
        var music = Boot().musicPlayer;
        GameManager.isFirstGameRun = true;
        Play.Seconds(1);
        Assert.True(music.IsPlayingMainTheme());
        // The opening fade is slow: after one second it is only about halfway up.
        Assert.Equal(0.5f, music.audioSource.Volume, tolerance: 0.05f);

        // The list ends with the first track again, to show that the round starts over after the
        // themes.
        AudioClip[] expected = [.. music.tracks, music.mainTheme, music.christmasTheme, music.chiptuneTheme, music.tracks[0]];
        foreach (var piece in expected)
        {
            music.PlayNextTrack(fastSwitch: true, includeSpecialThemes: true);
            // Just over a second is enough for a fast switch to fade fully to the new piece.
            Play.Seconds(1.1f);
            Assert.Equal((piece, 1), (music.audioSource.Clip, music.audioSource.Volume));
        }
    });

    [Fact]
    public void RequestsWaitTheirTurn() => Fresh.Run(() =>
    {
        var music = Boot().musicPlayer;
        music.Stop();
        music.PlayChiptuneTheme();
        Play.Seconds(3.5f);
        // The chiptune request waits behind the stop: at 3.5 seconds the main theme is still the
        // clip, and a second later the chiptune is on but still fading in.
        Assert.True(music.IsPlayingMainTheme());
        Play.Seconds(1);
        Assert.True(music.IsPlayingChiptuneTheme());
        Assert.InRange(music.audioSource.Volume, 0.1f, 0.4f);
    });

    [Fact]
    public void EffectsTakeTheirVariantsInTurnAtTheEndOfTheFrame() => Fresh.Run(() =>
    {
        var effects = Boot().sfxPlayer;
        List<string> heard = [];
        Audio.Started += clip => heard.Add(clip.Name);
        for (var n = 0; n < 3; n++)
            effects.Play("coins");
        effects.Play("no such sound");
        // A requested effect counts as playing at once, though no clip starts before the frame is
        // played. The unknown name adds nothing to the list.
        Assert.True(effects.IsPlaying("coins"));
        Assert.Empty(heard);
        Play.Frames();
        Assert.Equal(["coins#1", "coins#2", "coins#1"], heard);

        var sound = effects.Play("door_open", Vector3.One);
        Assert.False(effects.IsPlaying("coins"));
        Play.Seconds(0.5f);
        Assert.True(sound.Exists());
        Play.Seconds(0.5f);
        Assert.False(sound.Exists());
    });

    /// <summary>
    /// The number can decide the sound, as with trash_piece_11 and trash_piece_08. A name that is
    /// not garbage gives null.
    /// </summary>
    [Theory]
    [InlineData("trash_bag_02", "garbage_bag")]
    [InlineData("trash_piece_11", "garbage_can")]
    [InlineData("trash_piece_08", "garbage_bottles")]
    [InlineData("cardboard_box_pile", "garbage_box")]
    [InlineData("sofa", null)]
    public void GarbageSoundsByItsName(string name, string? effect) => Assert.Equal(effect, SfxPlayer.GarbageSfxOf(name));

    [Fact]
    public void AmbienceCountsOnlyTimeSpentOutside() => Fresh.Run(() =>
    {
        Boot();
        Stage.ActiveScene.Add(AudioPlayers.Ambience());
        var blackbirds = 0;
        Audio.Started += clip => blackbirds += clip.Name == "ambience_blackbird" ? 1 : 0;
        Play.Seconds(20);
        Assert.Equal(0, blackbirds);

        EventManager.Publish(new ChangeRoomEvent("", 0, null));
        Play.Seconds(16);
        // Had the 20 seconds indoors counted, more than two calls would have been heard by now.
        Assert.Equal(2, blackbirds);
    });

    static (MusicPlayer musicPlayer, SfxPlayer sfxPlayer) Boot()
    {
        // The bundles, settings and event bus are put in place before the players are made.
        Bundles.PublishAll();
        GameManager.settings = new GameSettings();
        SceneObject.Create("Bus").Add<EventManager>();
        var group = new AudioGroup("All");
        return (AudioPlayers.Music(Stage.ActiveScene, group), AudioPlayers.Effects(Stage.ActiveScene, group));
    }
}
