namespace FreshCoat.Game;

/// <summary>One record of the tween pool. It serves another tween as soon as this one ends, so keep a <see cref="Handle"/> instead.</summary>
public sealed partial class TweenData
{
    Tween.Playback playbackMethod;
    Tween.Ease easingMethod;
    Action? onComplete;
    Action<TweenData>? onUpdate;
    bool onCompleteOnRepeat;
    bool initialized;
    int playbackCount;
    float lastDirection;
    Vector3 difference;

    internal TweenData() { }

    /// <summary>0 while the record is idle.</summary>
    public ulong id { get; private set; }

    public bool active => id != 0;

    public Tween.Type tweenType { get; private set; }

    public SceneObject? target { get; private set; }

    /// <summary>May be changed until the first update, as may <see cref="to"/>.</summary>
    public Vector3 from { get; set; }

    public Vector3 to { get; set; }

    /// <summary>The red, green and blue that a colour tween starts from.</summary>
    public Vector3 fromExtra { get; set; }

    public Vector3 toExtra { get; set; }

    /// <summary>The latest step of a <see cref="Tween.Value"/> tween.</summary>
    public Vector3 value { get; private set; }

    /// <summary>The seconds of one run, or of one leg of a ping-pong.</summary>
    public float time { get; set; }

    public float timePassed { get; set; }

    public float ratioPassed => time > 0 ? timePassed / time : 1;

    public float delay { get; set; }

    /// <summary>1 forwards, -1 backwards, 0 paused.</summary>
    public float direction { get; private set; }

    public Handle GetHandle() => new(this);

    public TweenData SetTime(float seconds) => With(time = seconds);

    public TweenData SetDelay(float seconds) => With(delay = seconds);

    /// <summary>A count of 0 repeats until the tween is cancelled.</summary>
    public TweenData SetLoop(bool loop = true, int loopCount = 0) => Repeat(loop ? Tween.Playback.Loop : Tween.Playback.Once, loopCount);

    /// <summary>Goes there and back so many times; 0 for ever.</summary>
    public TweenData SetLoopPingPong(int loopCount = 0) => Repeat(Tween.Playback.PingPong, loopCount * 2);

    public TweenData SetOnComplete(Action? action) => With(onComplete = action);

    /// <summary>Also runs the completion action each time that the tween is back at its start.</summary>
    public TweenData SetOnCompleteOnRepeat(bool enable) => With(onCompleteOnRepeat = enable);

    public TweenData SetOnUpdate(Action<TweenData>? action) => With(onUpdate = action);

    public TweenData SetToExtra(Vector3 rgb) => With(toExtra = rgb);

    public TweenData SetEaseLinear() => With(easingMethod = Tween.Ease.Linear);

    public TweenData SetEaseInSine() => With(easingMethod = Tween.Ease.InSine);

    public TweenData SetEaseOutSine() => With(easingMethod = Tween.Ease.OutSine);

    public TweenData SetEaseInCubic() => With(easingMethod = Tween.Ease.InCubic);

    public TweenData SetEaseOutCubic() => With(easingMethod = Tween.Ease.OutCubic);

    public TweenData Pause()
    {
        if (direction != 0)
            (lastDirection, direction) = (direction, 0);
        return this;
    }

    public TweenData Resume() => With(direction = lastDirection);

    internal void Reset(ulong newId, Tween.Type type, SceneObject? newTarget)
    {
        (id, tweenType, target) = (newId, type, newTarget);
        (playbackMethod, playbackCount, easingMethod) = (Tween.Playback.Once, 0, Tween.Ease.Linear);
        initialized = onCompleteOnRepeat = false;
        direction = lastDirection = 1;
        delay = timePassed = 0;
        fromExtra = toExtra = value = Vector3.Zero;
    }

    // An idle record lets go of its actions, which may hold a whole house.
    internal void Release() => (id, target, onComplete, onUpdate) = (0, null, null, null);

    TweenData Repeat(Tween.Playback method, int count)
    {
        (playbackMethod, playbackCount) = (method, count);
        return this;
    }

    // Lets a setter be one line and still chain.
    TweenData With<T>(T _) => this;

    /// <summary>Refers to one tween, and to nothing once that has ended.</summary>
    public struct Handle(TweenData tween)
    {
        TweenData? dataValue = tween;
        ulong issuedId = tween.id;

        public readonly TweenData? data => dataValue is { active: true } && dataValue.id == issuedId ? dataValue : null;

        public void CancelTween()
        {
            data?.Release();
            (dataValue, issuedId) = (null, 0);
        }
    }
}
