namespace FreshCoat.Game;

/// <summary>
/// One segment of a staircase: a flight, a landing, a railing or a bar on the wall. Each of its material slots shows one of the seven
/// kinds of material that a stairs product holds, so a segment can wear any product of its shape.
/// </summary>
public sealed class Stairs : Component
{
    public enum MaterialType { Stairs01, Stairs02, Stairs2m01, Stairs2m02, RailingColor01, RailingColor02, WallBar }


    /// <summary>The bars fixed to a wall begin their names with this.</summary>
    public const string WALL_BAR = "wall_bar";

    const float TOUCH_MARGIN = 0.1f;

    // A stairs name has its model in field 1, "stairs_02_flight_a"; a piece named in two words carries its own in field 2, "wall_bar_01_a".
    const int MODEL_FIELD = 1;
    const int OWN_MODEL_FIELD = 2;

    // Every model has its first variant, so a segment falls back on it where the wanted one has none of its shape.
    const string FIRST_VARIANT = "a";

    /// <summary>For each slot of the segment's own renderer, the kind of material that it shows.</summary>
    public MaterialType[] materialsTypesList { get; init; } = [];

    public Material? stairs01Material { get; init; }
    public Material? stairs02Material { get; init; }
    public Material? stairs2m01Material { get; init; }
    public Material? stairs2m02Material { get; init; }
    public Material? railingColor01Material { get; init; }
    public Material? railingColor02Material { get; init; }
    public Material? wallBarMaterial { get; init; }

    /// <summary>The product whose materials the segment shows; saved with it.</summary>
    public string shopProductName { get; set; } = "";

    static readonly Dictionary<string, SceneObject?> templates = new(100);

    /// <summary>Templates looked up for their materials, kept until the next house is loaded.</summary>
    public static IReadOnlyDictionary<string, SceneObject?> stairsPrefabsCache => templates;

    /// <summary>Lets the next house load its own templates.</summary>
    public static void ForgetTemplates() => templates.Clear();

    public void LoadMaterialsByPrefabData(string name)
    {
        if (!templates.TryGetValue(name, out var template))
            templates[name] = template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, name);
        if (template is not null)
            SetMaterialsLikeInTemplate(template);
    }

    public void SetMaterialsLikeInTemplate(SceneObject template)
    {
        if (template.Get<Stairs>() is { } stairs)
            SetMaterialsLikeInTemplate(stairs);
    }

    public void SetMaterialsLikeInTemplate(Stairs template)
    {
        if (Owner.Get<MeshRenderer>() is not { } renderer)
            return;

        var materials = materialsTypesList.Select(template.GetMaterialByType).ToArray();
        for (var slot = 0; slot < materials.Length && slot < renderer.MaterialCount; slot++)
        {
            if (materials[slot] is { } material)
                renderer.SetSharedMaterial(slot, material);
        }
        shopProductName = template.Owner.Name;
        GameObjectData.UpdateCustomStringParameter(Owner, shopProductName);
    }

    public Material? GetMaterialByType(MaterialType type) => type switch
    {
        MaterialType.Stairs01 => stairs01Material,
        MaterialType.Stairs02 => stairs02Material,
        MaterialType.Stairs2m01 => stairs2m01Material,
        MaterialType.Stairs2m02 => stairs2m02Material,
        MaterialType.RailingColor01 => railingColor01Material,
        MaterialType.RailingColor02 => railingColor02Material,
        MaterialType.WallBar => wallBarMaterial,
        _ => null,
    };

    /// <summary>Puts the same shape of another model, named after the target product's model and variant, in this segment's place.</summary>
    public SceneObject? SwapWithDifferentVariant(string target)
    {
        if (PrefabLookup.instance?.GetPrefabName(Owner.Id) is not { } current || SwappedName(current, target) is not var (name, fallback))
            return null;
        var template = BuildingBlock.LoadKeptTemplate(name);
        if (template is null && fallback is not null)
            template = BuildingBlock.LoadKeptTemplate(TemplateFields.Join([fallback, FIRST_VARIANT]));
        if (template is null)
            return null;

        var replacement = PrefabLookup.Instantiate(template, Owner.Parent);
        replacement.SetPose(Owner.Position, Owner.Rotation);
        OrderHandler.AssignObjectIdentifierForFurnitureReplace(Owner, replacement);
        if (MainCamera.GetOCSolver() is { } solver)
        {
            solver.RemoveObjectFromParentFurniture(Owner, allowNoRenderer: true);
            solver.AddRenderable(replacement, NativeCPURasterisationBasedPortalSolver.OutdoorMode.Indoor);
        }
        PrefabLookup.Destroy(Owner);
        return replacement;
    }

    /// <summary>The segment's name with the target's model and variant letter, and the name without a letter to fall back on.</summary>
    public static (string Name, string? Fallback)? SwappedName(string current, string target)
    {
        var (old, wanted) = (TemplateFields.Parse(current), TemplateFields.Parse(target));
        if (old.count <= MODEL_FIELD || !wanted.HasModelAt(MODEL_FIELD))
            return null;

        // Where the segment's own name has no model in field 1, it keeps the model it has further on and changes only its letter.
        List<string> name = [.. old.Before(MODEL_FIELD)];
        var from = MODEL_FIELD;
        if (old.HasModelAt(MODEL_FIELD))
        {
            name.Add(wanted[MODEL_FIELD]);
            from++;
        }
        else if (!old.HasModelAt(OWN_MODEL_FIELD))
            return null;

        name.AddRange(old.From(from));
        var joined = TemplateFields.Join(name);
        return wanted.variant is { } letter ? (TemplateFields.Join([joined, letter]), joined) : (joined, null);
    }

    /// <summary>Whether two names are of one base variant: the same first word and model field.</summary>
    public static bool CompareBaseVariant(string a, string b) => TemplateFields.Parse(a).BeginsAs(TemplateFields.Parse(b), MODEL_FIELD + 1);

    /// <summary>The model of a stairs product, "02" for "stairs_02_a".</summary>
    public static string ModelOf(string product) => TemplateFields.Parse(product)[MODEL_FIELD];

    /// <summary>Every segment that touches the staircase that the object belongs to, near or far.</summary>
    public static Stairs[] GetAllStairsSegments(SceneObject obj)
    {
        if (obj.GetInParents<Stairs>() is not { } first)
            return [];

        List<Stairs> found = [first];
        for (var i = 0; i < found.Count; i++)
        {
            var box = found[i].Owner.CalculateHierarchyBound();
            foreach (var hit in PhysicsExt.OverlapBox(box.Center, box.Extents + new Vector3(TOUCH_MARGIN / 2), PhysicsMasks.DefaultMask))
            {
                if (hit.Owner.GetInParents<Stairs>() is { } segment && !found.Contains(segment))
                    found.Add(segment);
            }
        }
        return [.. found];
    }

    protected override void OnStart()
    {
        if (GameObjectData.GetGameObjectID(Owner) == GameObjectData.NO_SLOT)
            GameObjectData.AddGameObject(Owner, stringParam: shopProductName);
    }
}
