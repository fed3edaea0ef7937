/*
 * Copies one entry into the scene objects of its container, which Show does just before it
 * activates that container. Fill chooses by the entry's screen and passes the work to a helper
 * where there is more than one text to set. The helpers reach their labels and images by child
 * path and don't check the result, so the paths here must be changed together with the scene's
 * hierarchy. Containers are reused, so whatever a helper leaves unset stays from the last time.
 */
using System.Globalization;

namespace FreshCoat.Game;

// What each screen shows of its entry.
public sealed partial class CongratulationsWindow
{
    static PlayerProfile profile => GameManager.playerData.profile;

    static AssetBundleHandler assets => GameManager.assetBundleHandler;

    void Fill(SceneObject screen, CongratulationsData data)
    {
        switch (data.screen)
        {
            case Screen.LevelUp:
                SetText(screen, "LevelIcon/LevelText", data.playerLevel.ToString(CultureInfo.InvariantCulture));
                break;
            case Screen.Coins:
                SetText(screen, "CoinsText", $"<sprite=\"coins\" name=\"coins\">  +{StringUtils.FormatCurrency(data.brickcoins)}");
                break;
            case Screen.AchievementUnlocked:
                FillAchievement(screen, data);
                break;
            case Screen.ProductUnlocked:
                FillProduct(screen, data.prefabPath);
                break;
            // Both containers have their own MoneyText at the same path, so one helper serves the
            // two.
            case Screen.OrderCompleted or Screen.OrderCompletedBonus:
                FillMoney(screen, data.money);
                break;
            case Screen.OrderCompletedCharacter:
                FillClient(screen, data);
                break;
            case Screen.ToolUpgrade:
                FillTool(screen, data.toolId, GameManager.toolHandler.GetCurrentLevelGainsString(data.toolId, profile.tools[data.toolId].level));
                break;
            case Screen.ToolUpgradeMax:
                FillTool(screen, data.toolId, GameManager.toolHandler.GetMaxLevelGainsString(data.toolId));
                break;
            case Screen.HouseUnlocked:
                FillHouse(screen, data.houseName);
                break;
            case Screen.EventCompleted:
                // Invariant casing gives the same capitals whatever the device's culture; a
                // Turkish one would otherwise turn i into a dotted capital.
                SetText(screen, "EventNameBackground/EventNameText", LocalizationUtils.GetTranslation(data.eventName).ToUpperInvariant());
                break;
        }
    }

    void FillAchievement(SceneObject screen, CongratulationsData data)
    {
        SetText(screen, "AchievementBackground/AchievementName", data.achievementName);
        SetText(screen, "AchievementDescription", data.achievementDescription);
        // Sibling indexes start at 0, so level 2 lights the stars at 0 and 1 and leaves the others
        // off. Level 0 lights none, and a level above the number of stars lights them all.
        foreach (var star in screen.Find("Stars")!.Children)
            star.Require<Image>().Sprite = star.SiblingIndex < data.achievementLevel ? starOn : starOff;
    }

    static void FillProduct(SceneObject screen, string prefabPath)
    {
        // The product name holds the category and the name around a line break: "A<br>B" gives A
        // and B, and further parts are ignored. Without a break both labels are emptied.
        var (category, name) = LocalizationUtils.GetProductName(prefabPath).Split("<br>") is [var first, var second, ..] ? (first, second) : ("", "");
        SetText(screen, "CategoryBackground/CategoryText", category);
        SetText(screen, "NameBackground/NameText", name);
        SetSprite(screen, "ProductThumbnail", assets.LoadAsset<Sprite>(BundleNames.THUMBNAILS, prefabPath));
    }

    static void FillMoney(SceneObject screen, float money) =>
        SetText(screen, "MoneyText", $"<sprite=\"money\" name=\"money\">  {StringUtils.FormatCurrency(money)}");

    static void FillClient(SceneObject screen, CongratulationsData data)
    {
        FillMoney(screen, data.money);
        SetText(screen, "Description", data.characterText);
        // A custom picture applies to the main character alone. Other clients, and a main
        // character without one, get the bundle's picture by index, such as character_3 for 3.
        var seasonal = data.characterIndex == CharacterData.MAIN_CHARACTER ? profile.GetCustomMainCharacterThumbnailSprite() : null;
        SetSprite(screen, "Character", seasonal ?? assets.LoadAsset<Sprite>(BundleNames.UNCOMPRESSED, $"character_{data.characterIndex}"));
    }

    static void FillTool(SceneObject screen, string toolId, string? gains)
    {
        // Missing gains still write an empty text, which clears what an earlier upgrade left in
        // the label.
        SetText(screen, "GainsBackground/GainsText", gains ?? "");
        // Without a player head, or with a skin id that isn't among the available ones, the icon
        // keeps the sprite it had.
        if (PlayerHead.instance.Exists() && GameManager.toolHandler.availableSkinsById.TryGetValue(profile.tools[toolId].skinId, out var skin))
            SetSprite(screen, "ToolIcon", assets.LoadAsset<Sprite>(BundleNames.THUMBNAILS, skin.prefabName, usePersistentCache: true));
    }

    static void FillHouse(SceneObject screen, string houseName)
    {
        // The name is set before the bundle is checked, so it is right even when no picture can be
        // loaded.
        SetText(screen, "Description", LocalizationUtils.GetTranslation($"houses/{houseName}#name"));
        if (assets.GetAssetBundle(BundleNames.UNCOMPRESSED) is not { } pictures)
            return;

        // A house without a texture of its own name borrows the first office's picture.
        var shown = pictures.Contains<Texture>(houseName) ? houseName : PlayerProfile.FIRST_OFFICE;
        screen.Find("ThumbnailOuter/ThumbnailMask/ThumbnailImage")!.Require<RawImage>().Texture = pictures.Load<Texture>(shown);
    }

    static void SetText(SceneObject screen, string path, string text) => LocalizationUtils.SetText(screen.Find(path)!.Require<TextLabel>(), text);

    // An image without a sprite would be a white box.
    static void SetSprite(SceneObject screen, string path, Sprite? sprite)
    {
        // Enabled is set in both directions, so an image hidden for one entry comes back when a
        // later entry has a sprite.
        var image = screen.Find(path)!.Require<Image>();
        (image.Sprite, image.Enabled) = (sprite, sprite is not null);
    }
}
