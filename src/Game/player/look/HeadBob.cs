namespace FreshCoat.Game;

/// <summary>How the camera rises, sways and dips as the player walks and lands.</summary>
public sealed class HeadBob
{
    const float INDOOR_EASE = 1.5f;
    const float OUTDOOR_EASE = 0.5f;

    /// <summary>Seconds for one cycle, two steps, now.</summary>
    public float bobPeriod { get; private set; } = 2;

    readonly float indoorPeriod = 2;

    readonly float outdoorPeriod = 2.667f;

    public float bobHeight { get; } = 0.3f;

    /// <summary>Degrees.</summary>
    public float bobSwayAngle { get; } = 0.5f;

    /// <summary>Metres.</summary>
    public float bobSideMovement { get; } = 0.05f;

    public float heightSpeedMultiplier { get; } = 0.35f;

    public float strideSpeedLengthen { get; } = 0.35f;

    public float jumpLandMove { get; } = 1;

    /// <summary>Degrees for each metre of the landing spring.</summary>
    public float jumpLandTilt { get; } = 10;

    /// <summary>Indoors the period shortens three times as fast as it lengthens outdoors, as the walking speed does.</summary>
    public void UpdateBobFrequency(bool isPlayerInsideHouse)
    {
        var change = (outdoorPeriod - indoorPeriod) * Time.Delta;
        bobPeriod = isPlayerInsideHouse
            ? MathF.Max(indoorPeriod, bobPeriod - INDOOR_EASE * change)
            : MathF.Min(outdoorPeriod, bobPeriod + OUTDOOR_EASE * change);
    }
}
