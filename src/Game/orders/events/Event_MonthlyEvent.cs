/*
 * Runs as a small state machine on top of the house scene. EventController.Init loads the running
 * event and its stored progress, then pushes EventState1, which waits for the house and either
 * greets, advances by one house or finishes. EventStateLast then idles until the scene ends. The
 * states share the controller's parameters, a decoded copy of the profile's record, so a change to
 * progress lasts only once it is saved back into that record and a save is queued.
 */
namespace FreshCoat.Game;

// The monthly event's scene: in the player's office it greets the player, and after each event order it unlocks the next house.
public static partial class Event_MonthlyEvent
{
    /// <summary>More completed orders than this, or a house bought, and the event begins to speak.</summary>
    const int ORDERS_BEFORE_EVENTS = 6;

    const int COMPLETION_COINS = 100;

    public sealed class EventController : HouseSceneController
    {
        public StateManager stateManager { get; } = new();

        public required TutorialMessageWindow messageWindow { get; init; }

        /// <summary>
        /// Stays null when no monthly event is running, and then no state is pushed either.
        /// </summary>
        public EventData? eventData { get; private set; }

        public PlayerProfile.ActiveEventData? activeEventData { get; private set; }

        public EventData.Parameters parameters { get; private set; } = new();

        public void GoToNextState()
        {
            messageWindow.Hide();
            if (stateManager.currentState is EventState state)
                state.SwapWithNextState();
        }

        public void OnLocalizeEvent()
        {
            if (eventData is not null && houseScreen?.eventButton.buttonText is { } label)
                LocalizationUtils.SetText(label, DisplayName(eventData));
        }

        protected override IEnumerator<Wait> Init()
        {
            // The base set-up runs as its own routine and must be done before the event is looked
            // up.
            var waiting = Routine.Start(base.Init());
            while (!waiting.IsDone)
                yield return Wait.Frame;

            var profile = GameManager.playerData.profile;
            // A running event of another kind than EventData is left alone.
            if (profile.GetActiveEventName() is not { } running
                || GameManager.eventsHandler.eventsByFileName.GetValueOrDefault(running) is not EventData definition)
                yield break;

            (eventData, activeEventData) = (definition, profile.activeEvents[running]);
            // Set before the push below, since EventState1 may act on it as soon as its Init runs.
            parameters = EventData.Parameters.Decode(activeEventData);
            messageWindow.OnContinue(GoToNextState);
            messageWindow.Hide();
            stateManager.PushState(new EventState1(this));
            UntilDestroyed.OnLanguageChanged(OnLocalizeEvent);
        }

        protected override void OnUpdate() => stateManager.Update();

        protected override void OnDestroy() => stateManager.ClearStack(new BaseState(), onDestroy: true);
    }

    public abstract class EventState(EventController controller) : BaseEventState
    {
        public EventController controller { get; } = controller;

        /// <summary>
        /// Not null in any state, because the controller sets it before it pushes the first one.
        /// </summary>
        protected EventData eventData => controller.eventData!;
    }

    /// <summary>Waits for the house, then greets, unlocks or finishes, once a visit.</summary>
    public sealed class EventState1(EventController controller) : EventState(controller)
    {
        readonly Subscriptions subscriptions = new();

        public override void Init()
        {
            base.Init();
            // A house that is already loaded will not announce it again, so the handler is called
            // directly.
            if (House.instance is { isFullyLoaded: true })
                OnLevelLoaded(new LevelLoadedEvent());
            else
                subscriptions.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
        }

        public override StateExitValue? Destroy()
        {
            // Ends the wait if the state goes before the house has loaded.
            subscriptions.Clear();
            return null;
        }

        public override void SwapWithNextState() => manager.SwapState(new EventStateLast(controller));

        public void InitEventButton()
        {
            var button = controller.houseScreen.eventButton;
            // Without a button image, the right side is not evaluated and no icon is loaded.
            button.buttonImage?.Sprite = GameManager.assetBundleHandler.LoadAsset<Sprite>(BundleNames.UNCOMPRESSED, "icon_" + eventData.name);
            if (button.buttonText is { } label)
                LocalizationUtils.SetText(label, DisplayName(eventData));
            button.Owner.Active = true;
        }

        /// <summary>
        /// Moves the event from active to completed in the profile. Advance calls it at once or,
        /// after the last unlock, once the pop-ups are gone.
        /// </summary>
        public void FinishEvent()
        {
            var profile = GameManager.playerData.profile;
            profile.activeEvents.Remove(eventData.name);
            profile.completedEvents.Add(eventData.name);
            SaveGameOperation.QueueForced();
        }

        /// <summary>Runs on after the state has gone, as its pop-ups may outlast it.</summary>
        public static IEnumerator<Wait> RunActionAfterCongratulations(Action action)
        {
            // Without a window manager the comparison is false, and the action runs without
            // waiting.
            while (WindowManager.instance?.congratulationsWindow.HasAnythingToShow() == true)
                yield return Wait.Frame;
            action();
        }

