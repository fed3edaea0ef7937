using System.Runtime.InteropServices;

namespace FreshCoat.Engine;

/// <summary>A mesh that is shown for one frame, without an object.</summary>
readonly record struct LooseMesh(Mesh Mesh, Matrix4x4 ToWorld, Material Material, int Layer);

/// <summary>What one camera sees: gathered, put in order, and drawn with equal neighbours in one call.</summary>
sealed class DrawList
{
    readonly List<DrawCall> calls = [];
    readonly List<DrawInstance> instances = [];
    readonly List<DrawInstance> sortedInstances = [];
    readonly List<ulong> keys = [];
    readonly List<int> order = [];
    Material? sky;

    public bool IsEmpty => calls.Count == 0;

    public void Gather(Camera camera, List<LooseMesh> looseMeshes)
    {
        calls.Clear();
        instances.Clear();
        keys.Clear();
        order.Clear();

        var volume = new ViewVolume(camera.ViewProjection);
        bool seesAll = camera.SeesEverything;
        var eye = camera.Owner.Position;
        int mask = camera.CullingMask;
        foreach (var renderer in mask == 0 ? [] : Renderer.All)
        {
            if (!renderer.ForcedOff && (mask & 1 << renderer.Owner.Layer) != 0 && renderer.Bounds is var box && (seesAll || volume.MaySee(box)))
                AddRenderer(renderer, camera, Vector3.Distance(box.Center, eye));
        }

        foreach (var loose in looseMeshes)
        {
            var box = loose.Mesh.Bounds.Transformed(loose.ToWorld);
            if ((mask & 1 << loose.Layer) == 0 || !(seesAll || volume.MaySee(box)))
                continue;

            for (int subMesh = 0; subMesh < loose.Mesh.SubMeshCount; subMesh++)
                Add(new(loose.Mesh, subMesh, loose.Material, 0), new(loose.ToWorld, default), Vector3.Distance(box.Center, eye));
        }

        if (camera.Clear == CameraClear.Sky)
            Add(new(Mesh.Quad, 0, sky ??= new Material(Shader.Find("Sky")), 0), new(Matrix4x4.Identity, default), camera.Far);
    }

    /// <summary>How many calls were gathered, each pass of a material counted apart.</summary>
    public int Count => order.Count;

    /// <summary>Puts what was gathered in the order of drawing. Call it once, before drawing.</summary>
    public void Sort()
    {
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(order));
        sortedInstances.Clear();
        foreach (int index in order)
            sortedInstances.Add(instances[index]);
    }

    /// <summary>
    /// Draws the sorted calls from <paramref name="first"/> on, equal neighbours as one, until about <paramref name="triangles"/>
    /// have gone, and gives the call to go on from. A mesh destroyed since the gathering is left out.
    /// </summary>
    public int Draw(IGraphicsDevice device, int first = 0, int triangles = int.MaxValue)
    {
        device.SetInstances(CollectionsMarshal.AsSpan(sortedInstances));
        var gathered = CollectionsMarshal.AsSpan(calls);
        for (int next = first + 1, drawn = 0; first < order.Count && drawn < triangles; first = next++)
        {
            ref var call = ref gathered[order[first]];
            while (next < order.Count && gathered[order[next]] == call)
                next++;
            if (!call.Mesh.Exists())
                continue;

            Graphics.Submit(device, call, first, next - first);
            drawn += call.Mesh.GetIndices(call.SubMesh).Length / 3 * (next - first);
        }
        return first;
    }

    void AddRenderer(Renderer renderer, Camera camera, float distance)
    {
        if (renderer.ShapeFor(camera, out var toWorld) is not { SubMeshCount: > 0 } mesh)
            return;

        var instance = new DrawInstance(toWorld, renderer.LightmapScaleOffset);
        var lightmap = Lighting.LightmapAt(renderer.LightmapIndex);
        for (int slot = 0; slot < renderer.MaterialCount; slot++)
        {
            // Spare materials draw the last sub-mesh again.
            int subMesh = Math.Min(slot, mesh.SubMeshCount - 1);
            if (renderer.GetSharedMaterial(slot) is { } material)
                Add(new(mesh, subMesh, material, 0) { Block = renderer.GetPropertyBlock(slot), Lightmap = lightmap }, instance, distance);
        }

        if (renderer.Shadow is { } shadow)
            Add(new(Mesh.Quad, 0, shadow.Material, 0), new(shadow.Pose * toWorld, default), distance);
    }

    void Add(in DrawCall call, in DrawInstance instance, float distance)
    {
        var passes = call.Material.Shader.Passes;
        for (int pass = 0; pass < passes.Length; pass++)
        {
            if (!call.Material.IsPassEnabled(passes[pass]))
                continue;

            int queue = Math.Clamp(passes[pass].Queue ?? call.Material.Queue, 0, 8191);
            keys.Add((ulong)queue << 51 | (queue <= RenderQueue.LastOpaque ? OpaqueKey(call, pass, distance) : BlendedKey(distance)));
            order.Add(calls.Count);
            calls.Add(call with { PassIndex = pass, IsMirrored = instance.IsMirrored });
            instances.Add(instance);
        }
    }

    // A hidden pixel is nearly free once something nearer is drawn, and a change of material is not. So things go outwards in bands,
    // each twice as deep as the last, and within a band equal things go together. Ids that collide only cost a call.
    static ulong OpaqueKey(in DrawCall call, int pass, float distance)
    {
        uint centimetres = (uint)Math.Min(distance * 100, ushort.MaxValue);
        ulong band = (ulong)Math.Min(BitOperations.Log2(centimetres / 150), 7);
        ulong material = (ulong)call.Material.Id & 0x3FFF;
        ulong mesh = (ulong)(call.Mesh.Id * 4 + call.SubMesh) & 0xFFFF;
        return ((ulong)pass & 3) << 49 | band << 46 | material << 32 | mesh << 16 | centimetres;
    }

    // Far to near; at one distance, in the order gathered, which keeps a renderer's slots and passes in theirs.
    ulong BlendedKey(float distance) => (ulong)(~BitConverter.SingleToUInt32Bits(distance) & int.MaxValue) << 20 | (uint)calls.Count;
}
