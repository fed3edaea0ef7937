using System.Runtime.InteropServices;

namespace FreshCoat.Engine;

/// <summary>Something that cameras draw, with one material for each of its sub-meshes.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> Active = [];

    [Copied] Material?[] slots = [];
    PropertyBlock?[] blocks = [];
    int activeIndex;

    /// <summary>Hides it without touching <see cref="Component.Enabled"/>, which stays the owner's to use.</summary>
    public bool ForcedOff { get; set; }

    /// <summary>Its picture in <see cref="Lighting.Lightmaps"/>, if it has one; a place past the list's end draws with none.</summary>
    public int? LightmapIndex { get; set; }

    /// <summary>The point (u, v) of the mesh lies at (u * X + Z, v * Y + W) of the lightmap.</summary>
    public Vector4 LightmapScaleOffset { get; set; } = new(1, 1, 0, 0);

    public ContactShadow? Shadow { get; set; }

    /// <summary>The box around it in the world, as it stands now.</summary>
    public abstract Bounds Bounds { get; }

    public int MaterialCount => slots.Length;

    /// <summary>The first material. Changing its values changes everything that is drawn with it.</summary>
    public Material? SharedMaterial { get => GetSharedMaterial(0); set => SetSharedMaterial(0, value); }

    /// <summary>A new array at each reading: assign it back to change the slots.</summary>
    public Material?[] SharedMaterials { get => [.. slots]; set => slots = [.. value]; }

    /// <summary>The first material as this renderer's own copy, which from then on is also its shared material.</summary>
    public Material Material { get => GetMaterial(0); set => SharedMaterial = value; }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material[] Materials { get => [.. Enumerable.Range(0, slots.Length).Select(GetMaterial)]; set => SharedMaterials = value; }

    internal static ReadOnlySpan<Renderer> All => CollectionsMarshal.AsSpan(Active);

    public Material? GetSharedMaterial(int slot) => slot < slots.Length ? slots[slot].IfExists() : null;

    public void SetSharedMaterial(int slot, Material? material) => slots = With(slots, slot, material);

    public Material GetMaterial(int slot)
    {
        var current = GetSharedMaterial(slot) ?? new Material(Shader.Find("Flat"));
        if (current.OwnerId != Owner.Id)
            SetSharedMaterial(slot, current = new Material(current) { OwnerId = Owner.Id });
        return current;
    }

    public PropertyBlock? GetPropertyBlock(int slot = 0) => slot < blocks.Length ? blocks[slot] : null;

    /// <summary>Overrides a material's values for this renderer. The block is not copied, and may serve many.</summary>
    public void SetPropertyBlock(PropertyBlock? block, int slot = 0) => blocks = With(blocks, slot, block);

    /// <summary>The triangles as this camera should see them, and how they lie in the world.</summary>
    protected internal abstract Mesh? ShapeFor(Camera camera, out Matrix4x4 toWorld);

    protected override void OnEnable()
    {
        activeIndex = Active.Count;
        Active.Add(this);
    }

    protected override void OnDisable()
    {
        var last = Active[^1];
        Active[last.activeIndex = activeIndex] = last;
        Active.RemoveAt(Active.Count - 1);
    }

    static T?[] With<T>(T?[] items, int index, T? item) where T : class
    {
        if (index >= items.Length)
            Array.Resize(ref items, index + 1);
        items[index] = item;
        return items;
    }
}
