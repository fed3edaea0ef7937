namespace FreshCoat.Game;

// TODO: the display.
public sealed class HouseScreen : Component
{
    public static HouseScreen? instance { get => field.IfExists(); private set; }

    public required LookPad lookPad { get; init; }

    public required MovePad movePad { get; init; }

    protected override void OnCreate() => instance ??= this;

    public required Canvas screenshotCanvas { get; init; }
}
