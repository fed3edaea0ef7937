namespace FreshCoat.Game;

/// <summary>Linear systems, lines and polygons in the plane, and planes and frusta in space.</summary>
public static partial class MathUtils
{
    public static int CountBits(int value) => BitOperations.PopCount((uint)value);

    /// <summary>Solves n equations with their coefficients in the first n columns and right sides in the next. Spoils the matrix.</summary>
    public static float[] GaussElimination(float[,] matrix)
    {
        var (rows, columns) = (matrix.GetLength(0), matrix.GetLength(1));
        for (var pivot = 0; pivot < rows; pivot++)
        {
            AvoidZeroPivot(matrix, pivot);
            for (var row = pivot + 1; row < rows; row++)
            {
                var factor = matrix[row, pivot] / matrix[pivot, pivot];
                matrix[row, pivot] = 0;
                for (var column = pivot + 1; column < columns; column++)
                    matrix[row, column] -= factor * matrix[pivot, column];
            }
        }

        var solution = new float[rows];
        for (var row = rows - 1; row >= 0; row--)
        {
            var known = 0f;
            for (var column = row + 1; column < rows; column++)
                known += matrix[row, column] * solution[column];
            solution[row] = (matrix[row, rows] - known) / matrix[row, row];
        }
        return solution;
    }

    /// <summary>The point at the given y on the line through two points that differ in y.</summary>
    public static Vector2 GetIntersectionWithVerticalLine(Vector2 point1, Vector2 point2, float y) =>
        point1 + (point2 - point1) * ((y - point1.Y) / (point2.Y - point1.Y));

    /// <summary>The point at the given x on the line through two points that differ in x.</summary>
    public static Vector2 GetIntersectionWithHorizontalLine(Vector2 point1, Vector2 point2, float x) =>
        point1 + (point2 - point1) * ((x - point1.X) / (point2.X - point1.X));

    /// <summary>Where two lines cross in the x-y plane, and whether that is on both segments. Parallel ones give minus infinity.</summary>
    public static Vector2 GetIntersectionPoint(Vector2 l1p1, Vector2 l1p2, Vector3 l2p1, Vector3 l2p2, out bool onLines)
    {
        var (run1, run2) = (l1p2 - l1p1, l2p2.XY - l2p1.XY);
        var determinant = Cross(run1, run2);
        onLines = false;
        if (determinant == 0)
            return new Vector2(float.NegativeInfinity);

        // Judged by how far along each segment the crossing is: the rounded point itself can miss an upright or level segment.
        var between = l2p1.XY - l1p1;
        var (along1, along2) = (Cross(between, run2) / determinant, Cross(between, run1) / determinant);
        onLines = along1 is >= 0 and <= 1 && along2 is >= 0 and <= 1;
        return l1p1 + run1 * along1;
    }

    /// <summary>By the even-odd rule. A point on an edge may fall either way.</summary>
    public static bool IsPointInsidePoly(Vector2 point, ReadOnlySpan<Vector2> polygon)
    {
        var isInside = false;
        for (int i = 0, previous = polygon.Length - 1; i < polygon.Length; previous = i++)
        {
            var (a, b) = (polygon[i], polygon[previous]);
            if (point.Y < a.Y != point.Y < b.Y && point.X < GetIntersectionWithVerticalLine(a, b, point.Y).X)
                isInside = !isInside;
        }
        return isInside;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static void AvoidZeroPivot(float[,] matrix, int pivot)
    {
        for (var row = pivot + 1; row < matrix.GetLength(0) && matrix[pivot, pivot] == 0; row++)
        {
            if (matrix[row, pivot] == 0)
                continue;

            for (var column = pivot; column < matrix.GetLength(1); column++)
                (matrix[pivot, column], matrix[row, column]) = (matrix[row, column], matrix[pivot, column]);
        }
    }
}
