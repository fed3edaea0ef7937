using System.Collections.Immutable;

namespace FreshCoat.Game;

/// <summary>One pane or sash of a window: how dirty it is, shown by the overlay in front of its glass, and saved with the window.</summary>
public sealed partial class Window : Component
{
    public enum Type { Individual, Left, Right }

    public enum BlindType { Window, BalconyWindow, AmericanWindow, AmericanBalconyWindow, ArchedWindowBlind, BalconyArchedWindowBlind }

    const float DAMAGED_FLOOR = 0.2f;
    const float CLEAN = 0.999999f;

    public static readonly PropertyId Alpha = "_Alpha";

    /// <summary>Placeholder curtains for windows 1, 2 and 3 m wide.</summary>
    public static readonly ImmutableArray<string> emptyCurtainsPaths = ["curtains_empty_a", "curtains_empty_b", "curtains_empty_c"];

    public float cleanness { get; set; } = 1;

    /// <summary>The dirt in front of the glass; its material's "_Alpha" shows how much.</summary>
    public SceneObject? cleaningCanvas { get; init; }

    public SceneObject? cleaningCanvasSecondPart { get; init; }

    public Type type { get; init; }

    /// <summary>Set by the opener that swings this pane.</summary>
    [field: NotCopied]
    public WindowOpener? windowOpener { get; set; }

    public PortalHandle portal { get; } = new();

    public uint doorId => portal.id;

    public BlindType blindType { get; init; }

    MeshRenderer? canvasRenderer => field ??= cleaningCanvas?.Get<MeshRenderer>();

    public void SetCleanness(float value)
    {
        cleanness = value;
        if (canvasRenderer is { } canvas)
        {
            var material = canvas.Material;
            material.SetFloat(Alpha, MathF.Max(1 - value, material.Name.Contains("damaged", StringComparison.Ordinal) ? DAMAGED_FLOOR : 0));
        }
        UpdateGameObjectData();
    }

    /// <summary>Writes the cleanness of every pane into the window's own parameters.</summary>
    public void UpdateGameObjectData()
    {
        if (Owner.Parent?.GetInParents<Furniture>()?.Owner is not { } furniture)
            return;

        var panes = furniture.GetAllInChildren<Window>();
        float Of(int i) => i < panes.Count ? panes[i].cleanness : 1;
        if (GameObjectData.GetGameObjectID(furniture) != GameObjectData.NO_SLOT)
            GameObjectData.UpdateCustomFloatParameters(furniture, Of(0), Of(1), Of(2));
        else
            GameObjectData.AddGameObject(furniture, Of(0), Of(1), Of(2), CustomParameters.UNSET_VALUE, OnSave);
    }

    /// <summary>What hangs on a sash is written in the sash's closed pose.</summary>
    public void OnSave(
        HouseDataSaver saver, List<PrefabData> prefabsData, string? roomName, SceneObject prefabTransform, PrefabData prefabData,
        SceneObject parentTransform, PrefabData? parentPrefabData, int level)
    {
        foreach (var sash in prefabTransform.Children.ToArray().Where(child => child.Layer == PhysicsMasks.Windows))
        {
            var rotation = sash.LocalRotation;
            sash.LocalRotation = Quaternion.Identity;
            foreach (var hung in sash.Children.ToArray())
                saver.PreparePrefabInternal(prefabsData, roomName, hung, prefabTransform, prefabData, level + 1);
            sash.LocalRotation = rotation;
        }
    }

    /// <summary>The other half of a double sash, while it still needs cleaning.</summary>
    public Window? FindSecSide()
    {
        if (type == Type.Individual || Owner.Get<Collider>() is not { } collider)
            return null;

        var bounds = collider.Bounds;
        var centre = bounds.Center + (type == Type.Right ? Owner.Right : -Owner.Right);
        foreach (var hit in PhysicsExt.OverlapBox(centre, bounds.Extents, PhysicsMasks.WindowsMask))
        {
            if (hit.Owner == Owner || Vector3.Dot(hit.Owner.Forward, Owner.Forward) < 0.9f)
                continue;
            if (hit.Owner.GetInParents<Window>() is { } other && other.type != Type.Individual && other.type != type && other.cleanness < CLEAN)
                return other;
        }
        return null;
    }

    public string GetBlindTag() => GetBlindTagFromBlindType(blindType);

    public string GetEmptyBlindPrefabName() => GetEmptyBlindPrefabName(blindType);

    public bool IsBalconyWindow() => IsBalconyBlindType(blindType);

    protected override void OnStart()
    {
        if (canvasRenderer is { } canvas && cleaningCanvas is { } overlay)
        {
            var material = canvas.Material;
            material.MainTextureScale = new(overlay.LocalScale.X * 0.5f, overlay.LocalScale.Z * 0.5f);
            material.MainTextureOffset = new(Rng.Value, Rng.Value);
            if (cleaningCanvasSecondPart?.Get<MeshRenderer>() is { } second)
                second.SharedMaterials = canvas.SharedMaterials;
        }
        SetCleanness(cleanness);
    }
}
