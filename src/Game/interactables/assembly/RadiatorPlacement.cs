namespace FreshCoat.Game;

/// <summary>Brackets on a wall that a radiator hangs on, and which radiators fit them.</summary>
public sealed class RadiatorPlacement : Component
{
    public List<SceneObject> compatibleRadiators { get; init; } = [];

    Bounds? outline;
    bool isOutlineMeasured;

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

    /// <summary>
    /// The box in the brackets' own space that the radiators that fit them take once mounted, none when no radiator is listed. A
    /// mounted radiator lies with its own origin and axes on the brackets', so its template's boxes are already in that space.
    /// </summary>
    public Bounds? Outline()
    {
        if (isOutlineMeasured)
            return outline;
        foreach (var radiator in compatibleRadiators)
        {
            foreach (var box in radiator.GetAll<BoxCollider>())
                outline = outline?.Including(new Bounds(box.Center, box.Size)) ?? new Bounds(box.Center, box.Size);
        }
        isOutlineMeasured = true;
        return outline;
    }
}
