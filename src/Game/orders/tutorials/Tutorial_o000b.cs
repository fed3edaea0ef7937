using FurnishAction = FreshCoat.Game.FurnishTaskData.Action;
using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Game;

/// <summary>
/// The second tutorial: a word on the mop, on plastering and its bucket, and on fitting something new in a place made for it, each the
/// first time the task list comes to it, and on putting a kit together when one first comes apart. The tablet stays off.
/// </summary>
public static class Tutorial_o000b
{
    const string PLASTER_BUCKET = "coat_bucket";
    const string DOOR = "door";
    const float TASK_ARROW_HIDE_DELAY = 0.1f;
    const string CLEANING = "tutorial/o000b_state1_mopIntro";
    const string PLASTERING = "tutorial/o000b_state1_plasteringIntro";
    const string PLASTER_BUCKET_PLACED = "tutorial/o000b_state1_putPlasterBucket";
    const string REPLACE_ITEM = "tutorial/o000b_state1_replaceItemIntro";
    const string MOUNTING = "tutorial/o000b_state1_mountingItems";

    public sealed class TutorialController : TutorialSceneController
    {
        /// <summary>Points at the keys at the bottom of the screen, which open the tools.</summary>
        public required MovingObject arrowIndicatorShortcuts { get; init; }

        protected override BaseTutorialState CreateFirstState() => new TutorialState1(this);

        protected override BaseTutorialState CreateLastState() => new TutorialStateLast(this);
    }

    public abstract class TutorialState(TutorialController controller) : TutorialStateOf<TutorialController>(controller);

    /// <summary>Waits for each new kind of work and says a word on it once.</summary>
    public sealed class TutorialState1(TutorialController controller) : TutorialState(controller)
    {
        public bool cleaningMessageAlreadyShown { get; private set; }

        public bool plasteringMessageAlreadyShown { get; private set; }

        public bool plasteringMessage2AlreadyShown { get; private set; }

        public bool furnishMessageAlreadyShown { get; private set; }

        public bool mountingMessageAlreadyShown { get; private set; }

        /// <summary>A picture of the button that chooses the new item, shown while the bubble speaks of it.</summary>
        public SceneObject? instantiatedButton { get; private set; }

        bool isDone => cleaningMessageAlreadyShown && plasteringMessageAlreadyShown && plasteringMessage2AlreadyShown && furnishMessageAlreadyShown
            && mountingMessageAlreadyShown;

        public override void Init()
        {
            // What was said on an earlier visit is not said again, and with all of it said the lesson is over.
            cleaningMessageAlreadyShown = TutorialLessons.WasGiven(CLEANING);
            plasteringMessageAlreadyShown = TutorialLessons.WasGiven(PLASTERING);
            plasteringMessage2AlreadyShown = TutorialLessons.WasGiven(PLASTER_BUCKET_PLACED);
            furnishMessageAlreadyShown = TutorialLessons.WasGiven(REPLACE_ITEM);
            mountingMessageAlreadyShown = TutorialLessons.WasGiven(MOUNTING);
            if (isDone)
            {
                manager.SwapState(new TutorialStateLast(controller));
                return;
            }

            base.Init();
            EventManager.Subscribe<CurrentOrderTaskChangedEvent>(OnCurrentOrderTaskChanged);
            EventManager.Subscribe<SnappingStartEvent>(OnSnappingStart);
            EventManager.Subscribe<StartAssemblyEvent>(OnStartAssembly);
            houseScreen.tabletEnabled = false;
            if (!cleaningMessageAlreadyShown && HouseSceneController.IsCurrentOrderTaskDataOfType(TaskType.Clean))
                ShowCleaning();
            else if (!plasteringMessageAlreadyShown && HouseSceneController.IsCurrentOrderTaskDataOfType(TaskType.PlasterWalls))
                ShowPlastering();
        }

        public override StateExitValue? Destroy()
        {
            EventManager.Unsubscribe<CurrentOrderTaskChangedEvent>(OnCurrentOrderTaskChanged);
            EventManager.Unsubscribe<SnappingStartEvent>(OnSnappingStart);
            EventManager.Unsubscribe<StartAssemblyEvent>(OnStartAssembly);
            if (mayRestore)
            {
                DestroyButtonCopy();
                CalmTheTaskListArrow();
                RestoreTheMiddle();
                controller.arrowIndicatorShortcuts.Hide();
            }
            return null;
        }

        public override void SwapWithNextState() => manager.SwapState(new TutorialStateLast(controller));

