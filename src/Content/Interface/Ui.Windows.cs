using static FreshCoat.Content.Theme;

namespace FreshCoat.Content;

public static partial class Ui
{
    /// <summary>Dims a blurred picture of the game as the veil would.</summary>
    static readonly Color BlurShade = new(0.5f, 0.55f, 0.62f);

    /// <summary>
    /// A hidden panel, as tall as its content, over a veil that closes it. Give it its <see cref="MobileWindow"/> through <c>With</c>.
    /// </summary>
    public static Element Window(string name, float width, params Element[] children) =>
        WindowAround(name, Panel("Background", children).Width(width).Align(Anchor.Center));

    /// <summary>A window with a panel of any make.</summary>
    public static Element WindowAround(string name, Element panel) =>
        Group(name, Photo("Overlay").Fill().Tint(Veil).Solid().With(new BlurredOverlay()), panel.Named("Background")).Hidden();

    /// <summary>Dims the veil of a window whose component shows it over a blurred picture of the game.</summary>
    public static Element Blurred(this Element window)
    {
        var component = window.Object.Require<MobileWindow>();
        if (component.overlayAnimation != MobileWindow.OverlayAnimation.Blur)
            throw new InvalidOperationException($"{window.Object.Name} is dimmed for a blur that its window does not show.");
        component.overlay!.Color = BlurShade;
        return window;
    }

    /// <summary>Keeps a click on the veil from closing the window.</summary>
    public static Element Insistent(this Element window)
    {
        window.Object.Find("Overlay")!.Require<BlurredOverlay>().closeParentWindowOnClick = false;
        return window;
    }

    /// <summary>Makes a button hide the window that it is in.</summary>
    public static Element<MobileButton> Closing(this Element<MobileButton> button) => button.With(new WindowCloser());

    /// <summary>The button that takes the keyboard's focus as its window opens.</summary>
    public static Element<MobileButton> Main(this Element<MobileButton> button) => button.Set(part => part.IsMain = true);

    /// <summary>A title, with a button named "close" at the far end.</summary>
    public static Element WindowHeader(string? term) => WindowHeader(Title(term));

    public static Element WindowHeader(Element title) => Row("Header", title.Grow(), IconButton("close").Closing());

    /// <summary>The centred words of a dialog.</summary>
    public static Element<TextLabel> Message(string? term = null) => Label(term).Named("Message").FontSize(17).Align(Anchor.Center);

    /// <summary>Buttons that share a dialog's width equally. The main action goes last.</summary>
    public static Element ButtonRow(params Element[] buttons) => Row("Buttons", [.. buttons.Select(button => button.Grow())]).Gap(1.5f * Gap);

    /// <summary>An icon on a disc, centred above a dialog's words.</summary>
    public static Element Emblem(string icon, Color color) => Row("Emblem",
        Row("Disc", Icon(icon, 30).Tint(color)).Align(Anchor.Center).Size(56).On(Tone.Paper with { Surface = color with { A = 0.14f } }, Round))
        .Align(Anchor.Center);
}
