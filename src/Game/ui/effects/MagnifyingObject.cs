namespace FreshCoat.Game;

/// <summary>Makes a control pulse to catch the eye, at half speed while its button is disabled.</summary>
public sealed class MagnifyingObject : Component
{
    MobileButton? button;
    TweenData.Handle pingPongAnimation;

    public float maxScale { get; init; } = 1.12f;

    public float animationTime { get; init; } = 0.65f;

    /// <summary>The rest between two pulses.</summary>
    public float delay { get; init; }

    protected override void OnStart()
    {
        button = Owner.Get<MobileButton>();
        pingPongAnimation = Tween.Scale(Owner, new Vector3(maxScale), animationTime).SetLoopPingPong()
            .SetOnCompleteOnRepeat(true).SetOnComplete(() => pingPongAnimation.data?.SetDelay(delay)).GetHandle();
    }

    protected override void OnUpdate() => pingPongAnimation.data?.SetTime(button is { interactable: false } ? 2 * animationTime : animationTime);
}
