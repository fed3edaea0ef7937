namespace FreshCoat.Engine;

/// <summary>An empty list on loan until the end of a <c>using</c>, for work that runs often and may nest. Main thread only.</summary>
public readonly struct Scratch<T> : IDisposable
{
    static readonly Stack<List<T>> spare = new();

    Scratch(List<T> list) => List = list;

    public List<T> List { get; }

    public static Scratch<T> Borrow() => new(spare.TryPop(out var list) ? list : []);

    public void Dispose()
    {
        List.Clear();
        spare.Push(List);
    }
}
