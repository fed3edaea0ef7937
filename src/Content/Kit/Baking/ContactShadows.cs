namespace FreshCoat.Content;

/// <summary>The soft shadow under a standing model: one quad, with a picture of how much sky the floor can see there.</summary>
static class ContactShadows
{
    public const string ObjectName = "contact_shadow";

    const int Pixels = 64;

    static readonly Color Umber = new(0.15f, 0.1f, 0.08f, 0.75f);

    public static SceneObject Under(Shape shape)
    {
        var bounds = shape.Bounds;
        float margin = Math.Clamp(0.3f * MathF.Min(bounds.Size.Y, MathF.Max(bounds.Size.X, bounds.Size.Z)), 0.02f, 0.28f);
        var size = bounds.Size.XZ + new Vector2(2 * margin);
        // Furniture may stand on a rug, and its shadow must lie above the pile.
        float lift = bounds.Size.Length() > 0.7f ? 0.013f : 0.002f;
        var centre = bounds.Center with { Y = lift };

        var shadow = new SceneObject(ObjectName) { LocalPosition = centre, LocalAngles = new(90, 0, 0), LocalScale = new(size, 1) };
        var picture = new Texture(ObjectName, Pixels, Pixels, () => Paint(shape, centre, size, margin)) { Filter = TextureFilter.Bilinear };
        var material = new Material(Shader.Find("ContactShadow")) { MainTexture = picture, Color = Umber };
        material.SetFloat("_Softness", 0);
        shadow.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = material });
        return shadow;
    }

    static Color32[] Paint(Shape shape, Vector3 centre, Vector2 size, float margin)
    {
        var sky = new SkyView(shape.ToGeometry());
        var pixels = new Color32[Pixels * Pixels];
        Parallel.For(0, Pixels, row =>
        {
            for (int column = 0; column < Pixels; column++)
            {
                var offset = (new Vector2(column + 0.5f, row + 0.5f) / Pixels - new Vector2(0.5f)) * size;
                var toEdge = size * 0.49f - Vector2.Abs(offset);
                float fade = Patterns.Step(0, margin * 1.3f, toEdge.X) * Patterns.Step(0, margin * 1.3f, toEdge.Y);
                float shade = 1 - sky.Openness(new(centre.X + offset.X, 0, centre.Z + offset.Y), Vector3.UnitY, reach: margin * 4);
                pixels[row * Pixels + column] = Color.White with { A = fade * MathF.Pow(shade, 0.75f) };
            }
        });
        return pixels;
    }
}
