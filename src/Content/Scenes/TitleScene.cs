using static FreshCoat.Content.Patterns;
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>
/// The menu, on a drifting wallpaper, beside a frosted window that the pointer wipes with snow falling outside, over a paint
/// tray that it stirs.
/// </summary>
sealed class TitleScene : IContentSource
{
    const float MenuWidth = 360, WindowWidth = 340, WindowHeight = 330, TrayWidth = 300, TrayHeight = 72;
    const int Snowflakes = 36;

    public void Publish() => Stage.Define(SceneNames.TITLE_SCREEN, scene => scene.Add(Build()));

    static Element Build()
    {
        var wallpaper = Sprigs(Color.Hex(0xE9E1D3), Color.Hex(0xC9BBA3)).ToTexture("title_wallpaper");
        var canvas = ScreenCanvas("TitleScreen", 0,
            Photo("Background", wallpaper).Fill().Set(image => image.UvRect = new Rect(0, 0, 4, 2.25f)).Out(out var background),
            Swatch("Skirting", Color.Hex(0xF4EFE6)).Height(28).Along(Anchor.Bottom).Shadowed(LowShadow),
            FrostedWindow().At(Anchor.Right, -72, 44),
            PaintTray().At(Anchor.Bottom, 40, 14),
            Menu(out var dropdown, out var start, out var profiles, out var settings, out var privacy, out var version).At(Anchor.Left, 56, 10));

        return canvas.With(new TitleScreen
        {
            canvas = canvas.Part,
            playerProfileDropdown = dropdown,
            backgroundImage = background,
            versionText = version,
            startButton = start,
            profilesButton = profiles,
            settingsButton = settings,
            privacyPolicyButton = privacy,
        });
    }

    static Element Menu(
        out MobileDropdown dropdown, out MobileButton start, out MobileButton profiles, out MobileButton settings, out MobileButton privacy,
        out TextLabel version) => Panel("Menu",
            StartScreen.Logo(MenuWidth - 6 * Gap).Named("Logo"),
            Dropdown("PlayerProfileDropdown").Hidden().Out(out dropdown),
            TextButton("Play", icon: "play").Named("StartButton").Height(52).Out(out start),
            Row(TextButton("Profiles", Tone.Plain, "user").Grow().Out(out profiles),
                TextButton("Settings", Tone.Plain, "settings").Grow().Out(out settings)).Gap(1.5f * Gap),
            Row(TextButton("Privacy policy", Tone.Bare).Out(out privacy), Spacer(),
                Caption().Named("VersionText").Showing("{0}").Out(out version)).Align(Anchor.Left))
        .Width(MenuWidth);

    // The glass is wiped where the pointer drags, and frosts over again.
    static Element FrostedWindow()
    {
        var flakes = Enumerable.Range(0, Snowflakes).Select(_ => (Element)Picture("Snowflake", "snowflake").Size(24).At(Anchor.Center)).ToArray();
        var frost = Photo("Frost").Fill().Set(image => image.Material = new Material(Shader.Find("MenuFrost")))
            .With(new MenuFrostCleaner { frostExpansionMaterial = new Material(Shader.Find("MenuFrostExpansion")), brushSize = 26 })
            .Solid();
        var view = Group("View",
            Swatch("Sky", Color.Hex(0x2B3E57)).Fill(),
            Swatch("Glow", Color.Hex(0x5E7A9E) with { A = 0.6f }).Height(WindowHeight / 2).Along(Anchor.Bottom),
            Picture("Street", "street").Size(WindowWidth * 2.4f, 90).At(Anchor.Bottom, 60, 0),
            Group("Snowflakes", flakes).With(new MenuSnowflakesAnimator()),
            frost,
            Swatch("Bar", Color.White).Fill(WindowWidth / 2 - 5, 0, WindowWidth / 2 - 5, 0),
            Swatch("Rail", Color.White).Fill(0, WindowHeight / 2 - 5, 0, WindowHeight / 2 - 5))
            .Clipped(4).Fill(14);

        return Group("Window", view).Size(WindowWidth + 28, WindowHeight + 28).On(Tone.White, SmallCorner).Shadowed(HighShadow).Solid();
    }

    static Element PaintTray()
    {
        var paint = Photo("Water").Fill(10).Corners(SmallCorner)
            .Set(image => image.Material = new Material(Shader.Find("MenuWater")))
            .With(new MenuWaterWaver { waterWavesExpansionMaterial = new Material(Shader.Find("MenuWaterExpansion")), brushShader = Shader.Find("MenuWaterBrush"), brushSize = 8 })
            .Solid();
        return Group("PaintTray", paint).Size(TrayWidth, TrayHeight).On(Tone.Plain with { Surface = Color.Hex(0xA9B3BF) }, Corner).Shadowed(LowShadow);
    }
}
