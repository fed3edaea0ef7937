namespace FreshCoat.Game;

/// <summary>
/// A tablet page whose rows are drawn from the items it takes from the profile: taken afresh on a refresh, and drawn again in a new
/// language.
/// </summary>
public abstract class TabletListTab : Component
{
    protected abstract VirtualList scrollView { get; }

    /// <summary>How many rows the page's items fill.</summary>
    protected abstract int rowCount { get; }

    /// <summary>Takes the page's items from the profile.</summary>
    public abstract void InitData();

    protected abstract SceneObject? RowAt(VirtualList list, int row);

    public void Refresh()
    {
        InitData();
        scrollView.SetCount(rowCount);
        scrollView.Redraw();
    }

    public void OnLocalizeEvent() => scrollView.Redraw();

    protected override void OnStart()
    {
        InitData();
        scrollView.Initialize(rowCount, RowAt);
        UntilDestroyed.OnLanguageChanged(OnLocalizeEvent);
    }
}
