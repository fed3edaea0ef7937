namespace FreshCoat.Game;

/// <summary>
/// The working state of a tutorial that waits for the task list and the player's hands to come to each of its steps and says each
/// once, across visits too, with the tablet off; once every step was said, a lesson moves on.
/// </summary>
public abstract class TutorialStepsState<TController>(TController controller, IReadOnlyList<TutorialStep> rows)
    : TutorialStateOf<TController>(controller) where TController : TutorialSceneController
{
    public TutorialSteps steps { get; private set; } = new([]);

    /// <summary>Whether the state gives way as it opens when every step was said on earlier visits; free play lasts all the same.</summary>
    protected virtual bool isOverOnceAllSaid => true;

    public override void Init()
    {
        // What was said on an earlier visit is not said again, and with all of it said the lesson is over.
        steps = new(rows);
        if (steps.allSaid && isOverOnceAllSaid)
        {
            SwapWithNextState();
            return;
        }

        base.Init();
        subscriptions.OnEvent<CurrentOrderTaskChangedEvent>(OnCurrentOrderTaskChanged);
        subscriptions.OnEvent<SnappingStartEvent>(OnSnappingStart);
        houseScreen.tabletEnabled = false;
        Begin();
    }

    /// <summary>The tutorial's own listening, in <see cref="subscriptions"/>, and anything it says as the state opens.</summary>
    protected abstract void Begin();

    protected abstract void OnCurrentOrderTaskChanged(CurrentOrderTaskChangedEvent message);

    protected abstract void OnSnappingStart(SnappingStartEvent message);

    /// <summary>The bubble's text for a step, which is said from now on.</summary>
    protected string Words(TutorialStep step, params string[] replacements) => Words(steps.Say(step, this), replacements);
}
