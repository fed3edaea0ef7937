using SnapMode = FreshCoat.Game.Snapper.SnapMode;

namespace FreshCoat.Game;

/// <summary>
/// The first tutorial, in the house of the first order: looking, walking and the task list, and then a word on carrying things,
/// cleaning windows and a room's furnishing the first time the player meets each. The shop, the tablet and the tools stay off.
/// </summary>
public static partial class Tutorial_o000a
{
    /// <summary>The word on the task list, given once the player has been through the welcome, looking, walking and the task list.</summary>
    const string INTRODUCTION = "tutorial/o000a_state4_tasksIntro";

    // The introduction's first lessons, each given as the player goes on from it, so that one who leaves part of the way through
    // comes back to the first lesson not yet learnt.
    const string WELCOME = "tutorial/o000a_state1_welcome";
    const string LOOK = "tutorial/o000a_look_hint";
    const string WALK = "tutorial/o000a_walk_hint";

    // Things for walls and slots are carried otherwise, and wait for a thing for the floor, a surface or the ceiling.
    public static readonly TutorialStep PICK_UP = new(TutorialTrigger.CarryingTo(SnapMode.SnapToFloors, SnapMode.SnapToSurfaces, SnapMode.SnapToCeilings),
        "tutorial/o000a_state6_pickUpItem1", progressStep: 2);

    // A room's furnishing in focus as free play opens is not told of on this visit.
    public static readonly TutorialStep ROOM_TASKS = new(TutorialTrigger.Task(TutorialCue.TaskChosenAfterOpening, OrderTaskData.Type.Furnish),
        "tutorial/o000a_state8_roomTasks1", progressStep: 3);

    public static readonly TutorialStep CLEAN_WINDOWS = new(TutorialTrigger.WINDOW_CLEANING_STARTS, "tutorial/o000a_state7_cleanWindows", progressStep: 4);
    static readonly TutorialStep[] HINTS = [PICK_UP, ROOM_TASKS, CLEAN_WINDOWS];

    public sealed class TutorialController : TutorialSceneController
    {
        public required SceneObject movepadMessageContainer { get; init; }

        public required SceneObject lookpadMessageContainer { get; init; }

        public required SceneObject movepadMessageLeftHandedContainer { get; init; }

        public required SceneObject lookpadMessageLeftHandedContainer { get; init; }

        public required MovingObject arrowIndicatorRotateLeft { get; init; }

        public required MovingObject arrowIndicatorRotateRight { get; init; }

        public required MovingObject arrowIndicatorRevert { get; init; }

        public required MovingObject arrowIndicatorBuyMany { get; init; }

        public required MovingObject arrowIndicatorAlignToGrid { get; init; }

        public required SceneObject dummyButtonRotateLeft { get; init; }

        public required SceneObject dummyButtonRotateRight { get; init; }

        public required SceneObject dummyButtonRevert { get; init; }

        public required SceneObject dummyButtonBuyMany { get; init; }

        public required SceneObject dummyButtonAlignToGrid { get; init; }

        internal bool isLeftHanded => GameManager.settings?.isLeftHanded == true;

        internal MovingObject[] carryArrows => [arrowIndicatorRotateLeft, arrowIndicatorRotateRight, arrowIndicatorRevert, arrowIndicatorBuyMany, arrowIndicatorAlignToGrid];

        internal SceneObject[] carryButtons => [dummyButtonRotateLeft, dummyButtonRotateRight, dummyButtonRevert, dummyButtonBuyMany, dummyButtonAlignToGrid];

        // A player who was shown round once goes straight to free play, and one who left part of the way through goes on from there;
        // the shop, the tablet and the tools stay off all the same.
        protected override BaseTutorialState CreateFirstState()
        {
            var shownRound = TutorialLessons.WasGiven(INTRODUCTION);
            if (!shownRound && !TutorialLessons.WasGiven(WELCOME))
                return new TutorialState1(this);

            (houseScreen.shopEnabled, houseScreen.tabletEnabled, houseScreen.toolsEnabled) = (false, false, false);
            if (shownRound)
                return new TutorialState5(this);

            // The screen as the welcome leaves it for looking and walking.
            houseScreen.HideHUDPanels(lockUI: true);
            houseScreen.movePad.joystick.hidden = true;
            actionIndicator.hidden = true;
            houseScreen.crosshair.Active = true;
            return TutorialLessons.WasGiven(WALK) ? new TutorialState4(this)
                : TutorialLessons.WasGiven(LOOK) ? new TutorialState3(this)
                : new TutorialState2(this);
        }

