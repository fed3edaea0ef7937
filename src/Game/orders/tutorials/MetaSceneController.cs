namespace FreshCoat.Game;

/// <summary>The one controller of a scene that rides along with a house: a tutorial, or the monthly event.</summary>
public abstract class MetaSceneController : Component
{
    /// <summary>The scene's own canvas, if it has one.</summary>
    public Canvas? metaCanvas { get; init; }

    /// <summary>A scene opened on its own, without a game, does nothing.</summary>
    protected override void OnStart()
    {
        if (GameManager.instance is not null)
            Routine.Start(Init());
    }

    protected abstract IEnumerator<Wait> Init();
}

/// <summary>A controller that works on the house screen and the player, once they are there.</summary>
public abstract class HouseSceneController : MetaSceneController
{
    public HouseScreen houseScreen { get; private set; } = null!;

    public ActionIndicator actionIndicator { get; private set; } = null!;

    public PlayerHead playerHead { get; private set; } = null!;

    protected override IEnumerator<Wait> Init()
    {
        while (HouseScreen.instance is null || ActionIndicator.instance is null || PlayerHead.instance is null)
            yield return Wait.Frame;
        (houseScreen, actionIndicator, playerHead) = (HouseScreen.instance, ActionIndicator.instance, PlayerHead.instance);
    }
}

/// <summary>A step of a tutorial, which reports each step it reaches.</summary>
public abstract class BaseTutorialState : BaseState
{
    /// <summary>The tutorial's name, which is the class that holds its states, such as "Tutorial_o000a".</summary>
    string tutorialName => GetType().DeclaringType?.Name ?? GetType().Name;

    /// <summary>The step that analytics counts a state's beginning as; the words it says are counted from the next.</summary>
    const int BEGUN_STEP = 1;

    public override void Init()
    {
        base.Init();
        LogProgressEvent(BEGUN_STEP);
    }

    public abstract void SwapWithNextState();

    public void LogProgressEvent(int step) => Analytics.LogEvent(
        Analytics.EventTutorialProgress,
        new Analytics.EventParameter(Analytics.ParameterTutorialName, tutorialName),
        new Analytics.EventParameter(Analytics.ParameterTutorialStep, $"{GetType().Name}_{step.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));

    /// <summary>Whether a state that ends may put back what it changed: not while the game quits or the house goes.</summary>
    protected bool mayRestore => !GameManager.isQuitting && !manager.isInOnDestroy;
}
