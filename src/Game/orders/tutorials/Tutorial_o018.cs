namespace FreshCoat.Game;

/// <summary>The tutorial of the first order with a time limit: one word on the clock, unless the order was started and saved before.</summary>
public static class Tutorial_o018
{
    const float SHOW_DELAY = 0.15f;

    public sealed class TutorialController : TutorialSceneController
    {
        protected override BaseTutorialState CreateFirstState() => new TutorialState1(this);

        protected override BaseTutorialState CreateLastState() => new TutorialStateLast(this);
    }

    public static readonly TutorialStep TIME_LIMIT = new(TutorialTrigger.OPENING, "tutorial/o018_state1_timeLimit");

    static readonly TutorialStep[] STEPS = [TIME_LIMIT];

    /// <summary>Tells of the time limit once the house is there.</summary>
    public sealed class TutorialState1(TutorialController controller) : TutorialStepsState<TutorialController>(controller, STEPS)
    {
        protected override bool keptInProfile => false;

        // A player coming back to the order has heard it already; the state gives way before it has begun.
        protected override bool wasSaidBefore => WasSavedBefore();

        protected override bool keepsTabletOff => false;

        protected override void End()
        {
            if (mayRestore)
            {
                TaskListArrowFor(SWINGS_AFTER);
                RestoreTheMiddle();
            }
        }

        protected override void Tell(TutorialStep step, TutorialMoment moment)
        {
            ClearTheMiddle();
            TaskListArrowFor(ARROW_SWINGS);
            messageWindow.Message(Words(step));
            OnceTheHouseIsThere(ShowSoon);
        }

        void ShowSoon() => Tween.DelayAction(controller.Owner, SHOW_DELAY, messageWindow.Show);
    }

    /// <summary>Nothing more to say in this house.</summary>
    public sealed class TutorialStateLast(TutorialController controller) : TutorialEndState<TutorialController>(controller);
}
