namespace FreshCoat.Engine;

/// <summary>The scenes that exist, the ones that are loaded, and searches across them.</summary>
public static class Stage
{
    static readonly Dictionary<string, Action<Scene>> recipes = [];
    static readonly List<Scene> scenes = [];
    static readonly List<SceneLoad> loads = [];
    static Scene? activeScene;

    /// <summary>Loaded scenes and those still loading, oldest first.</summary>
    public static ListView<Scene> Scenes => new(scenes);

    public static IReadOnlyCollection<string> DefinedScenes => recipes.Keys;

    /// <summary>Where new objects without a parent go: the chosen scene, or else the oldest.</summary>
    public static Scene ActiveScene
    {
        get => activeScene ??= scenes.Find(scene => scene.IsLoaded) ?? CreateScene("Untitled");
        set => activeScene = value;
    }

    /// <summary>Says how a scene is built. Several recipes may add to one scene; they run in the order given.</summary>
    public static void Define(string name, Action<Scene> recipe) => recipes[name] = recipes.GetValueOrDefault(name) + recipe;

    public static bool IsDefined(string name) => recipes.ContainsKey(name);

    public static Scene? FindScene(string name) => scenes.Find(scene => scene.Name == name);

    /// <summary>An empty scene that is loaded at once.</summary>
    public static Scene CreateScene(string name)
    {
        var scene = new Scene(name);
        scenes.Add(scene);
        scene.Activate();
        return scene;
    }

    /// <summary>Starts to load a defined scene beside those already there.</summary>
    public static SceneLoad Load(string name)
    {
        if (!recipes.TryGetValue(name, out var recipe))
            throw new ArgumentException($"No scene is called \"{name}\".", nameof(name));

        var load = new SceneLoad(new Scene(name), recipe);
        scenes.Add(load.Scene);
        loads.Add(load);
        return load;
    }

    /// <summary>Takes the scene off the list now and destroys its objects at the end of the frame, before any load goes on.</summary>
    public static void Unload(Scene scene)
    {
        scenes.Remove(scene);
        loads.RemoveAll(load => load.Scene == scene);
        if (activeScene == scene)
            activeScene = null;
        new Clearance(scene).Destroy();
    }

    /// <summary>The first active object of that name in any scene.</summary>
    public static SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(found => found.Name == name);

    public static List<SceneObject> FindAllTagged(string tag) => [.. ActiveObjects().Where(found => found.Tag == tag)];

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Walks every loaded scene, so not for every frame.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in LoadedRoots().Where(root => includeInactive || root.Active))
            root.Collect(found, includeInactive);
        return found;
    }

    internal static void AdvanceLoads()
    {
        if (loads.Count == 0)
            return;

        // A scene unloaded between two frames must be gone before its successor wakes.
        Entity.DestroyDoomed();
        foreach (var load in loads.ToArray())
            load.Advance();
        loads.RemoveAll(load => load.IsDone);
    }

    static IEnumerable<SceneObject> LoadedRoots() => scenes.Where(scene => scene.IsLoaded).SelectMany(scene => scene.RootList);

    /// <summary>Every active object of the loaded scenes, depth first.</summary>
    public static IEnumerable<SceneObject> ActiveObjects() =>
        LoadedRoots().SelectMany(root => root.SelfAndDescendants()).Where(found => found.IsActiveInScene);

    /// <summary>Empties a scene when the frame ends, which also catches objects that join it after the unload was asked for.</summary>
    sealed class Clearance(Scene scene) : Entity
    {
        private protected override void Dismantle()
        {
            while (scene.RootList is [var root, ..])
                root.DestroyNow();
        }
    }
}
