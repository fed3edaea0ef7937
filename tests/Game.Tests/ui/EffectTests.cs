/*
 * Exercises two visual helpers on bare scene objects, with no game screen loaded: the
 * frame-by-frame sprite animation and the canvas that sets its own scale match. Each case runs
 * inside Fresh.Run and moves time on itself through Play.
 */
namespace FreshCoat.Game.Tests;

public class EffectTests
{
    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 0, 1 })]
    [InlineData(true, new[] { 1, 2, 0, 1, 2 })]
    public void A_sprite_animation_goes_round_its_frames_and_a_cancel_shows_the_first(bool skipDelay, int[] frames) => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        Sprite[] sprites = [Art.Get("star_on"), Art.Get("star_off"), Art.Get("rosette")];
        var runner = SceneObject.Create("Runner");
        var image = runner.Add<Image>();
        var animation = runner.Add(new SpriteAnimation { sprites = sprites, skipDelayBeforeFirstFrame = skipDelay });

        // Looked at halfway between two changes.
        List<int> seen = [];
        // The first look comes at 0.15 s and the rest 0.3 s apart, at 0.45, 0.75 and so on, so
        // that none falls on a change.
        Play.Seconds(0.15f);
        while (seen.Count < frames.Length)
        {
            // The image may have no sprite of its own before the first change, which counts as
            // showing frame 0.
            Assert.Same(sprites[animation.spriteIndex], image.Sprite ?? sprites[0]);
            seen.Add(animation.spriteIndex);
            Play.Seconds(0.3f);
        }
        Assert.Equal(frames, seen);

        animation.Cancel();
        Play.Seconds(1);
        Assert.Equal((0, sprites[0]), (animation.spriteIndex, image.Sprite));
    });

    [Theory]
    [InlineData(1280, 720, 0.2083f)]
    [InlineData(1024, 768, 0)]
    [InlineData(2560, 1080, 0.5f)]
    public void A_wide_screen_gives_the_height_more_say_in_the_canvas_scale(int width, int height, float match) => Fresh.Run(() =>
    {
        Host.Current.Resize(width, height);
        var canvas = SceneObject.Create("Canvas");
        var scaler = canvas.Add(new CanvasScaler { ReferenceSize = new Vector2(1024, 576) });
        canvas.Add<AutoScaledCanvas>();
        Play.Frames();

        // The ratio 1.33 gives 0, 1.78 gives 0.2083 and 2.37 gives 0.5.
        Assert.Equal(match, scaler.Match, 0.0001f);
    });
}
