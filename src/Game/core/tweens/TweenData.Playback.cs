/*
 * Advances one record of the pool by a frame: it waits out the delay, moves the time, eases it and
 * writes the step to the target. The update action runs after that, and the end of a run comes
 * last, to finish, start over or turn around. Actions may release the record, so a handle taken
 * beforehand tells whether it may still be touched.
 */
namespace FreshCoat.Game;

public sealed partial class TweenData
{
    const float HALF_PI = MathF.PI / 2;

    /// <summary>
    /// Halfway through, InCubic gives 0.125 and OutCubic 0.875.
    /// </summary>
    float eased => easingMethod switch
    {
        Tween.Ease.InSine => 1 - MathF.Cos(ratioPassed * HALF_PI),
        Tween.Ease.OutSine => MathF.Sin(ratioPassed * HALF_PI),
        Tween.Ease.InCubic => Cube(ratioPassed),
        Tween.Ease.OutCubic => Cube(ratioPassed - 1) + 1,
        _ => ratioPassed,
    };

    internal void Update()
    {
        if (direction == 0)
            return;

        // A destroyed target ends the tween without its completion action.
        if (!target.Exists())
        {
            Release();
            return;
        }

        // Fixed once, even while a delay still runs, so a later change of the end value has no
        // effect.
        if (!initialized)
            (difference, initialized) = (to - from, true);

        if (delay > 0)
        {
            delay -= Time.Delta;
            return;
        }

        // Kept unclamped, so that the next run can take over the surplus.
        var reached = timePassed + Time.Delta * direction;
        timePassed = Maths.Clamp(reached, 0, time);
        Show(target, from + difference * eased);

        // An action may cancel this tween, and even hand its record to another.
        var self = GetHandle();
        onUpdate?.Invoke(this);
        if (self.data is not null && (direction > 0 ? timePassed >= time : timePassed <= 0))
            EndRun(reached);
    }

    static float Cube(float x) => x * x * x;

    void EndRun(float reached)
    {
        // A count of 1 marks the last run. A count of 0 drops below zero and so keeps repeating.
        // Ping-pong counts legs, two for each round trip.
        if (playbackCount-- == 1 || playbackMethod == Tween.Playback.Once)
            Finish();
        else if (playbackMethod == Tween.Playback.Loop)
            StartOver(reached);
        else
            TurnAround(reached);
    }

    // The record is idle before the action runs, so that the action may start a new tween on the same target.
    void Finish()
    {
        // Copied first, because the release clears it.
        var action = onComplete;
        Release();
        action?.Invoke();
    }

    void StartOver(float reached)
    {
        var self = GetHandle();
        if (onCompleteOnRepeat)
            onComplete?.Invoke();
        // With a time of 1 and 1.02 reached, the next run starts at 0.02. A record that the action
        // released is left alone.
        if (self.data is not null)
            timePassed = reached - time;
    }

    void TurnAround(float reached)
    {
        // With the same numbers, the way back starts at 0.98.
        var wentForwards = direction > 0;
        (lastDirection, direction) = (direction, -direction);

        // Back at the start the time is left below zero, which shows the start value for one more frame.
        timePassed = wentForwards ? timePassed - (reached - time) : reached - time;
        if (onCompleteOnRepeat && !wentForwards)
            onComplete?.Invoke();
    }

    void Show(SceneObject shown, Vector3 step)
    {
        switch (tweenType)
        {
            case Tween.Type.Alpha or Tween.Type.Color:
                var material = shown.Require<Renderer>().Material;
                material.Color = Recolor(material.Color, step.X);
                break;
            case Tween.Type.AlphaCanvas or Tween.Type.ColorCanvas:
                var graphic = shown.Require<Graphic>();
                graphic.Color = Recolor(graphic.Color, step.X);
                break;
            case Tween.Type.Value:
                value = step;
                break;
            case Tween.Type.Move:
                shown.Position = step;
                break;
            case Tween.Type.MoveLocal:
                shown.LocalPosition = step;
                break;
            case Tween.Type.MoveCanvas:
                shown.Require<UiRect>().AnchoredPosition = step.XY;
                shown.LocalPosition = shown.LocalPosition with { Z = step.Z };
                break;
            case Tween.Type.Rotate:
                shown.Angles = step;
                break;
            case Tween.Type.RotateLocal:
                shown.LocalAngles = step;
                break;
            case Tween.Type.Scale or Tween.Type.ScaleCanvas:
                shown.LocalScale = step;
                break;
            case Tween.Type.SizeCanvas:
                shown.Require<UiRect>().SizeDelta = step.XY;
                break;
        }
    }

    /// <summary>
    /// An alpha tween keeps the colour that the target shows now, while a colour tween mixes all
    /// four channels.
    /// </summary>
    Color Recolor(Color current, float step) => tweenType is Tween.Type.Alpha or Tween.Type.AlphaCanvas
        ? current with { A = step }
        : new Color(Vector4.Lerp(new Vector4(fromExtra, from.Y), new Vector4(toExtra, to.Y), step));
}
