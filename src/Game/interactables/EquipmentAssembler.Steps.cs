/*
 * Turns pad events into changes to plugs, sockets and switches, then decides what follows from
 * them. A change asks for a redraw of the glow and, once a dragged plug is let go or a tap has
 * taken effect, for a delayed check. That check may move the camera one station on, finish the kit
 * or start animations, and each animation that ends runs the check again. The glow is worked out
 * frame by frame until positions settle. The carried plug is shared state: while it is set, checks
 * do nothing and the glow shows sockets instead of plugs and switches.
 */
namespace FreshCoat.Game;

// The pointer over the kit: plugs dragged or tapped into sockets, switches tapped; then the checks that move the camera on, start
// animations and finish, and the glow on what can be used next.
public sealed partial class EquipmentAssembler
{
    const float DRAG_THRESHOLD = 10;
    const float PICK_LENGTH = 2;
    const int PICK_MASK = PhysicsMasks.RaycastSensitiveLayersMask | PhysicsMasks.ToolsMask;
    /// <summary>
    /// Shorter than DELAYED_CHECK_SECONDS, so a tapped plug has finished its glide when the check
    /// looks for movement.
    /// </summary>
    const float CLICK_PLUG_SECONDS = 0.6f;
    const float DRAG_PLUG_SECONDS = 0.25f;
    const float DRAG_FOLLOW_SECONDS = 0.15f;
    const float DRAG_MARGIN = 0.1f;
    const float DELAYED_CHECK_SECONDS = 0.65f;
    const float PLUG_SOUND_LEAD = 0.25f;
    /// <summary>
    /// Just above PLUG_SOUND_LEAD, so the delay computed from it stays positive: a 0.6 s glide
    /// sounds after 0.35 s, a 0.25 s one at once.
    /// </summary>
    const float PLUG_SOUND_DELAYED_FROM = 0.256f;
    static readonly Color GLOW_COLOR = new(0, 1, 1, 1);

    /// <summary>
    /// Refilled by each CollectUsable call, which hands out this same list; copy it to keep a
    /// result.
    /// </summary>
    readonly List<MeshRenderer> glowing = [];

    public void OnTouchPadEvent(TouchPadEvent e)
    {
        if (MainCamera.instance?.mainCamera is not { } camera)
            return;

        var position = e.pointerEventData.Position;
        switch (e.type)
        {
            // wasDragEnabled is reset here and not in DropPlug, so a click that arrives after the
            // pointer went up still knows that a plug was carried.
            case TouchPad.EventType.OnPointerDown:
                (dragDistance, wasDragEnabled, lastPointerPosition) = (0, false, position);
                break;
            case TouchPad.EventType.OnPointerUp:
                DropPlug();
                break;
            case TouchPad.EventType.OnBeginDrag:
                BeginDrag(camera.ScreenRay(position));
                break;
            case TouchPad.EventType.OnDrag:
                // Adds up the path, not the distance from the start: 6 pixels out and 6 back make
                // 12, which is over the threshold of 10.
                dragDistance += Vector2.Distance(lastPointerPosition, position);
                lastPointerPosition = position;
                if (draggedPlugElement is { } plug)
                    DragPlug(plug, camera.ScreenRay(ClampIntoView(camera, position)));
                break;
            case TouchPad.EventType.OnPointerClick:
                // Both must hold: a long swipe that picked up no plug still counts as a tap, and
                // so does picking a plug up with a slight tremble.
                if (dragDistance > DRAG_THRESHOLD && wasDragEnabled)
                    break;
                Click(camera.ScreenRay(position));
                break;
        }
    }

    internal void DropPlug()
    {
        if (draggedPlugElement is not null)
        {
            // Must be cleared before the check runs, as OnAnimationFinished returns at once while
            // a plug is carried. Plugging in by drag asks for no check itself, so this is where
            // its result is first looked at.
            draggedPlugElement = null;
            DelayedUpdate();
        }
        UpdateOverlayRequest();
    }

