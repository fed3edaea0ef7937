/*
 * Assembles the loading screens, all hidden at first, and gives them to one LoadingScreen
 * component on the root object. Menu and House are made from parts of StartScreen, while Busy
 * supplies the plain text and cog for loading in the game and for waiting on the internet. The
 * waiting screen has a canvas to itself, so it can be sorted apart from the other three.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The four screens of <see cref="LoadingScreen"/>, which finds their parts by name.</summary>
static class LoadingScreens
{
    /// <summary>
    /// Busy moves its text right by half of what stands before it, the cog and two Gaps: (32 + 2
    /// Gap) / 2 = 16 + Gap. A new size here thus keeps the pair centred.
    /// </summary>
    const float CogSize = 32;

    public static SceneObject Build()
    {
        var (menu, house, inGame, waiting) = (Menu().Hidden(), House().Hidden(), Busy("InGame").Hidden(), WaitingForInternet().Hidden());
        var root = new SceneObject("LoadingScreen");
        root.AddChild(ScreenCanvas("Canvas", Sorting.Loading, menu, house, inGame));
        root.AddChild(ScreenCanvas("FrontCanvas", Sorting.WaitingForInternet, waiting));
        root.Add(new LoadingScreen
        {
            menuLoadingScreen = menu,
            houseLoadingScreen = house,
            inGameLoadingScreen = inGame,
            waitingForInternetConnectionScreen = waiting,
        });
        return root;
    }

    static Element Menu() => StartScreen.Backdrop("Menu").Covering().Holding(StartScreen.LoadingOverlay(StartScreen.AboveStreet, out _));

    /// <summary>
    /// The picture's width follows from its height. The cast keeps the division from truncating:
    /// 1200 / 1000 gives 1.2, where whole numbers would give 1 and a square picture.
    /// </summary>
    static Element House() => Swatch("House", Ink).Fill().Solid().Covering().Holding(
        Photo("Image").Fill(0, 2 * Gap, 0, 13 * Gap).Width(0).Aspect((float)LoadingPictures.Width / LoadingPictures.Height, AspectMode.WidthFromHeight),
        StartScreen.Logo(136).At(Anchor.TopLeft, 3 * Gap, -3 * Gap),
        StartScreen.LoadingOverlay(2 * Gap, out _));

    static Element WaitingForInternet() => Busy("WaitingForInternetConnection").Holding(
        TextButton("Cancel", Tone.Plain).Named("CancelButton").At(Anchor.Center, 0, -8 * Gap));

    /// <summary>A line of text with a cog before it, the two centred together.</summary>
    static Element Busy(string name) => Swatch(name, Ink with { A = 0.88f }).Fill().Solid().Holding(
        Heading().Named("LoadingText").OneLine().Tint(Paper).Size(200, CogSize).At(Anchor.Center, CogSize / 2 + Gap).Holding(
            Icon("settings", CogSize).Named("CogImage").Tint(Teal).At(Anchor.Left, -CogSize / 2 - 2 * Gap).Set(cog => cog.Rect.Pivot = Anchor.Center)));
}
