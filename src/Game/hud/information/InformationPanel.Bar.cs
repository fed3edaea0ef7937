namespace FreshCoat.Game;

public sealed partial class InformationPanel
{
    const float FADE_IN_SECONDS = 0.7f;
    const float FADE_OUT_SECONDS = 0.3f;
    const float RESIZE_SECONDS = 0.5f;
    const float AUTO_COLLAPSE_SECONDS = 20;
    const float FONT_SIZE = 14;
    const float NARROW_FONT_SIZE = 13;
    const float NARROW_SPACING = -3;

    // Two lines of the narrow size, a little closer than usual, stand within the bar's height.
    const float TWO_LINE_HEIGHT = 0.9f;
    public const float MAX_TEXT_WIDTH = 450;
    const float TEXT_MARGIN = 63;
    const float ACTION_BUTTON_WIDTH = 80;
    static readonly Vector2 COLLAPSED_SIZE = new(23, 34);

    public void ExpandQueued()
    {
        if (!expanded && informationQueue.TryDequeue(out var next))
            Expand(next);
    }

    /// <summary>Shows exactly this message, unless one is showing already.</summary>
    public void Expand(Information? informationToShow)
    {
        information = informationToShow;
        if (expanded || informationToShow is null)
            return;

        UpdateVisibility();
        expanded = true;
        LocalizationUtils.SetText(informationText, LocalizationUtils.GetTranslation(informationToShow.text));
        ShowActionOf(informationToShow);
        FitText();

        Tween.Cancel(canvasGroup.Owner);
        FadeTo(1, FADE_IN_SECONDS).SetOnComplete(Open);
        GameManager.instance?.sfxPlayer.Play(SHOW_SOUND, loop: false);
    }

    public void Collapse()
    {
        if (collapsing)
            return;

        collapsing = true;
        CancelCalls(CollapseAutomatically);
        Tween.Cancel(panelRect);
        Tween.Size(panelRect, COLLAPSED_SIZE, RESIZE_SECONDS).SetOnComplete(() =>
        {
            content.Active = false;
            closeButton.Owner.Active = false;
            (expanded, collapsing) = (false, false);
            FadeTo(0, FADE_OUT_SECONDS).SetOnComplete(ExpandQueued);
        });
    }

    void ShowActionOf(Information shown)
    {
        actionButton.Owner.Active = shown.action is not null;
        if (shown.action is not { } action)
            return;

        actionButton.onClick = () =>
        {
            action();
            if (shown.collapseAfterAction)
                CollapseBy("ActionButton");
        };
        actionButton.SetText(LocalizationUtils.GetTranslation(shown.actionText).ToUpperInvariant());
    }

    // A long message is set a size smaller and tighter; one still wider than the bar allows goes on to a second line, where a single
    // line would run on under the action and close buttons.
    void FitText()
    {
        (informationText.FontSize, informationText.CharacterSpacing) = (FONT_SIZE, 0);
        (informationText.Wraps, informationText.LineHeight) = (false, 1);
        if (informationText.PreferredWidth <= MAX_TEXT_WIDTH)
            return;

        (informationText.FontSize, informationText.CharacterSpacing) = (NARROW_FONT_SIZE, NARROW_SPACING);
        if (informationText.PreferredWidth > MAX_TEXT_WIDTH)
            (informationText.Wraps, informationText.LineHeight) = (true, TWO_LINE_HEIGHT);
    }

    void Open()
    {
        var textWidth = MathF.Min(informationText.PreferredWidth, MAX_TEXT_WIDTH);
        var width = textWidth + TEXT_MARGIN + (actionButton.Owner.Active ? ACTION_BUTTON_WIDTH : 0);
        Tween.Cancel(panelRect);
        Tween.Size(panelRect, new Vector2(width, COLLAPSED_SIZE.Y), RESIZE_SECONDS);
        CancelCalls(CollapseAutomatically);
        CallAfter(AUTO_COLLAPSE_SECONDS, CollapseAutomatically);
        var textRect = informationText.Rect;
        textRect.SizeDelta = textRect.SizeDelta with { X = textWidth };

        // Laid out at the bar's final width, the words are uncovered as it grows, not squeezed under the buttons at its edge.
        content.Require<UiRect>().Width = width;
        content.Active = true;
        closeButton.Owner.Active = true;
    }

    void CollapseAutomatically() => CollapseBy("Auto");

    void CollapseBy(string method)
    {
        Collapse();
        Analytics.LogEvent(Analytics.EventCollapseInfoPanel, new Analytics.EventParameter(Analytics.ParameterMethod, method));
    }

    TweenData FadeTo(float alpha, float seconds) =>
        Tween.Value(canvasGroup.Owner, canvasGroup.Alpha, alpha, seconds).SetOnUpdate(tween => canvasGroup.Alpha = tween.value.X);
}
