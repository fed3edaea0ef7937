using static FreshCoat.Game.BuildingBlock.Type;
using static FreshCoat.Game.WallEnd;

namespace FreshCoat.Game;

/// <summary>Where a piece of wall ends: 10 cm before its grid point, on it, or 10 cm past it.</summary>
public enum WallEnd { Short = -1, Normal = 0, Long = 1 }

/// <summary>A block that can be lengthened or shortened at either end, told by its family and the state of its two ends.</summary>
public readonly record struct WallPiece(WallPiece.Family family, WallEnd left, WallEnd right)
{
    public const float STEP = BuildingBlock.HALF_WALL_THICKNESS;

    static readonly (WallEnd left, WallEnd right, BuildingBlock.Type[] byFamily)[] table =
    [
        (Normal, Normal, [Wall, WallTop, WallTopDownSide, WallUpSide]),
        (Normal, Short, [Wall90, WallTop90, WallTopDownSide90, WallUpSide90]),
        (Short, Normal, [WallLeft90, WallTopLeft90, WallTopDownSideLeft90, WallUpSideLeft90]),
        (Short, Short, [Wall80, WallTop80, WallTopDownSide80, WallUpSide80]),
        (Normal, Long, [Wall110, WallTop110, WallTopDownSide110, WallUpSide110]),
        (Long, Normal, [WallLeft110, WallTopLeft110, WallTopDownSideLeft110, WallUpSideLeft110]),
        (Long, Long, [Wall120, WallTop120, WallTopDownSide120, WallUpSide120]),
    ];

    public enum Family { Face, Top, DownSide, UpSide }

    /// <summary>The pieces that have a block type of their own.</summary>
    public static IEnumerable<WallPiece> all =>
        table.SelectMany(row => Enum.GetValues<Family>().Select(family => new WallPiece(family, row.left, row.right)));

    public static IEnumerable<BuildingBlock.Type> allTypes => table.SelectMany(row => row.byFamily);

    /// <summary>A piece with one long and one short end is the plain piece, slid this far along its own +z.</summary>
    public float slide => (int)left == -(int)right ? (int)left * STEP : 0;

    public BuildingBlock.Type type
    {
        get
        {
            var ends = slide == 0 ? (left, right) : (Normal, Normal);
            return Array.Find(table, row => (row.left, row.right) == ends).byFamily[(int)family];
        }
    }

    /// <summary>What a block stands for; none for a block that keeps its length, such as a window's wall.</summary>
    public static WallPiece? Of(BuildingBlock block)
    {
        foreach (var (left, right, byFamily) in table)
        {
            if (Array.IndexOf(byFamily, block.type) is not (>= 0 and var family))
                continue;

            var slide = (left, right) is (Normal, Normal) ? block.GetFloorZOffset() : 0;
            return slide switch
            {
                > STEP / 2 => new WallPiece((Family)family, Long, Short),
                < -STEP / 2 => new WallPiece((Family)family, Short, Long),
                _ => new WallPiece((Family)family, left, right),
            };
        }
        return null;
    }
}
