namespace FreshCoat.Game;

/// <summary>
/// The tutorial of the first office: a welcome, and the tablet, where the mailbox brings the next orders. It is said once: an office
/// that was saved before goes straight to the end.
/// </summary>
public static class Tutorial_h000
{
    public sealed class TutorialController : TutorialSceneController
    {
        /// <summary>Points at the button that opens the tablet.</summary>
        public required MovingObject arrowIndicatorTablet { get; init; }

        /// <summary>
        /// Whether a reward was waiting when the tutorial began; its button comes back at the end. It is read once the house is there,
        /// as the button learns of rewards only then.
        /// </summary>
        public bool wasOrderFinishButtonActive { get; internal set; }

        protected override BaseTutorialState CreateFirstState() => new TutorialState1(this);

        protected override BaseTutorialState CreateLastState() => new TutorialStateLast(this);
    }

    public abstract class TutorialState(TutorialController controller) : TutorialStateOf<TutorialController>(controller);

    public static readonly TutorialStep WELCOME = new(TutorialTrigger.HOUSE_LOADED, "tutorial/h000_state1_welcome", milestone: "TUTORIAL_9");

    public static readonly TutorialStep TABLET_INTRO = new(TutorialTrigger.READ_ON, "tutorial/h000_state1_tabletIntro", after: WELCOME);

    static readonly TutorialStep[] STEPS = [WELCOME, TABLET_INTRO];

    /// <summary>The welcome, then the tablet.</summary>
    public sealed class TutorialState1(TutorialController controller) : TutorialStepsState<TutorialController>(controller, STEPS)
    {
        // Whether the office was saved before says whether it was given, once the house is there.
        protected override bool keptInProfile => false;

        protected override bool keepsTabletOff => false;

        protected override void End()
        {
            if (mayRestore)
            {
                houseScreen.tabletEnabled = true;
                if (controller.wasOrderFinishButtonActive)
                    houseScreen.finishOrderButton.UpdateData();
                TaskListArrowFor(SWINGS_AFTER);
                houseScreen.movePad.joystick.hidden = false;
                RestoreTheMiddle();
                controller.arrowIndicatorTablet.Hide();
                Analytics.LogEvent(Analytics.EventTutorialComplete);
            }
        }

        protected override IReadOnlyDictionary<TutorialStep, Action<TutorialMoment>> ways => new Dictionary<TutorialStep, Action<TutorialMoment>>
        {
            [WELCOME] = _ => Welcome(),
            [TABLET_INTRO] = _ => ShowTablet(),
        };

        void Welcome()
        {
            if (WasSavedBefore())
            {
                SwapWithNextState();
                return;
            }

            // The office becomes the player's own at once, so that the welcome is never given twice.
            GameManager.playerData.actions.houseCounter++;
            SaveGameOperation.QueueForced();

            houseScreen.tabletEnabled = false;
            controller.wasOrderFinishButtonActive = houseScreen.finishOrderButton.button.Owner.Active;
            houseScreen.finishOrderButton.button.Owner.Active = false;
            houseScreen.movePad.joystick.hidden = true;
            ClearTheMiddle();
            HideTheTaskListArrowSoon();
            Say(Words(WELCOME), ReadOn);
        }

        void ShowTablet()
        {
            houseScreen.tabletEnabled = true;
            controller.arrowIndicatorTablet.Show();
            Say(Words(TABLET_INTRO, Emphasised("Tablet"), Emphasised("Mailbox")), controller.GoToNextState);
        }
    }

    /// <summary>Nothing more to say in the office.</summary>
    public sealed class TutorialStateLast(TutorialController controller) : TutorialState(controller)
    {
        public override void Init()
        {
            base.Init();
            messageWindow.OnContinue(controller.GoToNextState);
            messageWindow.Hide();
        }

        public override void SwapWithNextState() { }
    }
}
