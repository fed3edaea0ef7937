/*
 * Traces the roof outline of each storey over the shared grid and records corners and straight
 * pieces. For each level, getOutline sets the height in bs, grows the roof by a cell and scans for
 * corner points not yet visited; traverseSterileOutlineTillBlindOrBack picks the start, and
 * WalkOutline follows the outline from there. Pieces gather in the temporary lists until addTemp
 * copies them to the results and initTemp starts new ones. GeneratePuzzle must have drawn, doubled
 * and expanded the grid beforehand.
 */
namespace FreshCoat.Game;

// Walking each storey's outline and placing the pieces. The walk keeps the storey on its left.
public sealed partial class GutterPuzzleGenerator
{
    void getOutline()
    {
        // From the bottom up, because ExpandGridRoof changes the grid for good: each level is
        // traced before a higher roof grows over its cells.
        for (var h = 1; h <= storeys; h++)
        {
            bs = new(bnd.Min.X, h * BuildingBlock.STOREY_HEIGHT + RoofMeshGenerator.FIRST_ROOF_HEIGHT - roofEdgeSize, bnd.Min.Z);
            Logger.Log($"Getting outline for storey: {h}", onlyInEditor: true);
            ExpandGridRoof(h);
            // New for each level, since one point can be a corner on several storeys.
            HashSet<int> visited = [];
            for (var i = 0; i < grid.Length; i++)
            {
                if (!isVertex(i, h) || visited.Contains(i))
                    continue;

                WalkOutline(traverseSterileOutlineTillBlindOrBack(i, h), h, visited);
                // addTemp copies without clearing, so initTemp must follow or the same pieces
                // would be added again.
                addTemp();
                initTemp();
            }
        }
    }

    /// <summary>From a blind corner if the outline has one, so that each run of gutter ends where a wall stops it.</summary>
    void WalkOutline(int s, int h, HashSet<int> visited)
    {
        visited.Add(s);
        if (!isBlindCorner(s, h))
        {
            // The scan runs row by row, so an open start is the first point of its outline. An
            // outside corner there has only its upper-right cell at the level, hence 0; an inside
            // corner lacks only that cell, hence 180.
            if (isOutsideCorner(s, h))
                addOutsideCorner(s, 0);
            else if (isInsideCorner(s, h))
                addInsideCorner(s, 180);
        }

        var d = findNewDir(s, h, (0, 0));
        var p = Step(s, d);
        for (var steps = 0; d != (0, 0) && p != s; steps++)
        {
            // A walk that has lost its way would never come back.
            if (steps > grid.Length * 2 || !IsInside(p))
                return;

            var (x, y) = (p % gridWidth, p / gridWidth);
            if (isVertex(p, h))
            {
                var v = getVertexVector(p, h, d);
                if (isBlindCorner(p, h))
                {
                    addTemp();
                    initTemp();
                }
                else if ((v.x + d.x) * (v.y + d.y) != 0)
                {
                    addInsideCorner(p, getCornerAngle(v));
                }
                else
                {
                    addOutsideCorner(p, getCornerAngle(v));
                }
                // Turned only now, because the tests above need the direction of arrival.
                d = findNewDir(p, h, d);
                visited.Add(p);
            }
            else if (isFreeEdge(p, h) && (x + y) % 2 == 0)
            {
                addEdge(p, getEdgeAngle(d));
            }
            p = Step(p, d);
        }
    }

    public void ExpandGridRoof(int h)
    {
        // Neighbours are read from a copy, so the roof grows by exactly one cell; read from the
        // live grid, a raised cell would raise the next one along the row.
        var before = (int[])grid.Clone();
        for (var y = 0; y < gridHeight; y++)
        {
            for (var x = 0; x < gridWidth; x++)
            {
                if (before[x + y * gridWidth] < h && Touches(before, x, y, h))
                    grid[x + y * gridWidth] = h;
            }
        }
    }

    public bool isVertex(int index, int h)
    {
        var (x, y) = (index % gridWidth, index / gridWidth);
        if (x == 0 || y == 0)
            return false;

        var (ur, lr, ul, ll) = AtLevel(index, h);
        var count = Count(ur, lr, ul, ll);
        // One or three cells at the level make a corner, and so do two that meet only diagonally.
        // Two side by side are a straight edge.
        return count % 2 == 1 || (ur && ll && !ul && !lr) || (ul && lr && !ur && !ll);
    }

    public bool isOutsideCorner(int index, int h) => Count(AtLevel(index, h)) == 1;

    public bool isInsideCorner(int index, int h) => Count(AtLevel(index, h)) == 3;

    public bool isFreeEdge(int index, int h)
    {
        var (ur, lr, ul, ll) = Heights(index, h);
        return ur == 0 || lr == 0 || ul == 0 || ll == 0;
    }

    /// <summary>No lower cell touches the point, or a higher storey does: the outline runs along a wall there.</summary>
    public bool isBlindCorner(int index, int h)
    {
        var (ur, lr, ul, ll) = Heights(index, h);
        // Three cells at the level and a low one add up to 3, an open inside corner. Two at the
        // level, one higher and one low make 4, which is blind. One higher, one at the level and
        // two low make 3 and count as open.
        return !isFreeEdge(index, h) || ur + lr + ul + ll > 3;
    }

    /// <summary>0 below the level, 1 on it, 2 above it.</summary>
    public int switchHeight(int index, int h) => Value(index) > h ? 2 : Value(index) == h ? 1 : 0;

    public (int x, int y) findNewDir(int index, int h, (int x, int y) d)
    {
        var (ur, lr, ul, ll) = AtLevel(index, h);
        // The last argument is the direction turned a quarter clockwise, (1, 0) to (0, -1), which
        // is the side away from the storey. A result of (0, 0) ends either walk.
        if (FootprintGrid.OutlineStep(ur, lr, ul, ll, (d.y, -d.x)) is { } step)
            return step;

        LogError($"Error: no case found for findNewDir: ({index % gridWidth}, {index / gridWidth}).");
        return (0, 0);
    }