    static Span<RayHit> Pick(Ray ray) => PhysicsExt.RaycastAll(ray.Origin, ray.Direction, PICK_LENGTH, PICK_MASK);

    /// <summary>
    /// Takes the first hit that carries a loose plug whose conditions hold. A plug already in a
    /// socket can't be picked up here; it can leave a socket only within the drag that put it
    /// there.
    /// </summary>
    internal void BeginDrag(Ray ray)
    {
        foreach (var hit in Pick(ray))
        {
            if (hit.Owner.Get<PlugElement>() is { } plug && !plug.IsPlugged() && plug.canBePlugged.AreMet(this))
            {
                GameManager.instance?.sfxPlayer.Play(plug.sound, plug.Owner.Position);
                draggedPlugElement = plug;
                UpdateOverlayRequest();
                wasDragEnabled = true;
                return;
            }
        }
    }

    // A dragged plug never goes out of the middle of the view.
    static Vector2 ClampIntoView(Camera camera, Vector2 pointer) => new(
        Math.Clamp(pointer.X, camera.PixelWidth * DRAG_MARGIN, camera.PixelWidth * (1 - DRAG_MARGIN)),
        Math.Clamp(pointer.Y, camera.PixelHeight * DRAG_MARGIN, camera.PixelHeight * (1 - DRAG_MARGIN)));

    /// <summary>The carried plug goes into the first free socket that it fits along the ray, or follows the ray short of what it hits.</summary>
    internal void DragPlug(PlugElement plug, Ray ray)
    {
        // With nothing closer along the ray, the plug is held as if something were hit at distance
        // 1.
        var nearest = 1f;
        foreach (var hit in Pick(ray))
        {
            // The carried plug lies on the ray itself; counting it would pull it towards the
            // camera with each event.
            if (hit.Owner.IsWithin(plug.Owner))
                continue;

            nearest = MathF.Min(nearest, hit.Distance);
            if (hit.Owner.Get<SocketElement>() is { } socket && plug.Fits(socket) && socket.canBeUsed.AreMet(this) && plug.canBePlugged.AreMet(this))
            {
                // This also covers the socket the plug is already in: it stays put while the
                // pointer rests there, instead of being pulled out and plugged in again.
                if (socket.isUsed)
                    return;

                // Straight from one socket into the next: the one it leaves is free again.
                FreeSocket(plug);
                // The old socket had to be freed first, because this overwrites pluggedTo, the
                // only link to it used here.
                PlugInto(plug, socket);
                InterpolatePlugToSocket(plug, socket, DRAG_PLUG_SECONDS);
                return;
            }
        }

        if (plug.pluggedTo is not null)
        {
            FreeSocket(plug);
            plug.Owner.SetParent(plug.prevParent);
        }
        FinishStartedAnimations(plug.Owner);
        Tween.Cancel(plug.Owner);
        plug.pluggedTo = null;

        // The limits apply to the hit distance, and the offset comes off last. With maxCamDistance
        // 0.6, minCamDistance 0.3 and hitOffset 0.1, a hit at 0.8 is cut to 0.7 and gives 0.6,
        // while one at 0.2 is raised to 0.3 and gives 0.2.
        var distance = MathF.Max(MathF.Min(nearest, plug.maxCamDistance + plug.hitOffset), plug.minCamDistance) - plug.hitOffset;
        Tween.Move(plug.Owner, ray.Origin + ray.Direction.Normalized * distance, DRAG_FOLLOW_SECONDS).SetEaseOutSine();
    }

    static void FreeSocket(PlugElement plug)
    {
        if (plug.pluggedTo is { } previous)
            previous.isUsed = false;
    }

    /// <summary>
    /// Keeps both sides of the link in step. It must run before InterpolatePlugToSocket, whose
    /// target is the local origin under the socket.
    /// </summary>
    static void PlugInto(PlugElement plug, SocketElement socket)
    {
        plug.pluggedTo = socket;
        socket.isUsed = true;
        plug.Owner.SetParent(socket.Owner);
    }

