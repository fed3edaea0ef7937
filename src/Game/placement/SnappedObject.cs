namespace FreshCoat.Game;

/// <summary>
/// On an object while the hands carry it. The snapper moves the carrier to the pose it wants and then accepts or reverts it; this
/// eases the carrier towards the last accepted pose, tints and shrinks the object while it cannot be placed, keeps its layers and
/// materials aside, and hands it back to the house once it has arrived.
/// </summary>
public sealed partial class SnappedObject : Component
{
    const float POSITION_EASE_PER_SECOND = 4.5f;
    const float ROTATION_EASE_PER_SECOND = 3;
    const float MOST_GHOST_ALPHA = 0.6f;
    const float REFUSED_SHRINK = 0.005f;
    const float SCALE_DECIMALS = 10000;
    static readonly Color REFUSED_TINT = new(1, 0.495283f, 0.495283f, 1);
    static readonly Vector3 SHRUNK_TEMPLATE_SCALE = new(0.995f);

    static readonly string[] installationTagsSetInitializer =
        [ObjectTags.LIGHT_SWITCH, ObjectTags.ENERGY_SOCKET, ObjectTags.RADIATOR, ObjectTags.RADIATOR_PLACEMENT, ObjectTags.VENT, ObjectTags.WALL_LIGHT, ObjectTags.ENERGY_SOCKET_SLOT];

    static readonly SortedSet<string> installationTagsSet = new(installationTagsSetInitializer, StringComparer.Ordinal);

    Material?[][] baseMaterials = [];
    Color[] baseColors = [];
    SceneObject? tempCollidingObject;
    Renderer[] renderers = [];
    Material[] materials = [];
    float posInterpolationFactor = 1;
    float rotInterpolationFactor = 1;
    bool couldBePlaced;
    readonly Snapper.SnappingState interpolationStateCurrent = new();
    readonly Snapper.SnappingState interpolationStateBeg = new();
    readonly Snapper.SnappingState interpolationStateEnd = new();
    Color currentColor = Color.White;
    SnappedObjectsGhost? oldPlace;
    Triggers queryTriggerInteraction = Triggers.Ignore;

    /// <summary>The assembly kit that takes the object's place once placed, while the assembly setting is on.</summary>
    [field: NotCopied] public SceneObject? swapOnPlaceWith { get; init; }

    /// <summary>The copy left where the object stood, which grows clearer as it is carried away; none for a new object.</summary>
    public SnappedObjectsGhost? ghost { get => oldPlace; init => oldPlace = value; }

    [field: NotCopied] public bool isNew { get; init; }
    [field: NotCopied] public string prefabName { get; init; } = "";
    [field: NotCopied] public Snapper.SnapMode snapMode { get; init; }

    /// <summary>The surface or slot the snapper last found under the object, which it is placed on.</summary>
    [field: NotCopied] public SceneObject? activeSurfaceOrSlot { get; private set; }

    /// <summary>The snapper has found what the object rests on, or found nothing under it.</summary>
    public void RestOn(SceneObject? surfaceOrSlot) => activeSurfaceOrSlot = surfaceOrSlot;

    /// <summary>The layers of the object and of each child, depth first, as they were before it was caught.</summary>
    public int[] baseLayers { get; private set; } = [];

    /// <summary>The object's own solid colliders; none until it has started.</summary>
    public Collider[]? colliders { get; private set; }

    /// <summary>The object's own scale, which a save keeps while the object is shrunk as not placeable; zero until it has started.</summary>
    public Vector3 baseLocalScale { get; private set; }

    public bool releaseOnInterpolationFinished { get; private set; }
    public bool canBePlaced { get; private set; }

    /// <summary>The half height and half depth of the object's bounds, by which a surface's contact is moved to its centre.</summary>
    public float downCenterBias { get; private set; }

    /// <inheritdoc cref="downCenterBias"/>
    public float backCenterBias { get; private set; }

    SceneObject? carrier => Owner.Parent;

    SceneObject reference => carrier ?? Owner;

    public bool IsInitialized() => colliders is not null;

    public bool IsInstallation() => installationTagsSet.Contains(Owner.Tag);

    bool isCarpet => Owner.Tag == ObjectTags.CARPET;

