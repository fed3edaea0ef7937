using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The first thing on screen. The menu's loading screen is made of the same parts, so that it takes over unnoticed.</summary>
static class StartScreen
{
    const float LogoAspect = 680 / 300f;
    const float OverlayWidth = 640, BarWidth = 360, TipHeight = 48;

    /// <summary>Where the bar and the tip stand, clear of the street.</summary>
    public const float AboveStreet = 120;

    public static Element Build(out ProgressBar bar, out MessageWindow message) => ScreenCanvas("StartCanvas", Sorting.StartScreen,
        Backdrop("Backdrop").Covering(),
        LoadingOverlay(AboveStreet, out bar).Hidden().OutRect(out var loadingOverlay),
        Swatch("Overlay", Ink).Fill().OutRect(out var overlay),
        SharedDialogs.Notice(out message).Insistent())
        .With(new StartCanvasAnimation { overlay = overlay, loadingOverlay = loadingOverlay });

    /// <summary>The logo over a street at dusk.</summary>
    public static Element Backdrop(string name) => Swatch(name, Ink).Fill().Solid().Holding(
        Picture("Street", "street").Size(1300, 104).At(Anchor.Bottom),
        Logo(400).At(Anchor.Center, 0, 72));

    public static Element Logo(float width) => Picture("Logo", "logo").Size(width, width / LogoAspect);

    /// <summary>A bar with room for a tip beneath it.</summary>
    public static Element LoadingOverlay(float bottom, out ProgressBar bar) => Group("LoadingOverlay",
        Bar("Slider").Tint(SoftInk with { A = 0.5f }).Width(BarWidth).At(Anchor.Top).Out(out bar),
        Label().Named("ProTipText").Align(Anchor.Top).Tint(Paper).Size(OverlayWidth, TipHeight).At(Anchor.Bottom))
        .Size(OverlayWidth, TipHeight + 3 * Gap).At(Anchor.Bottom, 0, bottom);
}
