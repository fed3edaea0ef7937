using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>A picture put through a material, drawn again only when one of them has changed.</summary>
sealed class BakedImage(Material material, Texture source)
{
    // A rectangle that grows in an animation must not ask for a new target in every frame.
    const int SizeStep = 32;

    RenderTexture? target;
    int drawnVersion;

    public SKImage? Get(int width, int height)
    {
        (width, height) = (RoundUp(width), RoundUp(height));
        if (target?.Is(width, height, depth: false, samples: 1) != true)
        {
            target?.Release();
            target = new RenderTexture(material.Name, width, height);
        }

        int version = material.Version + source.Version;
        foreach (var texture in material.Textures)
            version += texture?.Version ?? 0;
        if (version != drawnVersion || target.DeviceCopy is null || material.Shader.IsAnimated)
        {
            var previous = Graphics.Target;
            Graphics.Target = target;
            Graphics.Clear(default(Color));
            Graphics.Blit(source, target, material);
            Graphics.Target = previous;
            drawnVersion = version;
        }
        return target.AsImage();
    }

    static int RoundUp(int size) => (Math.Max(size, 1) + SizeStep - 1) / SizeStep * SizeStep;
}
