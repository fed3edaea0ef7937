/*
 * Callers chain Message, Option1 and Option2, then call Show. Both buttons and Hide end in Answer,
 * which runs one callback, forgets both and closes the window, so actions must be given again for
 * each question.
 */
namespace FreshCoat.Game;

/// <summary>A question with two answers. Closing it without a choice gives the first.</summary>
public sealed class SelectionWindow : MobileWindow
{
    Action? onOption1, onOption2;

    public required TextLabel message { get; init; }

    public required MobileButton option1Button { get; init; }

    public required MobileButton option2Button { get; init; }

    public SelectionWindow Message(string text)
    {
        LocalizationUtils.SetText(message, text);
        return this;
    }

    public SelectionWindow Option1(string text, Action? action)
    {
        option1Button.SetText(text);
        // Actions add up until the window closes, while a second label replaces the first.
        onOption1 += action;
        return this;
    }

    public SelectionWindow Option2(string text, Action? action)
    {
        option2Button.SetText(text);
        onOption2 += action;
        return this;
    }

    public override void Show()
    {
        if (isVisible)
            return;

        option1Button.interactable = option2Button.interactable = true;
        base.Show();
    }

    public override void Hide() => Answer(ref onOption1);

    // Closing without a choice gives the first option, so a key gives it too.
    protected override void OnCreate() => option1Button.IsMain = true;

    protected override void OnStart()
    {
        base.OnStart();
        option1Button.onClick = Hide;
        option2Button.onClick = () => Answer(ref onOption2);
    }

    void Answer(ref Action? chosen)
    {
        if (!isVisible)
            return;

        // The parameter refers to one of the two fields, so it is copied before they are cleared.
        // If the callback calls Hide, that call finds no action left and closes the window, and
        // the last line then does nothing.
        var answer = chosen;
        onOption1 = onOption2 = null;
        answer?.Invoke();
        base.Hide();
    }
}
