/*
 * Runs floating texts from Spawn to the pool. Spawn takes a label, pushes the older texts down
 * through MoveDown and adds the new one to the list; OnUpdate then moves, scales and fades them
 * through Animate. A text ends when it has faded out or when newer ones have shrunk it away, and
 * both ways lead through Pool, which keeps its label for a later Spawn. Positions are counted from
 * the template, which OnCreate switches off.
 */
namespace FreshCoat.Game;

/// <summary>
/// Floating change texts of one kind: each drops in with a bounce, moves down and shrinks as newer ones arrive, and fades out.
/// Text objects are copies of <see cref="template"/>, kept in a pool.
/// </summary>
public sealed class InfoTextAnimation : Component
{
    const float ENTRY_SECONDS = 0.3f;
    const float MOVE_SECONDS = 0.5f;
    const float BOUNCE_HEIGHT = 40;
    const float SHRINK_STEP = 0.1f;

    /// <summary>A notice shrunk to this scale is gone, and goes back to the pool.</summary>
    const float GONE_SCALE = 0.0001f;
    const float NEWER_TIME_SCALE = 0.9f;

    readonly List<InfoInstance> instances = [];
    Queue<TextLabel>? objectsPool;

    public required TextLabel template { get; init; }

    public float staticTime { get; set; } = 4;

    public float yTarget { get; init; } = 30;

    public float yDeltaTarget { get; init; } = 20;

    public float pow { get; init; } = 1;

    public float ttt { get; init; } = 3;

    /// <summary>
    /// The list itself, not a copy: it changes with Spawn and OnUpdate, and may hold a text already
    /// back in the pool until the next update.
    /// </summary>
    public IReadOnlyList<InfoInstance> liveInstances => instances;

    /// <summary>One floating text; its <see cref="textMesh"/> is none once it went back to the pool.</summary>
    public sealed class InfoInstance
    {
        internal InfoInstance(SceneObject parent, TextLabel textMesh, float staticTime, float yTarget) =>
            (this.parent, this.textMesh, this.staticTime, this.yTarget, yFrom, yTo) = (parent, textMesh, staticTime, yTarget, yTarget, yTarget);

        public SceneObject parent { get; }

        public TextLabel? textMesh { get; internal set; }

        public float time { get; internal set; }

        public float staticTime { get; set; }

        /// <summary>
        /// How far below the template's position the text stands now; yFrom and yTo are the ends of
        /// its current move.
        /// </summary>
        public float yTarget { get; internal set; }

        public float time2 { get; internal set; }

        public float yFrom { get; internal set; }

        public float yTo { get; internal set; }

        public float fromScale { get; internal set; } = 1;

        public float toScale { get; internal set; } = 1;

        /// <summary>Starts a new move towards this scale.</summary>
        public void ScaleTo(float scale)
        {
            (time2, yFrom, yTo, fromScale, toScale) = (0, yTarget, yTarget, CurrentScale(), scale);
        }

        internal float CurrentScale() => textMesh?.Owner.LocalScale.X ?? toScale;
    }

    public InfoInstance Spawn(string text, Color? colour = null)
    {
        var label = TakeText();
        var spawned = new InfoInstance(template.Owner.Parent!, label, staticTime, yTarget);
        foreach (var older in instances)
            MoveDown(older);
        instances.Add(spawned);
        label.Color = colour ?? Color.White;
        label.Text = text;
        return spawned;
    }

    public void MoveDown(InfoInstance older)
    {
        if (older.textMesh is not { } label)
            return;

        older.toScale -= SHRINK_STEP;
        // From a scale of 1, the tenth newer text brings this down to about zero, and the label
        // goes back at once. The entry stays in the list, which Spawn is still walking through,
        // until OnUpdate drops it.
        if (older.toScale <= GONE_SCALE)
        {
            Pool(older);
            return;
        }
        // A step still under way is added to, not cut short: several texts at once stack as far as one after another would.
        (older.time2, older.yFrom) = (0, older.yTarget);
        older.staticTime *= NEWER_TIME_SCALE;
        // With the defaults, a text at 30 goes to 48 under the first newer one (0.9 of 20) and to
        // 64 under the second (0.8 of 20).
        older.yTo += older.toScale * yDeltaTarget;
        older.fromScale = older.CurrentScale();
        if (!label.Owner.IsActiveInScene)
            older.yTarget = older.yTo;
    }

    protected override void OnCreate() => template.Owner.Active = false;

    protected override void OnUpdate()
    {
        // Walks a copy, because finished texts leave the list inside the loop.
        foreach (var shown in instances.ToArray())
        {
            if (shown.textMesh is not { } label)
            {
                instances.Remove(shown);
                continue;
            }
            if (!Animate(shown, label))
            {
                instances.Remove(shown);
                Pool(shown);
                break;
            }
        }
    }

    // False once the text has faded out.
    bool Animate(InfoInstance shown, TextLabel label)
    {
        shown.time += Time.Delta;
        var scale = shown.toScale;
        if (shown.time2 < MOVE_SECONDS)
        {
            shown.time2 = MathF.Min(shown.time2 + Time.Delta, MOVE_SECONDS);
            // Is 0.25 halfway through the move and reaches 1 at half a second, the length of
            // MOVE_SECONDS; the factor 2 has to change with that constant.
            var eased = MathF.Min(MathF.Pow(2 * shown.time2, 2), 1);
            shown.yTarget = shown.yFrom + (shown.yTo - shown.yFrom) * eased;
            scale = shown.fromScale + eased * (shown.toScale - shown.fromScale);
        }
        label.Owner.LocalScale = new Vector3(scale);

        var home = template.Owner.LocalPosition;
        if (shown.time < ENTRY_SECONDS)
        {
            var entered = MathF.Pow(shown.time / ENTRY_SECONDS, pow);
            label.Alpha = shown.time / ENTRY_SECONDS;
            // With the defaults the text starts 40 above its place, touches it just past the
            // middle of the entry, rises again to about 6 and settles at 0.
            var bounce = (1 - entered) * MathF.Abs(MathF.Cos(entered * ttt) * BOUNCE_HEIGHT);
            label.Owner.LocalPosition = home with { Y = home.Y + bounce - shown.yTarget };
            return true;
        }
        if (shown.time < shown.staticTime + ENTRY_SECONDS)
        {
            // The fade takes the whole of staticTime: with 4 seconds, half the strength is left at
            // 2.3 and none at 4.3.
            label.Alpha = 1 - (shown.time - ENTRY_SECONDS) / shown.staticTime;
            label.Owner.LocalPosition = home with { Y = home.Y - shown.yTarget };
            return true;
        }
        return false;
    }

    TextLabel TakeText()
    {
        objectsPool ??= new Queue<TextLabel>();
        var label = objectsPool.TryDequeue(out var pooled) ? pooled : template.Owner.Instantiate(template.Owner.Parent).Require<TextLabel>();
        label.Owner.Active = true;
        (label.Owner.LocalPosition, label.Owner.LocalScale) = (template.Owner.LocalPosition, template.Owner.LocalScale);
        return label;
    }

    void Pool(InfoInstance finished)
    {
        if (finished.textMesh is not { } label)
            return;

        label.Owner.Active = false;
        objectsPool?.Enqueue(label);
        // Without its label the entry counts as finished, so pooling it again cannot put one label
        // in the queue twice.
        finished.textMesh = null;
    }
}
