namespace FreshCoat.Game;

/// <summary>
/// The house's roof. It keeps no geometry: each time the house has loaded it raises a new roof over the rooms as they are, and
/// keeps only the player's choice of soffit panels and sidings.
/// </summary>
/// <remarks>The generated vertices and boxes are house coordinates, so the roof object stands at the origin, unturned.</remarks>
public sealed partial class Roof : Component
{
    const string EMPTY_GUTTER = "empty_gutter";

    /// <summary>The generator of the last generation.</summary>
    public RoofMeshGenerator? roofMeshGenerator { get; private set; }

    /// <summary>The shape and texture of the faces and eaves that each generation raises.</summary>
    public RoofSurface surface { get; init; } = new();

    /// <summary>Shows the shade that the roof casts on the walls and the ground.</summary>
    public MeshRenderer? shadow { get; init; }

    /// <summary>Builds the roof now over the rooms there are.</summary>
    public void GenerateMesh()
    {
        var generator = roofMeshGenerator = new RoofMeshGenerator(surface);
        generator.GenerateMeshes();

        shadow?.Mesh = generator.shadowMesh;
        Owner.Get<MeshRenderer>()?.Mesh = generator.roofMesh;
        ReplaceColliders(generator.generatedRoofColliders ?? []);

        if (MainCamera.GetOCSolver() is { } solver)
        {
            solver.RemoveRenderable(Owner);
            solver.AddRenderable(Owner, NativeCPURasterisationBasedPortalSolver.OutdoorMode.Outdoor);
        }
    }

    protected override void OnCreate()
    {
        if (GameObjectData.TryGetCustomParameters(Owner, out var parameters))
            RawSetSidingsAndPanelsMaterial(parameters.stringParam);
        else
            RegisterParameters(null);
    }

    protected override void OnStart()
    {
        if (House.instance is { isBeingAuthored: true })
        {
            GenerateMesh();
            SetSidingsAndPanelsFromStringParam();
        }
        else
        {
            UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
        }

        // Every roof has a gutter, if only an empty one that the player can buy a real one for.
        if (Owner.GetInChildren<Gutter>(includeInactive: true) is null
            && GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, EMPTY_GUTTER) is { } empty)
        {
            PrefabLookup.Instantiate(empty, Owner);
        }
    }

    void OnLevelLoaded(LevelLoadedEvent _)
    {
        GenerateMesh();
        SetSidingsAndPanelsFromStringParam();
    }

    // The old boxes go at the frame's end, but switched off now they already miss every query.
    void ReplaceColliders(List<Bounds> boxes)
    {
        foreach (var box in Owner.GetAll<BoxCollider>())
        {
            box.Enabled = false;
            box.Destroy();
        }
        foreach (var box in boxes)
            Owner.Add(new BoxCollider { Center = box.Center, Size = box.Size });
    }
}
