namespace FreshCoat.Engine;

/// <summary>Plays the clips of a graph on its object, between the updates and the late updates. Disabled, it keeps its place.</summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> bools = [];
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, SceneObject?> targets = [];
    float blendLeft;
    bool isAtEntry = true;
    bool isPoseSettled;

    // Counts jumps, so that an event which starts another state ends the old one's events.
    int jumps;

    public required AnimationGraph Graph { get; init; }

    public float Speed { get; set; } = 1;

    public AnimationState State { get => field ??= Graph.States[0]; private set; }

    /// <summary>Times through the clip. It keeps growing past 1 whether or not the clip loops.</summary>
    public float NormalisedTime { get; private set; }

    public bool IsInTransition => blendLeft > 0;

    protected internal override int Order => int.MinValue;

    public bool GetBool(string parameter) => bools.GetValueOrDefault(parameter);

    public void SetBool(string parameter, bool value) => bools[parameter] = value;

    public float GetFloat(string parameter) => floats.GetValueOrDefault(parameter);

    public void SetFloat(string parameter, float value) => floats[parameter] = value;

    /// <summary>Jumps into a state and takes its pose at once. Events before that time are passed over.</summary>
    public void Play(string state, float normalisedTime = 0)
    {
        Enter(state, normalisedTime, blendSeconds: 0);
        Pose(weight: 1);
    }

    /// <summary>Forgets all parameters and returns to the first state.</summary>
    public void Reset()
    {
        bools.Clear();
        floats.Clear();
        Play(Graph.States[0].Name);
    }

    protected internal override void OnLateUpdate()
    {
        FollowTransition();

        var before = NormalisedTime;
        var rate = Speed * State.Speed * (State.SpeedParameter is { } parameter ? floats.GetValueOrDefault(parameter, 1) : 1);
        NormalisedTime += Time.Delta * rate / (State.Clip?.Length ?? 1);

        // A door at rest must not be posed again every frame: that would wake its colliders.
        if (!isPoseSettled || (rate != 0 && (before < 1 || State.Clip is { Loops: true })))
            Pose(weight: blendLeft > Time.Delta ? Time.Delta / blendLeft : 1);
        blendLeft = MathF.Max(blendLeft - Time.Delta, 0);
        RaiseEvents(before);
    }

    void FollowTransition()
    {
        foreach (var way in Graph.Transitions)
        {
            if (way.From == State.Name && (way.Parameter is null || GetBool(way.Parameter) == way.When) && (!way.AfterClip || NormalisedTime >= 1))
            {
                Enter(way.To, 0, way.BlendSeconds);
                return;
            }
        }
    }

    void Enter(string name, float normalisedTime, float blendSeconds)
    {
        State = Named(name);
        (NormalisedTime, blendLeft) = (normalisedTime, blendSeconds);
        (isAtEntry, isPoseSettled) = (normalisedTime == 0, false);
        jumps++;
    }

    AnimationState Named(string name)
    {
        foreach (var state in Graph.States)
        {
            if (state.Name == name)
                return state;
        }
        throw new ArgumentException($"{this} has no state \"{name}\".", nameof(name));
    }

    void Pose(float weight)
    {
        isPoseSettled = weight == 1;
        if (State.Clip is not { } clip)
            return;

        var time = clip.Length * (clip.Loops ? Maths.Wrap(NormalisedTime, 1) : Maths.Clamp01(NormalisedTime));
        foreach (var (path, sample) in clip.Tracks)
        {
            if (Target(path) is { } target)
                sample(target, time, weight);
        }
    }

    SceneObject? Target(string path)
    {
        if (!targets.TryGetValue(path, out var target))
            targets[path] = target = path == "" ? Owner : Owner.Find(path) ?? throw new InvalidOperationException($"No child \"{path}\" to animate.");
        return target.IfExists();
    }

    void RaiseEvents(float before)
    {
        var (jumpsBefore, fromEntry) = (jumps, isAtEntry);
        isAtEntry = false;
        if (State.Clip is not { } clip)
            return;

        foreach (var (time, raise) in clip.Events)
        {
            var due = time / clip.Length;
            if (clip.Loops)
                due += MathF.Floor(NormalisedTime - due);
            if (jumps == jumpsBefore && due <= NormalisedTime && (due > before || (fromEntry && due == 0)))
                raise(Owner);
        }
    }
}
