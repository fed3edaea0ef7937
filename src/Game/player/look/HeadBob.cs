namespace FreshCoat.Game;

/// <summary>How the camera rises, sways and dips as the player walks and lands.</summary>
public sealed class HeadBob
{
    const float INDOOR_EASE = 1.5f;
    const float OUTDOOR_EASE = 0.5f;

    /// <summary>Seconds for one cycle, two steps, now.</summary>
    public float BobPeriod { get; set; } = 2;

    public float IndoorPeriod { get; set; } = 2;

    public float OutdoorPeriod { get; set; } = 2.667f;

    public float BobHeight { get; set; } = 0.3f;

    /// <summary>Degrees.</summary>
    public float BobSwayAngle { get; set; } = 0.5f;

    /// <summary>Metres.</summary>
    public float BobSideMovement { get; set; } = 0.05f;

    public float heightSpeedMultiplier { get; set; } = 0.35f;

    public float strideSpeedLengthen { get; set; } = 0.35f;

    public float jumpLandMove { get; set; } = 1;

    /// <summary>Degrees for each metre of the landing spring.</summary>
    public float jumpLandTilt { get; set; } = 10;

    /// <summary>Indoors the period shortens three times as fast as it lengthens outdoors, as the walking speed does.</summary>
    public void UpdateBobFrequency(bool isPlayerInsideHouse)
    {
        var change = (OutdoorPeriod - IndoorPeriod) * Time.Delta;
        BobPeriod = isPlayerInsideHouse
            ? MathF.Max(IndoorPeriod, BobPeriod - INDOOR_EASE * change)
            : MathF.Min(OutdoorPeriod, BobPeriod + OUTDOOR_EASE * change);
    }
}
