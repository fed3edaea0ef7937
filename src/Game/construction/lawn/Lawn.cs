namespace FreshCoat.Game;

/// <summary>The garden's grass: a rectangle of the plot with the house cut out, made anew whenever a house has loaded.</summary>
/// <remarks>The mesh is in world coordinates, so the lawn object stands at the origin, unturned and unscaled.</remarks>
public sealed class Lawn : Component
{
    public LawnMeshGenerator? lawnMeshGenerator { get; private set; }

    /// <summary>The lawn's corners, x along world x and y along world z.</summary>
    public Vector2 start { get; init; }

    public Vector2 end { get; init; }

    public void GenerateMesh()
    {
        var generator = lawnMeshGenerator = new LawnMeshGenerator(start, end);
        generator.GenerateLawn();
        Owner.Get<MeshRenderer>()?.Mesh = generator.lawnMesh;
    }

    protected override void OnStart()
    {
        if (House.instance is { isBeingAuthored: true })
            GenerateMesh();
        else
            UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
    }

    void OnLevelLoaded(LevelLoadedEvent _) => GenerateMesh();
}
