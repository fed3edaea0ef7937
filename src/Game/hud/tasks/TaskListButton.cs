namespace FreshCoat.Game;

/// <summary>
/// The task panel's own button: the task in focus, and round it the order's progress as a ring that changes its look once the order
/// may be finished. Its arrow bounces to draw the eye.
/// </summary>
public sealed class TaskListButton : TaskButton
{
    int overallProgressValue;
    int maxOverallProgressValue = 1;

    public Image? overallProgressImage { get; init; }

    public Sprite? overallProgressBaseSprite { get; init; }

    public Sprite? overallProgressCanFinishSprite { get; init; }

    public MovingObject? arrowIndicator { get; init; }

    public int overallProgress
    {
        get => overallProgressValue;
        set
        {
            overallProgressValue = value;
            UpdateVisuals();
        }
    }

    public int maxOverallProgress
    {
        get => maxOverallProgressValue;
        set
        {
            maxOverallProgressValue = value;
            UpdateVisuals();
        }
    }

    /// <summary>The share of the order's progress, 0 to 1, from which the order may be finished.</summary>
    public float overallProgressThreshold { get; init => field = Math.Clamp(value, 0, 1); } = TasksPanel.EARLY_FINISH_THRESHOLD;

    /// <summary>Whether the order has come far enough to be finished.</summary>
    public bool canFinish => ratio >= overallProgressThreshold;

    float ratio => (float)overallProgress / maxOverallProgress;

    public override void ClampValues()
    {
        base.ClampValues();
        maxOverallProgressValue = Math.Max(maxOverallProgressValue, 1);
        overallProgressValue = Math.Clamp(overallProgressValue, 0, maxOverallProgressValue);
    }

    public override void UpdateVisuals()
    {
        base.UpdateVisuals();
        if (!overallProgressImage.Exists())
            return;

        overallProgressImage.Sprite = canFinish ? overallProgressCanFinishSprite : overallProgressBaseSprite;
        overallProgressImage.FillAmount = ratio;
    }
}
