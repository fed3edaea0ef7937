namespace FreshCoat.Game;

/// <summary>The hands of a wall clock, set once a second to the local time, with its tick kept in step with the seconds.</summary>
public sealed class ClockAnimator : Component
{
    public SceneObject? minutesIndicator { get; init; }

    public SceneObject? hoursIndicator { get; init; }

    public SceneObject? secondsIndicator { get; init; }

    /// <summary>A looping tick, a second or a minute long.</summary>
    public AudioSource? audioSource { get; init; }

    Quaternion baseSecondsRotation = Quaternion.Identity, baseMinutesRotation = Quaternion.Identity, baseHoursRotation = Quaternion.Identity;

    // Starts due, so that the first frame sets the hands.
    float elapsedTime = 1;

    /// <summary>The turn of each hand from twelve o'clock, in degrees.</summary>
    public static (float seconds, float minutes, float hours) HandAngles(int hour, int minute, int second)
    {
        var minutes = second / 60f + minute;
        var hours = minutes / 60 + hour % 12;
        return (second / 60f * 360, minutes / 60 * 360, hours / 12 * 360);
    }

    protected override void OnStart()
    {
        baseSecondsRotation = secondsIndicator?.LocalRotation ?? Quaternion.Identity;
        baseMinutesRotation = minutesIndicator?.LocalRotation ?? Quaternion.Identity;
        baseHoursRotation = hoursIndicator?.LocalRotation ?? Quaternion.Identity;
    }

    protected override void OnUpdate()
    {
        elapsedTime += Time.Delta;
        if (elapsedTime < 1)
            return;

        elapsedTime = 0;
        var now = Time.Clock.GetLocalNow();
        var (seconds, minutes, hours) = HandAngles(now.Hour, now.Minute, now.Second);
        secondsIndicator?.LocalRotation = baseSecondsRotation * Quaternion.Euler(0, 0, seconds);
        minutesIndicator?.LocalRotation = baseMinutesRotation * Quaternion.Euler(0, 0, minutes);
        hoursIndicator?.LocalRotation = baseHoursRotation * Quaternion.Euler(0, 0, hours);
        if (audioSource?.Clip is { Length: > 0 } tick)
            audioSource.Seek(Math.Clamp(now.Second % tick.Length, 0, tick.Length));
    }
}
