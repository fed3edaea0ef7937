namespace FreshCoat.Game;

/// <summary>
/// A window of pictures in rows of a few cells, of which the player taps one. The choice is stored at once with a forced save when
/// it differs from the profile's, and the window closes either way.
/// </summary>
public abstract class PictureChoiceWindow : MobileWindow
{
    /// <summary>The child of a cell that shows its picture.</summary>
    public const string PICTURE = "Picture";

    const float REBUILD_DELAY = 0.1f;

    /// <summary>The name of a row's template; its cells are its children, in order, each a button with an image.</summary>
    protected abstract string rowTemplate { get; }

    protected abstract int cellsPerRow { get; }

    protected abstract int entryCount { get; }

    protected abstract VirtualList scrollView { get; }

    protected abstract Sprite? PictureOf(int entryIndex);

    /// <summary>Stores the entry when it differs from what the profile holds, and says whether it did.</summary>
    protected abstract bool Store(PlayerProfile profile, int entryIndex);

    /// <summary>The analytics event and its parameter for a stored choice.</summary>
    protected abstract (string eventName, Analytics.EventParameter value) Report(int entryIndex);

    public int rowCount => (entryCount + cellsPerRow - 1) / cellsPerRow;

    public override void Show()
    {
        if (isVisible)
            return;

        base.Show();
        Run(RebuildSoon());
    }

    /// <summary>Stores the choice of an entry, as a tap on its cell does.</summary>
    protected void Choose(int entryIndex)
    {
        if (GameManager.playerData?.profile is { } profile && Store(profile, entryIndex))
        {
            SaveGameOperation.QueueForced();
            var (eventName, value) = Report(entryIndex);
            Analytics.LogEvent(eventName, new Analytics.EventParameter(Analytics.ParameterProfileDirectory, profile.directory), value);
        }
        Hide();
    }

    protected SceneObject? BuildRow(VirtualList list, int rowIndex)
    {
        if (rowIndex < 0 || rowIndex >= rowCount)
            return null;

        var row = list.NewRow(rowTemplate);
        var cells = row.Children;
        for (var cellIndex = 0; cellIndex < cellsPerRow && cellIndex < cells.Count; cellIndex++)
        {
            var cell = cells[cellIndex];
            var entry = rowIndex * cellsPerRow + cellIndex;
            cell.Active = entry < entryCount;
            if (!cell.Active || cell.Get<MobileButton>() is not { } button)
                continue;

            cell.Find(PICTURE)?.Get<Image>()?.Sprite = PictureOf(entry);
            button.onClick = () => Choose(entry);
        }
        return row;
    }

    protected override void OnStart()
    {
        base.OnStart();
        PrepareEntries();
        scrollView.Initialize(rowCount, BuildRow);
    }

    protected virtual void PrepareEntries() { }

    IEnumerator<Wait> RebuildSoon()
    {
        yield return Wait.Seconds(REBUILD_DELAY);
        if (!scrollView.IsInitialized)
            yield break;

        scrollView.JumpTo(0);
        scrollView.Redraw();
    }
}
