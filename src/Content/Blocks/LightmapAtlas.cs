using static FreshCoat.Game.BuildingBlock;
using Kind = FreshCoat.Game.RoomsLightmapper.BuildingBlockLightMappingType;

namespace FreshCoat.Content;

/// <summary>
/// The one lightmap of all houses: a cell for each kind of surroundings, darkened softly towards whatever the block touches.
/// Every shadow dies away within a block's own metre, which is why neighbouring cells meet without a seam.
/// </summary>
public static class LightmapAtlas
{
    const int Size = 1024;
    const int PixelsPerMetre = 32;

    // Cells are padded, for pieces that reach past their metre and for filtering.
    const float Margin = 0.25f;
    const float WallMargin = 0.5f;
    const int CellWidth = (int)((1 + 2 * Margin) * PixelsPerMetre);
    const int WallCellHeight = (int)((WALL_HEIGHT + 2 * WallMargin) * PixelsPerMetre);
    const int CellsPerRow = Size / CellWidth;

    /// <summary>What the deepest shade leaves of each channel. Light bounced about a room is warm, so shade is never plain grey.</summary>
    static readonly Vector3 ShadeColor = new(0.13f, 0.07f, 0.03f);

    public static LightmapScaleOffsetStorage Table => field ??= MakeTable();

    static IEnumerable<Kind> Kinds => Enum.GetValues<Kind>().Where(kind => kind != Kind.Unnown);

    /// <summary>How much light, from 0 to 1, reaches the point (u, v) of a block in the given surroundings.</summary>
    public static float LightAt(Kind kind, float u, float v) => kind switch
    {
        >= Kind.Floor and < Kind.Ceil => TileLight(TileLighting.ContactsOf(kind), u, v, depth: 0.27f),
        >= Kind.Ceil and < Kind.WallEnding20Cm =>
            TileLight(TileLighting.ContactsOf(kind - TileLighting.CEILING_OFFSET), 1 - u, v, depth: 0.2f),
        >= Kind.WallOutdoor and < Kind.WallOutdoorDown => AboveGround(v) * UnderEaves(v),
        >= Kind.WallOutdoorDown and < Kind.WallOutdoorUp => AboveGround(v),
        >= Kind.WallOutdoorUp and < Kind.WallOutdoorMid => UnderEaves(v),
        >= Kind.WallOutdoorMid and < Kind.Plinth => 1,
        Kind.Plinth => AboveGround(v),
        Kind.PlinthLeftInsideCorner => AboveGround(v) * Falloff(0.5f - u, 0.15f, reach: 0.5f),
        Kind.PlinthRightInsideCorner => AboveGround(v) * Falloff(u, 0.15f, reach: 0.5f),
        Kind.WallTopDownSide => 0.88f,
        Kind.WallDoubleCorner => Upright(v) * Corner(u) * Corner(1 - u),
        Kind.WallLeftCorner or Kind.WallLeftCornerRightConvex or Kind.WallFireplaceLeft => Upright(v) * Corner(u),
        Kind.WallRightCorner or Kind.WallRightCornerLeftConvex or Kind.WallFireplaceRight => Upright(v) * Corner(1 - u),
        _ => Upright(v),
    };

    static float Upright(float v) => Falloff(v, 0.2f, reach: 1.1f) * Falloff(WALL_HEIGHT - v, 0.17f, reach: 1.1f);

    static float Corner(float distance) => NearWall(distance, 0.17f);

    static float AboveGround(float v) => Falloff(v + PLINTH_HEIGHT, 0.22f, reach: 1.4f);

    static float UnderEaves(float v) => Falloff(STOREY_HEIGHT - v, 0.34f, reach: 1.5f);

    /// <summary>An exterior face stands on the grid line and an interior one 10 cm off it; the shade starts between the two.</summary>
    static float NearWall(float distance, float depth) => Falloff(distance - HALF_WALL_THICKNESS / 2, depth, reach: 0.85f);

    /// <summary>Darkest at the contact, then a long tail that arrives at full light with no slope left.</summary>
    static float Falloff(float distance, float depth, float reach)
    {
        var nearness = 1 - Maths.Clamp01(distance / reach);
        return 1 - depth * nearness * nearness * (0.55f + 0.45f * nearness * nearness);
    }

    static float TileLight(TileContacts contacts, float u, float v, float depth)
    {
        return From(TileContacts.Left, u) * From(TileContacts.Right, 1 - u) * From(TileContacts.Lower, v) * From(TileContacts.Upper, 1 - v)
            * From(TileContacts.LowerLeft, u, v) * From(TileContacts.LowerRight, 1 - u, v)
            * From(TileContacts.UpperLeft, u, 1 - v) * From(TileContacts.UpperRight, 1 - u, 1 - v);

        float From(TileContacts contact, float across, float along = 0) =>
            (contacts & contact) != 0 ? NearWall(float.Hypot(MathF.Max(across, 0), MathF.Max(along, 0)), depth) : 1;
    }

    static bool IsTile(Kind kind) => kind is >= Kind.Floor and < Kind.WallEnding20Cm;

    static LightmapScaleOffsetStorage MakeTable()
    {
        var cells = LayOut();
        var atlas = new Texture("lightmap", Size, Size, () => Paint(cells)) { Wrap = TextureWrap.Clamp, Filter = TextureFilter.Bilinear };
        var table = new LightmapScaleOffsetStorage { lightmap = atlas };
        foreach (var cell in cells)
            table[cell.Kind] = new Vector4(PixelsPerMetre, PixelsPerMetre, cell.Origin.X, cell.Origin.Y) / Size;
        return table;
    }

    /// <summary>Rows of tall wall cells first, then rows of square tile cells.</summary>
    static Cell[] LayOut()
    {
        var walls = Rows(Kinds.Where(kind => !IsTile(kind)), bottom: 0, WallCellHeight);
        return [.. walls, .. Rows(Kinds.Where(IsTile), bottom: walls[^1].Y + WallCellHeight, CellWidth)];

        static Cell[] Rows(IEnumerable<Kind> kinds, int bottom, int height) =>
            [.. kinds.Select((kind, i) => new Cell(kind, i % CellsPerRow * CellWidth, bottom + i / CellsPerRow * height, height))];
    }

    static Color32[] Paint(Cell[] cells)
    {
        var pixels = new Color32[Size * Size];
        Array.Fill(pixels, Color.White);
        Parallel.ForEach(cells, cell =>
        {
            for (var y = cell.Y; y < cell.Y + cell.Height; y++)
            {
                for (var x = cell.X; x < cell.X + CellWidth; x++)
                {
                    var uv = (new Vector2(x + 0.5f, y + 0.5f) - cell.Origin) / PixelsPerMetre;
                    pixels[y * Size + x] = new Color(new Vector4(Vector3.Lerp(ShadeColor, Vector3.One, LightAt(cell.Kind, uv.X, uv.Y)), 1));
                }
            }
        });
        return pixels;
    }

    /// <summary>A cell's lower left pixel and its height.</summary>
    readonly record struct Cell(Kind Kind, int X, int Y, int Height)
    {
        /// <summary>Where UV (0, 0) lies, in pixels.</summary>
        public Vector2 Origin => new Vector2(X, Y) + new Vector2(Margin, IsTile(Kind) ? Margin : WallMargin) * PixelsPerMetre;
    }
}
