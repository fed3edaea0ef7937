namespace FreshCoat.Game;

/// <summary>
/// The bar that shows queued messages one at a time, each with an optional action button. A message stays until the player closes it,
/// uses its action or 20 seconds pass; messages may also wait for the next house to load.
/// </summary>
public sealed partial class InformationPanel : Component
{
    const float WAITING_QUEUE_DELAY = 0.1f;
    const string SHOW_SOUND = "info_panel_show";

    static readonly Queue<Information> informationQueueOnLevelLoaded = new();

    readonly Queue<Information> informationQueue = new();
    bool isMainCameraRendering = true;

    /// <summary>One message. Its <see cref="text"/> may be a text key or ready words.</summary>
    public sealed class Information(string text, Action? action, string actionText, string id, bool collapseAfterAction)
    {
        public string text { get; } = text;

        public Action? action { get; } = action;

        public string actionText { get; } = actionText;

        public string id { get; } = id;

        public bool collapseAfterAction { get; } = collapseAfterAction;
    }

    public static InformationPanel? instance { get => field.IfExists(); private set; }

    public required CanvasGroup canvasGroup { get; init; }

    public required UiRect panelRect { get; init; }

    public required SceneObject content { get; init; }

    public required TextLabel informationText { get; init; }

    public required MobileButton actionButton { get; init; }

    public required MobileButton closeButton { get; init; }

    /// <summary>The message shown, or the last one shown.</summary>
    public Information? information { get; private set; }

    public bool expanded { get; private set; }

    /// <summary>
    /// Where the bar stands on the screen at the width that it opens to, while it shows or fades, so that its neighbours make room for it
    /// before it has grown.
    /// </summary>
    public Rect? shownArea
    {
        get
        {
            if (!panelRect.Owner.IsActiveInScene || canvasGroup.Alpha <= 0)
                return null;
            var (bar, width) = (panelRect.ScreenRect, content.Active ? contentRect.ScreenRect.Width : 0);
            return width > bar.Width ? bar with { X = bar.Center.X - width / 2, Width = width } : bar;
        }
    }

    UiRect contentRect => field ??= content.Require<UiRect>();

    public bool collapsing { get; private set; }

    /// <summary>Messages waiting for this bar, oldest first.</summary>
    public IReadOnlyCollection<Information> queued => informationQueue;

    public bool hidden
    {
        get;
        set
        {
            field = value;
            UpdateVisibility();
        }
    }

    /// <summary>With <paramref name="addToOnLevelLoadedQueue"/> the message waits for the next house; without a bar it is dropped.</summary>
    public static void AddToQueue(Information information, bool addToOnLevelLoadedQueue)
    {
        if (addToOnLevelLoadedQueue)
            informationQueueOnLevelLoaded.Enqueue(information);
        else if (instance is { } panel)
        {
            panel.informationQueue.Enqueue(information);
            panel.ExpandQueued();
        }
    }

    public static void ClearQueues()
    {
        instance?.informationQueue.Clear();
        informationQueueOnLevelLoaded.Clear();
    }

    public static void Show() => instance?.Owner.Active = true;

    public static void Hide() => instance?.Owner.Active = false;

    public void RemoveInformation(string id)
    {
        var kept = informationQueue.Where(waiting => waiting.id != id).ToList();
        informationQueue.Clear();
        kept.ForEach(informationQueue.Enqueue);
        if (information?.id == id)
        {
            Collapse();
            information = null;
        }
        if (informationQueue.Count == 0)
            information = null;
        UpdateVisibility();
    }

    /// <summary>The bar shows a message only over the house itself; the panel stays active so that its timers run.</summary>
    public void UpdateVisibility() => panelRect.Owner.Active = !hidden && isMainCameraRendering && information is not null;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        instance = this;
        canvasGroup.Alpha = 0;
        content.Active = false;
        closeButton.Owner.Active = false;
        closeButton.onClick = () => CollapseBy("CloseButton");
        UntilDestroyed.OnLanguageChanged(OnLanguageChanged);
        UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
        UntilDestroyed.OnEvent<MainCameraRenderingStatusChangedEvent>(OnMainCameraRenderingStatusChanged);
    }

    void OnLevelLoaded(LevelLoadedEvent _)
    {
        if (informationQueueOnLevelLoaded.Count == 0)
            return;

        while (informationQueueOnLevelLoaded.TryDequeue(out var waiting))
            informationQueue.Enqueue(waiting);
        Tween.DelayAction(Owner, WAITING_QUEUE_DELAY, ExpandQueued);
    }

    void OnMainCameraRenderingStatusChanged(MainCameraRenderingStatusChangedEvent message)
    {
        isMainCameraRendering = message.isRendering;
        UpdateVisibility();
    }

    void OnLanguageChanged()
    {
        if (information is null)
            return;

        LocalizationUtils.SetText(informationText, LocalizationUtils.GetTranslation(information.text));
        if (information.action is not null)
            actionButton.SetText(LocalizationUtils.GetTranslation(information.actionText).ToUpperInvariant());
    }
}
