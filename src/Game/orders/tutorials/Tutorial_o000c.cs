using CoverAction = FreshCoat.Game.CoverWallsTaskData.Action;

namespace FreshCoat.Game;

/// <summary>
/// The third tutorial: painting with a bucket of paint from the shop, and covering a wall with panels chosen in the shop, each told the
/// first time the task list comes to it, with a second word when the player has the right bucket or panel in hand. The tablet stays off.
/// </summary>
public static class Tutorial_o000c
{
    public sealed class TutorialController : ToolKeysTutorialController
    {
        protected override BaseTutorialState CreateFirstState() => new TutorialState1(this);

        protected override BaseTutorialState CreateLastState() => new TutorialStateLast(this);
    }

    public static readonly TutorialStep PAINTING = new(TutorialTrigger.Covering(TutorialCue.TaskChosen, CoverAction.Paint),
        "tutorial/o000c_state1_paintingMessage", milestone: "TUTORIAL_7");

    // The paint of the task, once it is known, in the player's hands: the state knows which it is.
    public static readonly TutorialStep PAINT_BUCKET = new(TutorialTrigger.CARRYING, "tutorial/o000c_state1_placeBucket", progressStep: 2);

    public static readonly TutorialStep TILING = new(TutorialTrigger.Covering(TutorialCue.TaskChosen, CoverAction.Tile),
        "tutorial/o000c_state1_tilingMessage", progressStep: 3);

    // Any look of the task's panels, chosen with the panels' task in focus.
    public static readonly TutorialStep PUT_TILES = new(TutorialTrigger.Covering(TutorialCue.ProductChosen, CoverAction.Tile),
        "tutorial/o000c_state1_putTiles", progressStep: 4);

    static readonly TutorialStep[] STEPS = [PAINTING, PAINT_BUCKET, TILING, PUT_TILES];

    /// <summary>Waits for the paint and the panels, and for the player to have each in hand.</summary>
    public sealed class TutorialState1(TutorialController controller) : TutorialStepsState<TutorialController>(controller, STEPS)
    {
        /// <summary>The paint that the painting task asks for.</summary>
        public string taskPaintPrefabPath { get; private set; } = "";

        /// <summary>The panels that the covering task asks for.</summary>
        public string taskTilePrefabPath { get; private set; } = "";

        protected override void Begin() => subscriptions.OnEvent<CurrentOrderTaskChangedEvent>(RememberTheProducts);

        protected override void End()
        {
            if (mayRestore)
            {
                TaskListArrowFor(SWINGS_AFTER);
                RestoreTheMiddle();
                controller.arrowIndicatorShortcuts.Hide();
            }
        }

        // The bucket and the panels are the ones that the tasks ask for, once the task list has come to them.
        protected override IReadOnlyDictionary<TutorialStep, Action<TutorialMoment>> ways => new Dictionary<TutorialStep, Action<TutorialMoment>>
        {
            [PAINTING] = _ => Introduce(PAINTING, "Paints"),
            [TILING] = _ => Introduce(TILING, "Panels"),
            [PAINT_BUCKET] = moment => SayIf(PAINT_BUCKET, IsTheTaskPaint(moment.carried)),
            [PUT_TILES] = moment => SayIf(PUT_TILES, IsTheTaskPanels(moment.product)),
        };

        // The first paint and panels that the task list comes to are the ones waited for, also where their word was said on an earlier visit.
        void RememberTheProducts(CurrentOrderTaskChangedEvent _)
        {
            if (taskPaintPrefabPath.Length == 0 && CurrentCovering(CoverAction.Paint) is { } paint)
                taskPaintPrefabPath = paint.prefabName;
            if (taskTilePrefabPath.Length == 0 && CurrentCovering(CoverAction.Tile) is { } tiles)
                taskTilePrefabPath = tiles.prefabName;
        }

        bool IsTheTaskPaint(string? carried) => taskPaintPrefabPath.Length > 0 && carried == taskPaintPrefabPath;

        bool IsTheTaskPanels(string? product) =>
            taskTilePrefabPath.Length > 0 && FurnitureDataStorage.instance.IsMainVariantEqual(product, taskTilePrefabPath);

        void Introduce(TutorialStep step, string category)
        {
            controller.arrowIndicatorShortcuts.Show();
            ClearTheMiddle();
            HideTheTaskListArrowSoon();
            Say(Words(step, TutorialMessageWindow.Highlighted(LocalizationUtils.GetCategoryName(category))), () =>
            {
                PutAway();
                controller.arrowIndicatorShortcuts.Hide();
                if (!controller.taskListArrow.Owner.Active)
                    TaskListArrowFor(SWINGS_AFTER);
            });
        }

        void SayIf(TutorialStep step, bool suits)
        {
            if (suits)
                SayPlainly(step);
        }

        static CoverWallsTaskData? CurrentCovering(CoverAction action) =>
            TasksPanel.instance?.GetCurrentTaskData() is CoverWallsTaskData cover && cover.action == action ? cover : null;
    }

    /// <summary>Everything back as the rest of the visit needs it; the tablet still off.</summary>
    public sealed class TutorialStateLast(TutorialController controller) : TutorialEndState<TutorialController>(controller)
    {
        protected override void GiveBack() => controller.arrowIndicatorShortcuts.Hide();
    }
}
