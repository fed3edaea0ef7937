namespace FreshCoat.Game;

/// <summary>
/// A row of the task list: the task's words and its progress, on a shade that tells even rows from odd ones, the task in focus, and
/// finished tasks, whose words are struck through.
/// </summary>
public class TaskButton : MobileButton
{
    public enum ProgressType { Percent, ValueAndMax }

    // Unfinished tasks are "active", finished ones "inactive". The active blues are deep enough for white words to read at better
    // than 4.5 to 1 over the list's dark glass; the odd rows stay the lighter of the two so the stripes still show.
    public static readonly Color selectedBackgroundColorEven = new(0.0804f, 1, 1, 0.75f);
    public static readonly Color activeBackgroundColorEven = new(0.0196f, 0.3412f, 0.5725f, 0.92f);
    public static readonly Color inactiveBackgroundColorEven = new(0.0353f, 0.7333f, 0.0481f, 0.62f);
    public static readonly Color selectedBackgroundColorOdd = new(0.0804f, 1, 1, 0.75f);
    public static readonly Color activeBackgroundColorOdd = new(0.0706f, 0.4510f, 0.7333f, 0.92f);
    public static readonly Color inactiveBackgroundColorOdd = new(0.3776f, 0.9020f, 0.1804f, 0.62f);
    public static readonly Color activeFontColor = new(1, 1, 1, 1);
    public static readonly Color inactiveFontColor = new(1, 1, 1, 0.55f);

    // White words could hardly be read on the bright shade of the task in focus, so they are ink there.
    public static readonly Color selectedFontColor = new(0.1216f, 0.1647f, 0.2157f, 1);

    ProgressType progressTypeValue = ProgressType.ValueAndMax;
    bool selectedValue;
    bool evenValue;
    int progressValue;
    int maxProgressValue = 1;

    // The style the words last took from the task, which percent mode and rows without colours keep as it was.
    bool struckThrough;

    public TextLabel? progressText { get; init; }

    /// <summary>Whether the row's shade and the style of its words follow the task.</summary>
    public bool colorize { get; init; } = true;

    /// <summary>The task's words as they were given, before any striking through.</summary>
    public string description { get; private set; } = "";

    public ProgressType progressType
    {
        get => progressTypeValue;
        set
        {
            progressTypeValue = value;
            UpdateVisuals();
        }
    }

    public bool selected
    {
        get => selectedValue;
        set
        {
            if (selectedValue == value)
                return;
            selectedValue = value;
            UpdateVisuals();
        }
    }

    public bool even
    {
        get => evenValue;
        set
        {
            evenValue = value;
            UpdateVisuals();
        }
    }

    public int progress
    {
        get => progressValue;
        set
        {
            progressValue = value;
            UpdateVisuals();
        }
    }

    public int maxProgress
    {
        get => maxProgressValue;
        set
        {
            maxProgressValue = value;
            UpdateVisuals();
        }
    }

    public bool isFinished => progress == maxProgress;

    /// <summary>
    /// A share in whole per cent, rounded down. Whole numbers are multiplied before they are divided, so that 53 of 100 reads 53 and
    /// not the 52 that a product of floats gives.
    /// </summary>
    public static int Percent(long value, long max)
    {
        if (max <= 0)
            return 0;
        var scaled = value * 100;
        return (int)(scaled / max - (scaled % max != 0 && scaled < 0 ? 1 : 0));
    }

    public static Color BackgroundColor(bool even, bool selected, bool finished) => (even, finished, selected) switch
    {
        (true, true, _) => inactiveBackgroundColorEven,
        (false, true, _) => inactiveBackgroundColorOdd,
        (true, false, true) => selectedBackgroundColorEven,
        (false, false, true) => selectedBackgroundColorOdd,
        (true, false, false) => activeBackgroundColorEven,
        (false, false, false) => activeBackgroundColorOdd,
    };

    /// <summary>Sets the task's words, which are struck through while the task is finished.</summary>
    public void SetDescription(string text)
    {
        description = text;
        UpdateVisuals();
    }

    public virtual void ClampValues()
    {
        maxProgressValue = Math.Max(maxProgressValue, 1);
        progressValue = Math.Clamp(progressValue, 0, maxProgressValue);
    }

    public virtual void UpdateVisuals()
    {
        ClampValues();
        if (progressType == ProgressType.Percent)
        {
            SetProgressText($"{Percent(progress, maxProgress)}%");
            SetButtonText(StyledDescription());
            return;
        }

        SetProgressText($"{progress}/{maxProgress}");
        if (colorize)
        {
            Background?.Color = BackgroundColor(even, selected, isFinished);
            var fontColor = isFinished ? inactiveFontColor : selected ? selectedFontColor : activeFontColor;
            progressText?.Color = fontColor;
            buttonText?.Color = fontColor;
            struckThrough = isFinished;
        }
        SetButtonText(StyledDescription());
    }

    string StyledDescription() => struckThrough && description.Length > 0 ? $"<s>{description}</s>" : description;

    void SetButtonText(string text)
    {
        if (buttonText.Exists() && buttonText.Text != text)
            LocalizationUtils.SetText(buttonText, text);
    }

    void SetProgressText(string text)
    {
        if (progressText.Exists())
            LocalizationUtils.SetText(progressText, text);
    }
}
