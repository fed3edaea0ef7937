namespace FreshCoat.Game;

/// <summary>A house as the my-houses and agency pages list it.</summary>
public sealed class HouseItem
{
    const string FALLBACK_PICTURE = "h000";

    Texture? thumbnailValue;

    /// <summary>The house's file name, and the key of its translations.</summary>
    public required string name { get; init; }

    public float value { get; init; }

    /// <summary>In square metres.</summary>
    public float area { get; init; }

    public int numberOfRooms { get; init; }

    public bool markedAsNew { get; init; }

    /// <summary>
    /// The picture the player's save took of the house, else the one that comes with the game, else the office's. The name may
    /// have come from the cloud, so it reaches the disk only when it is a plain file name.
    /// </summary>
    public Texture? thumbnail => thumbnailValue ??= SavedPicture() ?? BundlePicture();

    Texture? SavedPicture()
    {
        if (GameManager.playerData?.profile is not { } profile || SavePaths.HousePicture(profile.directory, name) is not { } path || !File.Exists(path))
            return null;

        // A file that cannot be read leaves a blank picture rather than none.
        var picture = Texture.Solid(name, default);
        FileUtils.Attempt(() => picture = DrawnPart(Texture.Decode(name, File.ReadAllBytes(path))) ?? picture, failureMessage: null);
        return picture;
    }

    // A save draws the house into the top rows of a square and leaves the rows below blank, which must not show as a black band.
    static Texture? DrawnPart(Texture? saved)
    {
        if (saved is not { Width: SaveHouseOperation.PICTURE_SIDE, Height: SaveHouseOperation.PICTURE_SIDE })
            return saved;

        // Rows are kept from the bottom up, so the drawn ones are the last.
        var drawn = saved.Pixels[((saved.Height - SaveHouseOperation.VIEW_HEIGHT) * saved.Width)..];
        return new Texture(saved.Name, saved.Width, SaveHouseOperation.VIEW_HEIGHT, () => drawn) { Wrap = saved.Wrap };
    }

    Texture? BundlePicture()
    {
        if (GameManager.assetBundleHandler.GetAssetBundle(BundleNames.UNCOMPRESSED) is not { } bundle)
            return null;

        return bundle.Load<Texture>(bundle.Contains<Texture>(name) ? name : FALLBACK_PICTURE);
    }
}

/// <summary>One house in a row of three: its name, value and picture, and the buttons that its page uses.</summary>
public sealed class HouseElement : Component
{
    public required TextLabel nameText { get; init; }

    public required TextLabel priceText { get; init; }

    public required RawImage thumbnailImage { get; init; }

    public SceneObject? myOfficeBackground { get; init; }

    public MobileButton? informationButton { get; init; }

    public MobileButton? setAsOfficeButton { get; init; }

    public MobileButton? enterButton { get; init; }

    public MobileButton? sellButton { get; init; }

    public MobileButton? negotiateButton { get; init; }

    public MobileButton? buyButton { get; init; }

    public SceneObject? newBadge { get; init; }

    public void Show(HouseItem item)
    {
        Owner.Active = true;
        LocalizationUtils.SetText(nameText, HouseTexts.Name(item.name));
        LocalizationUtils.SetText(priceText, HouseTexts.Money(item.value));
        thumbnailImage.Texture = item.thumbnail;
    }

    /// <summary>
    /// Makes the row of up to three houses that starts the list's given row, each shown and handed to the page to wire its buttons;
    /// slots past the list's end stay hidden. None for a row past the end.
    /// </summary>
    public static SceneObject? MakeRow(VirtualList list, IReadOnlyList<HouseItem>? houses, int row, Action<HouseItem, HouseElement> wire)
    {
        if (houses is null || row < 0 || row * HouseTexts.ROW_SLOTS >= houses.Count)
            return null;

        var item = list.NewRow(HouseTexts.ROW_TEMPLATE);
        foreach (var (slot, element) in InRow(item))
        {
            var index = row * HouseTexts.ROW_SLOTS + slot;
            if (element is null)
                continue;
            if (index >= houses.Count)
            {
                element.Owner.Active = false;
                continue;
            }

            var house = houses[index];
            element.Show(house);
            wire(house, element);
            element.Owner.Parent!.Active = true;
        }
        item.Active = true;
        return item;
    }

    /// <summary>The element in each of the row's slots, or none where a slot lacks one.</summary>
    public static IEnumerable<(int slot, HouseElement? element)> InRow(SceneObject row) =>
        Enumerable.Range(0, HouseTexts.ROW_SLOTS).Select(slot =>
            (slot, row.Children.Count > slot && row.Children[slot].Children.Count > 0 ? row.Children[slot].Children[0].Get<HouseElement>() : null));
}

/// <summary>How houses and their prices are written on the tablet.</summary>
public static class HouseTexts
{
    public const string ROW_TEMPLATE = "HouseRow";
    public const int ROW_SLOTS = 3;

    public static string Name(string houseName) => LocalizationUtils.GetTranslation($"houses/{houseName}#name");

    public static string Money(float value) => $"{OrderTexts.MONEY_SPRITE}  {StringUtils.FormatCurrency(value)}";

    public static string Coins(int coins) => $"{OrderTexts.COINS_SPRITE}  {StringUtils.FormatCurrency(coins)}";

    /// <summary>Rows of three.</summary>
    public static int RowCount(int houses) => (houses + ROW_SLOTS - 1) / ROW_SLOTS;

    /// <summary>Such as "Are you sure you want to buy this house for (money) 47,500 (coins) 25?".</summary>
    public static string Deal(string question, float money, int coins)
    {
        var text = LocalizationUtils.GetTranslation(question) + $" {OrderTexts.MONEY_SPRITE} " + StringUtils.FormatCurrency(money);
        if (coins > 0)
            text += $" {OrderTexts.COINS_SPRITE} " + StringUtils.FormatCurrency(coins);
        return text + "?";
    }
}