    protected override void OnStart()
    {
        Snapper.DisableScripts(Owner);
        renderers = [.. Owner.GetAllInChildren<Renderer>()];
        SetMaterials();
        if (Vector3.DistanceSquared(Owner.LocalScale, SHRUNK_TEMPLATE_SCALE) < 1e-10f)
            Owner.LocalScale = Vector3.One;
        baseLocalScale = Owner.LocalScale;

        interpolationStateEnd.rotation = reference.Rotation;
        (interpolationStateBeg.position, interpolationStateCurrent.position) = (reference.Position, reference.Position);
        interpolationStateCurrent.rotation = reference.Rotation;
        SetRotation(Quaternion.Yaw(carrier is null ? 0 : carrier.Angles.Y));

        colliders = [.. Owner.GetAllInChildren<Collider>().Where(IsOwnCollider)];
        SetLayers();
    }

    static bool IsOwnCollider(Collider collider) =>
        !collider.IsTrigger && collider.Owner.Layer is not (PhysicsMasks.Dirt or PhysicsMasks.IgnoreRaycast);

    protected override void OnUpdate()
    {
        if (posInterpolationFactor < 1)
            EasePosition();
        if (rotInterpolationFactor < 1)
            EaseRotation();
        if (posInterpolationFactor >= 1 && rotInterpolationFactor >= 1 && releaseOnInterpolationFinished)
            ReleaseWhileEasing();
    }

    void EasePosition()
    {
        posInterpolationFactor = MathF.Min(posInterpolationFactor + Time.Delta * POSITION_EASE_PER_SECOND, 1);
        var a = Maths.Clamp01(MathF.Sin(posInterpolationFactor * MathF.PI / 2));
        interpolationStateCurrent.position = interpolationStateBeg.position + (interpolationStateEnd.position - interpolationStateBeg.position) * a;
        if (carrier is { } parent)
            parent.Position = interpolationStateCurrent.position;
        if (oldPlace.Exists() && oldPlace.Owner.Exists())
            oldPlace.SetAlpha(MathF.Min(Vector3.DistanceSquared(oldPlace.Owner.Position, Owner.Position), MOST_GHOST_ALPHA), false);
    }

    void EaseRotation()
    {
        rotInterpolationFactor = MathF.Min(rotInterpolationFactor + Time.Delta * ROTATION_EASE_PER_SECOND, 1);
        var t = MathF.Sin(rotInterpolationFactor * MathF.PI / 2);
        interpolationStateCurrent.rotation = Nlerp(interpolationStateBeg.rotation, interpolationStateEnd.rotation, t);
        if (carrier is { } parent)
            parent.Rotation = interpolationStateCurrent.rotation;
    }

    static Quaternion Nlerp(Quaternion from, Quaternion to, float t)
    {
        if (Quaternion.Dot(from, to) < 0)
            to = -to;
        return Quaternion.Normalize(Quaternion.Lerp(from, to, Maths.Clamp01(t)));
    }

    void ReleaseWhileEasing()
    {
        try
        {
            ReleaseImmediately();
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException($"Could not release {Owner.Name} under {Owner.Parent}, touching {tempCollidingObject}.", failure);
        }
    }

    public void SetPosition(Vector3 position)
    {
        interpolationStateBeg.position = interpolationStateCurrent.position;
        interpolationStateEnd.position = position;
        if (carrier is { } parent)
            parent.Position = interpolationStateCurrent.position;
        posInterpolationFactor = 0;
    }

    public bool SetRotation(Quaternion rotation)
    {
        if (rotation == interpolationStateEnd.rotation)
            return false;

        interpolationStateBeg.rotation = interpolationStateCurrent.rotation;
        interpolationStateEnd.rotation = rotation;
        rotInterpolationFactor = 0;
        return true;
    }

    public Quaternion GetRotation() => interpolationStateEnd.rotation;

    /// <summary>Where the carrier ends its glide.</summary>
    public Vector3 GetPosition() => interpolationStateEnd.position;

    /// <summary>The carrier's pose this frame becomes the target, and the carrier goes back to where it is shown.</summary>
    public void AcceptPosition()
    {
        interpolationStateBeg.position = interpolationStateCurrent.position;
        interpolationStateEnd.position = reference.Position;
        if (carrier is { } parent)
            parent.Position = interpolationStateCurrent.position;
        posInterpolationFactor = 0;
        couldBePlaced = canBePlaced;
    }

    public void RevertPosition()
    {
        if (carrier is { } parent)
            parent.Position = interpolationStateCurrent.position;
    }