        void OnLevelLoaded(LevelLoadedEvent message)
        {
            // A later load event must not greet or advance a second time.
            subscriptions.Clear();
            var profile = GameManager.playerData.profile;
            // 7 completed orders are enough and 6 are not, unless a house was bought or restored.
            var isEligible = profile.completedOrdersCount > ORDERS_BEFORE_EVENTS || profile.boughtHouses.Count + profile.restoredBoughtHousesCount >= 1;
            if (!isEligible || !profile.hasOffice || House.instance?.houseName != profile.office)
            {
                // Progress stays untouched, so a later visit can still greet or advance.
                manager.ClearStack(new EventStateLast(controller), onDestroy: false);
                return;
            }

            if (controller.parameters.progress == 0)
                Greet();
            else
                Advance(profile);
        }

        void Greet()
        {
            // Saved before anything is shown, so leaving during the intro does not bring the
            // greeting back. EventData also gives no costume while the stored progress is 0.
            controller.parameters.progress = 1;
            Save();
            InitEventButton();
            if (eventData.GetIntroTextKey() is { } intro)
            {
                // The event window and the change of state wait here until the player continues.
                controller.messageWindow.Message(LocalizationUtils.GetTranslation(intro)).OnContinue(() =>
                {
                    controller.messageWindow.Hide();
                    controller.houseScreen.OpenEventWindow();
                    SwapWithNextState();
                }).Show();
                return;
            }
            controller.houseScreen.OpenEventWindow();
            SwapWithNextState();
        }

        // At most one house a visit: only the order that unlocks the next one is looked at.
        void Advance(PlayerProfile profile)
        {
            // Null stands for no progress, so both lists are complete and can be indexed by
            // progress.
            var (houses, orders) = (eventData.GetLockedHouses(null), eventData.GetLockedOrders(null));
            var last = houses.Count + 1;
            var progress = controller.parameters.progress;
            // Reached when an earlier visit unlocked the last house but ended before its delayed
            // FinishEvent ran.
            if (progress >= last)
            {
                FinishEvent();
                SwapWithNextState();
                return;
            }

            // At progress 2 this looks at orders[1]. If that is completed, progress becomes 3 and
            // houses[1] is unlocked. With 3 houses, last is 4. The count check covers an event
            // with fewer orders than houses.
            if (progress - 1 < orders.Count && profile.completedOrders.Contains(orders[progress - 1]))
            {
                controller.parameters.progress = ++progress;
                controller.parameters.Save(controller.activeEventData!);
                CongratulationsWindow.Congratulate(CongratulationsWindow.CongratulationsData.HouseUnlocked(houses[progress - 2]));
                if (progress == last)
                {
                    // Paid once, since progress reaches last only in this step and is saved with
                    // the coins.
                    profile.AddCoins(COMPLETION_COINS, addToAchievements: true);
                    CongratulationsWindow.Congratulate(CongratulationsWindow.CongratulationsData.EventCompleted(GameManager.eventNames.GetValueOrDefault(eventData.name, "Event")));
                    // The event stays active until the pop-ups close, while the new progress is
                    // already queued for saving below.
                    Routine.Start(RunActionAfterCongratulations(FinishEvent));
                }
                SaveGameOperation.QueueForced();
            }

            // Also runs when nothing was unlocked, so the window opens on each visit until the
            // last house.
            if (progress < last)
            {
                InitEventButton();
                var screen = controller.houseScreen;
                Routine.Start(RunActionAfterCongratulations(screen.OpenEventWindow));
            }
            SwapWithNextState();
        }

        void Save()
        {
            controller.parameters.Save(controller.activeEventData!);
            SaveGameOperation.QueueForced();
        }
    }

    /// <summary>Nothing more to do in this house.</summary>
    public sealed class EventStateLast(EventController controller) : EventState(controller)
    {
        public override void Init()
        {
            base.Init();
            // In this state GoToNextState only hides the window, as there is no next state to swap
            // to.
            controller.messageWindow.OnContinue(controller.GoToNextState);
            controller.messageWindow.Hide();
        }

        public override void SwapWithNextState() { }
    }

    /// <summary>
    /// An event without an entry in eventNames is translated under the key "Event".
    /// </summary>
    static string DisplayName(BaseEventData definition) => LocalizationUtils.GetTranslation(GameManager.eventNames.GetValueOrDefault(definition.name, "Event"));
}

/// <summary>A step of an event's scene.</summary>
public abstract class BaseEventState : BaseState
{
    /// <summary>
    /// Called by GoToNextState when the player continues, and by a state itself once its work is
    /// done.
    /// </summary>
    public abstract void SwapWithNextState();
}
