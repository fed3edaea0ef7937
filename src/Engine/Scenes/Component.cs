namespace FreshCoat.Engine;

/// <summary>A piece of behaviour or data on a <see cref="SceneObject"/>. Override the callbacks that you need; the rest cost nothing.</summary>
public abstract class Component : Entity
{
    bool isCreated;
    bool isRetired;
    Subscriptions? whileEnabled;
    Subscriptions? untilDestroyed;

    protected Component() => Traits = ComponentTraits.Of(GetType());

    /// <summary>The object that this is on. Set when the component is added, before any callback.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Reconcile();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in a scene: true from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Components of a lower order are created and updated first. Must not change.</summary>
    protected internal virtual int Order => 0;

    internal ComponentTraits Traits { get; }

    internal bool HasStarted { get; set; }

    /// <summary>The phases whose lists hold this component. A stopped one is only dropped when its list is next run.</summary>
    internal Phase ListedPhases { get; set; }

    /// <summary>Handlers that this component attaches while it runs: they are detached when it is disabled or destroyed.</summary>
    protected Subscriptions WhileEnabled => whileEnabled ??= new();

    /// <summary>Handlers that are detached when this component is destroyed.</summary>
    protected Subscriptions UntilDestroyed => untilDestroyed ??= new();

    bool IsOwnerActive => !isRetired && Owner is { IsActiveInScene: true };

    /// <summary>Starts a routine that ends with this component, but goes on while it is merely inactive.</summary>
    public Routine Run(IEnumerator<Wait> steps, Segment segment = Segment.Update) => Routine.Start(steps, segment, this);

    /// <summary>Calls a method later, even if the object is inactive by then, unless it has been destroyed.</summary>
    public void CallAfter(float seconds, Action method) => DelayedCalls.Add(this, method, seconds);

    public void CallEvery(float seconds, Action method, float firstAfter) => DelayedCalls.Add(this, method, firstAfter, seconds);

    public bool HasPendingCall(Action method) => DelayedCalls.Has(this, method);

    /// <summary>Cancels every pending call of the method, or with none given, of any method.</summary>
    public void CancelCalls(Action? method = null) => DelayedCalls.Cancel(this, method);

    public override string ToString() => $"{GetType().Name} on {Owner}";

    /// <summary>Once, when the object is first active in a scene, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update, after everything that was created with it.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>
    /// The world pose has changed, running or not. Told once, and not again until someone has read the pose:
    /// note it here, and read the new pose later.
    /// </summary>
    internal virtual void OnMoved() { }

    internal virtual void OnLayerChanged() { }

    /// <summary>This object or one above it has a new parent.</summary>
    internal virtual void OnAncestryChanged() { }

    /// <summary>A direct child was added, removed, reordered, activated or deactivated.</summary>
    internal virtual void OnChildrenChanged() { }

    /// <summary>Runs whichever callbacks bring this component in line with its switch and its object.</summary>
    internal void Reconcile()
    {
        if (!isCreated && IsOwnerActive)
        {
            isCreated = true;
            Guarded(static component => component.OnCreate());
        }

        if (IsRunning == (Enabled && IsOwnerActive))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            Callbacks.Enlist(this);
            Guarded(static component => component.OnEnable());
        }
        else
        {
            Guarded(static component => component.OnDisable());
            Guarded(static component => component.whileEnabled?.Clear());
        }
    }

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    internal void Guarded(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>Runs the last callbacks, while the rest of the tree can still be reached.</summary>
    internal void Retire()
    {
        if (isRetired)
            return;

        isRetired = true;
        Reconcile();
        if (isCreated)
            Guarded(static component => component.OnDestroy());
        Guarded(static component => component.whileEnabled?.Clear());
        Guarded(static component => component.untilDestroyed?.Clear());
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    private protected sealed override void Dismantle()
    {
        Retire();
        Owner?.Detach(this);
    }
}
