namespace FreshCoat.Game;

/// <summary>
/// A product up close: its name and description, a turning model of the variant on show, buttons to browse the variants, and the
/// buy button. Opened to replace a group, it also offers a switch between one object and the whole group. The tile that opens it
/// says what its buttons do.
/// </summary>
public sealed partial class ShopProductWindow : MobileWindow
{
    const float CAMERA_DISTANCE = 5.5f;
    const float VIEWPORT_WIDENING = 0.1f;
    const float OPENING_SECONDS = 0.5f;
    const float SPIN_DELAY = 0.1f;
    const float FULL_SPIN_SPEED = 40;
    const float CAMERA_OFF_DELAY = 0.1f;
    const float TILE_BRIGHTNESS_DROP = 0.09f;
    const float TILE_CONTRAST_DROP = 0.08f;
    const float SWITCH_SECONDS = 0.5f;
    const string INNER_DOOR = "door_inner";
    const float ZOOM_PER_METRE_OF_SIZE = 0.42f;
    const float SMALLEST_ZOOM = 0.12f;

    /// <summary>The knob of the many-or-one switch is half as wide as its track; past its middle the switch stands at many.</summary>
    const float KNOB_WIDTH = 0.5f;
    const float SWITCH_MIDDLE = 0.5f;

    // The panel grows in steps with its description.
    static readonly (float descriptionHeight, float panelHeight)[] panelHeights = [(120, 455), (100, 435), (80, 415)];
    const float SMALLEST_PANEL_HEIGHT = 395;

    static readonly Vector3 innerDoorScale = new(0.999f);
    const float INNER_DOOR_SHIFT = -0.002f;

    TweenData.Handle spinTween;

    public enum PriceCurrency { Money, Brickcoins }

    public required UiRect windowBackground { get; init; }

    public required TextLabel productNameText { get; init; }

    public required TextLabel productCategoryText { get; init; }

    public required TextLabel descriptionText { get; init; }

    public required MobileButton buyButton { get; init; }

    public required MobileButton previousButton { get; init; }

    public required MobileButton nextButton { get; init; }

    /// <summary>Where the model is drawn.</summary>
    public required UiRect thumbnail { get; init; }

    public required MobileButton replaceMultiCountSwitcher { get; init; }

    public required UiRect replaceMultiCountSwitcherSlider { get; init; }

    public required UiRect replaceIcon { get; init; }

    public required TextLabel replaceMultiCountSwitcherCountText { get; init; }

    public required TextLabel replaceMultiCountSwitcherMaxCountText { get; init; }

    /// <summary>The switch's caption, shown exactly while the group can be replaced.</summary>
    public required SceneObject replaceMultiCountSwitcherText { get; init; }

    [field: NotCopied] public bool lockedInShop { get; private set; }

    [field: NotCopied] public SceneObject? furnitureGameObject { get; private set; }

    [field: NotCopied] public FurniturePose? furniturePose { get; private set; }

    public FurniturePose baseFurniturePose { get; init; } = new(0.75f, 160, -10, 0, 0, 0);

    [field: NotCopied] public float furnitureRotation { get; set; }

    [field: NotCopied] public bool furnitureRotationPaused { get; set; }

    [field: NotCopied] public float furnitureRotationSpeed { get; private set; }

    public float furnitureRotationSpeedAccelerationTime { get; init; } = 0.75f;

    /// <summary>The buy button's colour and that of its words, for a price in money and in Brickcoins.</summary>
    public (Color surface, Color words) moneyLook { get; init; } = (new(0.16f, 0.5f, 0.26f), Color.White);

    public (Color surface, Color words) coinsLook { get; init; } = (new(0.96f, 0.65f, 0.14f), new(0.12f, 0.16f, 0.22f));

    [field: NotCopied] public int maxReplaceObjectsCount { get; private set; } = 20;

    [field: NotCopied] public float price { get; private set; } = 100;

    [field: NotCopied] public PriceCurrency priceCurrency { get; private set; }

    [field: NotCopied] public float multireplacePrice { get; private set; } = 20000;

    [field: NotCopied] public PriceCurrency multireplacePriceCurrency { get; private set; }

    /// <summary>The switch is on: the whole group is replaced.</summary>
    [field: NotCopied] public bool multireplaceToggle { get; private set; }

    /// <summary>Where the switch's knob is, from 0 (one) to 1 (the group).</summary>
    [field: NotCopied] public float multireplaceToggleState { get; private set; }

    [field: NotCopied] public TweenData.Handle replaceTweenHandle { get; private set; }

    static Camera? modelsCamera => GameManager.instance?.uiModelsCamera;

    public ShopProductWindow Name(string text)
    {
        productNameText.Text = text;
        productNameText.RightToLeft = Translations.Current.RightToLeft;
        return this;
    }

    public ShopProductWindow Category(string text)
    {
        productCategoryText.Text = text;
        productCategoryText.RightToLeft = Translations.Current.RightToLeft;
        return this;
    }

