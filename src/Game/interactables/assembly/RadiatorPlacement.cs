namespace FreshCoat.Game;

/// <summary>Brackets on a wall that a radiator hangs on, and which radiators fit them.</summary>
public sealed class RadiatorPlacement : Component
{
    public List<SceneObject> compatibleRadiators { get; init; } = [];

    public bool IsRadiatorCompatible(SceneObject radiator) => compatibleRadiators.Exists(fits => fits.Name == radiator.Name);

    public bool IsEmpty()
    {
        foreach (var child in Owner.Children)
        {
            if (child.Layer == PhysicsMasks.Radiators)
                return false;
        }
        return true;
    }
}
