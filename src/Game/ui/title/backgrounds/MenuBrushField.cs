namespace FreshCoat.Game;

/// <summary>
/// A small field, on a picture, that a finger paints into and that spreads or heals by one step in every frame. Two textures
/// take turns: each step reads one and writes the other.
/// </summary>
public abstract class MenuBrushField : Component, IDragHandler
{
    static readonly PropertyId CanvasCopy = "_CanvasCopy";
    static readonly PropertyId DistanceLine = "_DistanceLine";
    static readonly PropertyId CanvasSize = "_CanvasSize";
    static readonly PropertyId DistanceFields = "_DistanceFields";
    static readonly PropertyId InvUVRect = "_InvUVRect";

    protected Material? drawMaterial;
    FieldTextures? fields;
    protected UiRect? rt;
    protected Canvas? canvas;
    protected Vector2 size;
    protected RawImage? img;

    /// <summary>In the rectangle's units.</summary>
    public float brushSize { get; init; } = 120;

    protected abstract int bufferSide { get; }

    protected abstract Material? expansionMaterial { get; }

    /// <summary>What the field holds before anything is painted.</summary>
    protected virtual Color restingValue => new(0, 0, 0, 1);

    // A stroke starts with the finger's first movement.
    bool IDragHandler.UsesDragThreshold => false;

    public void OnDrag(PointerEvent pointer)
    {
        if (rt is null || fields is null || drawMaterial is null)
            return;

        Expand();
        var origin = new Vector2(rt.Rect.X, rt.Rect.Y);
        var p1 = rt.ScreenToLocal(pointer.Position) - origin;
        var p0 = rt.ScreenToLocal(pointer.Position - pointer.Delta) - origin;
        if (p0 == p1)
            return;

        drawMaterial.SetTexture(CanvasCopy, fields.last);
        drawMaterial.SetVector(DistanceLine, new Vector4(p0 / size, p1.X / size.X, p1.Y / size.Y));
        drawMaterial.SetVector(CanvasSize, new Vector4(size.X, size.Y, brushSize, 0));
        DrawStroke(p0, p1);
        Turn();
        AfterStroke(p0, p1);
    }

    protected virtual void AfterStroke(Vector2 p0, Vector2 p1) { }

    protected abstract Material? MakeDrawMaterial();

    /// <summary>A band of the brush's width from one point to the other, with round ends, in shares of the field.</summary>
    protected void DrawStroke(Vector2 p0, Vector2 p1)
    {
        Graphics.Target = fields!.next;
        var along = Vector2.Normalize(p1 - p0) * brushSize;
        var across = new Vector2(along.Y, -along.X);
        Graphics.DrawQuad(drawMaterial!, (p0 - along + across) / size, (p0 - along - across) / size, (p1 + along - across) / size,
            (p1 + along + across) / size);
        Graphics.Target = null;
    }

    protected override void OnStart()
    {
        (rt, img, canvas) = (Owner.Get<UiRect>(), Owner.Get<RawImage>(), Owner.GetInParents<Canvas>());
        if (rt is null || img is null || canvas is null || img.Material is null)
        {
            Enabled = false;
            return;
        }

        size = rt.Rect.Size;
        fields = new FieldTextures(Owner.Name, bufferSide, restingValue);
        img.Material = new Material(img.Material);
        var uv = img.UvRect;
        img.Material.SetVector(InvUVRect, new Vector4(1 / uv.Width, 1 / uv.Height, uv.Width, uv.Height));
        drawMaterial = MakeDrawMaterial();
        ShowField();
    }

    protected override void OnUpdate()
    {
        size = rt!.Rect.Size;
        Expand();
    }

    protected override void OnDestroy() => fields?.Release();

    void Expand()
    {
        fields?.Step(expansionMaterial);
        ShowField();
    }

    void Turn()
    {
        fields?.Turn();
        ShowField();
    }

    // The picture shows the field that was written last.
    void ShowField() => img?.Material?.SetTexture(DistanceFields, fields?.last);
}
