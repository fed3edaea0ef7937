namespace FreshCoat.Engine;

/// <summary>
/// Curves and events over a stretch of time. It names its targets by their path from the animator's object ("" for that object),
/// so one clip serves every copy of a template. Poses are local and absolute.
/// </summary>
public sealed class AnimationClip(float length) : Asset
{
    internal delegate void Sampler(SceneObject target, float time, float weight);

    public float Length => length;

    public bool Loops { get; init; }

    internal List<(string Path, Sampler Sample)> Tracks { get; } = [];

    internal List<(float Time, Action<SceneObject> Raise)> Events { get; } = [];

    public AnimationClip Move(string path, params (float Time, Vector3 Position)[] keys)
    {
        var position = Through(keys);
        return Track(path, (target, time, weight) => target.LocalPosition = Vector3.Lerp(target.LocalPosition, position(time), weight));
    }

    /// <summary>Keys are pitch, yaw and roll, and may go round more than once.</summary>
    public AnimationClip Turn(string path, params (float Time, Vector3 Angles)[] keys)
    {
        var angles = Through(keys);
        return Track(path, (target, time, weight) =>
            target.LocalRotation = Quaternion.Mix(target.LocalRotation, Quaternion.Euler(angles(time)), weight));
    }

    public AnimationClip Scale(string path, params (float Time, Vector3 Scale)[] keys)
    {
        var scale = Through(keys);
        return Track(path, (target, time, weight) => target.LocalScale = Vector3.Lerp(target.LocalScale, scale(time), weight));
    }

    /// <summary>Drives anything else: the setter gets the target's component and the curve's value.</summary>
    public AnimationClip Drive<T>(string path, Curve curve, Action<T, float> set) where T : class =>
        Track(path, (target, time, _) => set(target.Require<T>(), curve.Evaluate(time)));

    /// <summary>Calls a component on the animator's object, with the argument, whenever play passes the time.</summary>
    public AnimationClip At<T>(float time, Action<T, int> call, int argument = 0) where T : class
    {
        Events.Add((time, owner =>
        {
            if (owner.Get<T>() is { } listener)
                call(listener, argument);
        }
        ));
        return this;
    }

    AnimationClip Track(string path, Sampler sample)
    {
        Tracks.Add((path, sample));
        return this;
    }

    static Func<float, Vector3> Through((float Time, Vector3 Value)[] keys)
    {
        Curve x = Axis(0), y = Axis(1), z = Axis(2);
        return time => new Vector3(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time));

        Curve Axis(int axis) => Curve.Smooth([.. keys.Select(key => (key.Time, key.Value[axis]))]);
    }
}
