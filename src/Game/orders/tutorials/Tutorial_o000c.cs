using CoverAction = FreshCoat.Game.CoverWallsTaskData.Action;

namespace FreshCoat.Game;

/// <summary>
/// The third tutorial: painting with a bucket of paint from the shop, and covering a wall with panels chosen in the shop, each told the
/// first time the task list comes to it, with a second word when the player has the right bucket or panel in hand. The tablet stays off.
/// </summary>
public static class Tutorial_o000c
{
    public sealed class TutorialController : TutorialSceneController
    {
        /// <summary>Points at the keys at the bottom of the screen, which open the tools.</summary>
        public required MovingObject arrowIndicatorShortcuts { get; init; }

        protected override BaseTutorialState CreateFirstState() => new TutorialState1(this);

        protected override BaseTutorialState CreateLastState() => new TutorialStateLast(this);
    }

    public static readonly TutorialStep PAINTING = new("tutorial/o000c_state1_paintingMessage", milestone: "TUTORIAL_7");
    public static readonly TutorialStep PAINT_BUCKET = new("tutorial/o000c_state1_placeBucket", progressStep: 2);
    public static readonly TutorialStep TILING = new("tutorial/o000c_state1_tilingMessage", progressStep: 3);
    public static readonly TutorialStep PUT_TILES = new("tutorial/o000c_state1_putTiles", progressStep: 4);
    static readonly TutorialStep[] STEPS = [PAINTING, PAINT_BUCKET, TILING, PUT_TILES];

    public abstract class TutorialState(TutorialController controller) : TutorialStateOf<TutorialController>(controller);

    /// <summary>Waits for the paint and the panels, and for the player to have each in hand.</summary>
    public sealed class TutorialState1(TutorialController controller) : TutorialStepsState<TutorialController>(controller, STEPS)
    {
        /// <summary>The paint that the painting task asks for.</summary>
        public string taskPaintPrefabPath { get; private set; } = "";

        /// <summary>The panels that the covering task asks for.</summary>
        public string taskTilePrefabPath { get; private set; } = "";

        protected override void Begin() => subscriptions.OnEvent<SelectShopProductEvent>(OnSelectShopProduct);

        protected override void End()
        {
            if (mayRestore)
            {
                TaskListArrowFor(SWINGS_AFTER);
                RestoreTheMiddle();
                controller.arrowIndicatorShortcuts.Hide();
            }
        }

        public override void SwapWithNextState() => manager.SwapState(new TutorialStateLast(controller));

        protected override void OnCurrentOrderTaskChanged(CurrentOrderTaskChangedEvent message)
        {
            if (CurrentCovering(CoverAction.Paint) is { } paint && (!steps.WasSaid(PAINTING) || taskPaintPrefabPath.Length == 0))
            {
                // Said on an earlier visit, the word on the paint still tells which paint the next word waits for.
                taskPaintPrefabPath = paint.prefabName;
                if (!steps.WasSaid(PAINTING))
                    Introduce(PAINTING, "Paints");
            }
            if (CurrentCovering(CoverAction.Tile) is { } tiles && (!steps.WasSaid(TILING) || taskTilePrefabPath.Length == 0))
            {
                taskTilePrefabPath = tiles.prefabName;
                if (!steps.WasSaid(TILING))
                    Introduce(TILING, "Panels");
            }
        }

        // The paint of the task, once it is known, in the player's hands.
        protected override void OnSnappingStart(SnappingStartEvent message)
        {
            if (steps.WasSaid(PAINT_BUCKET) || taskPaintPrefabPath.Length == 0 || CarriedTemplate(message.snapper) != taskPaintPrefabPath)
                return;

            ClearTheMiddle();
            Say(Words(PAINT_BUCKET), HideWindowAndProceed);
        }

        // Any look of the task's panels will do.
        void OnSelectShopProduct(SelectShopProductEvent message)
        {
            if (steps.WasSaid(PUT_TILES) || taskTilePrefabPath.Length == 0 || !HouseSceneController.IsCurrentOrderTaskDataOfTypeCoverWallsAndAction(CoverAction.Tile)
                || !FurnitureDataStorage.instance.IsMainVariantEqual(message.prefabPath, taskTilePrefabPath))
                return;

            ClearTheMiddle();
            Say(Words(PUT_TILES), HideWindowAndProceed);
        }

        void Introduce(TutorialStep step, string category)
        {
            controller.arrowIndicatorShortcuts.Show();
            ClearTheMiddle();
            HideTheTaskListArrowSoon();
            Say(Words(step, TutorialMessageWindow.Highlighted(LocalizationUtils.GetCategoryName(category))), () =>
            {
                HideWindowAndProceed();
                controller.arrowIndicatorShortcuts.Hide();
                if (!controller.taskListArrow.Owner.Active)
                    TaskListArrowFor(SWINGS_AFTER);
            });
        }

        void HideWindowAndProceed()
        {
            messageWindow.Hide();
            RestoreTheMiddle();
            if (steps.allSaid)
                SwapWithNextState();
        }

        static CoverWallsTaskData? CurrentCovering(CoverAction action) =>
            HouseSceneController.IsCurrentOrderTaskDataOfTypeCoverWallsAndAction(action) ? TasksPanel.instance?.GetCurrentTaskData() as CoverWallsTaskData : null;
    }

    /// <summary>Everything back as the rest of the visit needs it; the tablet still off.</summary>
    public sealed class TutorialStateLast(TutorialController controller) : TutorialState(controller)
    {
        public override void Init()
        {
            base.Init();
            StandDown();
            controller.arrowIndicatorShortcuts.Hide();
        }

        public override void SwapWithNextState() { }
    }
}
