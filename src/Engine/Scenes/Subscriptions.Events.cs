namespace FreshCoat.Engine;

// The engine's own events that components listen to.
public sealed partial class Subscriptions
{
    // A static event has no object of its own to be told apart by.
    static readonly object Statics = new();

    /// <summary>The language has changed: texts are to be translated again.</summary>
    public void OnLanguageChanged(Action handler) =>
        Add(Statics, nameof(Translations.Changed), handler, static (_, h) => Translations.Changed += h, static (_, h) => Translations.Changed -= h);

    public void OnScreenResized(Action handler) =>
        Add(Statics, nameof(Screen.Resized), handler, static (_, h) => Screen.Resized += h, static (_, h) => Screen.Resized -= h);

    /// <summary>Does nothing without a camera.</summary>
    public void OnPostRender(Camera? camera, Action handler)
    {
        if (camera is not null)
            Add(camera, nameof(Camera.PostRender), handler, static (c, h) => c.PostRender += h, static (c, h) => c.PostRender -= h);
    }
}
