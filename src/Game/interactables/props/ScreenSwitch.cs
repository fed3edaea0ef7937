namespace FreshCoat.Game;

/// <summary>
/// A television, switched by the action button while the house has power. A regular set fades its logo in and grows it, then shows
/// the picture at five seconds with the logo pulsing over it; a vintage set opens its picture like an old tube. Once a set has been
/// on for five seconds, looking at it offers the arcade game on its screen.
/// </summary>
public sealed class ScreenSwitch : ActionButtonOwner
{
    public const float ARCADE_AFTER = 5;
    const float FADE_IN_END = 1;
    const float GROWTH_END = 3.5f;
    const float GROWTH = 0.1f;
    const float PULSE_FROM = 8;
    const float PULSE_PERIOD = 3;
    const float PULSE = 0.05f;
    const float TUBE_OPENING_END = 0.5f;
    const float PICTURE_CYCLE_RATE = 0.05f;
    const float NO_ARCADE_ABOVE_FOV = 180;
    const string CHINESE_SUFFIX = "zh";

    static readonly List<ScreenSwitch> enabledScreens = [];
    static Material? regularScreenMaterial, vintageScreenMaterial;
    static int lastRegularScreenMaterialUpdateFrameCount, lastVintageScreenMaterialUpdateFrameCount;

    /// <summary>The picture surface, active while the set is on.</summary>
    public SceneObject? screen { get; init; }

    /// <summary>The logo surface in front of the picture.</summary>
    public SceneObject? logo { get; init; }

    /// <summary>The camera's field of view for the arcade on this set; above 180 the set offers no arcade.</summary>
    public float superZundoGameLockCameraFov { get; init; } = SuperZundoGame.OWN_FOV;

    public bool isVintageScreen { get; init; }

    /// <summary>Seconds since the set was switched on; a regular set keeps it between 5 and 8 once the picture shows.</summary>
    [field: NotCopied]
    public float enabling { get; private set; }

    Material? screenMaterial;
    Material? logoMaterial;

    public static IReadOnlyList<ScreenSwitch> switchedOn => enabledScreens;

    public bool isOn => screen?.Active == true;

    /// <summary>Swaps the logos of the sets that are on for those of the language now chosen.</summary>
    public static void UpdateLanguage()
    {
        foreach (var set in enabledScreens.ToArray())
            set.UpdateLogoLanguage();
    }

    public override void ShowButton()
    {
        if (EnergyBox.IsBroken())
            return;

        BindButton(key);
        if (enabling > ARCADE_AFTER)
            ShowJumpingGameActionButton();
    }

    public override void HideButton()
    {
        HideBoundButton();
        if (enabling > ARCADE_AFTER)
            HideJumpingGameActionButton();
    }

    public override void OnButtonPressed()
    {
        if (EnergyBox.IsBroken() || screen is null)
            return;

        screen.Active = !screen.Active;
        if (screen.Active)
            SwitchOn(screen);
        else
            SwitchOff();
        ShowKey(key);
    }

    public void ShowJumpingGameActionButton()
    {
        if (HouseScreen.instance?.jumpingGameActionButton is not { } arcade || superZundoGameLockCameraFov > NO_ARCADE_ABOVE_FOV)
            return;

        arcade.onClick = StartGame;
        arcade.Owner.Active = true;
    }

    public void StartGame()
    {
        if (screen is not null)
            SuperZundoGame.StartGame(screen, superZundoGameLockCameraFov, isVintageScreen);
    }

    /// <summary>One frame of the power-on animation and of the picture's slow cycle.</summary>
    public void UpdateScreen(float deltaTime)
    {
        var before = enabling;
        enabling += deltaTime;
        if (isVintageScreen)
            OpenTube(before, enabling, deltaTime);
        else
            ShowLogo(before);
        CyclePicture(deltaTime);
    }

    public void UpdateLogoLanguage()
    {
        if (logo?.Get<Renderer>() is not { } logoRenderer)
            return;

        // A vintage set sets its logo's scale only while its tube opens, so hiding it here would hide it for good.
        if (!isVintageScreen)
            logo.LocalScale = Vector3.Zero;
        logo.Active = true;
        var color = logoRenderer.SharedMaterial?.Color ?? Color.White;
        var textureName = logoRenderer.SharedMaterial?.MainTexture?.Name ?? "";
        var chinese = IsChinese();
        if (chinese == textureName.EndsWith(CHINESE_SUFFIX, StringComparison.Ordinal))
            return;

        if (LogoMaterial(chinese) is not { } taken)
            return;

        logoRenderer.SharedMaterial = taken;
        logoMaterial = logoRenderer.Material;
        logoMaterial.Color = color;
    }

    protected override void OnStart()
    {
        if (screen?.Get<Renderer>() is { } picture)
        {
            ref var shared = ref isVintageScreen ? ref vintageScreenMaterial : ref regularScreenMaterial;
            if (!shared.Exists())
                shared = picture.SharedMaterial;
            picture.SharedMaterial = shared;
            screenMaterial = shared;
        }
        Enabled = false;
    }

