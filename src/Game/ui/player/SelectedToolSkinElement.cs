namespace FreshCoat.Game;

/// <summary>The tool-skins window's large picture of the look on show, with the button that gives it to the tool.</summary>
public sealed class SelectedToolSkinElement : Component
{
    public required TextLabel nameText { get; init; }

    public required Image thumbnailImage { get; init; }

    /// <summary>Kept hidden: every look is the player's already.</summary>
    public TextLabel? labelText { get; init; }

    /// <summary>Reads "Select".</summary>
    public required MobileButton selectButton { get; init; }

    public void Show(string prefabName)
    {
        LocalizationUtils.SetText(nameText, LocalizationUtils.GetProductName(prefabName));
        thumbnailImage.Sprite = ThumbnailHandler.GetThumbnail(prefabName);
        labelText?.Owner.Active = false;
        selectButton.SetText(LocalizationUtils.GetTranslation("Select"));
    }
}
