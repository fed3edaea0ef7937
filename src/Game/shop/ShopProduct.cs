using System.Collections.Immutable;

namespace FreshCoat.Game;

/// <summary>
/// A product's tile in the shop, and the start of every purchase made there. The variant that the player browsed to lives on the
/// shared catalogue record, so that every tile and window of the product agrees on it.
/// </summary>
public sealed partial class ShopProduct : TapTile
{
    /// <summary>Brickcoins that unlock any locked product.</summary>
    public const int UNLOCK_PRICE = 5;

    const string ASSEMBLY_SUFFIX = "_asm";
    const string LINE_BREAK = "<br>";
    const float LOCKED_BACKGROUND_ALPHA = 0.95f;
    const float UNLOCK_FADE_SECONDS = 0.35f;
    const float BLINK_ALPHA = 0.8f;
    const float BLINK_SECONDS = 0.8f;

    // The pictures' own background, so that a picture and the frame around it read as one card.
    static readonly Color regularBackground = ThumbnailHandler.PLACEHOLDER_COLOR;

    /// <summary>The furniture tags that make a product a window.</summary>
    public static readonly ImmutableArray<FurnitureTag> WindowsTags =
    [
        FurnitureTag.Window, FurnitureTag.DoubleWindow, FurnitureTag.TripleWindow, FurnitureTag.Balcony, FurnitureTag.DoubleBalcony,
        FurnitureTag.BalconyLeftAndWindow, FurnitureTag.BalconyRightAndWindow, FurnitureTag.BalconyLeftAndDoubleWindow,
        FurnitureTag.BalconyRightAndDoubleWindow,
    ];

    static readonly Dictionary<string, Material> paintPreviewMaterials = [];

    SceneObject? prefabValue, asmPrefabValue;

    /// <summary>The list the tile lies in, stopped when the tile is tapped.</summary>
    public ScrollView? scrollViewRect { get; set; }

    public TextLabel? categoryNameText { get; init; }

    public TextLabel? nameText { get; init; }

    public TextLabel? numberOfVariantsText { get; init; }

    public SceneObject? lockContainer { get; init; }

    public MobileButton? buyButton { get; init; }

    public Image? thumbnailImage { get; init; }

    public Image? backgroundInnerImage { get; init; }

    public Image? lockedBackgroundImage { get; init; }

    public Image? blinkImage { get; init; }

    /// <summary>The bound main product; its variants are reached through it.</summary>
    [field: NotCopied] public FurnitureData? furnitureData { get; private set; }

    /// <summary>The variant on show, or the main product.</summary>
    [field: NotCopied] public FurnitureData? selectedVariantData { get; private set; }

    /// <summary>The catalogue price with the player's tool discount, as of the last binding.</summary>
    [field: NotCopied] public float priceWithModifiers { get; private set; }

    /// <summary>Still to be unlocked with Brickcoins.</summary>
    [field: NotCopied] public bool lockedInStore { get; private set; }

    [field: NotCopied] public string description { get; private set; } = "";

    /// <summary>The template of the variant on show, loaded once.</summary>
    public SceneObject? prefab => selectedVariantData is { } shown ? Cached(ref prefabValue, shown.prefabName) : null;

    /// <summary>The template to put together after placing, if the product has one.</summary>
    public SceneObject? asmPrefab => selectedVariantData is { } shown ? Cached(ref asmPrefabValue, shown.prefabName + ASSEMBLY_SUFFIX) : null;

    static FurnitureDataStorage catalogue => FurnitureDataStorage.instance;

    static PlayerProfile? profile => GameManager.playerData?.profile;

    public FurnitureData? GetData() => furnitureData;

