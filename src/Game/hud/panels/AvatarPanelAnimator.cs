/*
 * Plays two tweens side by side, each feeding a progress from 0 to 1 into a method that sets the
 * pose from that number. Wobble moves the scales and the bar's colour, and ShowLabel the label,
 * which runs on its own, longer default time. StartAnimation rewinds tweens still running instead
 * of adding more. OnStart must first record the resting colour that Wobble returns to.
 */
namespace FreshCoat.Game;

/// <summary>On each change of level progress: the level icon and the avatar wobble, the bar flashes, and a progress label pops up and fades.</summary>
public sealed class AvatarPanelAnimator : Component
{
    Color progressBarColor;
    TweenData.Handle buttonsTween, textTween;

    public required Image levelProgress { get; init; }

    public required UiRect avatarButton { get; init; }

    public required UiRect levelIcon { get; init; }

    public required UiRect progressInfo { get; init; }

    public TextLabel? progressInfoText { get; set; }

    public float time { get; init; } = 1;

    public float progressTime { get; init; } = 5;

    public float cosPow { get; init; } = 0.75f;

    public float avatarOffset { get; init; } = 0.3f;

    public float levelIconScaleAmplitude { get; init; } = 0.5f;

    public float oscilations { get; init; } = 2;

    public float avatarButtonScaleAmplitude { get; init; } = 0.15f;

    public float notificationVisibilityAppearDivisor { get; init; } = 20;

    public float notificationVisibilityDisappearDivisor { get; init; } = 5;

    public float yTextAmplitude { get; init; } = 0.5f;

    public void StartAnimation()
    {
        if (buttonsTween.data is { } wobble)
            wobble.timePassed = 0;
        else
            buttonsTween = Tween.Value(avatarButton.Owner, 0, 1, time).SetEaseLinear().SetOnUpdate(tween => Wobble(tween.value.X)).GetHandle();

        // A label still up rewinds only to the end of its widening, by default 5 / 20 = 0.25
        // seconds, so it does not shrink to zero width again.
        if (textTween.data is { } label)
            label.timePassed = progressTime / notificationVisibilityAppearDivisor;
        else
            textTween = Tween.Value(progressInfo.Owner, 0, 1, progressTime).SetEaseLinear().SetOnUpdate(tween => ShowLabel(tween.value.X)).GetHandle();
    }

    protected override void OnStart()
    {
        progressInfoText ??= progressInfo.Owner.GetInChildren<TextLabel>();
        progressBarColor = levelProgress.Color;
        // Progress 1 is the faded end, so the label starts out transparent.
        ShowLabel(1);
    }

    void Wobble(float v)
    {
        var angle = oscilations * 2 * MathF.PI;
        levelIcon.Owner.LocalScale = new Vector3(1 + levelIconScaleAmplitude * (1 - v) * MathF.Cos(MathF.Pow(v * angle, cosPow)));
        // Before avatarOffset the difference is negative and its fractional power would be NaN, so
        // the scale holds at 1.
        var s = v < avatarOffset ? 1 : 1 + avatarButtonScaleAmplitude * (1 - v) * MathF.Cos(MathF.Pow(angle * (v - avatarOffset), cosPow));
        avatarButton.Owner.LocalScale = levelProgress.Owner.LocalScale = new Vector3(s);
        // The weight w goes from 0.5 at v = 0 to 1 at v = 0.5: the bar starts halfway to white and
        // has its own colour back by half time.
        var w = Maths.Clamp01((MathF.Min(2 * v, 1) - 1) * 0.5f + 1);
        levelProgress.Color = new Color(
            (progressBarColor.R - 1) * w + 1, (progressBarColor.G - 1) * w + 1, (progressBarColor.B - 1) * w + 1, (progressBarColor.A - 1) * w + 1);
    }

    void ShowLabel(float v)
    {
        var p = notificationVisibilityAppearDivisor;
        var q = notificationVisibilityDisappearDivisor;
        var width = v < 1 / p ? v * p : 1;
        // By default the height peaks at 1.5 when v = 0.05, just as the width is full, and settles
        // to 1 at 0.1.
        var height = v < 2 / p ? 1 + yTextAmplitude * MathF.Sin(v * p * 0.5f * MathF.PI) : 1;
        progressInfo.Owner.LocalScale = new Vector3(width, height, 1);
        // With a divisor of 5 the label is opaque until v = 0.8, then 0.5 at 0.9 and 0 at 1.
        progressInfoText?.Alpha = v < 1 - 1 / q ? 1 : (1 - v) * q;
    }
}
