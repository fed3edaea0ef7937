namespace FreshCoat.Game;

// The shadow on the ground: a band half a metre wide round everything that is roofed, traced like the outlines but with all
// storeys as one area, and turning right at a pinch so that areas that touch at a corner share one loop.
public sealed partial class RoofMeshGenerator
{
    void GenerateShadows()
    {
        Log("Generating shadows.");
        HashSet<int> visited = [];
        for (var index = 0; index < grid.Length; index++)
        {
            var (x, y) = (index % gridWidth, index / gridWidth);
            if (visited.Contains(index) || !isShadowVertex(x, y))
                continue;

            if (TraceLoop(x, y, visited, (px, py, dx, dy) => isShadowVertex(px, py), getShadowVertexVector, findNewShadowDir) is not { } loop)
                continue;

            foreach (var (from, to) in Pairs(loop))
                AddGroundShadowFromVectors(from.point / 2, to.point / 2, (to.point - to.vector) / 2, (from.point - from.vector) / 2);
        }
    }

    public bool isShadowVertex(int x, int y) =>
        x != 0 && y != 0 && IsCorner(Cell(x, y) > 0, Cell(x, y - 1) > 0, Cell(x - 1, y) > 0, Cell(x - 1, y - 1) > 0);

    public (int dx, int dy) findNewShadowDir(int x, int y, int dirX, int dirY) =>
        NextOutlineStep(Cell(x, y) > 0, Cell(x, y - 1) > 0, Cell(x - 1, y) > 0, Cell(x - 1, y - 1) > 0, (dirY, -dirX), x, y);

    /// <summary>Which way out of the covered area the shadow's outer edge lies from a corner, in half metres.</summary>
    public Vector2 getShadowVertexVector(int x, int y, int dirX, int dirY)
    {
        var (c, b, a, d) = (Cell(x, y) < 1, Cell(x, y - 1) < 1, Cell(x - 1, y) < 1, Cell(x - 1, y - 1) < 1);
        var isPinch = (c && d && !a && !b) || (a && b && !c && !d);
        if (isPinch && (dirX, dirY) != (0, 0))
            return dirX == 1 ? new(1, 1) : dirX == -1 ? new(-1, -1) : dirY == 1 ? new(-1, 1) : new(1, -1);

        if (c == d)
        {
            if (a && !b)
                return new(1, -1);
            if (b && !a)
                return new(-1, 1);
        }
        else
        {
            return c ? new(-1, -1) : new(1, 1);
        }

        Log($"Error: no case found for getVertexVector: ({x}, {y}).", Logger.MessageType.Error);
        return Vector2.Zero;
    }
}