    protected override void OnUpdate() => UpdateScreen(Time.Delta);

    protected override void OnDestroy() => enabledScreens.Remove(this);

    void SwitchOn(SceneObject picture)
    {
        picture.LocalScale = Vector3.Zero;
        if (logo is not null)
        {
            logo.LocalScale = Vector3.Zero;
            logo.Active = true;
            if (logo.Get<Renderer>() is { } logoRenderer)
            {
                if (IsChinese() && logoRenderer.SharedMaterial?.Name.EndsWith(CHINESE_SUFFIX, StringComparison.Ordinal) != true
                    && LogoMaterial(chinese: true) is { } chineseLogo)
                    logoRenderer.SharedMaterial = chineseLogo;
                logoMaterial = logoRenderer.Material;
                logoMaterial.Color = new Color(1, 1, 1, 0);
            }
            enabledScreens.Add(this);
        }
        enabling = 0;
        Enabled = true;
    }

    void SwitchOff()
    {
        logo?.Active = false;
        Enabled = false;
        if (enabling > ARCADE_AFTER)
            HideJumpingGameActionButton();
        enabledScreens.Remove(this);
        enabling = 0;
    }

    static void HideJumpingGameActionButton() => HouseScreen.instance?.jumpingGameActionButton?.Owner.Active = false;

    // Each step counts a frame that ends right on its limit as reached, or a frame could slip past it.
    void ShowLogo(float before)
    {
        var after = enabling;
        if (before < ARCADE_AFTER)
        {
            if (before < FADE_IN_END)
            {
                var shown = MathF.Min(after, 1);
                SetLogoColor(new Color(1, 1, 1, shown));
                logo?.LocalScale = Vector3.One * (1 - GROWTH + GROWTH * shown);
                screen?.LocalScale = Vector3.Zero;
            }
            if (logo is not null && before < GROWTH_END && after >= FADE_IN_END)
            {
                var grown = 1 + GROWTH * MathF.Min((after - FADE_IN_END) / (GROWTH_END - FADE_IN_END), 1);
                SetLogoColor(new Color(1, 1, 1, grown));
                logo.LocalScale = Vector3.One * grown;
            }
            if (before < GROWTH_END && after >= GROWTH_END)
                logo?.LocalScale = Vector3.Zero;
            if (after >= ARCADE_AFTER)
            {
                SetLogoColor(Color.White);
                screen?.LocalScale = Vector3.One;
                if (PlayerHead.instance?.GetTool<ToolHands>()?.raycastTarget == Owner)
                    ShowJumpingGameActionButton();
            }
            return;
        }

        while (enabling > PULSE_FROM)
            enabling -= PULSE_PERIOD;
        logo?.LocalScale = Vector3.One * (1 + PULSE * MathF.Sin((enabling - ARCADE_AFTER) / 1.5f * MathF.PI));
    }

    void OpenTube(float before, float after, float deltaTime)
    {
        if (before < TUBE_OPENING_END)
        {
            var opening = 2 * before;
            var scale = new Vector3(MathF.Pow(opening, 0.33f), opening * opening, 1);
            logo?.LocalScale = scale;
            screen?.LocalScale = scale;
            SetLogoColor(new Color(0, 0, 0, 0.75f));
            if (after >= TUBE_OPENING_END)
            {
                logo?.LocalScale = Vector3.One;
                screen?.LocalScale = Vector3.One;
            }
        }
        if (logoMaterial is not null)
            logoMaterial.Color = logoMaterial.Color with { R = Cycle(logoMaterial.Color.R, deltaTime) };
    }

    void CyclePicture(float deltaTime)
    {
        ref var lastFrame = ref isVintageScreen ? ref lastVintageScreenMaterialUpdateFrameCount : ref lastRegularScreenMaterialUpdateFrameCount;
        if (lastFrame == Time.FrameCount)
            return;

        lastFrame = Time.FrameCount;
        if (screenMaterial is not null)
            screenMaterial.Color = screenMaterial.Color with { R = Cycle(screenMaterial.Color.R, deltaTime) };
    }

    static float Cycle(float red, float deltaTime) => Math.Clamp(Maths.Wrap(red + deltaTime * PICTURE_CYCLE_RATE, 1), 0, 1);

    void SetLogoColor(Color color)
    {
        if (logoMaterial is not null)
            logoMaterial.Color = color;
    }

    Material? LogoMaterial(bool chinese)
    {
        var name = (isVintageScreen ? "tv_screen_vintage_logo" : "tv_screen_logo") + (chinese ? "_" + CHINESE_SUFFIX : "");
        return GameManager.assetBundleHandler?.LoadAsset<Material>(BundleNames.COMPRESSED, name);
    }

    static bool IsChinese() => GameManager.settings?.language == GameSettings.Language.Chinese;

    string key => isOn ? "disable_screen" : "enable_screen";
}