        void OnCurrentOrderTaskChanged(CurrentOrderTaskChangedEvent message)
        {
            if (!cleaningMessageAlreadyShown && HouseSceneController.IsCurrentOrderTaskDataOfType(TaskType.Clean))
                ShowCleaning();
            else if (!plasteringMessageAlreadyShown && HouseSceneController.IsCurrentOrderTaskDataOfType(TaskType.PlasterWalls))
                ShowPlastering();
            else if (!furnishMessageAlreadyShown && TasksPanel.instance?.GetCurrentTaskData() is FurnishTaskData furnish)
                ShowReplaceItem(furnish);
        }

        // Only the plaster's own bucket, and only once the player knows what plaster is for.
        void OnSnappingStart(SnappingStartEvent message)
        {
            if (!plasteringMessageAlreadyShown || plasteringMessage2AlreadyShown || CarriedTemplate(message.snapper) != PLASTER_BUCKET)
                return;

            ClearTheMiddle();
            plasteringMessage2AlreadyShown = true;
            TutorialLessons.Give(PLASTER_BUCKET_PLACED);
            EventManager.Unsubscribe<SnappingStartEvent>(OnSnappingStart);
            Say(Words(PLASTER_BUCKET_PLACED), HideWindowAndProceed);
        }

        void OnStartAssembly(StartAssemblyEvent message)
        {
            if (mountingMessageAlreadyShown)
                return;

            ClearTheMiddle();
            TaskListArrowFor(ARROW_SWINGS);
            mountingMessageAlreadyShown = true;
            TutorialLessons.Give(MOUNTING);
            Say(Words(MOUNTING), HideWindowAndProceed);
        }

        // The word says the mop is in the player's hands, so it is, as choosing the task would have made it.
        void ShowCleaning()
        {
            TasksPanel.instance?.SetToolBasedOnOrderTaskData(TasksPanel.instance.GetCurrentTaskData());
            ClearTheMiddle();
            TaskListArrowFor(ARROW_SWINGS);
            cleaningMessageAlreadyShown = true;
            TutorialLessons.Give(CLEANING);
            Say(Words(CLEANING), HideWindowAndProceed);
            Analytics.LogEvent("TUTORIAL_5");
        }

        void ShowPlastering()
        {
            controller.arrowIndicatorShortcuts.Show();
            ClearTheMiddle();
            controller.taskListArrow.Hide();
            plasteringMessageAlreadyShown = true;
            TutorialLessons.Give(PLASTERING);
            Say(Words(PLASTERING, Emphasised("Plaster")), HideWindowAndProceed);
            LogProgressEvent(2);
        }

        // New things go where the old ones were, or where the house has a place made for them; anything else is not this lesson.
        void ShowReplaceItem(FurnishTaskData task)
        {
            if (task.action is not (FurnishAction.Mount or FurnishAction.Replace) || task.furnitureToAdd.Count == 0)
                return;

            var choose = task.furnitureToAdd[0].prefabName.Contains(DOOR, StringComparison.Ordinal)
                ? houseScreen.ContextButtonFor(HouseScreen.ContextButton.Door)
                : houseScreen.ContextButtonFor(HouseScreen.ContextButton.Fittings);
            if (choose?.Owner.Parent?.Parent is not { } holder)
                return;

            instantiatedButton = choose.Owner.Instantiate(holder);
            instantiatedButton.Active = true;
            houseScreen.shortcutsPanel.Active = false;
            controller.arrowIndicatorShortcuts.Show();
            ClearTheMiddle();
            Tween.DelayAction(controller.Owner, TASK_ARROW_HIDE_DELAY, controller.taskListArrow.Hide);
            furnishMessageAlreadyShown = true;
            TutorialLessons.Give(REPLACE_ITEM);
            Say(Words(REPLACE_ITEM), () =>
            {
                HideWindowAndProceed();
                DestroyButtonCopy();
                houseScreen.shortcutsPanel.Active = true;
            });
            LogProgressEvent(3);
        }

        void HideWindowAndProceed()
        {
            messageWindow.Hide();
            RestoreTheMiddle();
            controller.arrowIndicatorShortcuts.Hide();
            TaskListArrowFor(SWINGS_AFTER);
            if (isDone)
                SwapWithNextState();
        }

        void DestroyButtonCopy()
        {
            instantiatedButton?.Destroy();
            instantiatedButton = null;
        }
    }

    /// <summary>Everything back as the rest of the visit needs it; the tablet still off.</summary>
    public sealed class TutorialStateLast(TutorialController controller) : TutorialState(controller)
    {
        public override void Init()
        {
            base.Init();
            StandDown();
            controller.arrowIndicatorShortcuts.Hide();
            houseScreen.shortcutsPanel.Active = true;
        }

        public override void SwapWithNextState() { }
    }
}