    /// <summary>
    /// Binds the tile. Lock and price are worked out on every binding, even of the product it had: a tile that the list takes up
    /// again must neither charge for an unlock the profile has by now, nor keep the discount of a tool since changed.
    /// </summary>
    public void SetData(FurnitureData data)
    {
        if (profile is not { } player)
            return;

        furnitureData = data;
        priceWithModifiers = data.price * (GameManager.toolHandler?.GetFurniturePriceModifier(data) ?? 1);
        lockedInStore = data.lockedInStore && !player.HasProduct(data.prefabName);

        numberOfVariantsText?.Owner.Parent?.Active = data.variants.Count > 0;
        numberOfVariantsText?.Text = (data.variants.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateSelectedVariant();
        SetProductNameAndDescription();

        lockedBackgroundImage?.Owner.Active = lockedInStore;
        lockContainer?.Active = lockedInStore;
        buyButton?.Owner.Active = !lockedInStore;
        buyButton?.SetText($"<size=\"17\"><sprite=\"money\" name=\"money\"></size> {StringUtils.FormatCurrency(priceWithModifiers)}");
        ShowThumbnail(data);
        backgroundInnerImage?.Color = regularBackground;
    }

    public void SetMaterial(Material? material) => thumbnailImage?.Material = material;

    public void SetColor(Color color) => thumbnailImage?.Color = color;

    public void ResetMaterial()
    {
        SetMaterial(null);
        SetColor(Color.White);
    }

    /// <summary>The category on the first line of a product's name, and the name itself on the second.</summary>
    public void SetProductNameAndDescription()
    {
        if (furnitureData is not { } data)
            return;

        var (category, name) = LocalizationUtils.GetProductName(data.prefabName).Split(LINE_BREAK) is [var first, var second, ..]
            ? (first, second)
            : ("", "");
        categoryNameText?.Text = category;
        nameText?.Text = name;
        description = LocalizationUtils.GetProductDescription(data.prefabName);
    }

    protected override void OnTap()
    {
        scrollViewRect?.Velocity = Vector2.Zero;
        OpenProductWindow();
    }

    /// <summary>Flashes the tile in the highlight colour, unless highlights are off.</summary>
    public void Blink()
    {
        if (blinkImage is not { } blink)
            return;

        if (GameManager.settings is not { highlightsToggle: GameSettings.Switch.On } settings)
        {
            blink.Owner.Active = false;
            return;
        }

        HighlightBlink.Play(blink, settings, BLINK_ALPHA, BLINK_SECONDS);
    }

    protected override void OnStart() => UntilDestroyed.OnLanguageChanged(SetProductNameAndDescription);

    void UpdateSelectedVariant()
    {
        if (furnitureData is not { } main)
            return;

        var index = main.selectedVariantIndex;
        selectedVariantData = index >= 0 && index < main.variants.Count ? catalogue.GetFurnitureData(main.variants[index]) ?? main : main;
    }

    void ShowThumbnail(FurnitureData data)
    {
        if (thumbnailImage is not { } thumbnail)
            return;

        if (data.tag == ObjectTags.PAINT_BUCKET && WallCoveringsStorage.instance.wallCoverings.TryGetValue(data.prefabName, out var covering))
        {
            ShowPaint(thumbnail, covering);
            return;
        }

        ResetMaterial();
        if (thumbnail.Sprite?.Name == data.prefabName)
            return;

        thumbnail.Sprite = ThumbnailHandler.GetThumbnail(data.prefabName) ?? GameManager.instance?.gameLogo;
    }

    // A paint shows its colour on the surface that its kind leaves, rather than a picture of its tin.
    void ShowPaint(Image thumbnail, WallCoveringData covering)
    {
        thumbnail.Sprite = null;
        SetMaterial(PaintPreviewMaterial(covering, Owner.GetInParents<ShopProductsList>() ?? ShopScreen.instance?.productsList));
        SetColor(covering.paintType == PaintBucket.PaintType.Structural ? MaterialUtils.StructuralPaintColor(covering.color) : covering.color);
    }

    /// <summary>
    /// The material that shows a paint on its tile: the base one of its kind when the covering looks as it comes, else a copy of it
    /// with the covering's adjustments, made once for each paint and kept for every tile that shows it.
    /// </summary>
    public static Material? PaintPreviewMaterial(WallCoveringData covering, ShopProductsList? list)
    {
        var basic = covering.paintType switch
        {
            PaintBucket.PaintType.Stucco => list?.stuccoPaintMaterial,
            PaintBucket.PaintType.Structural => list?.structuralPaintMaterial,
            PaintBucket.PaintType.Facade => list?.facadePaintMaterial,
            _ => list?.emulsionPaintMaterial,
        };
        if (basic is null)
            return null;
        if (covering.adjustment is { hueSaturation: false } adjustment && Maths.Nearly(adjustment.brightness, WallCoveringData.DEFAULT_BRIGHTNESS)
            && Maths.Nearly(adjustment.contrast, WallCoveringData.DEFAULT_CONTRAST))
            return basic;

        if (!paintPreviewMaterials.TryGetValue(covering.prefabName, out var material))
        {
            material = new Material(basic) { Name = covering.prefabName };
            MaterialUtils.SetAdjustment(material, covering.adjustment);
            paintPreviewMaterials[covering.prefabName] = material;
        }
        return material;
    }

    static SceneObject? Cached(ref SceneObject? cache, string name)
    {
        if (cache?.Name != name)
            cache = GameManager.assetBundleHandler?.LoadAsset<SceneObject>(BundleNames.PREFABS, name, usePersistentCache: true);
        return cache;
    }
}
