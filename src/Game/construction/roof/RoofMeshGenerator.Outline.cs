namespace FreshCoat.Game;

// Tracing each storey's outline on the grid. Cells around a grid point (x, y): C = (x, y), B = (x, y - 1), A = (x - 1, y) and
// D = (x - 1, y - 1). The walk keeps the storey on its left, so outlines run counter-clockwise seen from above with z up.
public sealed partial class RoofMeshGenerator
{
    const float COLLIDER_HALF_HEIGHT = 2.5f;

    /// <summary>Every cell below the storey that touches it is raised to it, so that the roof reaches over the walls.</summary>
    public void ExpandGridRoof(int hi)
    {
        for (var y = 0; y < gridHeight; y++)
        {
            for (var x = 0; x < gridWidth; x++)
            {
                if (GetGridValue(x, y) < hi && TouchesLevel(x, y, hi))
                    SetGridValue(x, y, -hi);
            }
        }
        for (var i = 0; i < grid.Length; i++)
            grid[i] = Math.Abs(grid[i]);
    }

    public bool isVertex(int x, int y, int hi)
    {
        if (x == 0 || y == 0)
            return false;

        var (c, b, a, d) = (Cell(x, y) == hi, Cell(x, y - 1) == hi, Cell(x - 1, y) == hi, Cell(x - 1, y - 1) == hi);
        return IsCorner(c, b, a, d);
    }

    /// <summary>0 below the storey, 1 on it, 2 above it.</summary>
    public int switchHeight(int index, int hi) => grid[index] > hi ? 2 : grid[index] == hi ? 1 : 0;

    /// <summary>How an outline corner moves, a metre across per unit of time before the slope is applied.</summary>
    public Vector2 getVertexVector(int x, int y, int hi, int dirX, int dirY)
    {
        var (c, b, a, d) = (Height(x, y, hi), Height(x, y - 1, hi), Height(x - 1, y, hi), Height(x - 1, y - 1, hi));
        if (c != 0 && b != 0 && a != 0 && d != 0)
            return Vector2.Zero;

        var isPinch = (c == 0 && d == 0 && a != 0 && b != 0) || (c != 0 && d != 0 && a == 0 && b == 0);
        if (isPinch && (dirX, dirY) != (0, 0))
            return dirX == 1 ? new(-1, 1) : dirX == -1 ? new(1, -1) : dirY == 1 ? new(-1, -1) : new(1, 1);

        if ((c == 0) != (d == 0))
        {
            if (c == 1)
                return new(1, 1);
            if (d == 1)
                return new(-1, -1);
            if (c == 2 && a == 1)
                return new(0, 1);
            if (c == 2 && b == 1)
                return new(1, 0);
            if (d == 2 && a == 1)
                return new(-1, 0);
            if (d == 2 && b == 1)
                return new(0, -1);
        }
        if ((a == 0) != (b == 0))
        {
            if (a == 1)
                return new(-1, 1);
            if (b == 1)
                return new(1, -1);
            if (a == 2 && c == 1)
                return new(0, 1);
            if (a == 2 && d == 1)
                return new(-1, 0);
            if (b == 2 && c == 1)
                return new(1, 0);
            if (b == 2 && d == 1)
                return new(0, -1);
        }

        Log($"Error: no case found for getVertexVector: ({x}, {y}).", Logger.MessageType.Error);
        return Vector2.Zero;
    }

    public (int dx, int dy) findNewDir(int x, int y, int hi, int dirX, int dirY) =>
        NextOutlineStep(Cell(x, y) == hi, Cell(x, y - 1) == hi, Cell(x - 1, y) == hi, Cell(x - 1, y - 1) == hi, (-dirY, dirX), x, y);

    // The cells about the grid corner (x, y): upper right, lower right, upper left, lower left.
    (int dx, int dy) NextOutlineStep(bool c, bool b, bool a, bool d, (int dx, int dy) saddleTurn, int x, int y)
    {
        if (FootprintGrid.OutlineStep(c, b, a, d, saddleTurn) is { } step)
            return step;

        Log($"Error: no case found for findNewDir: ({x}, {y}).", Logger.MessageType.Error);
        return (0, 0);
    }

    void getOutline()
    {
        for (var hi = 1; hi <= stories; hi++)
        {
            Log($"Getting outline for storey: {hi}");
            List<TravellingEdge> outline = [];
            ExpandGridRoof(hi);
            HashSet<int> visited = [];
            for (var index = 0; index < grid.Length; index++)
            {
                var (x, y) = (index % gridWidth, index / gridWidth);
                if (visited.Contains(index) || !isVertex(x, y, hi))
                    continue;

                if (TraceLoop(x, y, visited, (px, py, dx, dy) => isVertex(px, py, hi), (px, py, dx, dy) => getVertexVector(px, py, hi, dx, dy),
                    (px, py, dx, dy) => findNewDir(px, py, hi, dx, dy)) is { } loop)
                {
                    foreach (var (from, to) in Pairs(loop))
                    {
                        var edge = new TravellingEdge(from.point / 2, to.point / 2, from.vector, to.vector);
                        edge.scaleSpeed(1 / surface.roofHeightScale);
                        outline.Add(edge);
                    }
                }
            }
            roofEdges.Add(outline);
            GenerateCollidersAndEraseGrid(hi);
        }
    }

