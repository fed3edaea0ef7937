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

    public static readonly TutorialStep CLEANING = new(TutorialTrigger.Task(TutorialCue.TaskInFocus, TaskType.Clean), "tutorial/o000b_state1_mopIntro",
        milestone: "TUTORIAL_5");

    public static readonly TutorialStep PLASTERING = new(TutorialTrigger.Task(TutorialCue.TaskInFocus, TaskType.PlasterWalls),
        "tutorial/o000b_state1_plasteringIntro", progressStep: 2);

    // Only the plaster's own bucket, and only once the player knows what plaster is for.
    public static readonly TutorialStep PLASTER_BUCKET_PLACED = new(TutorialTrigger.Carrying(PLASTER_BUCKET), "tutorial/o000b_state1_putPlasterBucket",
        after: PLASTERING);

    public static readonly TutorialStep REPLACE_ITEM = new(TutorialTrigger.Task(TutorialCue.TaskChosen, TaskType.Furnish),
        "tutorial/o000b_state1_replaceItemIntro", progressStep: 3);

    public static readonly TutorialStep MOUNTING = new(TutorialTrigger.ASSEMBLY_STARTS, "tutorial/o000b_state1_mountingItems");
    static readonly TutorialStep[] STEPS = [CLEANING, PLASTERING, PLASTER_BUCKET_PLACED, REPLACE_ITEM, MOUNTING];

    public sealed class TutorialController : ToolKeysTutorialController
    {
        protected override BaseTutorialState CreateFirstState() => new TutorialState1(this);

        protected override BaseTutorialState CreateLastState() => new TutorialStateLast(this);
    }

    /// <summary>Waits for each new kind of work and says a word on it once.</summary>
    public sealed class TutorialState1(TutorialController controller) : TutorialStepsState<TutorialController>(controller, STEPS)
    {
        /// <summary>A picture of the button that chooses the new item, shown while the bubble speaks of it.</summary>
        public SceneObject? instantiatedButton { get; private set; }

        protected override void End()
        {
            if (mayRestore)
            {
                DestroyButtonCopy();
                CalmTheTaskListArrow();
                RestoreTheMiddle();
                controller.arrowIndicatorShortcuts.Hide();
            }
        }

        protected override IReadOnlyDictionary<TutorialStep, Action<TutorialMoment>> ways => new Dictionary<TutorialStep, Action<TutorialMoment>>
        {
            [CLEANING] = moment => ShowCleaning(moment.task),
            [PLASTERING] = _ => ShowPlastering(),
            [REPLACE_ITEM] = moment => ShowReplaceItem(moment.task as FurnishTaskData),
            [MOUNTING] = _ => ShowWithTheTaskListArrow(MOUNTING),
        };

        protected override void AfterPutAway()
        {
            controller.arrowIndicatorShortcuts.Hide();
            TaskListArrowFor(SWINGS_AFTER);
        }

        // The word says the mop is in the player's hands, so it is, as choosing the task would have made it.
        void ShowCleaning(OrderTaskData? task)
        {
            TasksPanel.instance?.SetToolBasedOnOrderTaskData(task);
            ShowWithTheTaskListArrow(CLEANING);
        }

        void ShowWithTheTaskListArrow(TutorialStep step)
        {
            TaskListArrowFor(ARROW_SWINGS);
            SayPlainly(step);
        }

        void ShowPlastering()
        {
            controller.arrowIndicatorShortcuts.Show();
            ClearTheMiddle();
            controller.taskListArrow.Hide();
            Say(Words(PLASTERING, Emphasised("Plaster")), PutAway);
        }

        // New things go where the old ones were, or where the house has a place made for them; anything else is not this lesson.
        void ShowReplaceItem(FurnishTaskData? task)
        {
            if (task is null || task.action is not (FurnishAction.Mount or FurnishAction.Replace) || task.furnitureToAdd.Count == 0)
                return;

            var choose = task.furnitureToAdd[0].prefabName.Contains(DOOR, StringComparison.Ordinal)
                ? houseScreen.ContextButtonFor(HouseScreen.ContextButton.Door)
                : houseScreen.ContextButtonFor(HouseScreen.ContextButton.Fittings);
            if (choose?.Owner.Parent?.Parent is not { } holder)
                return;

            instantiatedButton = choose.Owner.Instantiate(holder);
            instantiatedButton.Active = true;
            // The picture shows the key that the button takes, as the button does while the crosshair is on what it is for.
            instantiatedButton.Find(HudKeys.BADGE)?.Active = true;
            houseScreen.shortcutsPanel.Active = false;
            controller.arrowIndicatorShortcuts.Show();
            ClearTheMiddle();
            HideTheTaskListArrowSoon();
            Say(Words(REPLACE_ITEM), () =>
            {
                PutAway();
                DestroyButtonCopy();
                houseScreen.shortcutsPanel.Active = true;
            });
        }

        void DestroyButtonCopy()
        {
            instantiatedButton?.Destroy();
            instantiatedButton = null;
        }
    }

    /// <summary>Everything back as the rest of the visit needs it; the tablet still off.</summary>
    public sealed class TutorialStateLast(TutorialController controller) : TutorialEndState<TutorialController>(controller)
    {
        protected override void GiveBack()
        {
            controller.arrowIndicatorShortcuts.Hide();
            houseScreen.shortcutsPanel.Active = true;
        }
    }
}
