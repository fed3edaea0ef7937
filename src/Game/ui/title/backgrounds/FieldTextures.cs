namespace FreshCoat.Game;

/// <summary>
/// The two textures of a menu background's field, which take turns: each step reads the one written last and writes the other,
/// which is then the one written last.
/// </summary>
public sealed class FieldTextures
{
    public FieldTextures(string name, int side, Color restingValue)
    {
        next = new RenderTexture($"{name} field", side, side);
        Graphics.Target = next;
        Graphics.Clear(restingValue);
        Graphics.Target = null;

        last = new RenderTexture($"{name} field copy", side, side);
        Graphics.Blit(next, last);
        Graphics.Target = null;
    }

    /// <summary>The field as written last, which is read and shown.</summary>
    public RenderTexture last { get; private set; }

    /// <summary>What the next step writes.</summary>
    public RenderTexture next { get; private set; }

    /// <summary>Writes the field through the material, where there is one, and turns.</summary>
    public void Step(Material? material)
    {
        if (material is not null)
        {
            Graphics.Blit(last, next, material);
            Graphics.Target = null;
        }
        Turn();
    }

    public void Turn() => (next, last) = (last, next);

    public void Release()
    {
        next.Release();
        last.Release();
    }
}
