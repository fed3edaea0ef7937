using System.Collections.ObjectModel;

namespace FreshCoat.Game;

/// <summary>
/// The working state of a tutorial whose words are rows: it listens for the moments that bring them and says each once, across visits
/// too where the profile keeps them, and by default with the tablet off; once every word was said, the lesson is over. A word is said
/// plainly, in the bubble with the middle of the screen cleared, unless the tutorial has a way of its own to tell it.
/// </summary>
public abstract class TutorialStepsState<TController>(TController controller, IReadOnlyList<TutorialStep> rows)
    : TutorialStateOf<TController>(controller) where TController : TutorialSceneController
{
    // Words on a task that the state opened with in focus, which wait for another visit.
    readonly HashSet<TutorialStep> heldBack = [];

    // The tutorial's own ways of telling its words, read once as the state opens.
    IReadOnlyDictionary<TutorialStep, Action<TutorialMoment>> ownWays = ReadOnlyDictionary<TutorialStep, Action<TutorialMoment>>.Empty;

    public TutorialSteps steps { get; private set; } = new([]);

    /// <summary>Whether the state gives way as it opens when every step was said on earlier visits; free play lasts all the same.</summary>
    protected virtual bool isOverOnceAllSaid => true;

    /// <summary>
    /// Whether the profile keeps the words said, so that no later visit says them again. A tutorial that keeps none says its words on
    /// every visit that it does not end first.
    /// </summary>
    protected virtual bool keptInProfile => true;

    /// <summary>Whether every word was said on earlier visits, as the state opens.</summary>
    protected virtual bool wasSaidBefore => steps.allSaid;

    /// <summary>Whether the tablet is off from the moment the state opens.</summary>
    protected virtual bool keepsTabletOff => true;

    public override void Init()
    {
        // What was said on an earlier visit is not said again, and with all of it said the lesson is over.
        steps = new(rows, keptInProfile);
        ownWays = ways;
        if (wasSaidBefore && isOverOnceAllSaid)
        {
            SwapWithNextState();
            return;
        }

        base.Init();
        Listen();
        if (keepsTabletOff)
            houseScreen.tabletEnabled = false;
        Begin();
        Open();
    }

    /// <summary>The tutorial's own listening, in <see cref="subscriptions"/>, and what else it does as the state opens.</summary>
    protected virtual void Begin() { }

    /// <summary>
    /// The tutorial's own ways of telling its words, by the word, each saying it through <see cref="Words(TutorialStep, string[])"/>; a
    /// way that finds the moment does not suit the word after all leaves it unsaid, to wait for another.
    /// </summary>
    protected virtual IReadOnlyDictionary<TutorialStep, Action<TutorialMoment>> ways => ReadOnlyDictionary<TutorialStep, Action<TutorialMoment>>.Empty;

    /// <summary>Tells a word that a moment brought: in the tutorial's own way for it, or else plainly.</summary>
    protected virtual void Tell(TutorialStep step, TutorialMoment moment)
    {
        if (ownWays.TryGetValue(step, out var way))
            way(moment);
        else
            SayPlainly(step);
    }

    /// <summary>The lesson is over; by default the state that keeps out of the way takes over.</summary>
    public override void SwapWithNextState() => controller.EndLesson();

    /// <summary>The word in the bubble, with the middle of the screen cleared, and put away when the player reads on.</summary>
    protected void SayPlainly(TutorialStep step)
    {
        ClearTheMiddle();
        Say(Words(step), PutAway);
    }

    /// <summary>The bubble put away and the middle of the screen back; with every word said, the lesson is over.</summary>
    protected void PutAway()
    {
        messageWindow.Hide();
        RestoreTheMiddle();
        AfterPutAway();
        if (steps.allSaid)
            SwapWithNextState();
    }

    /// <summary>What else the tutorial puts back as a word is put away.</summary>
    protected virtual void AfterPutAway() { }

    /// <summary>The player read on from a word: a word that waits for that comes next.</summary>
    protected void ReadOn() => Hear(TutorialCue.ReadOn, new());

    /// <summary>The bubble's text for a step, which is said from now on.</summary>
    protected string Words(TutorialStep step, params string[] replacements) => Words(steps.Say(step, this), replacements);

    void Listen()
    {
        if (Awaits(TutorialCue.TaskChosen))
            subscriptions.OnEvent<CurrentOrderTaskChangedEvent>(_ => Hear(TutorialCue.TaskChosen, new()));
        if (Awaits(TutorialCue.Carrying))
            subscriptions.OnEvent<SnappingStartEvent>(message => Hear(TutorialCue.Carrying, new(message.snapper)));
        if (Awaits(TutorialCue.AssemblyStarts))
            subscriptions.OnEvent<StartAssemblyEvent>(_ => Hear(TutorialCue.AssemblyStarts, new()));
        if (Awaits(TutorialCue.WindowCleaningStarts))
            subscriptions.OnEvent<WindowCleaningStartEvent>(_ => Hear(TutorialCue.WindowCleaningStarts, new()));
        if (Awaits(TutorialCue.ProductChosen))
            subscriptions.OnEvent<SelectShopProductEvent>(message => Hear(TutorialCue.ProductChosen, new(product: message.prefabPath)));
    }

    bool Awaits(TutorialCue heard) => rows.Any(step => step.trigger.IsBroughtBy(heard));

    // The task in focus as the state opens is told of now, or, for some words, not on this visit; then the opening itself, and the
    // house once it stands.
    void Open()
    {
        var opening = new TutorialMoment();
        heldBack.UnionWith(rows.Where(step => step.trigger.cue == TutorialCue.TaskChosenAfterOpening && step.trigger.fits(opening)));
        Hear(TutorialCue.TaskInFocus, opening);
        Hear(TutorialCue.Opening, opening);
        if (Awaits(TutorialCue.HouseLoaded))
            OnceTheHouseIsThere(() => Hear(TutorialCue.HouseLoaded, new()));
    }

    // One word at a time: the first one owed that the moment brings and that the tutorial then says.
    void Hear(TutorialCue heard, TutorialMoment moment)
    {
        foreach (var step in rows)
        {
            if (!IsOwed(step) || !step.trigger.IsBroughtBy(heard) || !step.trigger.fits(moment))
                continue;

            Tell(step, moment);
            if (steps.WasSaid(step))
                return;
        }
    }

    bool IsOwed(TutorialStep step) => !steps.WasSaid(step) && !heldBack.Contains(step) && (step.after is null || steps.WasSaid(step.after));
}
