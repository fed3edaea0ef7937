namespace FreshCoat.Game;

/// <summary>A dialog that can be shown once at another size. Whatever height is asked for, the panel still grows to hold its text.</summary>
public abstract class SizedWindow : MobileWindow
{
    float? baseWidth;

    public required TextLabel message { get; init; }

    public required MobileButton okButton { get; init; }

    public UiRect backgroundRect => Owner.Find("Background")!.Require<UiRect>();

    public sealed override void Show() => Show(baseWidth ?? backgroundRect.Width);

    public void Show(float width, float height = 0)
    {
        if (isVisible)
            return;

        var panel = backgroundRect;
        baseWidth ??= panel.Width;
        panel.Width = width;
        panel.Owner.GetOrAdd<LayoutItem>().MinSize = new Vector2(0, height);
        PrepareButtons();
        base.Show();
    }

    protected override void OnCreate() => okButton.IsMain = true;

    protected virtual void PrepareButtons() => okButton.interactable = true;
}