    /// <summary>
    /// Tries one action per tap, in order: a highlighted switch, a plain switch, a loose plug.
    /// Highlighted ones go only from off to on here, while a plain one is passed to Switch whatever
    /// its state.
    /// </summary>
    internal void Click(Ray ray)
    {
        var hits = Pick(ray).ToArray();
        SwitchElement? plain = null;
        foreach (var hit in hits)
        {
            foreach (var toggle in hit.Owner.GetAll<SwitchElement>())
            {
                if (!toggle.canBeSwitched.AreMet(this))
                    continue;
                if (!toggle.highlight)
                {
                    // Only remembered, so that a highlighted switch further along the hits still
                    // wins; of several plain ones the last is kept.
                    plain = toggle;
                    continue;
                }
                if (toggle.onOff)
                    continue;
                // The whole tap is dropped, so it does not fall through to something behind the
                // moving switch.
                if (IsMovingWithin(toggle.Owner))
                    return;
                if (toggle.Switch(this))
                {
                    UpdateOverlayRequest();
                    DelayedUpdate();
                    return;
                }
            }
        }
        if (plain is not null)
        {
            plain.Switch(this);
            UpdateOverlayRequest();
            DelayedUpdate();
            return;
        }

        foreach (var hit in hits)
        {
            if (hit.Owner.Get<PlugElement>() is not { } plug || plug.IsPlugged() || !plug.canBePlugged.AreMet(this))
                continue;
            if (FreeSocketFor(plug) is not { } socket)
                continue;

            PlugInto(plug, socket);
            GameManager.instance?.sfxPlayer.Play(plug.sound, plug.Owner.Position);
            Tween.Cancel(plug.Owner);
            FinishStartedAnimations(plug.Owner);
            InterpolatePlugToSocket(plug, socket, CLICK_PLUG_SECONDS);
            UpdateOverlayRequest();
            DelayedUpdate();
            return;
        }

        // A tap that found nothing to do runs the checks at once, unless a delayed check is held.
        if (delayedFinish.data is null)
            OnAnimationFinished();
    }

    /// <summary>
    /// Returns the first match in the order of the kit's children, not the nearest; null when none
    /// is free.
    /// </summary>
    SocketElement? FreeSocketFor(PlugElement plug)
    {
        foreach (var socket in Owner.GetAllInChildren<SocketElement>())
        {
            if (plug.Fits(socket) && !socket.isUsed && socket.canBeUsed.AreMet(this))
                return socket;
        }
        return null;
    }

    // A switch is left alone while it, or anything it hangs from within the kit, still moves.
    bool IsMovingWithin(SceneObject element)
    {
        for (var node = element; node is not null; node = node.Parent)
        {
            if (Tween.IsTweening(node))
                return true;
            // The kit itself is still tested, but nothing above it.
            if (node == Owner)
                break;
        }
        return false;
    }

    /// <summary>Looks again a moment later, as a move that has just begun will have ended by then.</summary>
    public void DelayedUpdate()
    {
        // Replaces the pending check, so a run of quick actions gives one check, 0.65 s after the
        // last.
        Tween.Cancel(delayedFinish);
        delayedFinish = Tween.DelayAction(Owner, DELAYED_CHECK_SECONDS, OnAnimationFinished).GetHandle();
    }

    /// <summary>
    /// Also the callback of each animation, so one that ends can let the next begin.
    /// </summary>
    public void OnAnimationFinished()
    {
        if (draggedPlugElement is not null || finishedAssembly)
            return;

        FinishIfConditionsAreMet();
        // Finishing destroys the kit, so no animation or glow may be started after it.
        if (finishedAssembly)
            return;
        UpdateAnimations();
        UpdateOverlayRequest();
    }

