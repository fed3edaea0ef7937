namespace FreshCoat.NativeOcclusion;

/// <summary>Covers an area with few rectangles by growing each from a corner. Rooms and stairwells are both cut up this way.</summary>
abstract class RectangleCover(CellRange area)
{
    protected CellRange area { get; } = area;

    /// <summary>Whether a corridor's cell, blocked on two opposite sides only, may start a rectangle.</summary>
    protected abstract bool seedsInCorridors { get; }

    public void Run()
    {
        while (FindSeeds() is { Count: > 0 } seeds)
        {
            var taken = 0;
            foreach (var (seed, alongX, alongZ) in seeds.Where(seed => IsFree(seed.cell)))
            {
                Take(seed, Grow(seed, alongX, alongZ));
                taken++;
            }

            if (taken == 0)
            {
                Diagnostics.Log(
                    "Portal loop hasn't generate any portal. It's probably bug which might lead to infinite loop if that check wasn't be there!");
                return;
            }
        }
    }

    /// <summary>Whether the cell still wants covering.</summary>
    protected abstract bool IsFree(Cell cell);

    protected abstract bool IsBlocked(Cell cell, Cell towards);

    /// <summary>Whether the seed's rectangle may spread from a cell to its neighbour.</summary>
    protected abstract bool CanSpread(Cell seed, Cell from, Cell towards);

    /// <summary>Whether a diagonal step may take in the cell beyond the corner.</summary>
    protected abstract bool CanTurnCorner(Cell seed, Cell corner, Cell alongX, Cell alongZ);

    protected abstract void Take(Cell seed, CellRange rectangle);

    List<(Cell cell, Cell alongX, Cell alongZ)> FindSeeds()
    {
        List<(Cell, Cell, Cell)> seeds = [];
        foreach (var cell in area)
        {
            if (!IsFree(cell))
                continue;

            var (x, z) = (Sides(cell, Cell.PLUS_X), Sides(cell, Cell.PLUS_Z));
            if (x.blocked + z.blocked >= 2 && (seedsInCorridors || (x.blocked > 0 && z.blocked > 0)))
                seeds.Add((cell, x.growth, z.growth));
        }
        return seeds;
    }

    (int blocked, Cell growth) Sides(Cell cell, Cell axis)
    {
        int behind = IsBlocked(cell, axis * -1) ? 1 : 0, ahead = IsBlocked(cell, axis) ? 1 : 0;
        return (behind + ahead, axis * (behind - ahead));
    }

    CellRange Grow(Cell seed, Cell alongX, Cell alongZ)
    {
        var corner = seed;
        while (CanAddLine(seed, corner, alongX, alongZ) && CanAddLine(seed, corner, alongZ, alongX) && CanTurnCorner(seed, corner, alongX, alongZ))
            corner += alongX + alongZ;

        int gainX = Reach(seed, corner, alongX, alongZ), gainZ = Reach(seed, corner, alongZ, alongX);
        return CellRange.Spanning(seed, corner + (gainX > gainZ ? alongX * gainX : alongZ * gainZ));
    }

    int Reach(Cell seed, Cell corner, Cell step, Cell across)
    {
        var steps = 0;
        while (CanAddLine(seed, corner + step * steps, step, across))
            steps++;
        return steps;
    }

    /// <summary>Whether the whole side of the rectangle that faces along the step can move one cell on.</summary>
    bool CanAddLine(Cell seed, Cell corner, Cell step, Cell across)
    {
        if (step == default)
            return false;

        var start = step.i != 0 ? seed with { i = corner.i } : seed with { k = corner.k };
        foreach (var cell in CellRange.Spanning(start, corner))
        {
            if (!CanSpread(seed, cell, step) || (cell != corner && !CanSpread(seed, cell + step, across)))
                return false;
        }
        return true;
    }
}
