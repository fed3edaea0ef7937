using static FreshCoat.Game.LocalizationUtils;

namespace FreshCoat.Game;

/// <summary>
/// The controller of a tutorial that teaches one thing in a working state and then keeps out of the way: its states are the nested
/// classes of one tutorial, and Continue only ever moves on a state of its own.
/// </summary>
public abstract class TutorialSceneController : HouseSceneController
{
    public StateManager stateManager { get; } = new();

    public required TutorialMessageWindow messageWindow { get; init; }

    /// <summary>Points at the button that unfolds the task list.</summary>
    public required MovingObject taskListArrow { get; init; }

    /// <summary>Shows the arrow for a number of swings, or, if it swings already, lets it stop after that many.</summary>
    public static void ArrowFor(MovingObject arrow, int swings)
    {
        if (arrow.Owner.Active)
            arrow.SetLoopCountToHide(swings);
        else
            arrow.Show(swings);
    }

    public void GoToNextState()
    {
        messageWindow.Hide();
        if (stateManager.currentState is BaseTutorialState state && IsOwn(state))
            state.SwapWithNextState();
    }

    public void SkipTutorial() => stateManager.ClearStack(CreateLastState(), onDestroy: false);

    /// <summary>The lesson is over: the state that keeps out of the way for the rest of the visit takes the place of the current one.</summary>
    public void EndLesson() => stateManager.SwapState(CreateLastState());

    protected abstract BaseTutorialState CreateFirstState();

    protected abstract BaseTutorialState CreateLastState();

    protected override IEnumerator<Wait> Init()
    {
        var waiting = Routine.Start(base.Init());
        while (!waiting.IsDone)
            yield return Wait.Frame;

        messageWindow.skipTutorialButton?.onClick = SkipTutorial;
        messageWindow.OnContinue(GoToNextState);
        messageWindow.Hide();
        stateManager.PushState(CreateFirstState());
    }

    protected override void OnUpdate() => stateManager.Update();

    protected override void OnDestroy() => stateManager.ClearStack(new BaseState(), onDestroy: true);

    // The states of one tutorial are nested in one class, the tutorial's own.
    bool IsOwn(BaseTutorialState state) => state.GetType().DeclaringType == GetType().DeclaringType;
}

/// <summary>The controller of a tutorial that points at the keys at the bottom of the screen while it speaks of the tools.</summary>
public abstract class ToolKeysTutorialController : TutorialSceneController
{
    /// <summary>Points at the keys at the bottom of the screen, which open the tools.</summary>
    public required MovingObject arrowIndicatorShortcuts { get; init; }
}

/// <summary>A state of one of the tutorials, with the few things that all of them do to the screen.</summary>
public abstract class TutorialStateOf<TController>(TController controller) : BaseTutorialState where TController : TutorialSceneController
{
    protected const int ARROW_SWINGS = 20;
    protected const int SWINGS_AFTER = 5;

    // The bubble comes a moment after it is asked to show, and the arrow at the task list goes as it comes.
    const float TASK_ARROW_HIDE_DELAY = 0.1f;

    Action? onceLoaded;
    bool ended;

    public TController controller { get; } = controller;

    /// <summary>What the state and its tutorial listen to while it runs; it is left as the state goes.</summary>
    protected Subscriptions subscriptions { get; } = new();

    protected HouseScreen houseScreen => controller.houseScreen;

    protected TutorialMessageWindow messageWindow => controller.messageWindow;

    /// <summary>A word in the bubble's highlight: translated, in the emphasis font and coloured.</summary>
    public static string Emphasised(string key) => TutorialMessageWindow.Highlighted(GetTranslation(key));

    /// <summary>The bubble's text: the translated key with each "{n}" replaced by its highlighted word.</summary>
    public static string Words(string key, params string[] replacements)
    {
        var text = GetTranslation(key);
        foreach (var (index, word) in replacements.Index())
            text = text.Replace("{" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}", word);
        return text;
    }

    /// <summary>The bubble with this text, its Continue bound as it was.</summary>
    protected void Show(string text) => messageWindow.Message(text).Show();

    protected void Say(string text, Action onContinue) => messageWindow.Message(text).OnContinue(onContinue).Show();

    /// <summary>
    /// Does a thing once the house has loaded: at once if it has, as the controller may have waited for the screen meanwhile. A state
    /// that has ended already does nothing.
    /// </summary>
    protected void OnceTheHouseIsThere(Action then)
    {
        if (ended)
            return;
        if (House.instance is { isFullyLoaded: true })
        {
            then();
            return;
        }

        onceLoaded = then;
        subscriptions.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
    }

    /// <summary>The state's listening is left first, so a state that ends before the house has loaded does nothing when it does.</summary>
    public sealed override StateExitValue? Destroy()
    {
        ended = true;
        subscriptions.Clear();
        End();
        return null;
    }

    /// <summary>Where <see cref="BaseTutorialState.mayRestore"/>, what the state changed on the screen put back.</summary>
    protected virtual void End() { }

    /// <summary>While the bubble speaks, the hint at the crosshair and the crosshair itself step aside.</summary>
    protected void ClearTheMiddle()
    {
        controller.actionIndicator.hidden = true;
        houseScreen.crosshair.Active = false;
    }

    protected void RestoreTheMiddle()
    {
        controller.actionIndicator.hidden = false;
        houseScreen.crosshair.Active = true;
    }

    /// <summary>The bubble put away with Continue back on the controller, and the screen as the rest of the visit needs it.</summary>
    protected void StandDown()
    {
        messageWindow.OnContinue(controller.GoToNextState);
        messageWindow.Hide();
        RestoreTheMiddle();
        CalmTheTaskListArrow();
    }

    /// <summary>The task-list arrow for a number of swings, where the task list has its button.</summary>
    protected void TaskListArrowFor(int swings)
    {
        if (TasksPanel.instance?.taskListButton.Owner.IsActiveInScene != false || controller.taskListArrow.Owner.Active)
            TutorialSceneController.ArrowFor(controller.taskListArrow, swings);
    }

    protected void HideTheTaskListArrowSoon() => Tween.DelayAction(controller.Owner, TASK_ARROW_HIDE_DELAY, controller.taskListArrow.Hide);

    /// <summary>The task-list arrow, if it still swings, stops soon.</summary>
    protected void CalmTheTaskListArrow()
    {
        if (controller.taskListArrow.Owner.Active)
            controller.taskListArrow.SetLoopCountToHide(SWINGS_AFTER);
    }

    // The thing is done once, however often the house loads while the state runs.
    void OnLevelLoaded(LevelLoadedEvent message)
    {
        var then = onceLoaded;
        onceLoaded = null;
        then?.Invoke();
    }

    /// <summary>Whether the profile keeps a file of this house, in its houses or its orders: the place was saved before.</summary>
    protected static bool WasSavedBefore()
    {
        var houseName = House.instance is { houseName.Length: > 0 } house ? house.houseName : GameManager.houseToLoad;
        return SavePaths.HouseFile(GameManager.playerData.profile.directory, houseName) is { } path && File.Exists(path);
    }
}
