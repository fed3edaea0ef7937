/*
 * Time, frame number and property block are static: the first pool to update in a frame moves the
 * time and writes it into the block, and each pool then hands that one block to its own renderer.
 */
namespace FreshCoat.Game;

/// <summary>Keeps the water of every pool on one clock, which the first pool to update in a frame advances.</summary>
public sealed class PoolTimeSetter : Component
{
    const float WATER_RATE = 3;
    const float WATER_PERIOD = 100;

    static readonly PropertyId WaterTime = "_WaterTime";
    static Vector4 time;
    static int? lastUpdateFrameCount;
    static PropertyBlock? propertyBlock;

    public MeshRenderer? meshRenderer { get; set; }

    public static Vector4 waterTime => time;

    protected override void OnCreate() => meshRenderer ??= Owner.Get<MeshRenderer>();

    protected override void OnStart() => propertyBlock ??= new PropertyBlock();

    protected override void OnUpdate()
    {
        if (propertyBlock is null)
            return;

        if (lastUpdateFrameCount != Time.FrameCount)
        {
            lastUpdateFrameCount = Time.FrameCount;
            time.X += Time.Delta * WATER_RATE;
            // Subtracting the period instead of zeroing keeps the overshoot: 100.05 goes on as
            // 0.05.
            if (time.X > WATER_PERIOD)
                time.X -= WATER_PERIOD;
            propertyBlock.SetVector(WaterTime, time);
        }
        meshRenderer?.SetPropertyBlock(propertyBlock);
    }
}
