namespace FreshCoat.Game;

/// <summary>A button that shows the picture of the product that an object was made from, such as the move button.</summary>
public class FurnitureImageButton : MobileButton
{
    public string currentPrefabName { get; private set; } = "";

    [field: NotCopied]
    public SceneObject? currentFurnitureObject { get; private set; }

    /// <summary>Shown when neither the product nor the named fallback has a picture; none leaves the image clear.</summary>
    public Sprite? defaultSprite { get; init; }

    /// <summary>Shows the default sprite whatever the object, for a button whose picture never follows the product.</summary>
    public bool alwaysUseDefaultSprite { get; init; }

    /// <summary>
    /// Shows the picture of the object's product, in its main colour; without one the picture named <paramref name="defaultIcon"/>,
    /// and without that the default sprite. An object made from no catalogue product changes nothing.
    /// </summary>
    public void SetImageBasedOnFurnitureObject(SceneObject? furnitureObject, string defaultIcon)
    {
        if (furnitureObject is null || furnitureObject == currentFurnitureObject)
            return;

        if (alwaysUseDefaultSprite)
        {
            ShowPicture(defaultSprite);
            return;
        }

        var name = PrefabLookup.instance?.GetPrefabName(furnitureObject.Id);
        if (string.IsNullOrEmpty(name))
            return;

        if (name == currentPrefabName)
        {
            currentFurnitureObject = furnitureObject;
            return;
        }
        if (FurnitureDataStorage.instance.GetFurnitureData(name) is not { } product)
            return;

        ShowPicture(ThumbnailHandler.GetThumbnail(product.mainVariantName) ?? ThumbnailHandler.GetThumbnail(defaultIcon) ?? defaultSprite);
        (currentFurnitureObject, currentPrefabName) = (furnitureObject, name);
    }

    // A picture is shown in its own colours; without one the image is clear.
    protected void ShowPicture(Sprite? sprite)
    {
        if (!buttonImage.Exists())
            return;

        buttonImage.Sprite = sprite;
        buttonImage.Color = sprite is null ? Color.Clear : Color.White;
    }
}