    public void RevertRotation()
    {
        if (carrier is { } parent)
            parent.Rotation = interpolationStateCurrent.rotation;
    }

    public void RevertIfCanBePlaced() => SetCanBePlaced(couldBePlaced);

    /// <summary>After a turn, neither this pose nor the last accepted one is placeable until a frame's snapping says so.</summary>
    public void ForgetCanBePlaced() => (canBePlaced, couldBePlaced) = (false, false);

    /// <summary>Whether the object may be placed now: one on no surface needs a room, or the outdoors, to take it.</summary>
    public bool ConfirmCanBePlaced()
    {
        if (canBePlaced && activeSurfaceOrSlot is null && !CanAssignRoom())
            canBePlaced = false;
        return canBePlaced;
    }

    /// <summary>The ghost fades away on its own now: the glide no longer sets how clear it is.</summary>
    public void LetGhostGo() => oldPlace = null;

    public void SetCanBePlaced(bool placeable)
    {
        SetColor(placeable ? Color.White : REFUSED_TINT);
        if (baseLocalScale != Vector3.Zero)
            Owner.LocalScale = placeable ? baseLocalScale : baseLocalScale - new Vector3(REFUSED_SHRINK);
        canBePlaced = placeable;
    }

    public void SetColor(Color tint)
    {
        if (IsSame(tint, currentColor) || baseColors.Length == 0)
            return;

        currentColor = tint;
        for (var i = 0; i < materials.Length; i++)
        {
            if (materials[i].Exists())
                MaterialUtils.SetSecondaryColor(materials[i], tint * baseColors[i]);
        }
    }

    static bool IsSame(Color a, Color b) => Vector4.DistanceSquared(a.Channels, b.Channels) < 1e-10f;

    /// <summary>The centre of the object's bounds in the carrier's frame, and the half height and half depth around it.</summary>
    public Vector3 FindCenterAndSetupBiases()
    {
        var parent = reference;
        var rotation = parent.Rotation;
        parent.Rotation = Quaternion.Identity;
        var bounds = CalculatePrefabBounds(Owner);
        var centre = parent.PointToLocal(bounds.Center);
        (downCenterBias, backCenterBias) = (bounds.Size.Y / 2, bounds.Size.Z / 2);
        parent.Rotation = rotation;
        return centre;
    }

    /// <summary>The box around an object's own solid colliders, leaving out the products that stand on it.</summary>
    public static Bounds CalculatePrefabBounds(SceneObject root)
    {
        var box = root.GetAll<Collider>().CalculateNoTriggerBounds();
        foreach (var child in root.Children)
        {
            if (child.Has<Furniture>())
                continue;

            var part = CalculatePrefabBounds(child);
            if (part.Size == Vector3.Zero)
                continue;
            box = box.Size == Vector3.Zero ? part : box.Including(part);
        }
        return box;
    }

    public void CreateTempCollidingObject()
    {
        DestroyTempCollidingObject();
        ResetLayers();
        var copy = Snapper.CreateInvisibleCollidingVersionOfObject(Owner);
        var targetToObject = Matrix4x4.Compose(Owner.LocalPosition, Owner.LocalRotation, Vector3.One)
            * Matrix4x4.Compose(interpolationStateEnd.position, interpolationStateEnd.rotation, Vector3.One);
        copy.SetPose(targetToObject.Translation, interpolationStateEnd.rotation * Owner.LocalRotation);
        if (PrefabLookup.instance is { } lookup && lookup.GetPrefabName(Owner.Id) is { } name)
            PrefabLookup.AddPrefab(copy.Id, name);
        tempCollidingObject = copy;
        SetLayers();
    }

    void DestroyTempCollidingObject()
    {
        if (tempCollidingObject is not { } copy)
            return;

        copy.SetParent(null);
        PrefabLookup.Destroy(copy);
        tempCollidingObject = null;
    }

    /// <summary>Lets the object glide to its target and then become an ordinary object again.</summary>
    public void Release()
    {
        SetColor(Color.White);
        if (Owner.IsActiveInScene)
            releaseOnInterpolationFinished = true;
        else
        {
            releaseOnInterpolationFinished = false;
            carrier?.SetPose(interpolationStateEnd.position, interpolationStateEnd.rotation);
            ReleaseImmediately();
        }
        Snapper.EnableScripts(Owner);
    }

