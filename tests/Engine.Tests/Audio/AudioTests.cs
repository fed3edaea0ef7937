/*
 * Checks sounds without an output device and with one. The first test follows a source by its
 * state and time alone; the second reads samples through Mix, which lets frames pass before it
 * draws them, so that changes to sources and mixer can take hold.
 */
namespace FreshCoat.Engine.Tests;

public class AudioTests
{
    [Fact]
    public void WithoutADeviceSoundsRunOutOnTimeAndAreNeverMade() => Fresh.Run(() =>
    {
        var clip = new AudioClip("knock", 1, () => throw new InvalidOperationException("Nobody is listening."));
        var source = SceneObject.Create("source").Add<AudioSource>();

        source.PlayOneShot(clip);
        Assert.True(source.IsPlaying);
        Audio.Paused = true;
        Play.Seconds(5);
        Audio.Paused = false;
        // The five paused seconds do not count: after 0.9 the one-second clip still plays, and
        // after 1.1 it has ended.
        Play.Seconds(0.9f);
        Assert.True(source.IsPlaying);
        Play.Seconds(0.2f);
        Assert.False(source.IsPlaying);

        (source.Clip, source.Loop) = (clip, true);
        source.Seek(0.5f);
        source.Play();
        Play.Seconds(2.25f);
        // From 0.5, 2.25 seconds lead to 2.75, which is 0.75 into the third round.
        Assert.Equal(0.75, source.Time, 0.02);

        source.Enabled = false;
        source.Enabled = true;
        Assert.False(source.IsPlaying);
    });

    [Fact]
    public void TheMixLayersGroupsPlacesAndFadesOut() => Fresh.Run(() =>
    {
        Audio.HasDevice = true;
        var hum = new AudioClip("hum", 1, () => [.. Enumerable.Repeat(0.2f, AudioClip.SampleRate)]);
        hum.Prepare().Wait();
        var mixer = new AudioMixer();
        var source = SceneObject.Create("source").Add(new AudioSource { Clip = hum, Group = mixer.AddGroup("Effects", "level") });
        SceneObject.Create("ears").Add<AudioListener>();

        source.Play();
        source.PlayOneShot(hum, volume: 0.5f);
        // The clip's 0.2 and the one-shot's 0.2 × 0.5 add up to 0.3; at -20 decibels a tenth of
        // that is left.
        Assert.Equal(0.3, Mix()[^1], 0.001);

        mixer.SetDecibels("level", -20);
        Assert.Equal(0.03, Mix()[^1], 0.001);

        mixer.SetDecibels("level", 0);
        (source.Positioned, source.Owner.Position) = (true, new(4, 0, 0));
        var placed = Mix();
        Assert.InRange(placed[^1], 0.1, 0.15);
        Assert.InRange(placed[^2], 0.01, 0.05);

        source.Stop();
        var tail = Mix();
        // Index 1 and the last index belong to the same channel, so the tail must begin where the
        // buffer before it ended, without a jump, and reach 0 within its 512 pairs.
        Assert.Equal(placed[^1], tail[1], 0.01);
        Assert.Equal(0, tail[^1]);
    });

    static float[] Mix()
    {
        Play.Frames();
        var stereo = new float[1024];
        Audio.Mix(stereo);
        return stereo;
    }
}
