/*
 * Switches a fill image on and off: Show leaves the fill as it is, SetProgress moves it, and Hide
 * empties it.
 */
namespace FreshCoat.Game;

/// <summary>A radial fill beside the crosshair for the progress of a timed action.</summary>
public sealed class LoadingIndicator : CrosshairIndicator
{
    public static LoadingIndicator? instance { get => field.IfExists(); private set; }

    public required Image fillImage { get; init; }

    public void Show()
    {
        if (!hidden && !Owner.Active)
            Owner.Active = true;
    }

    public void SetProgress(float progress) => fillImage.FillAmount = progress;

    public void Hide()
    {
        if (!Owner.Active)
            return;

        // Emptied before going off, so that the next Show does not open on old progress.
        fillImage.FillAmount = 0;
        Owner.Active = false;
    }

    protected override void OnCreate()
    {
        instance ??= this;
        Hide();
    }
}