    public void FinishIfConditionsAreMet()
    {
        // Moves at most one station per call and never back; at the last station there is no next
        // one to test.
        if (activeCameraIndex < availableCameraPositions.Count - 1 && availableCameraPositions[activeCameraIndex + 1].changeCameraConditions.AreMet(this))
            LockOnCamera(activeCameraIndex + 1);

        if (!finishConditions.AreMet(this))
            return;
        // Conditions can hold while a part is still gliding; the check is then put off again until
        // the kit stands still.
        if (AreAnyTweenInChildren(Owner))
            DelayedUpdate();
        else
            FinishAssembly();
    }

    public void UpdateAnimations()
    {
        foreach (var animation in animations)
        {
            // Play comes last because it acts: it must run only when all the tests before it have
            // passed.
            if (animation.Exists() && !animation.finished && !Tween.IsTweening(animation.Owner) && animation.shouldBePlayed.AreMet(this) && animation.Play())
                UpdateOverlayRequest();
        }
    }

    /// <summary>Whether the object or anything under it is moving, a pending delayed call aside.</summary>
    public static bool AreAnyTweenInChildren(SceneObject parent)
    {
        foreach (var node in parent.SelfAndDescendants())
        {
            if (Tween.IsTweening(node))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Joins the masks of the free, usable sockets: masks 1 and 4 give 5, so a plug of type 4 finds
    /// a match and one of type 2 does not. Zero means no socket is open.
    /// </summary>
    public int GetAvailableSocketMask()
    {
        var mask = 0;
        foreach (var socket in Owner.GetAllInChildren<SocketElement>())
        {
            if (!socket.isUsed && socket.canBeUsed.AreMet(this))
                mask |= socket.socketPlugsMask;
        }
        return mask;
    }

    /// <summary>Completes the animations on one object, which the caller has stopped.</summary>
    public static void FinishStartedAnimations(SceneObject obj)
    {
        var asm = obj.GetInParents<EquipmentAssembler>();
        foreach (var animation in obj.GetAll<AssemblyAnimation>())
        {
            // One that has not begun but whose conditions hold is finished too, as
            // UpdateAnimations could otherwise start it on an object being moved by hand. Without
            // an assembler above, only started ones are completed.
            if (animation.Exists() && !animation.finished && (animation.started || (asm is not null && animation.shouldBePlayed.AreMet(asm))))
                animation.OnFinish();
        }
    }

    /// <summary>Glides a plug that is already under its socket into place, turned as the socket wants.</summary>
    public static void InterpolatePlugToSocket(PlugElement pe, SocketElement se, float time)
    {
        if (!string.IsNullOrEmpty(pe.startPlugAnimSound) && pe.startPlugAnimSound is { } sound)
        {
            if (time > PLUG_SOUND_DELAYED_FROM)
                Tween.DelayAction(pe.Owner, time - PLUG_SOUND_LEAD, () => GameManager.instance?.sfxPlayer.Play(sound, pe.Owner.Position));
            else
                GameManager.instance?.sfxPlayer.Play(sound, pe.Owner.Position);
        }

        Tween.MoveLocal(pe.Owner, Vector3.Zero, time).SetOnComplete(se.PlaySound);
        if (TargetRotation(pe.Owner.LocalRotation, se.mode) is { } angles)
            Tween.ClosestRotateLocal(pe.Owner, angles, time);
    }

    /// <summary>The local angles a plug turns to in a socket of the mode: as little as lines the socket's axis up, keeping its twist
    /// about it. None for a socket that keeps the plug's turn.</summary>
    public static Vector3? TargetRotation(Quaternion local, SocketElement.Flags mode)
    {
        Vector3 axis;
        switch (mode)
        {
            case SocketElement.Flags.ExactRotation:
                return Vector3.Zero;
            case SocketElement.Flags.SameForwardDirection:
                axis = Vector3.Forward;
                break;
            case SocketElement.Flags.SameRightDirection:
                axis = Vector3.Right;
                break;
            case SocketElement.Flags.SameUpDirection:
                axis = Vector3.Up;
                break;
            default:
                return null;
        }

        // With the up axis, a plug tilted 30 degrees about X is brought back upright, while one
        // turned 90 degrees about Y already points up and keeps its 90.
        var angles = (Quaternion.FromTo(local * axis, axis) * local).Angles;
        return new Vector3(Wrap(angles.X), Wrap(angles.Y), Wrap(angles.Z));
    }

    /// <summary>
    /// Brings an angle into 0 to 360, the upper end excluded: -90 becomes 270 and 360 becomes 0.
    /// The second remainder is for angles that were not negative.
    /// </summary>
    static float Wrap(float degrees) => ((degrees % 360) + 360) % 360;

    /// <summary>The glow is drawn again once what can be used has stood still for a frame.</summary>
    public void UpdateOverlayRequest()
    {
        overlayShouldBeUpdated = true;
        // Forgets the last frame's sum, so the old glow is not taken as settled; the marks stay
        // hidden until two frames agree.
        previousHash = 0;
        if (CheckMarks() is { } marks)
        {
            marks.Enabled = false;
            marks.blitColor = new Color(0, 0, 0, 0);
        }
    }

    protected override void OnUpdate()
    {
        if (overlayShouldBeUpdated)
            UpdateOverlay();
        UpdateFadedObjects();
    }

    public void UpdateOverlay()
    {
        CollectUsable();
        if (MainCamera.instance?.mainCamera is not { } camera)
            return;

        // Sums up where the camera and the glowing parts are; it is only compared with the last
        // frame's sum. Turning on the spot does not change it.
        var hash = glowing.Count + Spread(camera.Owner.Position);
        foreach (var renderer in glowing)
            hash += Spread(renderer.Owner.Position);

        if (hash == previousHash)
        {
            overlayShouldBeUpdated = false;
            // Tells the owner once that the conditions hold, with finished false; the closing call
            // comes from FinishAssembly.
            if (onFinishAssembly is not null && !finishConditionsMetCalledBool && finishConditions.AreMet(this))
            {
                finishConditionsMetCalledBool = true;
                onFinishAssembly(new ActionEvent(false, false, this));
            }
            if (MainCamera.instance.toolsCamera is { } tools)
            {
                var marks = tools.Owner.GetOrAdd<AssemblyCheckMarks>();
                marks.Enabled = true;
                marks.Clear();
                marks.DrawOverlay([.. glowing], GLOW_COLOR);
                marks.BlurMarks();
            }
        }
        previousHash = hash;
    }

    /// <summary>
    /// Keeps steps of a hundred-thousandth of a unit: (1, 2, 0.5) gives 350000.
    /// </summary>
    static int Spread(Vector3 p) => (int)((p.X + p.Y + p.Z) * 100000);

    /// <summary>What the player can use next: while a plug is carried, the sockets it fits; else the plugs that fit, and switches.</summary>
    public IReadOnlyList<MeshRenderer> CollectUsable()
    {
        glowing.Clear();
        if (draggedPlugElement is { } plug)
        {
            foreach (var socket in Owner.GetAllInChildren<SocketElement>())
            {
                // The socket the plug sits in glows although it is used, as the plug is still
                // being carried. Sockets on the carried plug itself are left out, since it can't
                // go into its own part.
                if (socket == plug.pluggedTo || (!socket.isUsed && socket.canBeUsed.AreMet(this) && !socket.Owner.IsWithin(plug.Owner) && plug.Fits(socket)))
                    glowing.AddRange(socket.Owner.GetAllInChildren<MeshRenderer>());
            }
            return glowing;
        }

        var mask = GetAvailableSocketMask();
        foreach (var loose in Owner.GetAllInChildren<PlugElement>())
        {
            if (!loose.IsPlugged() && (loose.plugTypeID & mask) != 0 && loose.canBePlugged.AreMet(this))
                glowing.AddRange(loose.Owner.GetAllInChildren<MeshRenderer>());
        }
        foreach (var toggle in Owner.GetAllInChildren<SwitchElement>())
        {
            if (toggle.highlight && !toggle.onOff && toggle.canBeSwitched.AreMet(this))
                glowing.AddRange(toggle.Owner.GetAllInChildren<MeshRenderer>());
        }
        return glowing;
    }
}