    /// <summary>
    /// Gives the diagonal from the point into the storey, for getCornerAngle and the inside or
    /// outside test. It is (0, 0) where no cell is low, which is a blind corner, so no piece uses
    /// it.
    /// </summary>
    public (int x, int y) getVertexVector(int index, int h, (int x, int y) d)
    {
        var (ur, lr, ul, ll) = Heights(index, h);
        if (ur != 0 && lr != 0 && ul != 0 && ll != 0)
            return (0, 0);

        // Two low cells face each other across the point, so the cells alone cannot tell which
        // corner is meant and the direction decides. Walking (1, 0) gives (1, 1), which
        // WalkOutline takes as an inside corner.
        var isPinch = (ur == 0 && ll == 0 && ul != 0 && lr != 0) || (ur != 0 && ll != 0 && ul == 0 && lr == 0);
        if (isPinch && d != (0, 0))
            return d.x == 1 ? (1, 1) : d.x == -1 ? (-1, -1) : d.y == 1 ? (-1, 1) : (1, -1);

        // Exactly one cell of this diagonal is low. With only ur at the level the result is (1,
        // 1); with only ur low, ll gives (-1, -1). Testing for 1 passes over higher cells.
        if ((ur == 0) != (ll == 0))
        {
            if (ur == 1)
                return (1, 1);
            if (ll == 1)
                return (-1, -1);
            if (ul == 1)
                return (-1, 1);
            if (lr == 1)
                return (1, -1);
        }
        if ((lr == 0) != (ul == 0))
        {
            if (ul == 1)
                return (-1, 1);
            if (lr == 1)
                return (1, -1);
            if (ur == 1)
                return (1, 1);
            if (ll == 1)
                return (-1, -1);
        }

        LogError($"Error: no case found for getVertexVector: ({index % gridWidth}, {index / gridWidth}).");
        return (0, 0);
    }

    /// <summary>
    /// The default covers (1, 1), and each quarter turn to the left from there takes 90 degrees
    /// off, as in getEdgeAngle.
    /// </summary>
    public static float getCornerAngle((int x, int y) v) => v switch
    {
        (-1, 1) => 270,
        (-1, -1) => 180,
        (1, -1) => 90,
        _ => 0,
    };

    public static float getEdgeAngle((int x, int y) d) => d.y == 1 ? 270 : d.x == -1 ? 180 : d.y == -1 ? 90 : 0;

    /// <summary>The first blind corner on the outline through a point, or the point itself when it has none.</summary>
    public int traverseSterileOutlineTillBlindOrBack(int i, int h)
    {
        // Makes the same walk as WalkOutline but places nothing. Losing the way or leaving the
        // grid also gives back the starting point.
        var d = findNewDir(i, h, (0, 0));
        var p = Step(i, d);
        for (var steps = 0; d != (0, 0) && p != i && steps <= grid.Length * 2 && IsInside(p); steps++)
        {
            if (isVertex(p, h))
            {
                if (isBlindCorner(p, h))
                    return p;
                d = findNewDir(p, h, d);
            }
            p = Step(p, d);
        }
        return i;
    }

    static void LogError(string message) => Logger.Log(message, Logger.MessageType.Error, onlyInEditor: true);

    int Step(int index, (int x, int y) d) => index + d.x + d.y * gridWidth;

    /// <summary>
    /// The first row and column are out of bounds. A step off the right side lands in column 0 of
    /// the next row, so this catches it too.
    /// </summary>
    bool IsInside(int index) => index > gridWidth && index < grid.Length && index % gridWidth != 0;

    int Value(int index) => index >= 0 && index < grid.Length ? grid[index] : 0;

    /// <summary>
    /// Outside the grid counts as 0, below every storey. Checking x and y apart keeps x - 1 from
    /// wrapping into the row before.
    /// </summary>
    int Value(int x, int y) => x >= 0 && y >= 0 && x < gridWidth && y < gridHeight ? grid[x + y * gridWidth] : 0;

    /// <summary>Whether each of the cells upper-right, lower-right, upper-left and lower-left is at the level.</summary>
    (bool ur, bool lr, bool ul, bool ll) AtLevel(int index, int h)
    {
        var (x, y) = (index % gridWidth, index / gridWidth);
        return (Value(x, y) == h, Value(x, y - 1) == h, Value(x - 1, y) == h, Value(x - 1, y - 1) == h);
    }

    (int ur, int lr, int ul, int ll) Heights(int index, int h)
    {
        var (x, y) = (index % gridWidth, index / gridWidth);
        return (Class(Value(x, y), h), Class(Value(x, y - 1), h), Class(Value(x - 1, y), h), Class(Value(x - 1, y - 1), h));
    }

    static int Class(int value, int h) => value > h ? 2 : value == h ? 1 : 0;

    static int Count((bool, bool, bool, bool) cells) => Count(cells.Item1, cells.Item2, cells.Item3, cells.Item4);

    static int Count(bool a, bool b, bool c, bool d) => (a ? 1 : 0) + (b ? 1 : 0) + (c ? 1 : 0) + (d ? 1 : 0);

    bool Touches(int[] cells, int x, int y, int h)
    {
        // Diagonal neighbours count too, so a square corner stays square as the roof grows.
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var (nx, ny) = (x + dx, y + dy);
                if ((dx, dy) != (0, 0) && nx >= 0 && ny >= 0 && nx < gridWidth && ny < gridHeight && cells[nx + ny * gridWidth] == h)
                    return true;
            }
        }
        return false;
    }
}
