namespace FreshCoat.Game;

/// <summary>A small movement that plays once when its conditions hold: a cover that closes, a valve that turns.</summary>
public sealed class AssemblyAnimation : Component
{
    const float PLAY_SECONDS = 0.75f;

    public AssemblyConditions shouldBePlayed;

    public TransformState off { get; init; }

    public TransformState on { get; init; }

    [field: NotCopied]
    public bool started { get; private set; }

    [field: NotCopied]
    public bool finished { get; private set; }

    [NotCopied]
    public Action? onFinishedAction;

    public bool animateOnlyPosition { get; init; }

    public string? sound { get; init; }

    /// <summary>True when it starts now; an animation plays once.</summary>
    public bool Play()
    {
        if (started)
            return false;

        started = true;
        if (!string.IsNullOrEmpty(sound))
            GameManager.instance?.sfxPlayer.Play(sound, Owner.Position);

        var last = Tween.MoveLocal(Owner, on.position, PLAY_SECONDS).SetEaseOutSine();
        last.from = off.position;
        if (!animateOnlyPosition)
        {
            Tween.Scale(Owner, on.scale, PLAY_SECONDS).SetEaseOutSine().from = off.scale;
            last = Tween.RotateLocal(Owner, on.eulerAngles, PLAY_SECONDS).SetEaseOutSine();
            last.from = off.eulerAngles;
        }
        last.SetOnComplete(OnFinish);
        return true;
    }

    public void OnFinish()
    {
        MarkPlayed();
        onFinishedAction?.Invoke();
    }

    /// <summary>Counts as played without moving, for a part that a restored state already shows in its end pose.</summary>
    public void MarkPlayed() => (started, finished) = (true, true);
}
