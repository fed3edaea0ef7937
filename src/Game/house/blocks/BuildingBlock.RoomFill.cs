namespace FreshCoat.Game;

public sealed partial class BuildingBlock
{
    /// <summary>A gap above or below a wall must be higher than this to join two tiles into one room.</summary>
    const float LOWEST_OPENING = 0.25f;

    /// <summary>The space over a tile must be higher than this to be a room's at all.</summary>
    const float LOWEST_ROOM_SPACE = 0.2f;

    /// <summary>The sides of that space are looked at but for this much at the floor and at the ceiling.</summary>
    const float FLOOR_AND_CEILING_MARGIN = 0.1f;

    /// <summary>Half the width of the column in which the walls on a side of a tile are sought, and the tiles beyond an opening.</summary>
    const float SIDE_COLUMN_HALF_WIDTH = 0.1f;
    const float BEYOND_COLUMN_HALF_WIDTH = 0.05f;

    /// <summary>Somebody stepping through an opening lands on whatever tile lies below its foot, however far down.</summary>
    const float ABOVE_OPENING_FOOT = 0.1f;
    const float ANY_DEPTH = 99;

    static readonly Vector3[] tileSides = [Vector3.Right, Vector3.Back, Vector3.Left, Vector3.Forward];

    /// <summary>The room of this floor tile: every tile that can be reached without passing a wall or a door.</summary>
    /// <param name="until">A tile whose finding ends the fill early, for a caller who only asks whether it is reached.</param>
    /// <param name="enough">A number of tiles that ends the fill early, for a caller who only asks whether the room is that large.</param>
    public List<BuildingBlock> SpatialFloorFloodFill(BuildingBlock? until = null, int enough = int.MaxValue)
    {
        // Two tiles under the same ceiling ask the same question of the wall between them: it is answered once.
        Dictionary<(Vector3 middle, float reach), List<(float low, float high)>> sides = [];
        return Flood((tile, found) =>
        {
            var space = tile.GetOverFloorRoomSpace();
            if (space.Size.Y < LOWEST_ROOM_SPACE)
                return;

            var reach = space.Extents.Y - FLOOR_AND_CEILING_MARGIN;
            foreach (var side in tileSides)
            {
                var middle = space.Center + side / 2;
                if (!sides.TryGetValue((middle, reach), out var openings))
                    sides.Add((middle, reach), openings = FindOpenings(middle, reach));
                foreach (var (low, high) in openings)
                    AddTilesBeyond(space.Center + side, low, high, found);
            }
        }, until, enough);
    }

    /// <summary>The ranges of height in which a side of the space over a tile is not closed by a wall.</summary>
    /// <param name="middle">The middle of the side.</param>
    /// <param name="reach">How far the space reaches up and down from there, less a margin at the floor and the ceiling.</param>
    static List<(float low, float high)> FindOpenings(Vector3 middle, float reach)
    {
        List<(float low, float high)> openings = [(middle.Y - reach, middle.Y + reach)];
        Vector3 ext = new(SIDE_COLUMN_HALF_WIDTH, 2 * reach, SIDE_COLUMN_HALF_WIDTH);
        foreach (var wall in OverlapBox(middle, ext, Quaternion.Identity, standardWallAndStandardWallWithHolesTypes))
        {
            var box = wall.surfaceCollider.Bounds;
            var hasDoor = wall.IsOneOf(standardWallTopTypes) && wall.GetDoorsUnderWallTop() is not null;
            CutOut(openings, hasDoor ? box.Min.Y - DOORWAY_HEIGHT : box.Min.Y, box.Max.Y);
        }
        return openings;
    }

    static void CutOut(List<(float low, float high)> openings, float wallBottom, float wallTop)
    {
        for (var i = openings.Count - 1; i >= 0; i--)
        {
            var (low, high) = openings[i];
            openings.RemoveAt(i);
            Keep(low, MathF.Min(wallBottom, high));
            Keep(MathF.Max(wallTop, low), high);

            void Keep(float from, float to)
            {
                if (from + LOWEST_OPENING < to)
                    openings.Insert(i, (from, to));
            }
        }
    }

    /// <summary>Adds the tiles level with an opening and the one that somebody stepping through it would land on.</summary>
    static void AddTilesBeyond(Vector3 cell, float low, float high, FoundBlocks found)
    {
        var column = new Vector3(BEYOND_COLUMN_HALF_WIDTH, (high - low) / 2, BEYOND_COLUMN_HALF_WIDTH);
        found.Add(OverlapBox(cell with { Y = (low + high) / 2 }, column, Quaternion.Identity, Type.Floor));
        found.Add(RaycastForBlock(cell with { Y = low + ABOVE_OPENING_FOOT }, Vector3.Down, ANY_DEPTH, Type.Floor));
    }

    /// <summary>Spreads breadth-first from this block, which comes first in the result.</summary>
    List<BuildingBlock> Flood(Action<BuildingBlock, FoundBlocks> spreadFrom, BuildingBlock? until = null, int enough = int.MaxValue)
    {
        FoundBlocks found = new();
        found.Add(this);
        for (var i = 0; i < found.inOrder.Count && found.inOrder.Count < enough && (until is null || !found.Contains(until)); i++)
            spreadFrom(found.inOrder[i], found);

        return found.inOrder;
    }

    /// <summary>The blocks that a fill has reached, each once.</summary>
    public sealed class FoundBlocks
    {
        readonly HashSet<BuildingBlock> seen = [];

        public List<BuildingBlock> inOrder { get; } = [];

        public bool Contains(BuildingBlock block) => seen.Contains(block);

        public void Add(BuildingBlock? block)
        {
            if (block is not null && seen.Add(block))
                inOrder.Add(block);
        }

        public void Add(IEnumerable<BuildingBlock> blocks)
        {
            foreach (var block in blocks)
                Add(block);
        }
    }
}
