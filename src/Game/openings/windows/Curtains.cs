namespace FreshCoat.Game;

/// <summary>
/// A curtain before a window: drawn open and shut by the blend shape of its rod and cloth, with a set of colliders for each state,
/// and kept in the house file. It will not close into furniture or an open sash.
/// </summary>
public sealed class Curtains : Component
{
    const float ANIMATION_SECONDS = 0.25f;
    const float VOLUME = 0.8f;
    public const string OPEN_SFX = "curtain_open";
    public const string CLOSE_SFX = "curtain_close";

    /// <summary>Their blend shape is the closed curtain.</summary>
    public MeshRenderer? rodRenderer { get; init; }

    public MeshRenderer? curtainsRenderer { get; init; }

    public Collider[] closedStateColliders { get; init; } = [];

    public Collider[] openStateColliders { get; init; } = [];

    /// <summary>The window found by the last closing check.</summary>
    public SceneObject? parentWindow { get; private set; }

    public bool open { get; private set; } = true;

    public bool AreOpen() => open;

    public void Toggle()
    {
        if (open)
            Close();
        else
            Open();
    }

    public void Open()
    {
        if (open || Tween.IsTweening(Owner))
            return;

        GameManager.instance?.sfxPlayer.Play(OPEN_SFX, CentreOf(closedStateColliders), VOLUME);
        Animate(toOpen: true);
    }

    public void Close()
    {
        if (!CanClose())
            return;

        GameManager.instance?.sfxPlayer.Play(CLOSE_SFX, CentreOf(openStateColliders), VOLUME);
        Animate(toOpen: false);
    }

    public void CloseImmediately()
    {
        if (rodRenderer is null || curtainsRenderer is null)
            return;

        SetDrawn(1);
        SwitchColliders(closing: open);
        open = false;
        Save();
    }

    /// <summary>Whether the closed cloth would hang free of furniture and of an open sash.</summary>
    public bool CanClose()
    {
        if (!open || Tween.IsTweening(Owner))
            return false;

        parentWindow = Window.GetWindowOfCurtain(Owner);
        return FindClosingRefusal(parentWindow, blink: true) is not { } refusal || Refuse(refusal);
    }

    /// <summary>
    /// What a tap that closes the curtain would be refused with, or none, so that the prompt can say it first. Nothing blinks or
    /// sounds.
    /// </summary>
    public string? ClosingRefusal() =>
        !open || Tween.IsTweening(Owner) ? null : FindClosingRefusal(Window.GetWindowOfCurtain(Owner), blink: false);

    // Without blinking, the first thing in the way is enough; blinking, every piece that the cloth would cut into is shown.
    string? FindClosingRefusal(SceneObject? window, bool blink)
    {
        if (window is null)
            return WindowOpener.PLACE_BUSY;

        // The opener sits on the window, and each pane that it swings knows it.
        foreach (var child in window.Children)
        {
            if (child.Layer == PhysicsMasks.Windows && child.Get<Window>()?.windowOpener is { } opener
                && (opener.leftWindowObstacle is not null || opener.rightWindowObstacle is not null) && opener.open)
            {
                if (blink)
                    PlayerHead.instance?.objectsBlinker.BlinkObject(opener.Owner, ObjectsBlinker.BLOCKED);
                return WindowOpener.MOVE_ITEMS;
            }
        }

        var counted = 0;
        foreach (var cloth in closedStateColliders.Where(collider => collider.Exists()))
        {
            var wasEnabled = cloth.Enabled;
            cloth.Enabled = true;
            var box = cloth.Bounds;
            foreach (var hit in PhysicsExt.OverlapBox(box.Center, box.Extents, WindowOpener.OBSTACLE_TEST_MASK, Triggers.Ignore).ToArray())
            {
                if (!WindowOpener.IsPartOfAnOpening(hit.Owner) && hit.Owner.Layer is not (PhysicsMasks.Radiators or PhysicsMasks.RadiatorPlacements)
                    && cloth.Penetrates(hit))
                {
                    counted++;
                    if (blink)
                        PlayerHead.instance?.objectsBlinker.BlinkObject(hit.Owner, ObjectsBlinker.BLOCKED);
                }
            }
            cloth.Enabled = wasEnabled;
            if (counted > 0 && !blink)
                break;
        }
        return counted == 0 ? null : WindowOpener.PLACE_BUSY;
    }

    protected override void OnCreate()
    {
        if (GameObjectData.GetGameObjectID(Owner) == GameObjectData.NO_SLOT)
            GameObjectData.AddGameObject(Owner, open ? 1 : 0);
        else if (Maths.Nearly(GameObjectData.Of(Owner).floatParam1, 0))
            CloseImmediately();
    }

    void Animate(bool toOpen)
    {
        SwitchColliders(closing: !toOpen);
        Tween.Value(Owner, toOpen ? 1 : 0, toOpen ? 0 : 1, ANIMATION_SECONDS).SetEaseInSine().SetOnUpdate(tween => SetDrawn(tween.value.X));
        open = toOpen;
        Save();
        if (GameManager.playerData is { } player)
            player.actions.houseCounter++;
    }

    void SetDrawn(float drawn)
    {
        if (rodRenderer is null || curtainsRenderer is null)
            return;

        foreach (var renderer in (MeshRenderer[])[rodRenderer, curtainsRenderer])
        {
            renderer.BlendWeight = drawn;
            MaterialUtils.SetLightBlend(renderer.Material, drawn);
        }
    }

    void SwitchColliders(bool closing)
    {
        foreach (var collider in closedStateColliders)
            collider.Enabled = closing;
        foreach (var collider in openStateColliders)
            collider.Enabled = !closing;
    }

    void Save() => GameObjectData.UpdateCustomFloatParameter1(Owner, open ? 1 : 0);

    static bool Refuse(string reason)
    {
        WindowOpener.Refuse(reason);
        return false;
    }

    Vector3 CentreOf(Collider[] colliders) =>
        colliders.Length == 0 ? Owner.Position : colliders.Skip(1).Aggregate(colliders[0].Bounds, (union, collider) => union.Including(collider.Bounds)).Center;
}
