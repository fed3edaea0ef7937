namespace FreshCoat.Dev;

/// <summary>The shop's pictures of products and tool looks, made as the game makes them, a few a frame.</summary>
sealed class ThumbnailSheet : ISheet
{
    public string Name => "thumbnails";

    public void Draw(string folder)
    {
        Sprite[] sprites = [.. Bundles.Thumbnails.Names<Sprite>().Select(name => Bundles.Thumbnails.Load<Sprite>(name)!)];
        while (ThumbnailHandler.pendingCount > 0)
            Host.Current.Step();
        Host.Current.Step();
        ContactSheet.Save(folder, Name, sprites.Select(sprite => (sprite.Name, Framed(sprite.Texture!))));
    }

    // A square picture in the middle of a cell, so that the sheet does not stretch it.
    static Texture Framed(Texture picture)
    {
        var cell = new Texture(picture.Name, ContactSheet.CellWidth, ContactSheet.CellHeight,
            () => [.. Enumerable.Repeat(ThumbnailHandler.PLACEHOLDER_COLOR, ContactSheet.CellWidth * ContactSheet.CellHeight)]);
        cell.Paste(picture, (ContactSheet.CellWidth - picture.Width) / 2, (ContactSheet.CellHeight - picture.Height) / 2);
        return cell;
    }
}