    public ShopProductWindow Description(string text)
    {
        LocalizationUtils.SetText(descriptionText, text);
        UpdateWindowSizes();
        return this;
    }

    public ShopProductWindow Price(float amount, PriceCurrency currency)
    {
        (price, priceCurrency) = (amount, currency);
        if (!IsBuyMultipleEnabled())
            SetBuyButtonText(amount, currency);
        return this;
    }

    /// <summary>Shows a model of the template, still while <paramref name="locked"/>.</summary>
    public ShopProductWindow FurniturePrefab(SceneObject? template, FurniturePose? pose, bool locked)
    {
        if (template is null)
            return this;

        lockedInShop = locked;
        furnitureGameObject?.Destroy();
        var model = furnitureGameObject = PrefabLookup.Instantiate(template, (SceneObject?)null);
        if (Window.HasWindowTag(model))
            Window.ReplaceGlassMaterialsForOutdoor(model);

        var ownLayer = model.Layer;
        foreach (var part in model.SelfAndDescendants())
            part.Layer = PhysicsMasks.UIModels;
        Snapper.DisableScripts(model);
        foreach (var renderer in model.GetAllInChildren<Renderer>(includeInactive: true))
            MakeModelOwnLook(renderer, ownLayer);
        if (model.Get<Tile>() is { } tile)
        {
            var look = tile.adjustment;
            tile.adjustment = look with { brightness = look.brightness - TILE_BRIGHTNESS_DROP, contrast = look.contrast - TILE_CONTRAST_DROP };
        }

        furniturePose = pose ?? FittedPose(model);
        return this;
    }

    public ShopProductWindow OnPrevious(Action action)
    {
        previousButton.onClick = action;
        return this;
    }

    public ShopProductWindow OnNext(Action action)
    {
        nextButton.onClick = action;
        return this;
    }

    public ShopProductWindow OnConfirm(Action action)
    {
        buyButton.onClick = action;
        return this;
    }

    /// <summary>Offers the switch to replace the whole group of <paramref name="multireplaceCount"/> at that price.</summary>
    public ShopProductWindow SetMultireplaceOptions(float groupPrice, PriceCurrency groupCurrency, int multireplaceCount)
    {
        if (!IsBuyMultipleEnabled())
            SetSwitchOff();
        replaceMultiCountSwitcher.Owner.Active = true;
        replaceMultiCountSwitcherText.Active = true;
        (multireplacePrice, multireplacePriceCurrency, maxReplaceObjectsCount) = (groupPrice, groupCurrency, multireplaceCount);
        replaceMultiCountSwitcherMaxCountText.Text = multireplaceCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (IsBuyMultipleEnabled())
            SetBuyButtonText(groupPrice, groupCurrency);
        return this;
    }

    public ShopProductWindow HideMultireplaceOptions()
    {
        replaceMultiCountSwitcher.Owner.Active = false;
        replaceMultiCountSwitcherText.Active = false;
        SetSwitchOff();
        return this;
    }

    public bool IsBuyMultipleAvailable() => replaceMultiCountSwitcherText.Active;

    public bool IsBuyMultipleEnabled() => IsBuyMultipleAvailable() && multireplaceToggle;

    /// <summary>Lets a model that was still start turning.</summary>
    public void Unlock()
    {
        if (lockedInShop)
            Tween.DelayAction(Owner, SPIN_DELAY, SpinUp);
        lockedInShop = false;
    }

    public void SetBuyButtonText(float amount, PriceCurrency currency)
    {
        var (surface, words) = currency == PriceCurrency.Brickcoins ? coinsLook : moneyLook;
        buyButton.Background?.Color = surface;
        buyButton.buttonText?.Color = words;
        var sprite = currency == PriceCurrency.Brickcoins ? "<sprite=\"coins\" name=\"coins\"> " : "<sprite=\"money\" name=\"money\"> ";
        buyButton.SetText(sprite + StringUtils.FormatCurrency(amount));
    }

    public override void Show()
    {
        if (isVisible)
            return;

        furnitureRotationSpeed = 0;
        furnitureRotation = 0;
        modelsCamera?.Enabled = true;
        Tween.Cancel(Owner);
        Tween.Value(Owner, 0, 1, OPENING_SECONDS).SetOnUpdate(_ => UpdateThumbnailSize());
        if (!lockedInShop)
            Tween.DelayAction(Owner, SPIN_DELAY, SpinUp);
        if (multireplaceToggle)
            SwitchMultiReplaceCount();
        base.Show();
        UpdateThumbnailSize();
    }

    public override void Hide()
    {
        if (!isVisible)
            return;

        furnitureGameObject?.Destroy();
        furnitureGameObject = null;
        Tween.DelayAction(Owner, CAMERA_OFF_DELAY, () => modelsCamera?.Enabled = isVisible);
        base.Hide();
    }

    /// <summary>Flips the switch between one object and the group, with its knob, count and price following.</summary>
    public void SwitchMultiReplaceCount()
    {
        replaceTweenHandle.CancelTween();
        var target = multireplaceToggle ? 0 : 1;
        replaceTweenHandle = Tween.Value(Owner, multireplaceToggleState, target, SWITCH_SECONDS).SetEaseOutCubic()
            .SetOnUpdate(tween => ShowSwitchAt(tween.value.X)).GetHandle();
        multireplaceToggle = !multireplaceToggle;
    }

