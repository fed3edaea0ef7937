namespace FreshCoat.Content;

/// <summary>The one scene that every house is loaded into.</summary>
public sealed class HouseScene : IContentSource
{
    public const string Name = SceneNames.HOUSE;

    public void Publish()
    {
        Stage.Define(Name, scene => Build(scene));
        Stage.Define(Name, scene => scene.Add(AudioPlayers.Ambience()));

        // The other scenes of the set are filled by recipes of their own, and load even if none adds to them.
        foreach (var name in SceneNames.HOUSE_SET.Append(SceneNames.MONTHLY_EVENT))
            Stage.Define(name, _ => { });
    }

    /// <summary>Opens an empty house without starting the game, for tools and tests. The content must be published already.</summary>
    public static House OpenEmpty()
    {
        GameManager.assetBundleHandler.Init();
        WallCoveringsStorage.instance = CoveringRange.Registry;
        Stage.ActiveScene = Stage.CreateScene(Name);
        return Build(Stage.ActiveScene);
    }

    static House Build(Scene scene)
    {
        var root = new SceneObject(Name);
        var house = root.Add(new House { lightmapperData = LightmapAtlas.Table });
        root.Add<PrefabLookup>();
        root.Add<MaterialCache>();
        scene.Add(root);
        scene.Add(House.ROOMS);
        scene.Add(House.DOORS);
        return house;
    }
}
