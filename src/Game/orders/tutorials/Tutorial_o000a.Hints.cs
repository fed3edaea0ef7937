using static FreshCoat.Game.LocalizationUtils;
using SnapMode = FreshCoat.Game.Snapper.SnapMode;

namespace FreshCoat.Game;

// Free play, with a word the first time the player carries something, cleans a window or has a room's furnishing to do.
public static partial class Tutorial_o000a
{
    public sealed class TutorialState5(TutorialController controller) : TutorialState(controller)
    {
        public bool furnishTaskMessageAlreadyShown { get; private set; }

        // What the free play listens for while it lasts; a hint given takes its own handler off at once.
        readonly Subscriptions subscriptions = new();

        public override void Init()
        {
            base.Init();
            TutorialLessons.Give(INTRODUCTION);
            furnishTaskMessageAlreadyShown = TutorialLessons.WasGiven(ROOM_TASKS);
            if (!TutorialLessons.WasGiven(PICK_UP))
                subscriptions.OnEvent<SnappingStartEvent>(OnSnappingStart);
            if (!HouseSceneController.IsCurrentOrderTaskDataOfType(OrderTaskData.Type.Furnish))
                subscriptions.OnEvent<CurrentOrderTaskChangedEvent>(OnCurrentOrderTaskChanged);
            if (!TutorialLessons.WasGiven(CLEAN_WINDOWS))
                subscriptions.OnEvent<WindowCleaningStartEvent>(OnWindowCleaningStart);
        }

        public override StateExitValue? Destroy()
        {
            subscriptions.Clear();
            return null;
        }

        public override void SwapWithNextState() => manager.SwapState(new BaseState());

        // Things for walls and slots are carried otherwise, and wait for a thing for the floor, a surface or the ceiling.
        void OnSnappingStart(SnappingStartEvent message)
        {
            if (message.snapper.snapMode is not (SnapMode.SnapToFloors or SnapMode.SnapToSurfaces or SnapMode.SnapToCeilings))
                return;

            TutorialLessons.Give(PICK_UP);
            manager.PushState(new TutorialState6(controller));
            EventManager.Unsubscribe<SnappingStartEvent>(OnSnappingStart);
            LogProgressEvent(2);
        }

        void OnCurrentOrderTaskChanged(CurrentOrderTaskChangedEvent message)
        {
            if (furnishTaskMessageAlreadyShown || !HouseSceneController.IsCurrentOrderTaskDataOfType(OrderTaskData.Type.Furnish))
                return;

            furnishTaskMessageAlreadyShown = true;
            TutorialLessons.Give(ROOM_TASKS);
            manager.PushState(new TutorialState8(controller));
            LogProgressEvent(3);
        }

        void OnWindowCleaningStart(WindowCleaningStartEvent message)
        {
            TutorialLessons.Give(CLEAN_WINDOWS);
            manager.PushState(new TutorialState7(controller));
            EventManager.Unsubscribe<WindowCleaningStartEvent>(OnWindowCleaningStart);
            LogProgressEvent(4);
        }
    }

    /// <summary>Carrying: turning and putting back, then buying many and the grid, with pictures of the buttons beside arrows.</summary>
    public sealed class TutorialState6(TutorialController controller) : TutorialState(controller)
    {
        public override void Init()
        {
            base.Init();
            controller.actionIndicator.hidden = true;
            ShowCarryHints(0, 3);
            controller.messageWindow.OnContinue(SecondPage);
            Say(PICK_UP);
        }

        public override StateExitValue? Destroy()
        {
            if (mayRestore)
            {
                controller.actionIndicator.hidden = false;
                Array.ForEach(controller.carryArrows, arrow => arrow.Hide());
                Array.ForEach(controller.carryButtons, button => button.Active = false);
            }
            return null;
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
            controller.messageWindow.OnContinue(controller.GoToNextState);
            ShowText(GetTranslation("tutorial/o000a_state6_pickUpItem2")
                .Replace("{0}", TutorialMessageWindow.Highlighted(GetTranslation("Buy many")))
                .Replace("{1}", TutorialMessageWindow.Highlighted(GetTranslation("Align to grid"))));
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
            Say(CLEAN_WINDOWS);
        }

        public override StateExitValue? Destroy()
        {
            if (mayRestore)
                houseScreen.cleanWindowIndicator.Active = true;
            return null;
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
            controller.messageWindow.OnContinue(SecondPage);
            Say(ROOM_TASKS);
        }

        public override StateExitValue? Destroy()
        {
            if (mayRestore)
            {
                controller.actionIndicator.hidden = false;
                TutorialSceneController.ArrowFor(controller.taskListArrow, SWINGS_AFTER);
            }
            return null;
        }

        public override void SwapWithNextState() => manager.PopState();

        void SecondPage()
        {
            var settings = GameManager.settings;
            var name = GetTranslation(settings.highlightColor.ToString().ToLowerInvariant());
            var colour = StringUtils.FormatUsingColor(StringUtils.FormatUsingOpenSansFont(name), settings.GetHighlightColor().ToHex());
            controller.messageWindow.OnContinue(controller.GoToNextState);
            ShowText(GetTranslation("tutorial/o000a_state8_roomTasks2").Replace("{0}", colour));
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