    /// <summary>The count on the knob at switch position <paramref name="v"/>, halves rounded to even.</summary>
    public static int KnobCount(int groupSize, float v) => (int)MathF.Round((groupSize - 1) * Maths.Clamp01(v) + 1, MidpointRounding.ToEven);

    public void ShowSwitchAt(float v)
    {
        multireplaceToggleState = v;
        replaceMultiCountSwitcherSlider.AnchorMin = new Vector2(v * (1 - KNOB_WIDTH), 0);
        replaceMultiCountSwitcherSlider.AnchorMax = new Vector2(v * (1 - KNOB_WIDTH) + KNOB_WIDTH, 1);
        replaceMultiCountSwitcherCountText.Text = KnobCount(maxReplaceObjectsCount, v).ToString(System.Globalization.CultureInfo.InvariantCulture);
        replaceIcon.Owner.LocalAngles = new Vector3(0, 0, v * 360);
        SetBuyButtonText(price + Maths.Clamp01(v) * (multireplacePrice - price), v < SWITCH_MIDDLE ? priceCurrency : multireplacePriceCurrency);
    }

    protected override void OnCreate() => buyButton.IsMain = true;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!lockedInShop && !furnitureRotationPaused)
            furnitureRotation += furnitureRotationSpeed * Time.Delta;
        if (furniturePose is { } pose && modelsCamera is { } camera)
        {
            var r = Quaternion.Euler(-pose.direction.Y, furnitureRotation - pose.direction.X, 0);
            camera.Owner.SetPose(pose.centerOffset + Vector3.Transform(Vector3.UnitZ, r) * (-CAMERA_DISTANCE * pose.zoomFactor), r);
        }
    }

    /// <summary>The models camera draws in the thumbnail's place, a tenth of the screen wider on each side.</summary>
    public void UpdateThumbnailSize()
    {
        if (modelsCamera is not { } camera || Screen.Width == 0 || Screen.Height == 0)
            return;

        var area = thumbnail.ScreenRect;
        var (width, height) = ((float)Screen.Width, (float)Screen.Height);
        camera.Viewport = new Rect(area.X / width - VIEWPORT_WIDENING, area.Y / height, area.Width / width + 2 * VIEWPORT_WIDENING, area.Height / height);
    }

    /// <summary>
    /// A product without a pose of its own is seen from the default direction, from as far as frames it whole: the pose's zoom
    /// was made for the models of a metre or so.
    /// </summary>
    FurniturePose FittedPose(SceneObject model)
    {
        var renderers = model.GetAllInChildren<Renderer>(includeInactive: false);
        if (renderers.Count == 0)
            return baseFurniturePose;

        var bounds = renderers.Skip(1).Aggregate(renderers[0].Bounds, (all, renderer) => all.Including(renderer.Bounds));
        var zoom = MathF.Max(bounds.Extents.Length() * ZOOM_PER_METRE_OF_SIZE, SMALLEST_ZOOM);
        var (turn, pitch) = (baseFurniturePose.direction.X, baseFurniturePose.direction.Y);
        return new FurniturePose(zoom, turn, pitch, bounds.Center.X, bounds.Center.Y, bounds.Center.Z);
    }

    public static float PanelHeightFor(float descriptionHeight)
    {
        foreach (var (least, panel) in panelHeights)
        {
            if (descriptionHeight > least)
                return panel;
        }
        return SMALLEST_PANEL_HEIGHT;
    }

    void UpdateWindowSizes() => windowBackground.SizeDelta = windowBackground.SizeDelta with { Y = PanelHeightFor(descriptionText.PreferredHeight) };

    void SpinUp()
    {
        spinTween.CancelTween();
        spinTween = Tween.Value(Owner, 0, FULL_SPIN_SPEED, furnitureRotationSpeedAccelerationTime)
            .SetOnUpdate(tween => furnitureRotationSpeed = tween.value.X).GetHandle();
    }

    void SetSwitchOff()
    {
        replaceTweenHandle.CancelTween();
        multireplaceToggle = false;
        ShowSwitchAt(0);
    }

    // The model's own copies of its materials, so that nothing of this reaches the same product in the house.
    static void MakeModelOwnLook(Renderer renderer, int ownLayer)
    {
        var isInnerDoor = renderer.Owner.Name == INNER_DOOR;
        for (var slot = 0; slot < renderer.MaterialCount; slot++)
        {
            if (ownLayer == PhysicsMasks.DoorBoundings)
                MaterialUtils.SetCullMode(renderer.GetMaterial(slot), CullMode.Off);
            if (isInnerDoor)
            {
                renderer.Owner.LocalScale = innerDoorScale;
                renderer.Owner.LocalPosition += new Vector3(INNER_DOOR_SHIFT, 0, 0);
            }
        }
    }
}
