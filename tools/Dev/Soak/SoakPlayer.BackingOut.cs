using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Dev;

// After every action the player backs out to the bare house. That this always works is the check that the interface unlocks.
sealed partial class SoakPlayer
{
    const int BACK_OUT_TRIES = 16;
    const float BACK_OUT_PAUSE = 0.6f;
    const float WORK_PAUSE = 2;
    const float STEP_ASIDE_SECONDS = 0.6f;

    void BackOut()
    {
        for (var attempt = 0; attempt < BACK_OUT_TRIES; attempt++)
        {
            WaitUntil(() => LoadingScreen.selectedType == LoadingScreen.Type.None && !GameManager.playerData.isSaving, HOUSE_PATIENCE,
                "the load or the save to end");
            if (IsInHouse)
                PassTheWelcome();
            if (IsFree())
                return;

            Note("back", TakeAWayOut(attempt));
            Linger(BACK_OUT_PAUSE);
        }
        throw new InvalidOperationException($"The interface stayed locked: {Describe()}.");
    }

    /// <summary>Nothing is open, carried, loading or saving, and the player may walk.</summary>
    static bool IsFree() =>
        IsSettled() && IsInHouse && PlayerHead.instance is { controller.canControl: true } && MobileWindow.latestOpen is null
        && ShopScreen.instance is not { isOpen: true } && PlayerScreen.instance is not { isOpen: true } && !IsCarrying()
        && HouseScreen.instance is { toolsPanel.isOpen: false, cancelOperationButton.Owner.IsActiveInScene: false } && Bubble() is null;

    string TakeAWayOut(int attempt)
    {
        var windows = WindowManager.instance!;
        if (Bubble() is { } bubble)
            return Tap(bubble.continueButton.Owner, "continue");
        if (windows.confirmationWindow.isVisible)
            return TapFirst("Cancel", "OK");
        if (windows.congratulationsWindow.isVisible || windows.messageWindow.isVisible)
            return TapFirst("OK", "Continue", "Close");
        // Escape on the pause menu asks to leave the game, so the way back to the house is its Resume.
        if (MobileWindow.latestOpen is InGameMenuWindow)
            return TapFirst("Resume");
        // A window covers the pads, so what is carried can be put back only once the windows are gone.
        // The back key first, and then, as a player would, the window's own way out.
        if (MobileWindow.latestOpen is not null || ShopScreen.instance?.isOpen == true || PlayerScreen.instance?.isOpen == true)
        {
            if (attempt % 2 == 1)
                return TapFirst("Close", "CloseTablet", "Cancel", "Back", "OK");
            Press(Key.Escape);
            return "escape";
        }
        if (HouseScreen.instance?.cancelOperationButton is { Owner.IsActiveInScene: true } cancel && CanvasProbe.HittablePoint(cancel.Owner) is not null)
            return Tap(cancel.Owner, "cancel the activity");
        if (IsCarrying())
        {
            if (IsStandingInOldPlace())
                return StepAside(attempt);
            Press(Key.X);
            return "put back";
        }
        if (HouseScreen.instance?.toolsPanel.isOpen == true)
        {
            Press(Key.Tab);
            return "fold the tools";
        }
        if (MobileWindow.latestOpen is null && !IsSettled())
        {
            Linger(WORK_PAUSE);
            return "wait for the work in hand";
        }
        Press(Key.Escape);
        return "escape";
    }

    // A carried object cannot go back while the player stands in its green ghost: they walk out of it first, away from its middle,
    // and try the other ways round when a wall is in the way.
    static bool IsStandingInOldPlace() =>
        Head.GetTool<ToolHands>() is { } hands && hands.objectSnapper.TestGhostCollision(Head.Owner.Parent ?? Head.Owner);

    static string StepAside(int attempt)
    {
        var away = (Head.Owner.Parent ?? Head.Owner).Position - Head.GetTool<ToolHands>()!.objectSnapper.ghost!.Owner.Position;
        var (forward, right) = (Head.Owner.Forward, Head.Owner.Right);
        (Key Key, float Towards)[] ways =
        [
            (Key.W, Vector3.Dot(away, forward)), (Key.S, -Vector3.Dot(away, forward)),
            (Key.D, Vector3.Dot(away, right)), (Key.A, -Vector3.Dot(away, right)),
        ];
        var key = ways.OrderByDescending(way => way.Towards).ElementAt(attempt % ways.Length).Key;
        Hold(key, STEP_ASIDE_SECONDS);
        return $"step aside {key}";
    }

    static string Tap(SceneObject control, string what)
    {
        Click(control);
        return what;
    }

    static string TapFirst(params string[] labels)
    {
        foreach (var label in labels)
        {
            if (CanvasProbe.FindControl(label) is not null)
                return Tap(label);
        }
        Press(Key.Escape);
        return "escape";
    }

    static string Tap(string label)
    {
        Click(label);
        return label;
    }

    static CharacterMessageWindow? Bubble() => Stage.FindAll<CharacterMessageWindow>()
        .FirstOrDefault(bubble => bubble.Owner.IsActiveInScene && bubble.overlay.CatchesPointer && CanvasProbe.HittablePoint(bubble.continueButton.Owner) is not null);

    public static string Describe()
    {
        var head = PlayerHead.instance;
        return string.Join(", ",
            $"settled {IsSettled()}", $"in a house {IsInHouse}", $"control {head?.controller.canControl}",
            $"window {MobileWindow.latestOpen?.GetType().Name ?? "none"}", $"shop {ShopScreen.instance?.isOpen}",
            $"player screen {PlayerScreen.instance?.isOpen}", $"carrying {head is not null && IsCarrying()}",
            $"in its old place {head is not null && IsStandingInOldPlace()}",
            $"tools fanned {HouseScreen.instance?.toolsPanel.isOpen}", $"mouse look {MouseLook.IsActive}",
            $"activity {HouseScreen.instance?.cancelOperationButton.Owner.IsActiveInScene}", $"bubble {Bubble() is not null}",
            $"interactable {UIUtils.IsInteractable()}", $"loading {LoadingScreen.selectedType}",
            $"queue empty {GameManager.asynchronousOperationQueue.isEmpty}", $"saving {GameManager.playerData.isSaving}",
            $"look pad under {PadCover(HouseScreen.instance?.lookPad.Owner)}", $"move pad under {PadCover(HouseScreen.instance?.movePad.Owner)}");
    }

    static string PadCover(SceneObject? pad) => pad?.Get<UiRect>() is not { } rect ? "-"
        : !pad.IsActiveInScene ? "hidden"
        : HitTester.Topmost(rect.ScreenRect.Center) switch
        {
            null => "no hit",
            var top when top.IsWithin(pad) => "nothing",
            var top => top.ToString(),
        };
}
