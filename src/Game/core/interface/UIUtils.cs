namespace FreshCoat.Game;

/// <summary>A button, dropdown or slider: something that stops answering while long work runs.</summary>
public interface IBlockable
{
    bool interactable { get; set; }
}

/// <summary>The interface lock. Requests nest, and the last release gives each widget back the state that it had.</summary>
public static class UIUtils
{
    static readonly Dictionary<IBlockable, bool> uiInteractiveStatuses = [];
    static int nonInteractableCounter;

    public static bool IsInteractable() => nonInteractableCounter <= 0;

    public static void SetInteractable(bool interactable)
    {
        if (interactable)
            Release();
        else
            Block();
    }

    /// <summary>Brings a widget made during a block under it.</summary>
    public static void AddInteractableObject(IBlockable element)
    {
        if (IsInteractable())
            return;

        uiInteractiveStatuses.TryAdd(element, element.interactable);
        element.interactable = false;
    }

    // Every state is noted before any changes: a dropdown that is blocked blocks its own buttons, which must not be noted as blocked.
    static void Block()
    {
        nonInteractableCounter++;
        var elements = Stage.FindAll<IBlockable>(includeInactive: true);
        foreach (var element in elements)
            uiInteractiveStatuses.TryAdd(element, element.interactable);
        foreach (var element in elements)
            element.interactable = false;
    }

    static void Release()
    {
        nonInteractableCounter = Math.Max(nonInteractableCounter - 1, 0);
        if (!IsInteractable())
            return;

        foreach (var element in Stage.FindAll<IBlockable>(includeInactive: true))
        {
            if (uiInteractiveStatuses.TryGetValue(element, out var wasInteractable))
                element.interactable = wasInteractable;
        }
        uiInteractiveStatuses.Clear();
    }
}