    public void ReleaseImmediately()
    {
        releaseOnInterpolationFinished = false;
        if (baseLocalScale != Vector3.Zero)
            Owner.LocalScale = baseLocalScale;
        var scale = Owner.LocalScale;
        Owner.LocalScale = new(RoundScale(scale.X), RoundScale(scale.Y), RoundScale(scale.Z));
        ResetLayers();
        SetDefaultMaterials();

        var parent = carrier;
        Owner.SetParent(parent?.Parent);
        if (SwapsOnPlace(swapOnPlaceWith))
            SwapWith(swapOnPlaceWith!, parent);
        else
            Finish(parent);

        EventManager.Publish(new UpdateTasksPanelEvent());
        DestroyTempCollidingObject();
    }

    /// <summary>An assembly kit takes the place of the object only while the assembly setting is on; otherwise there is no swap.</summary>
    public static bool SwapsOnPlace(SceneObject? swap) => swap is not null && GameManager.settings is { itemsAssembly: GameSettings.Switch.On };

    static float RoundScale(float value) => MathF.Round(value * SCALE_DECIMALS) / SCALE_DECIMALS;

    void SwapWith(SceneObject template, SceneObject? parent)
    {
        var replacement = template.Instantiate(Owner.Position, Owner.Rotation, Owner.Parent);
        if (replacement.Get<EquipmentAssembler>() is { } assembler)
            assembler.SetInto(activeSurfaceOrSlot);
        parent?.Destroy();
        Owner.Destroy();
    }

    void Finish(SceneObject? parent)
    {
        parent?.Destroy();
        Destroy();
        if (MainCamera.IsOcclusionCullingUsed() && Owner.Get<Furniture>() is { } furniture)
            MainCamera.instance!.solver!.AddFurniture(furniture);
    }

    /// <summary>
    /// What takes a pose under the carrier from where it is shown now to where it stands once the glide has ended: what a save made
    /// meanwhile must keep.
    /// </summary>
    public Matrix4x4 GetArrivalCorrection()
    {
        if (carrier is not { } parent)
            return Matrix4x4.Identity;

        var arrived = Matrix4x4.Compose(interpolationStateEnd.position, interpolationStateEnd.rotation, Vector3.One);
        var shown = Matrix4x4.Compose(parent.Position, parent.Rotation, Vector3.One);
        return shown.Inverted * arrived;
    }

    public void SetMaterials()
    {
        List<Material?[]> shared = [];
        List<Material> copies = [];
        List<Color> colours = [];
        foreach (var renderer in renderers)
        {
            if (renderer is ParticleEmitter)
                continue;

            shared.Add(renderer.SharedMaterials);
            foreach (var material in renderer.Materials)
            {
                copies.Add(material);
                colours.Add(material.Has(MaterialUtils.SecondaryColor) ? MaterialUtils.GetSecondaryColor(material) : Color.White);
            }
        }
        (baseMaterials, materials, baseColors) = ([.. shared], [.. copies], [.. colours]);
    }

    public void SetDefaultMaterials()
    {
        var i = 0;
        foreach (var renderer in renderers)
        {
            if (renderer is ParticleEmitter)
                continue;
            if (renderer.Exists() && i < baseMaterials.Length)
                renderer.SharedMaterials = baseMaterials[i];
            i++;
        }
    }

    public void SetLayers()
    {
        List<int> layers = [Owner.Layer];
        if (Owner.Layer == PhysicsMasks.Carpets && isCarpet)
            queryTriggerInteraction = Triggers.Include;
        Owner.Layer = PhysicsMasks.SnappedObjects;
        SetChildLayers(Owner, layers);
        baseLayers = [.. layers];
    }

    static void SetChildLayers(SceneObject parent, List<int> layers)
    {
        foreach (var child in parent.Children)
        {
            layers.Add(child.Layer);
            child.Layer = PhysicsMasks.SnappedObjects;
            SetChildLayers(child, layers);
        }
    }

    public void ResetLayers()
    {
        if (baseLayers.Length == 0)
            return;

        Owner.Layer = baseLayers[0];
        var next = 1;
        ResetChildLayers(Owner, ref next);
    }

    void ResetChildLayers(SceneObject parent, ref int next)
    {
        foreach (var child in parent.Children)
        {
            if (next < baseLayers.Length)
                child.Layer = baseLayers[next];
            next++;
            ResetChildLayers(child, ref next);
        }
    }

    public void EnableScripts() => Snapper.EnableScripts(Owner);

    public void DisableScripts() => Snapper.DisableScripts(Owner);
}
