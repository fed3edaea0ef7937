namespace FreshCoat.Game;

/// <summary>A tortoise that eats and sleeps by the local clock, in a cycle of two and a half minutes.</summary>
public sealed class TortoiseAnimator : Component
{
    const float CHECK_SECONDS = 15;
    const int CYCLE_SECONDS = 150;

    static readonly string GoSleep = "GoSleep", GoEat = "GoEat";

    public enum Mood { Idle, Eating, Sleeping }

    public Animator? animator { get; set; }

    // Starts due, so that the first frame sets the mood.
    float elapsedTime = CHECK_SECONDS;

    /// <summary>What the tortoise does at a second of its cycle.</summary>
    public static Mood MoodAt(int second) => second switch
    {
        >= 16 and <= 74 => Mood.Eating,
        >= 91 and <= 149 => Mood.Sleeping,
        _ => Mood.Idle,
    };

    protected override void OnCreate() => animator ??= Owner.GetInChildren<Animator>();

    protected override void OnUpdate()
    {
        elapsedTime += Time.Delta;
        if (elapsedTime < CHECK_SECONDS)
            return;

        elapsedTime -= CHECK_SECONDS;
        var now = Time.Clock.GetLocalNow();
        var mood = MoodAt((now.Minute * 60 + now.Second) % CYCLE_SECONDS);
        animator?.SetBool(GoEat, mood == Mood.Eating);
        animator?.SetBool(GoSleep, mood == Mood.Sleeping);
    }
}
