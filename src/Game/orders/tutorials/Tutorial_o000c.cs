using CoverAction = FreshCoat.Game.CoverWallsTaskData.Action;

namespace FreshCoat.Game;

/// <summary>
/// The third tutorial: painting with a bucket of paint from the shop, and covering a wall with panels chosen in the shop, each told the
/// first time the task list comes to it, with a second word when the player has the right bucket or panel in hand. The tablet stays off.
/// </summary>
public static class Tutorial_o000c
{
    const float TASK_ARROW_HIDE_DELAY = 0.1f;

    public sealed class TutorialController : TutorialSceneController
    {
        /// <summary>Points at the keys at the bottom of the screen, which open the tools.</summary>
        public required MovingObject arrowIndicatorShortcuts { get; init; }

        protected override BaseTutorialState CreateFirstState() => new TutorialState1(this);

        protected override BaseTutorialState CreateLastState() => new TutorialStateLast(this);
    }

    const string PAINTING = "tutorial/o000c_state1_paintingMessage";
    const string PAINT_BUCKET = "tutorial/o000c_state1_placeBucket";
    const string TILING = "tutorial/o000c_state1_tilingMessage";
    const string PUT_TILES = "tutorial/o000c_state1_putTiles";

    public abstract class TutorialState(TutorialController controller) : TutorialStateOf<TutorialController>(controller);

    /// <summary>Waits for the paint and the panels, and for the player to have each in hand.</summary>
    public sealed class TutorialState1(TutorialController controller) : TutorialState(controller)
    {
        public bool paintingMessageAlreadyShown { get; private set; }

        public bool paintingMessage2AlreadyShown { get; private set; }

        public bool tilingMessageAlreadyShown { get; private set; }

        public bool tilingMessage2AlreadyShown { get; private set; }

        /// <summary>The paint that the painting task asks for.</summary>
        public string taskPaintPrefabPath { get; private set; } = "";

        /// <summary>The panels that the covering task asks for.</summary>
        public string taskTilePrefabPath { get; private set; } = "";

        bool isDone => paintingMessageAlreadyShown && paintingMessage2AlreadyShown && tilingMessageAlreadyShown && tilingMessage2AlreadyShown;

        public override void Init()
        {
            // What was said on an earlier visit is not said again, and with all of it said the lesson is over.
            paintingMessageAlreadyShown = TutorialLessons.WasGiven(PAINTING);
            paintingMessage2AlreadyShown = TutorialLessons.WasGiven(PAINT_BUCKET);
            tilingMessageAlreadyShown = TutorialLessons.WasGiven(TILING);
            tilingMessage2AlreadyShown = TutorialLessons.WasGiven(PUT_TILES);
            if (isDone)
            {
                manager.SwapState(new TutorialStateLast(controller));
                return;
            }

            base.Init();
            EventManager.Subscribe<CurrentOrderTaskChangedEvent>(OnCurrentOrderTaskChanged);
            EventManager.Subscribe<SnappingStartEvent>(OnSnappingStart);
            EventManager.Subscribe<SelectShopProductEvent>(OnSelectShopProduct);
            houseScreen.tabletEnabled = false;
        }

        public override StateExitValue? Destroy()
        {
            EventManager.Unsubscribe<CurrentOrderTaskChangedEvent>(OnCurrentOrderTaskChanged);
            EventManager.Unsubscribe<SnappingStartEvent>(OnSnappingStart);
            EventManager.Unsubscribe<SelectShopProductEvent>(OnSelectShopProduct);
            if (mayRestore)
            {
                TaskListArrowFor(SWINGS_AFTER);
                RestoreTheMiddle();
                controller.arrowIndicatorShortcuts.Hide();
            }
            return null;
        }

        public override void SwapWithNextState() => manager.SwapState(new TutorialStateLast(controller));

        void OnCurrentOrderTaskChanged(CurrentOrderTaskChangedEvent message)
        {
            if (CurrentCovering(CoverAction.Paint) is { } paint && (!paintingMessageAlreadyShown || taskPaintPrefabPath.Length == 0))
            {
                // Said on an earlier visit, the word on the paint still tells which paint the next word waits for.
                taskPaintPrefabPath = paint.prefabName;
                if (!paintingMessageAlreadyShown)
                {
                    paintingMessageAlreadyShown = true;
                    TutorialLessons.Give(PAINTING);
                    Analytics.LogEvent("TUTORIAL_7");
                    Introduce(PAINTING, "Paints");
                }
            }
            if (CurrentCovering(CoverAction.Tile) is { } tiles && (!tilingMessageAlreadyShown || taskTilePrefabPath.Length == 0))
            {
                taskTilePrefabPath = tiles.prefabName;
                if (!tilingMessageAlreadyShown)
                {
                    tilingMessageAlreadyShown = true;
                    TutorialLessons.Give(TILING);
                    Introduce(TILING, "Panels");
                    LogProgressEvent(3);
                }
            }
        }

        // The paint of the task, once it is known, in the player's hands.
        void OnSnappingStart(SnappingStartEvent message)
        {
            if (paintingMessage2AlreadyShown || taskPaintPrefabPath.Length == 0 || CarriedTemplate(message.snapper) != taskPaintPrefabPath)
                return;

            ClearTheMiddle();
            paintingMessage2AlreadyShown = true;
            TutorialLessons.Give(PAINT_BUCKET);
            Say(Words(PAINT_BUCKET), HideWindowAndProceed);
            LogProgressEvent(2);
        }

        // Any look of the task's panels will do.
        void OnSelectShopProduct(SelectShopProductEvent message)
        {
            if (tilingMessage2AlreadyShown || taskTilePrefabPath.Length == 0 || !HouseSceneController.IsCurrentOrderTaskDataOfTypeCoverWallsAndAction(CoverAction.Tile)
                || !FurnitureDataStorage.instance.IsMainVariantEqual(message.prefabPath, taskTilePrefabPath))
                return;

            ClearTheMiddle();
            tilingMessage2AlreadyShown = true;
            TutorialLessons.Give(PUT_TILES);
            Say(Words(PUT_TILES), HideWindowAndProceed);
            LogProgressEvent(4);
        }

        void Introduce(string key, string category)
        {
            controller.arrowIndicatorShortcuts.Show();
            ClearTheMiddle();
            Tween.DelayAction(controller.Owner, TASK_ARROW_HIDE_DELAY, controller.taskListArrow.Hide);
            Say(Words(key, TutorialMessageWindow.Highlighted(LocalizationUtils.GetCategoryName(category))), () =>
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
            if (isDone)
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
