/*
 * Saves the chosen soffit panels and sidings by name and paints them on the roof. SetPanels and
 * SetSidings do both for a new choice; the Raw methods do one half each, so calling one alone
 * leaves text and look out of step. On loading, the saved text is split, each name is loaded as a
 * prefab, and its material goes into the matching slot.
 */
namespace FreshCoat.Game;

// The soffit panels and sidings that the player has chosen, kept as "panels/sidings" in the roof's custom text. Either name
// may be empty.
public sealed partial class Roof
{
    /// <summary>
    /// The first separator splits the text, so a panels name must not contain one.
    /// </summary>
    const char SEPARATOR = '/';
    /// <summary>
    /// The slots match the sub-meshes that RoofMeshGenerator.CreateMeshes fills: 0 for soffits, 1
    /// for sidings. Sub-mesh 2, the roof faces, is not touched here.
    /// </summary>
    const int PANELS_SLOT = 0;
    const int SIDINGS_SLOT = 1;

    public void SetPanels(SceneObject template)
    {
        RawSetPanelsParam(template.Name);
        RawSetPanelsMaterial(template);
    }

    public void SetSidings(SceneObject template)
    {
        RawSetSidingsParam(template.Name);
        RawSetSidingsMaterial(template);
    }

    /// <summary>A new roof that replaces an old one keeps the old one's choice.</summary>
    public void SetSidingsAndPanels(Roof oldRoof)
    {
        if (!GameObjectData.TryGetCustomParameters(oldRoof.Owner, out var parameters))
            return;

        GameObjectData.UpdateCustomStringParameter(Owner, parameters.stringParam);
        RawSetSidingsAndPanelsMaterial(parameters.stringParam);
    }

    public void SetSidingsAndPanelsFromStringParam()
    {
        if (GameObjectData.TryGetCustomParameters(Owner, out var parameters))
            RawSetSidingsAndPanelsMaterial(parameters.stringParam);
        else
            RegisterParameters(null);
    }

    public void RawSetSidingsAndPanelsMaterial(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf(SEPARATOR) is var at && at < 0)
            return;

        RawSetPanelsMaterial(text[..at]);
        // In "oak/" the separator is the last character, so sidings are skipped. In "/pine" the
        // panels name is empty and LoadPart gives null, which leaves that slot as it is.
        if (at < text.Length - 1)
            RawSetSidingsMaterial(text[(at + 1)..]);
    }

    public void RawSetPanelsMaterial(string name) => RawSetPanelsMaterial(LoadPart(name));

    public void RawSetSidingsMaterial(string name) => RawSetSidingsMaterial(LoadPart(name));

    public void RawSetPanelsMaterial(SceneObject? template) => SetSlot(PANELS_SLOT, template);

    public void RawSetSidingsMaterial(SceneObject? template) => SetSlot(SIDINGS_SLOT, template);

    public void RawSetPanelsParam(string name) => WriteNames(panels: name, sidings: null);

    public void RawSetSidingsParam(string name) => WriteNames(panels: null, sidings: name);

    // Writes the name given and keeps the other as the text has it; a text without the separator has neither.
    void WriteNames(string? panels, string? sidings)
    {
        if (!GameObjectData.TryGetCustomParameters(Owner, out var parameters))
        {
            // A null name joins as empty text, so panels "oak" alone gives "oak/".
            RegisterParameters(panels + SEPARATOR + sidings);
            return;
        }

        var text = parameters.stringParam ?? "";
        var at = text.IndexOf(SEPARATOR);
        // Null means keep: "oak/pine" with sidings "ash" becomes "oak/ash".
        panels ??= at >= 0 ? text[..at] : "";
        sidings ??= at >= 0 ? text[(at + 1)..] : "";
        GameObjectData.UpdateCustomStringParameter(Owner, panels + SEPARATOR + sidings);
    }

    void RegisterParameters(string? text) => GameObjectData.AddGameObject(Owner, stringParam: text);

    static SceneObject? LoadPart(string name) =>
        name == "" ? null : GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, name, usePersistentCache: true);

    void SetSlot(int slot, SceneObject? template)
    {
        if (template?.Get<Renderer>() is not { } part || Owner.Get<Renderer>() is not { } roof)
            return;

        var materials = roof.SharedMaterials;
        // Resizing makes a new array, so it has to be assigned back below. Slots added before the
        // wanted one stay null.
        if (materials.Length <= slot)
            Array.Resize(ref materials, slot + 1);
        materials[slot] = part.SharedMaterial;
        roof.SharedMaterials = materials;
    }
}
