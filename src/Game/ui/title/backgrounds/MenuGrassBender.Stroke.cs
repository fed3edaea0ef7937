namespace FreshCoat.Game;

public sealed partial class MenuGrassBender
{
    // Thin blades need smoothing, which the picture's own samples give.
    const int PICTURE_SAMPLES = 4;

    RenderTexture? picture;

    public void OnDrag(PointerEvent pointer)
    {
        if (drawMaterial is null || fields is null)
            return;

        Expand();
        if (OnLawn(pointer.Position - pointer.Delta) is not { } p0 || OnLawn(pointer.Position) is not { } p1
            || Vector2.Distance(p0, p1) <= SHORTEST_STROKE)
            return;

        drawMaterial.SetTexture(CanvasCopy, fields.last);
        drawMaterial.SetVector(DistanceLine, new Vector4(p0, p1.X, p1.Y));
        drawMaterial.SetVector(CanvasSize, new Vector4(HALF_WIDTH, HALF_DEPTH, brushSize, brushSize * ASPECT));

        // The field is wider than deep, so the band is drawn taller to stay round on the ground.
        var along = Vector2.Normalize(p1 - p0) * brushSize;
        var across = new Vector2(along.Y, -along.X);
        (along.Y, across.Y) = (along.Y * ASPECT, across.Y * ASPECT);
        Graphics.Target = fields.next;
        Graphics.DrawQuad(drawMaterial, p0 - along + across, p0 - along - across, p1 + along - across, p1 + along + across);
        Graphics.Target = null;
        Turn();
    }

    /// <summary>Where a point of the screen falls on the lawn, in shares of it, or null above the horizon.</summary>
    Vector2? OnLawn(Vector2 screen)
    {
        if (Owner.Get<UiRect>() is not { } rect || rect.Rect.Width <= 0 || rect.Rect.Height <= 0)
            return null;

        var local = rect.ScreenToLocal(screen);
        var ray = grassCamera!.ViewportRay((local - rect.Rect.Min) / rect.Rect.Size);
        if (ray.Direction.Y >= 0)
            return null;

        var hit = ray.PointAt(-ray.Origin.Y / ray.Direction.Y);
        return new Vector2(hit.X / HALF_WIDTH * 0.5f + 0.5f, hit.Z / HALF_DEPTH * 0.5f + 0.5f);
    }

    // The camera draws into a picture as large as this one on the screen, made anew only when that changes.
    void ShowPicture()
    {
        if (Owner.Get<UiRect>() is not { } rect || Owner.Get<RawImage>() is not { } image)
            return;

        var size = rect.ScreenRect.Size;
        var (width, height) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        if (width <= 0 || height <= 0 || picture is { } shown && shown.Width == width && shown.Height == height)
            return;

        picture?.Release();
        picture = new RenderTexture($"{Owner.Name} picture", width, height, depth: true, samples: PICTURE_SAMPLES);
        grassCamera!.Target = picture;
        image.Texture = picture;
    }
}
