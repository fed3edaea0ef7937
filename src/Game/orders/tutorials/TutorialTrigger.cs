using CoverAction = FreshCoat.Game.CoverWallsTaskData.Action;
using SnapMode = FreshCoat.Game.Snapper.SnapMode;
using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Game;

/// <summary>The kind of moment in play that brings a tutorial's word.</summary>
public enum TutorialCue
{
    /// <summary>The task is in focus as the state opens, or the task list comes to it later.</summary>
    TaskInFocus,

    /// <summary>The task list comes to the task; one in focus as the state opens waits for the list to come back to it.</summary>
    TaskChosen,

    /// <summary>The task list comes to the task, but a state that opens with such a task in focus says nothing of it on this visit.</summary>
    TaskChosenAfterOpening,

    /// <summary>The player's hands take something up to carry and place.</summary>
    Carrying,

    /// <summary>A kit comes apart to be put together.</summary>
    AssemblyStarts,

    WindowCleaningStarts,

    /// <summary>A product is chosen in the shop.</summary>
    ProductChosen,

    /// <summary>The state opens, whether or not the house has loaded.</summary>
    Opening,

    /// <summary>The house has loaded, or had as the state opened.</summary>
    HouseLoaded,

    /// <summary>The player reads on from the word before.</summary>
    ReadOn,
}

/// <summary>What brings a tutorial's word: a kind of moment, and what the moment must have for the word.</summary>
public sealed record TutorialTrigger(TutorialCue cue, Func<TutorialMoment, bool> fits)
{
    public static readonly TutorialTrigger CARRYING = new(TutorialCue.Carrying, static _ => true);
    public static readonly TutorialTrigger ASSEMBLY_STARTS = new(TutorialCue.AssemblyStarts, static _ => true);
    public static readonly TutorialTrigger WINDOW_CLEANING_STARTS = new(TutorialCue.WindowCleaningStarts, static _ => true);
    public static readonly TutorialTrigger OPENING = new(TutorialCue.Opening, static _ => true);
    public static readonly TutorialTrigger HOUSE_LOADED = new(TutorialCue.HouseLoaded, static _ => true);
    public static readonly TutorialTrigger READ_ON = new(TutorialCue.ReadOn, static _ => true);

    /// <summary>The moment, with a task of this type in focus.</summary>
    public static TutorialTrigger Task(TutorialCue cue, TaskType type) => new(cue, moment => moment.task?.type == type);

    /// <summary>The moment, with the covering of walls in this way in focus.</summary>
    public static TutorialTrigger Covering(TutorialCue cue, CoverAction action) =>
        new(cue, moment => moment.task is CoverWallsTaskData cover && cover.action == action);

    public static TutorialTrigger Carrying(string template) => new(TutorialCue.Carrying, moment => moment.carried == template);

    /// <summary>Carrying something that is placed in one of these ways.</summary>
    public static TutorialTrigger CarryingTo(params SnapMode[] modes) =>
        new(TutorialCue.Carrying, moment => moment.snapper is { } snapper && modes.Contains(snapper.snapMode));

    /// <summary>Whether a moment heard brings the words that wait for this cue: the task list coming to a task brings every word on tasks.</summary>
    public bool IsBroughtBy(TutorialCue heard) =>
        heard == cue || (heard == TutorialCue.TaskChosen && cue is TutorialCue.TaskInFocus or TutorialCue.TaskChosenAfterOpening);
}

/// <summary>A moment that may bring a tutorial's word: the snapper that took something up, or the product chosen, and the task in focus.</summary>
public readonly record struct TutorialMoment(Snapper? snapper = null, string? product = null)
{
    public OrderTaskData? task => TasksPanel.instance?.GetCurrentTaskData();

    /// <summary>The template of what the snapper holds, if it holds anything.</summary>
    public string? carried => snapper?.snappedObject is { } held
        ? held.Owner.Get<Furniture>()?.prefabName ?? PrefabLookup.instance?.GetPrefabName(held.Owner.Id)
        : null;
}
