namespace FreshCoat.Game;

/// <summary>
/// Flashes what is in the way of a refused action: the objects' meshes are drawn again under a see-through overlay whose alpha falls
/// by one a second, so a flash lasts as many seconds as its starting alpha.
/// </summary>
public sealed class ObjectsBlinker
{
    const string SHADER = "Tessaravon-Overlay";
    const int QUEUE = 3300;
    static readonly Color BASE_COLOR = new(1, 0.25f, 0, 0);

    /// <summary>The colour in which a refused action shows what is in the way.</summary>
    public static readonly Color BLOCKED = new(1, 0.25f, 0, 0.64f);

    public List<ObjectBlink> blinkingObjects { get; } = [];

    public Material? blinkMaterial { get; private set; }

    public void BlinkObject(SceneObject obj, Color color) => BlinkObjects([obj], color);

    public void BlinkObjects(SceneObject[] objs, Color color)
    {
        if (blinkMaterial is null)
        {
            if (GameManager.assetBundleHandler?.LoadAsset<Shader>(BundleNames.COMPRESSED, SHADER) is not { } shader)
                return;
            blinkMaterial = new Material(shader, "Blink") { Queue = QUEUE, Color = BASE_COLOR };
        }
        blinkingObjects.Add(new ObjectBlink(new Material(blinkMaterial) { Color = color }, objs));
    }

    public void Update()
    {
        for (var i = 0; i < blinkingObjects.Count;)
        {
            var blink = blinkingObjects[i];
            blink.Draw();
            var colour = blink.blinkMaterial.Color;
            blink.blinkMaterial.Color = colour with { A = colour.A - Time.Delta };
            if (blink.blinkMaterial.Color.A < 0)
                blinkingObjects.RemoveAt(i);
            else
                i++;
        }
    }

    /// <summary>One flash: its own material and the meshes it found when it was first drawn.</summary>
    public sealed class ObjectBlink(Material mat, SceneObject[] objs)
    {
        public Material blinkMaterial { get; } = mat;

        public SceneObject[] objects { get; } = objs;

        List<MeshRenderer>? meshFiltersValue;

        public List<MeshRenderer> meshFilters => meshFiltersValue ??=
        [
            .. objects.Where(obj => obj.Exists()).SelectMany(obj => obj.GetAllInChildren<MeshRenderer>())
                .Where(renderer => renderer.Enabled && !renderer.ForcedOff),
        ];

        public void Draw()
        {
            foreach (var renderer in meshFilters)
            {
                if (renderer.Exists() && renderer.Mesh is { } mesh)
                    Graphics.DrawMesh(mesh, renderer.Owner.ToWorld, blinkMaterial, PhysicsMasks.Tools);
            }
        }
    }
}
