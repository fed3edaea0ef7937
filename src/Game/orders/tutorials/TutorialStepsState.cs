namespace FreshCoat.Game;

/// <summary>
/// The working state of a tutorial whose words are rows: it listens for the moments that bring them and says each once, across visits
/// too where the profile keeps them, and by default with the tablet off; once every word was said, a lesson moves on. The tutorial
/// itself only tells each word its own way.
/// </summary>
public abstract class TutorialStepsState<TController>(TController controller, IReadOnlyList<TutorialStep> rows)
    : TutorialStateOf<TController>(controller) where TController : TutorialSceneController
{
    // Words on a task that the state opened with in focus, which wait for another visit.
    readonly HashSet<TutorialStep> heldBack = [];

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
    /// Tells a word that a moment brought, saying it through <see cref="Words(TutorialStep, string[])"/>; a word the moment does not
    /// suit after all is left unsaid, to wait for another.
    /// </summary>
    protected abstract void Tell(TutorialStep step, TutorialMoment moment);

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
