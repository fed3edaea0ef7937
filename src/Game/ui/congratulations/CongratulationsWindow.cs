/*
 * Takes entries from the queue one by one and opens the window for each. AddToQueue tries to show
 * at once; if the window is already open, the entry waits until Hide schedules ShowQueued after a
 * short pause. Show(data) fills and activates the container, then calls Show(), which opens the
 * window and plays the jingle a moment later. Playing time stops at the first pop-up and resumes
 * when Hide finds the queue empty, so it stays stopped through a whole burst.
 */
namespace FreshCoat.Game;

/// <summary>Celebrates rewards and milestones. They come in bursts, so they queue up and are shown one at a time.</summary>
public sealed partial class CongratulationsWindow : MobileWindow
{
    const float PAUSE_SECONDS = 0.2f;

    static readonly Vector2 PANEL_SIZE = new(418, 330);
    static readonly Vector2 CLIENT_PANEL_SIZE = new(394, 266);

    readonly Queue<CongratulationsData> congratulationsQueue = new();

    public required UiRect background { get; init; }

    /// <summary>The main character, who stands beside the panel on the side that reading starts from.</summary>
    public required Image character { get; init; }

    /// <summary>One for each <see cref="Screen"/>, in its order.</summary>
    public required SceneObject[] screenContainers { get; init; }

    public required Sprite baseMainCharacterSprite { get; init; }

    public required Sprite starOn { get; init; }

    public required Sprite starOff { get; init; }

    public Screen currentScreen { get; private set; }

    /// <summary>
    /// Stays true in the pause between two pop-ups, when the window is hidden but the queue isn't
    /// empty.
    /// </summary>
    public bool HasAnythingToShow() => isVisible || congratulationsQueue.Count > 0;

    public void AddToQueue(CongratulationsData data)
    {
        congratulationsQueue.Enqueue(data);
        ShowQueued();
    }

    /// <summary>
    /// Does nothing while the window is open or the queue is empty. An entry added during the pause
    /// therefore opens the front one early, and the delayed call then finds the window visible and
    /// leaves it alone.
    /// </summary>
    public void ShowQueued()
    {
        if (!isVisible && congratulationsQueue.TryDequeue(out var data))
            Show(data);
    }

    public override void Show()
    {
        if (isVisible)
            return;

        playBaseShowSfx = false;
        base.Show();
        House.instance?.shouldUpdatePlayingTime = false;
        Tween.DelayAction(Owner, PAUSE_SECONDS, PlayJingle);
    }

    public override void Hide()
    {
        if (!isVisible)
            return;

        base.Hide();
        if (congratulationsQueue.Count > 0)
            Tween.DelayAction(Owner, PAUSE_SECONDS, ShowQueued);
        else
            House.instance?.shouldUpdatePlayingTime = true;
    }

    void Show(CongratulationsData data)
    {
        Fill(screenContainers[(int)data.screen], data);

        var isFromClient = data.screen == Screen.OrderCompletedCharacter;
        background.Size = isFromClient ? CLIENT_PANEL_SIZE : PANEL_SIZE;
        character.Owner.Active = !isFromClient;
        character.Sprite = GameManager.playerData.profile.GetCustomMainCharacterSprite() ?? baseMainCharacterSprite;

        foreach (var (index, container) in screenContainers.Index())
            container.Active = index == (int)data.screen;
        // Must be set by the time the delayed PlayJingle runs, since that picks its tune from
        // this.
        currentScreen = data.screen;
        Show();
    }

    // Each tune has jingles in its own key.
    void PlayJingle()
    {
        var kind = currentScreen == Screen.AchievementUnlocked ? "achievement" : "congratulations";
        if (GameManager.instance is { } game)
            game.sfxPlayer.Play($"{kind}_{game.musicPlayer.currentSfxSetNumber}", loop: false);
    }
}
