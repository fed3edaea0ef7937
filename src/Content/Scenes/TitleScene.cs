using static FreshCoat.Content.Patterns;
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>
/// The menu in a garden on a winter's day: clouds drift over the sky, snow falls, the lawn sways and lies down under the
/// pointer, the house's window is frosted over and wipes clean, and a paint tray on the grass stirs.
/// </summary>
sealed class TitleScene : IContentSource
{
    const float MenuWidth = 360, WindowWidth = 300, WindowHeight = 290, TrayWidth = 300, TrayHeight = 96;

    /// <summary>The tray picture's rim round the well of paint, and the ribbed slope to the right of the well.</summary>
    const float TrayWell = 12, TraySlope = 120;
    const float HouseWidth = 500, LawnHeight = 230, LawnPictureHeight = 160;
    const int Snowflakes = 44;

    // In shares of the lawn's width.
    const float GrassBrush = 0.03f;

    public void Publish() => Stage.Define(SceneNames.TITLE_SCREEN, scene => scene.Add(Build(scene.Add("Garden"))));

    // The menu stands on the side that reading starts from, and the house, its corner towards the garden, and the tray go over with it.
    static Element Build(SceneObject garden)
    {
        var (blades, grassCamera) = GrassField.Build(garden);
        var sky = ((Pattern)((u, v) => Color.Mix(Color.Hex(0x8FB8DA), Color.Hex(0xDDE9F0), v))).ToTexture("title_sky", 64);
        var clouds = ((Pattern)((u, v) => Color.White with { A = 0.85f * Step(0.52f, 0.72f, Noise.Cloudy(u, v, 3, 3, 5)) }))
            .ToTexture("title_clouds");
        var canvas = ScreenCanvas("TitleScreen", 0,
            Photo("Sky", sky).Fill(),
            Photo("Background", clouds).Fill().Set(image => image.UvRect = new Rect(0, 0, 2.4f, 1.35f)).Out(out var background),
            House().Width(HouseWidth).Along(Anchor.Right).FollowReading(),
            Lawn(blades, grassCamera, out var lawnPicture),
            lawnPicture,
            PaintTray().At(Anchor.Bottom, 70, 26).FollowReading(),
            Group("Snowflakes", Flakes(Snowflakes, 20)).Fill().With(new MenuSnowflakesAnimator()),
            Menu(out var dropdown, out var start, out var profiles, out var settings, out var signIns, out var privacy, out var quit, out var version)
                .At(Anchor.Left, 56, 10).FollowReading());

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
            quitButton = quit,
            googlePlayGamesSignInButton = signIns.GameSignIn,
            gameCenterSignInButton = signIns.GameCenterSignIn,
            appleSignInButton = signIns.AppleSignIn,
            facebookConnectButton = signIns.SocialConnect,
        });
    }

    static Element[] Flakes(int count, float size) =>
        [.. Enumerable.Range(0, count).Select(_ => (Element)Picture("Snowflake", "snowflake").Size(size).At(Anchor.Center))];

    sealed record SignInButtons(MobileButton GameSignIn, MobileButton GameCenterSignIn, MobileButton AppleSignIn, MobileButton SocialConnect);

    // The other platform's sign-ins stay hidden; whichever of the two here is offered takes the whole row. As on the row above,
    // each is as wide as its word needs before the two share the rest.
    static Element SignIns(out SignInButtons buttons)
    {
        var row = Row("SignIns",
                TextButton("Sign in", Tone.Plain, "gamepad").Named("GameServiceSignIn").GrowFromContent().Out(out var gameSignIn),
                TextButton("Sign in", Tone.Plain, "gamepad").Named("GameCenterSignIn").GrowFromContent().Hidden().Out(out var gameCenterSignIn),
                TextButton("Sign in", Tone.Plain, "user").Named("AppleSignIn").GrowFromContent().Hidden().Out(out var appleSignIn),
                TextButton("Connect", Tone.Plain, "globe").Named("SocialConnect").GrowFromContent().Out(out var socialConnect))
            .Gap(1.5f * Gap);
        buttons = new SignInButtons(gameSignIn, gameCenterSignIn, appleSignIn, socialConnect);
        return row;
    }

    static Element Menu(
        out MobileDropdown dropdown, out MobileButton start, out MobileButton profiles, out MobileButton settings, out SignInButtons signIns,
        out MobileButton privacy, out MobileButton quit, out TextLabel version) => Panel("Menu",
            StartScreen.Logo(MenuWidth - 6 * Gap).Named("Logo"),
            Dropdown("PlayerProfileDropdown").Hidden().Out(out dropdown),
            TextButton("Play", icon: "play").Named("StartButton").Height(52).With(new MagnifyingObject { maxScale = 1.04f, delay = 2.5f })
                .Out(out start),
            // Each is as wide as its word needs and the two share what is left, so a long word is never shrunk.
            Row(TextButton("Profiles", Tone.Plain, "user").GrowFromContent().Out(out profiles),
                TextButton("Settings", Tone.Plain, "settings").GrowFromContent().Out(out settings)).Gap(1.5f * Gap),
            SignIns(out signIns),
            // Quit is a button like the others; the policy is a link, and reads as one.
            Row(TextButton("Quit", Tone.Plain, "exit").Named("QuitButton").Out(out quit), TextButton("Privacy policy", Tone.Bare).Out(out privacy), Spacer(),
                Caption().Named("VersionText").Showing("{0}").Out(out version)).Gap(1.5f * Gap).Align(Anchor.Left))
        .Width(MenuWidth);

    // The lawn stands in for itself as a flat picture until the grass has grown over it.
    static Element Lawn(MeshRenderer blades, Camera grassCamera, out Element picture)
    {
        var flat = Photo("LawnPicture", Grass.ToTexture("title_lawn")).Height(LawnPictureHeight).Along(Anchor.Bottom)
            .Set(image => image.UvRect = new Rect(0, 0, 8, 1));
        picture = flat;
        return Photo("Lawn").Height(LawnHeight).Along(Anchor.Bottom)
            .With(new MenuGrassBender
            {
                fadeMaterial = new Material(Shader.Find("MenuGrassFade")),
                grassMaterial = new Material(Shader.Find("MenuGrass")),
                grassObjects = blades.Owner.Parent,
                grassCamera = grassCamera,
                imagesToHide = [flat.Part],
                brushSize = GrassBrush,
            })
            .Solid();
    }

    // A clapboard wall in the sun, with a window that frost has grown over, warm light behind it.
    static Element House()
    {
        var boards = Siding(Color.Hex(0xE8E2D4), 8).ToTexture("title_siding");
        return Group("House",
            Photo("Wall", boards).Fill().Set(image => image.UvRect = new Rect(0, 0, 1.6f, 2f)),
            Swatch("Corner", Color.Hex(0xF7F4EC)).Width(18).Along(Anchor.Left).FollowReading().Shadowed(LowShadow),
            Swatch("Eave", Color.Hex(0x3A4656)).Height(22).Along(Anchor.Top).Shadowed(HighShadow),
            FrostedWindow().At(Anchor.Top, 10, -70));
    }

    // The glass is wiped where the pointer drags, and frosts over again.
    static Element FrostedWindow()
    {
        var frost = Photo("Frost").Fill().Set(image => image.Material = new Material(Shader.Find("MenuFrost")))
            .With(new MenuFrostCleaner { frostExpansionMaterial = new Material(Shader.Find("MenuFrostExpansion")), brushSize = 26 })
            .Solid();
        var view = Group("View",
            Swatch("Room", Color.Hex(0xB9824A)).Fill(),
            Photo("Lamplight", LampGlow.ToTexture("title_lamplight", 64)).Fill(),
            Swatch("CurtainLeft", Color.Hex(0xA2473F)).Width(46).Along(Anchor.Left),
            Swatch("CurtainRight", Color.Hex(0xA2473F)).Width(46).Along(Anchor.Right),
            frost,
            Swatch("Bar", Color.White).Fill(WindowWidth / 2 - 5, 0, WindowWidth / 2 - 5, 0),
            Swatch("Rail", Color.White).Fill(0, WindowHeight / 2 - 5, 0, WindowHeight / 2 - 5))
            .Clipped(4).Fill(14);

        return Column("Window",
            Group("Frame", view).Size(WindowWidth + 28, WindowHeight + 28).On(Tone.White, SmallCorner).Shadowed(LowShadow).Solid(),
            Swatch("Sill", Color.Hex(0xF7F4EC)).Size(WindowWidth + 56, 14).Shadowed(LowShadow)).Align(Anchor.Center);
    }

    // A lamp's warm light on the back wall of the room, brightest above the middle and fading to the corners.
    static readonly Pattern LampGlow = (u, v) =>
        Color.Hex(0xF6D896) with { A = 0.85f * (1 - Step(0.05f, 0.62f, Vector2.Distance(new(u, v), new(0.5f, 0.62f)))) };

    // A roller tray on the lawn, seen from above: its well of paint ripples where the pointer stirs it, and a roller rests on the slope.
    static Element PaintTray()
    {
        var paint = Photo("Water").Fill(TrayWell, TrayWell, TraySlope, TrayWell).Corners(8)
            .Set(image => image.Material = new Material(Shader.Find("MenuWater")))
            .With(new MenuWaterWaver { waterWavesExpansionMaterial = new Material(Shader.Find("MenuWaterExpansion")), brushShader = Shader.Find("MenuWaterBrush"), brushSize = 8 })
            .Solid();
        return Group("PaintTray",
                Picture("Tray", "paint_tray").Fill().Corners(16).Shadowed(LowShadow),
                paint,
                Picture("Roller", "paint_roller").Size(110, 88).At(Anchor.Right, 20, -2))
            .Size(TrayWidth, TrayHeight);
    }
}
