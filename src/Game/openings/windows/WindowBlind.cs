namespace FreshCoat.Game;

/// <summary>A blind on one pane: rolls up and down with a short animation of its parts, and keeps its state in the house file.</summary>
public sealed class WindowBlind : Component
{
    const float ANIMATION_SECONDS = 0.3f;
    public const string OPEN_SFX = "window_blind_open";
    public const string CLOSE_SFX = "window_blind_close";

    /// <summary>A part that moves, with its two poses.</summary>
    public record struct ObjectTransform(SceneObject obj, TransformState openState, TransformState closedState);

    /// <summary>The pieces of one wide blind that a mesh shows on a 2 m or a 3 m window.</summary>
    public record struct AlternativeMeshes(
        MeshRenderer? target, Mesh? doubleLeft, Mesh? doubleRight, Mesh? tripleLeft, Mesh? tripleMid, Mesh? tripleRight);

    /// <summary>The blind rolled up, shown only when open.</summary>
    public SceneObject? gameObjectOfOpened { get; init; }

    /// <summary>The moving assembly, shown only while it moves.</summary>
    public SceneObject? animCore { get; init; }

    public List<ObjectTransform> animParts { get; init; } = [];

    public List<AlternativeMeshes> alternativeMeshes { get; init; } = [];

    public bool opened { get; private set; }

    MeshRenderer? closedLook => Owner.Get<MeshRenderer>();

    /// <summary>Gives each piece the part of a wide blind that its place on the window shows.</summary>
    public void SetupRightMeshes(int windowWidth, int placeInWindow)
    {
        if (windowWidth == 1)
            return;

        foreach (var entry in alternativeMeshes)
        {
            var mesh = windowWidth == 2
                ? (placeInWindow == 0 ? entry.doubleLeft : entry.doubleRight)
                : placeInWindow switch { 0 => entry.tripleLeft, 1 => entry.tripleMid, _ => entry.tripleRight };
            if (entry.target is { } target && mesh is not null)
                target.Mesh = mesh;
        }
    }

    public void OpenImmediately() => Settle(true);

    public void CloseImmediately() => Settle(false);

    public void Open() => Animate(true);

    public void Close() => Animate(false);

    public void Toggle() => Animate(!opened);

    protected override void OnCreate()
    {
        if (GameObjectData.GetGameObjectID(Owner) == GameObjectData.NO_SLOT)
            Save();
        else if (Maths.Nearly(GameObjectData.Of(Owner).floatParam1, 0))
            CloseImmediately();
    }

    void Animate(bool toOpen)
    {
        if (animParts.Count == 0)
        {
            Settle(toOpen);
            return;
        }

        opened = toOpen;
        Save();
        Show(closed: false, opened: false, moving: true);
        GameManager.instance?.sfxPlayer.Play(toOpen ? OPEN_SFX : CLOSE_SFX, Owner.Position);
        foreach (var (part, index) in animParts.Select((part, index) => (part, index)))
        {
            var pose = toOpen ? part.openState : part.closedState;
            Tween.Cancel(part.obj);
            Tween.RotateLocal(part.obj, pose.eulerAngles, ANIMATION_SECONDS).SetEaseOutCubic();
            Tween.Scale(part.obj, pose.scale, ANIMATION_SECONDS).SetEaseOutCubic();
            var move = Tween.MoveLocal(part.obj, pose.position, ANIMATION_SECONDS).SetEaseOutCubic();
            if (index == animParts.Count - 1)
                move.SetOnComplete(() => Settle(toOpen));
        }
        if (GameManager.playerData is { } player)
            player.actions.houseCounter++;
    }

    void Settle(bool toOpen)
    {
        opened = toOpen;
        Save();
        Show(closed: !toOpen, opened: toOpen, moving: false);
        foreach (var part in animParts)
        {
            Tween.Cancel(part.obj);
            (toOpen ? part.openState : part.closedState).SetTransformLocal(part.obj);
        }
    }

    void Show(bool closed, bool opened, bool moving)
    {
        closedLook?.Enabled = closed;
        gameObjectOfOpened?.Active = opened;
        animCore?.Active = moving;
    }

    void Save()
    {
        if (GameObjectData.GetGameObjectID(Owner) == GameObjectData.NO_SLOT)
            GameObjectData.AddGameObject(Owner, opened ? 1 : 0);
        else
            GameObjectData.UpdateCustomFloatParameter1(Owner, opened ? 1 : 0);
    }
}
