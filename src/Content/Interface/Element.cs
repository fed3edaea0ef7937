namespace FreshCoat.Content;

/// <summary>
/// A dormant interface object on its way into a screen; see <see cref="Ui"/>. Finish an element before giving it to its parent,
/// which then decides how it is sized and what colour its words are.
/// </summary>
public class Element
{
    public Element(string name)
    {
        Object = new SceneObject(name);
        Rect = Object.Add<UiRect>();
    }

    public SceneObject Object { get; }

    public UiRect Rect { get; }

    /// <summary>The words and icons on and below this that still wait for a surface to give them their colour.</summary>
    internal List<(Graphic Graphic, bool IsSoft)> Uncoloured { get; } = [];

    public static implicit operator SceneObject(Element element) => element.Object;

    internal void Adopt(Element child)
    {
        if (!Object.Has<StackLayout>() || child.Object.Get<LayoutItem>() is { Floats: true })
            child.FitToContent();
        Object.AddChild(child.Object);
        Uncoloured.AddRange(child.Uncoloured);
    }

    internal void ColourWords(Color words, Color softWords)
    {
        foreach (var (graphic, isSoft) in Uncoloured)
            graphic.Color = isSoft ? softWords : words;
        Uncoloured.Clear();
    }

    void FitToContent()
    {
        if (Object.Has<AspectFitter>() || !(Object.Has<StackLayout>() || Object.Has<TextLabel>()))
            return;

        var given = Vector2.Abs(Rect.SizeDelta) + Rect.AnchorMax - Rect.AnchorMin;
        if (given.X == 0 || given.Y == 0)
            Object.Add(new ContentFitter { FitsWidth = given.X == 0, FitsHeight = given.Y == 0 });
    }
}

/// <summary>An element that is there for the sake of one component.</summary>
public sealed class Element<T> : Element where T : Component
{
    public Element(string name, T part) : base(name) => Part = Object.Add(part);

    public T Part { get; }

    /// <summary>Hands the component out, for the screen's own component to hold.</summary>
    public Element<T> Out(out T part)
    {
        part = Part;
        return this;
    }

    public Element<T> Set(Action<T> change)
    {
        change(Part);
        return this;
    }
}
