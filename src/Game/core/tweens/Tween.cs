namespace FreshCoat.Game;

/// <summary>Animates whatever moves without physics, and runs actions after a delay. A tween lives only as long as its target.</summary>
public sealed partial class Tween : Component
{
    public const int MAX_CONCURRENT_TWEENS = 64;

    static readonly List<TweenData> data = [];
    static Tween? instance;

    // Never reset: a handle kept from long ago must not match a new tween.
    static ulong counter;

    public enum Type
    {
        Alpha, AlphaCanvas, Color, ColorCanvas, Value, Move, MoveCanvas, MoveLocal, Rotate, RotateLocal, Scale, ScaleCanvas, SizeCanvas,
        DelayAction,
    }

    public enum Playback { Once, Loop, PingPong }

    public enum Ease { None, Linear, InSine, OutSine, InCubic, OutCubic }

    /// <summary>A pending <see cref="DelayAction"/> counts.</summary>
    public static bool IsTweening(SceneObject? target)
    {
        if (!target.Exists())
            return false;

        foreach (var tween in data)
        {
            if (tween.target == target)
                return true;
        }
        return false;
    }

    public static bool IsTweening(UiRect? element) => IsTweening(element.IfExists()?.Owner);

    /// <summary>Stops every tween and pending action of the object where it is. No completion action runs.</summary>
    public static void Cancel(SceneObject? target)
    {
        if (!target.Exists())
            return;

        foreach (var tween in data)
        {
            if (tween.target == target)
                tween.Release();
        }
    }

    public static void Cancel(UiRect? element) => Cancel(element.IfExists()?.Owner);

    public static void Cancel(TweenData.Handle handle) => handle.CancelTween();

    protected override void OnUpdate()
    {
        // By index, since an action may grow the pool.
        for (var i = 0; i < data.Count; i++)
        {
            var tween = data[i];
            if (!tween.active)
                continue;

            var handle = tween.GetHandle();
            try
            {
                tween.Update();
            }
            catch (Exception exception)
            {
                // One broken action must not freeze every window and door behind it in the pool.
                Logger.Log(exception);
                handle.CancelTween();
            }
        }
    }

    static TweenData Start(Type type, SceneObject? target, Vector3 from, Vector3 to, float time)
    {
        if (!instance.Exists())
            instance = (Stage.FindScene(SceneNames.MAIN) ?? Stage.ActiveScene).Add("Tween").Add<Tween>();

        var tween = FindFreeHandle();
        tween.Reset(++counter, type, target);
        (tween.from, tween.to, tween.time) = (from, to, time);
        return tween;
    }

    static TweenData FindFreeHandle()
    {
        foreach (var tween in data)
        {
            if (!tween.active)
                return tween;
        }

        var firstNew = data.Count;
        while (data.Count < Math.Max(firstNew * 2, MAX_CONCURRENT_TWEENS))
            data.Add(new TweenData());
        return data[firstNew];
    }
}
