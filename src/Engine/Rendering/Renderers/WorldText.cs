/*
 * Paints its text into a texture and shows that on a unit quad scaled to metres. Written makes the
 * sign when bounds or drawing first need it, and keeps it; setters that go through Rewrite discard
 * it, so the next reader makes a new one. Size and Color are applied outside the painting, so
 * changing them repaints nothing.
 */
namespace FreshCoat.Engine;

/// <summary>
/// Rich text on a flat sign in the world, read from its object's negative z. Only line breaks in the text begin
/// new lines.
/// </summary>
public sealed class WorldText : Renderer
{
    const float PixelsPerEm = 64;
    const int Margin = 4;

    Sign? sign;

    public WorldText() => SharedMaterial = new Material(Shader.Find("Transparent"), "Text");

    public string Text { get; set => Rewrite(ref field, value); } = "";

    public Font Font { get; set => Rewrite(ref field, value); } = Font.Regular;

    /// <summary>The size of the font, in metres.</summary>
    public float Size { get; set; } = 0.1f;

    /// <summary>The place of <see cref="Anchor"/> in the text that lies at the object's position.</summary>
    public Vector2 Alignment { get; set => Rewrite(ref field, value); } = new(0.5f);

    public bool RightToLeft { get; set => Rewrite(ref field, value); }

    public Color Color { get; set; } = Color.White;

    public override Bounds Bounds => Mesh.Quad.Bounds.Transformed(SignToWorld);

    Sign Written => sign ??= Write();

    Matrix4x4 SignToWorld
    {
        get
        {
            var metresPerPixel = Size / PixelsPerEm;
            var size = new Vector2(Written.Picture.Width, Written.Picture.Height) * metresPerPixel;
            // Alignment is measured in the box without its margins. At Size 0.1, with a box 200
            // pixels wide, an Alignment.X of 0 puts the centre at 0.156 m, so the box starts at
            // the object's position and only the margin reaches past it.
            var centre = (new Vector2(0.5f) - Alignment) * Written.Box * metresPerPixel;
            return Matrix4x4.CreateScale(size.X, size.Y, 1) * Matrix4x4.CreateTranslation(centre.X, centre.Y, 0) * Owner.ToWorld;
        }
    }

    /// <summary>
    /// Material is this renderer's own copy, so setting its picture and colour leaves other
    /// renderers alone.
    /// </summary>
    protected internal override Mesh? ShapeFor(Camera camera, out Matrix4x4 toWorld)
    {
        toWorld = SignToWorld;
        (Material.MainTexture, Material.Color) = (Written.Picture, Color);
        return Mesh.Quad;
    }

    protected override void OnDestroy() => sign?.Picture.Release();

    Sign Write()
    {
        var shaped = new ShapedText(new RichText(Text, new TextStyle(Font, PixelsPerEm, 0, 1), readTags: true), RightToLeft);
        var lines = new WrappedText().Wrap(shaped, float.PositiveInfinity);
        var box = Vector2.Round(lines.Size, MidpointRounding.ToPositiveInfinity);
        var picture = Texture.Painted("Text", (int)box.X + Margin * 2, (int)box.Y + Margin * 2, canvas =>
        {
            using var typeset = new TypesetText(shaped, lines, scale: 1, box, Alignment);
            var brush = new Brush();
            brush.Begin(canvas, scaleFactor: 1);
            typeset.Draw(brush, new Vector2(Margin), Color.White);
        });
        picture.Wrap = TextureWrap.Clamp;
        return new Sign(picture, box);
    }

    void Rewrite<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        // The device's copy is freed before the sign is forgotten, because afterwards OnDestroy
        // could no longer reach it.
        sign?.Picture.Release();
        (setting, sign) = (value, null);
    }

    sealed record Sign(Texture Picture, Vector2 Box);
}
