namespace FreshCoat.Game;

// TODO: repairing the fuses.
public sealed class EnergyBox : Component
{
    public int boxState { get; set; }
}
