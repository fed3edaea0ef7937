namespace FreshCoat.Game;

/// <summary>Steps through the pictures of a texture sheet, row by row, between a first and a last frame.</summary>
public sealed class UVAnimation : Component
{
    public MeshRenderer? meshRenderer { get; set; }

    public float frameDeltaTime { get; init; } = 0.2f;

    public int verticalFrames { get; init; } = 1;

    public int horizontalFrames { get; init; } = 4;

    public int firstFrame { get; init; }

    public int lastFrame { get; init; } = 999999999;

    Flipbook clock;

    public int curFrame => clock.curFrame;

    /// <summary>The frame after a clock's step: one past the sheet or past the last frame starts again at the first.</summary>
    public int Wrap(int frame) => frame >= verticalFrames * horizontalFrames || frame > lastFrame ? firstFrame : frame;

    public Vector2 OffsetOf(int frame) =>
        new((float)(frame % horizontalFrames) / horizontalFrames, (float)(frame / horizontalFrames) / verticalFrames);

    protected override void OnCreate() => meshRenderer ??= Owner.Get<MeshRenderer>();

    protected override void OnUpdate()
    {
        if (!clock.Advance(Time.Delta, frameDeltaTime))
            return;

        clock.curFrame = Wrap(clock.curFrame);
        if (meshRenderer is null)
            return;

        var offset = OffsetOf(clock.curFrame);
        for (var slot = 0; slot < meshRenderer.MaterialCount; slot++)
            meshRenderer.GetMaterial(slot).MainTextureOffset = offset;
    }
}
