namespace FreshCoat.Engine;

/// <summary>A named resource that objects share, such as a mesh, a material or a sound. Copying an object never copies its assets.</summary>
public abstract class Asset : Entity
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} {Name}";
}

/// <summary>A data asset that keeps one form for storage and works out another for use.</summary>
public interface IStoredData
{
    void BeforeStore() { }

    void AfterLoad() { }
}
