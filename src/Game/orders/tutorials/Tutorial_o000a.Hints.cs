using static FreshCoat.Game.LocalizationUtils;

namespace FreshCoat.Game;

// Free play, with a word the first time the player carries something, cleans a window or has a room's furnishing to do.
public static partial class Tutorial_o000a
{
    public sealed class TutorialState5(TutorialController controller) : TutorialStepsState<TutorialController>(controller, HINTS)
    {
        protected override bool isOverOnceAllSaid => false;

        protected override void Begin() => TutorialLessons.Give(INTRODUCTION);

        public override void SwapWithNextState() => manager.SwapState(new BaseState());

        // The state that says the word opens on top of this one and counts its own step before the word is counted here.
        protected override void Tell(TutorialStep hint, TutorialMoment moment)
        {
            manager.PushState(StateSaying(hint));
            steps.Say(hint, this);
        }

        TutorialState StateSaying(TutorialStep hint) =>
            hint == PICK_UP ? new TutorialState6(controller)
            : hint == ROOM_TASKS ? new TutorialState8(controller)
            : new TutorialState7(controller);
    }

    /// <summary>Carrying: turning and putting back, then buying many and the grid, with pictures of the buttons beside arrows.</summary>
    public sealed class TutorialState6(TutorialController controller) : TutorialState(controller)
    {
        public override void Init()
        {
            base.Init();
            controller.actionIndicator.hidden = true;
            ShowCarryHints(0, 3);
            Say(Words(PICK_UP.text), SecondPage);
        }

        protected override void End()
        {
            if (mayRestore)
            {
                controller.actionIndicator.hidden = false;
                Array.ForEach(controller.carryArrows, arrow => arrow.Hide());
                Array.ForEach(controller.carryButtons, button => button.Active = false);
            }
        }

        public override void SwapWithNextState() => manager.PopState();

        void SecondPage()
        {
            for (var i = 0; i < 3; i++)
            {
                controller.carryArrows[i].Hide();
                controller.carryButtons[i].Active = false;
            }
            ShowCarryHints(3, 2);
            Say(Words("tutorial/o000a_state6_pickUpItem2", Emphasised("Buy many"), Emphasised("Align to grid")), controller.GoToNextState);
        }

        void ShowCarryHints(int first, int count)
        {
            for (var i = first; i < first + count; i++)
            {
                controller.carryArrows[i].Show();
                controller.carryButtons[i].Active = true;
            }
        }
    }

    /// <summary>Cleaning windows.</summary>
    public sealed class TutorialState7(TutorialController controller) : TutorialState(controller)
    {
        public override void Init()
        {
            base.Init();
            houseScreen.cleanWindowIndicator.Active = false;
            Show(Words(CLEAN_WINDOWS.text));
        }

        protected override void End()
        {
            if (mayRestore)
                houseScreen.cleanWindowIndicator.Active = true;
        }

        public override void SwapWithNextState() => manager.PopState();
    }

    /// <summary>A room's tasks, and the colour that marks what they are about.</summary>
    public sealed class TutorialState8(TutorialController controller) : TutorialState(controller)
    {
        public override void Init()
        {
            base.Init();
            controller.actionIndicator.hidden = true;
            TutorialSceneController.ArrowFor(controller.taskListArrow, ARROW_SWINGS);
            Say(Words(ROOM_TASKS.text), SecondPage);
        }

        protected override void End()
        {
            if (mayRestore)
            {
                controller.actionIndicator.hidden = false;
                TutorialSceneController.ArrowFor(controller.taskListArrow, SWINGS_AFTER);
            }
        }

        public override void SwapWithNextState() => manager.PopState();

        void SecondPage()
        {
            var settings = GameManager.settings;
            var name = GetTranslation(settings.highlightColor.ToString().ToLowerInvariant());
            var colour = StringUtils.FormatUsingColor(StringUtils.FormatUsingOpenSansFont(name), settings.GetHighlightColor().ToHex());
            Say(Words("tutorial/o000a_state8_roomTasks2", colour), controller.GoToNextState);
        }
    }

    /// <summary>After a skip: everything back as the visit needs it, and the shop, tablet and tools still off.</summary>
    public sealed class TutorialStateLast(TutorialController controller) : TutorialState(controller)
    {
        public override void Init()
        {
            base.Init();
            controller.messageWindow.OnContinue(controller.GoToNextState);
            controller.messageWindow.Hide();
            (houseScreen.shopEnabled, houseScreen.tabletEnabled, houseScreen.toolsEnabled) = (false, false, false);
            houseScreen.movePad.joystick.hidden = false;
            controller.actionIndicator.hidden = false;

            // A window being cleaned gives the screen back itself when it is done.
            if (!houseScreen.cleanWindowIndicator.Active)
            {
                houseScreen.ShowHUDPanels(preventFromShowingJoystickOnce: false);
                houseScreen.crosshair.Active = true;
                controller.playerHead.cameraLook.Unlock();
            }
            Array.ForEach(controller.carryArrows, arrow => arrow.Hide());
            if (controller.taskListArrow.Owner.Active)
                controller.taskListArrow.SetLoopCountToHide(SWINGS_AFTER);
        }

        public override void SwapWithNextState() { }
    }
}
