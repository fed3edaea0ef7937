namespace FreshCoat.Game;

/// <summary>A kit that the player puts together where it was placed.</summary>
public sealed partial class EquipmentAssembler : Component
{
    /// <summary>What the kit was set into, if anything.</summary>
    [field: NotCopied]
    public SceneObject? slot { get; set; }

    // TODO: the assembly view, its steps and the finished product that replaces the kit.

    // TODO: start or restart putting the kit together.
    public void StartAssembly() { }
}
