namespace FreshCoat.Game;

/// <summary>A sign beside the crosshair that the screen can keep hidden while something else has the player's attention.</summary>
public abstract class CrosshairIndicator : Component
{
    /// <summary>Hiding takes the sign away at once; showing again waits for the indicator's next Show.</summary>
    public bool hidden
    {
        get;
        set
        {
            field = value;
            if (value && Owner.Active)
                Owner.Active = false;
        }
    }
}