    /// <summary>
    /// Walks one closed outline from a corner and gives its corners in order, or nothing for a walk that cannot go on: one whose
    /// way on is unknown would otherwise never come back.
    /// </summary>
    List<(Vector2 point, Vector2 vector)>? TraceLoop(int x, int y, HashSet<int> visited, Corner isCorner, Velocity velocityAt, Turn turnAt)
    {
        visited.Add(x + y * gridWidth);
        List<(Vector2, Vector2)> loop = [(new(x, y), velocityAt(x, y, 0, 0))];
        var (dx, dy) = turnAt(x, y, 0, 0);
        var (px, py) = (x + dx, y + dy);
        for (var steps = 0; (px, py) != (x, y); steps++)
        {
            if ((dx, dy) == (0, 0) || steps > grid.Length * 2 || px <= 0 || py <= 0 || px >= gridWidth || py >= gridHeight)
                return null;

            if (isCorner(px, py, dx, dy))
            {
                loop.Add((new(px, py), velocityAt(px, py, dx, dy)));
                visited.Add(px + py * gridWidth);
                (dx, dy) = turnAt(px, py, dx, dy);
            }
            (px, py) = (px + dx, py + dy);
        }
        loop.Add(loop[0]);
        return loop;
    }

    /// <summary>Covers the storey's cells with few boxes, 5 m tall from just under its roof, and clears them from the grid.</summary>
    void GenerateCollidersAndEraseGrid(int hi)
    {
        generatedRoofColliders ??= [];
        for (var j = 0; j < gridHeight; j++)
        {
            for (var i = 0; i < gridWidth; i++)
            {
                if (GetGridValue(i, j) != hi)
                    continue;

                var (l, k) = GrowRectangle(i, j, hi);
                for (var y = j; y <= k; y++)
                {
                    for (var x = i; x <= l; x++)
                        SetGridValue(x, y, 0);
                }

                var centre = new Vector3(
                    bnd.Min.X + (i + l + 1) / 4f,
                    hi * BuildingBlock.STOREY_HEIGHT + FIRST_ROOF_HEIGHT - surface.roofEdgeSize - 0.2f + COLLIDER_HALF_HEIGHT,
                    bnd.Min.Z + (j + k + 1) / 4f);
                var extents = new Vector3((l - i + 1) / 4f, COLLIDER_HALF_HEIGHT, (k - j + 1) / 4f);
                generatedRoofColliders.Add(new Bounds(centre, extents * 2));
            }
        }
    }

    /// <summary>Grows a rectangle of cells at a level from its corner of least x and y, a column and a row at a time.</summary>
    (int l, int k) GrowRectangle(int i, int j, int hi)
    {
        var (l, k) = (i, j);
        var (mayGrowRight, mayGrowDown) = (true, true);
        while (mayGrowRight || mayGrowDown)
        {
            if (mayGrowRight)
            {
                mayGrowRight = l + 1 < gridWidth && Enumerable.Range(j, k - j + 1).All(y => GetGridValue(l + 1, y) == hi);
                if (mayGrowRight)
                    l++;
                mayGrowRight &= l < gridWidth - 1;
            }
            if (mayGrowDown)
            {
                mayGrowDown = k + 1 < gridHeight && Enumerable.Range(i, l - i + 1).All(x => GetGridValue(x, k + 1) == hi);
                if (mayGrowDown)
                    k++;
                mayGrowDown &= k < gridHeight - 1;
            }
        }
        return (l, k);
    }

    /// <summary>An odd number of the four cells around a point, or exactly one diagonal pair, lie in the area.</summary>
    static bool IsCorner(bool c, bool b, bool a, bool d)
    {
        var count = (c ? 1 : 0) + (b ? 1 : 0) + (a ? 1 : 0) + (d ? 1 : 0);
        return count % 2 == 1 || (c && d && !a && !b) || (a && b && !c && !d);
    }

    static IEnumerable<(T from, T to)> Pairs<T>(List<T> loop) => loop.Zip(loop.Skip(1));

    bool TouchesLevel(int x, int y, int hi)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if ((dx, dy) != (0, 0) && Cell(x + dx, y + dy) == hi)
                    return true;
            }
        }
        return false;
    }

    /// <summary>A cell's value, and 0 beyond the grid.</summary>
    int Cell(int x, int y) => x >= 0 && y >= 0 && x < gridWidth && y < gridHeight ? GetGridValue(x, y) : 0;

    int Height(int x, int y, int hi) => Cell(x, y) > hi ? 2 : Cell(x, y) == hi ? 1 : 0;

    delegate bool Corner(int x, int y, int dirX, int dirY);

    delegate Vector2 Velocity(int x, int y, int dirX, int dirY);

    delegate (int dx, int dy) Turn(int x, int y, int dirX, int dirY);
}
