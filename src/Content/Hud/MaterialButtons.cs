using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>
/// The buttons on the right edge that open the shop on what the held tool works with: paints for the roller, the covering that the
/// tile trowel wants, plaster for the plastering trowel. Each shows only with its tool.
/// </summary>
static class MaterialButtons
{
    const float ColumnX = -40;
    const float RowY = -95;
    const float Height = 56;

    public sealed record Parts(Element Element, MobileButton Paint, ChooseTilesButton Tiles, MobileButton Plaster);

    public static Parts Build()
    {
        var paint = Fetch("categories/Paints", "paint", "ChoosePaintButton").Out(out var paintButton);
        var plaster = Fetch("categories/Plaster", "plaster", "GetPlasterButton").Out(out var plasterButton);
        // The words follow the kind of covering, so they are the game's to set rather than a term's.
        var tiles = Fetch(null, "tiles", "ChooseTilesButton").Out(out var tilesButton);
        var choose = tiles.With(new ChooseTilesButton
        {
            button = tilesButton,
            tilesSprite = Art.Get("tiles"),
            panelsSprite = Art.Get("panels"),
            wallpapersSprite = Art.Get("wallpaper"),
            facadePanelsSprite = Art.Get("facade"),
        });
        var group = Group("MaterialButtons", paint, choose, plaster).Fill();
        return new(group, paintButton, choose.Object.Require<ChooseTilesButton>(), plasterButton);
    }

    static Element<MobileButton> Fetch(string? term, string icon, string name) =>
        TextButton(term, Tone.Main, icon).Named(name).Holding(HouseScreenScene.KeyBadge(HudKeys.ACTION)).Height(Height).Corners(Theme.Round).At(Anchor.Right, ColumnX, RowY).FollowReading().Hidden();
}
