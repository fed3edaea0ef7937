namespace FreshCoat.Game;

public sealed partial class OverlayedObject
{
    public void EnableOverlayInMaterials()
    {
        if (!initialized)
            AddObjectMaterials(objectMaterials, Owner);
        foreach (var material in objectMaterials)
            MaterialUtils.SetOverlayEnabled(material, true);
    }

    /// <summary>Does nothing before the materials were first collected: none of them can have the overlay on.</summary>
    public void DisableOverlayInMaterials()
    {
        foreach (var material in objectMaterials)
            MaterialUtils.SetOverlayEnabled(material, false);
    }

    /// <summary>Collects the materials again, after a covering has given the object new ones.</summary>
    public void ResetMaterials()
    {
        objectMaterials.Clear();
        AddObjectMaterials(objectMaterials, Owner);
    }

    /// <summary>
    /// The renderer's own materials, so that nothing else that shares them lights up, and those of the children that belong to the
    /// object. Placed objects below it keep their own highlight, and a building block has no parts of its own.
    /// </summary>
    public void AddObjectMaterials(List<Material> list, SceneObject transform)
    {
        if (transform.Get<Renderer>() is { } renderer)
        {
            for (var slot = 0; slot < renderer.MaterialCount; slot++)
            {
                if (renderer.GetSharedMaterial(slot) is not null)
                    list.Add(renderer.GetMaterial(slot));
            }
        }
        initialized = true;
        if (transform.Layer == PhysicsMasks.BuildingBlocks)
            return;

        foreach (var child in transform.Children)
        {
            if (PrefabLookup.instance?.Contains(child.Id) != true)
                AddObjectMaterials(list, child);
        }
    }
}