        protected override BaseTutorialState CreateLastState() => new TutorialStateLast(this);
    }

    public abstract class TutorialState(TutorialController controller) : TutorialStateOf<TutorialController>(controller);

    /// <summary>Looking or walking: a second of it, in as many goes as the player likes.</summary>
    public abstract class PracticeState(TutorialController controller) : TutorialState(controller)
    {
        const float LONG_ENOUGH = 1;

        public float movementTime { get; private set; }

        protected abstract bool isPractising { get; }

        public override void Update()
        {
            if (isPractising)
                movementTime += Time.Delta;
            if (movementTime > LONG_ENOUGH)
                SwapWithNextState();
        }
    }

    /// <summary>Welcome: the camera is held still until the player reads on.</summary>
    public sealed class TutorialState1(TutorialController controller) : TutorialState(controller)
    {
        public override void Init()
        {
            Analytics.LogEvent(Analytics.EventTutorialBegin);
            Analytics.LogEvent("TUTORIAL_1");
            base.Init();
            houseScreen.HideHUDPanels(lockUI: true);
            (houseScreen.shopEnabled, houseScreen.tabletEnabled, houseScreen.toolsEnabled) = (false, false, false);
            houseScreen.movePad.joystick.hidden = true;
            controller.actionIndicator.hidden = true;
            houseScreen.crosshair.Active = false;

            OnceTheHouseIsThere(Welcome);
        }

        protected override void End()
        {
            if (mayRestore)
            {
                controller.playerHead.cameraLook.Unlock();
                houseScreen.crosshair.Active = true;
            }
        }

        public override void SwapWithNextState()
        {
            TutorialLessons.Give(WELCOME);
            manager.SwapState(new TutorialState2(controller));
        }

        void Welcome()
        {
            var head = controller.playerHead;
            if (head.controller.canControl)
                head.cameraLook.LockOnTransform(head.Owner.Position, head.Owner.Rotation);
            Show(Words(WELCOME));
        }
    }

    /// <summary>Looking round.</summary>
    public sealed class TutorialState2(TutorialController controller) : PracticeState(controller)
    {
        protected override bool isPractising => controller.playerHead.controller.playerInput.LookInput().Length() > 0;

        public override void Init()
        {
            base.Init();
            houseScreen.movePad.Owner.Active = false;
            (controller.isLeftHanded ? controller.lookpadMessageLeftHandedContainer : controller.lookpadMessageContainer).Active = true;
        }

        protected override void End()
        {
            if (mayRestore)
            {
                houseScreen.movePad.Owner.Active = true;
                controller.lookpadMessageContainer.Active = controller.lookpadMessageLeftHandedContainer.Active = false;
            }
        }

        public override void SwapWithNextState()
        {
            TutorialLessons.Give(LOOK);
            manager.SwapState(new TutorialState3(controller));
        }
    }

    /// <summary>Walking.</summary>
    public sealed class TutorialState3(TutorialController controller) : PracticeState(controller)
    {
        protected override bool isPractising => controller.playerHead.controller.playerInput.MoveInput().Length() > 0;

        public override void Init()
        {
            base.Init();
            (controller.isLeftHanded ? controller.movepadMessageLeftHandedContainer : controller.movepadMessageContainer).Active = true;
        }

        protected override void End()
        {
            if (mayRestore)
            {
                controller.movepadMessageContainer.Active = controller.movepadMessageLeftHandedContainer.Active = false;
                houseScreen.movePad.joystick.hidden = false;
            }
        }

        public override void SwapWithNextState()
        {
            TutorialLessons.Give(WALK);
            manager.SwapState(new TutorialState4(controller));
        }
    }

    /// <summary>The task list, with an arrow at its button.</summary>
    public sealed class TutorialState4(TutorialController controller) : TutorialState(controller)
    {
        const float ARROW_DELAY = 0.5f;

        public override void Init()
        {
            base.Init();
            houseScreen.ShowHUDPanels(preventFromShowingJoystickOnce: true);
            controller.actionIndicator.hidden = false;
            Tween.DelayAction(controller.Owner, ARROW_DELAY, () => controller.taskListArrow.Show(ARROW_SWINGS));
            Show(Words(INTRODUCTION));
            Analytics.LogEvent("TUTORIAL_2");
        }

        protected override void End()
        {
            if (mayRestore)
                TutorialSceneController.ArrowFor(controller.taskListArrow, SWINGS_AFTER);
        }

        public override void SwapWithNextState() => manager.SwapState(new TutorialState5(controller));
    }
}
