namespace FreshCoat.Engine;

/// <summary>Assets by name and type. Each is made from its recipe when it is first asked for, and is the same object from then on.</summary>
public sealed class AssetBundle(string name)
{
    readonly OrderedDictionary<(Type Type, string Name), Entry> entries = [];

    public string Name => name;

    /// <summary>The type and name of everything in the bundle, in the order published.</summary>
    public IEnumerable<(Type Type, string Name)> Contents => entries.Keys;

    public void Add<T>(string assetName, Func<T> recipe) where T : class
    {
        if (!entries.TryAdd((typeof(T), assetName), new Entry(assetName, recipe)))
            throw new InvalidOperationException($"{name} already has a {typeof(T).Name} called \"{assetName}\".");
    }

    public bool Contains<T>(string assetName) => entries.ContainsKey((typeof(T), assetName));

    /// <summary>The asset that was added under this type and name, or null.</summary>
    public T? Load<T>(string assetName) where T : class => (T?)Load(typeof(T), assetName);

    public object? Load(Type type, string assetName) => entries.TryGetValue((type, assetName), out var entry) ? entry.Value : null;

    public IEnumerable<string> Names<T>() => Contents.Where(key => key.Type == typeof(T)).Select(key => key.Name);

    public T[] LoadAll<T>() where T : class => [.. Names<T>().Select(assetName => Load<T>(assetName)!)];

    sealed class Entry(string name, Func<object> recipe)
    {
        public object Value => field ??= Make();

        object Make()
        {
            var made = recipe();
            switch (made)
            {
                case SceneObject template:
                    template.Name = name;
                    break;
                case Asset { Name: "" } asset:
                    asset.Name = name;
                    break;
            }

            if (made is IStoredData data)
            {
                data.BeforeStore();
                data.AfterLoad();
            }
            return made;
        }
    }
}
