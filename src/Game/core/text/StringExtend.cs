/*
 * Fills the distance table row by row and keeps just two rows, the previous and the current. The
 * string overload lowers the case first if asked, then hands both strings to the generic one as
 * sequences of characters.
 */
using System.Globalization;

namespace FreshCoat.Game;

/// <summary>Edit distance: the fewest insertions, deletions and substitutions that turn one sequence into another.</summary>
public static class StringExtend
{
    public static int LevenshteinDistance(this string lhs, string rhs, bool caseSensitive) => caseSensitive
        ? LevenshteinDistance(lhs, rhs)
        : LevenshteinDistance(lhs.ToLower(CultureInfo.CurrentCulture), rhs.ToLower(CultureInfo.CurrentCulture));

    public static int LevenshteinDistance<T>(this IEnumerable<T> lhs, IEnumerable<T> rhs)
    {
        ArgumentNullException.ThrowIfNull(lhs);
        ArgumentNullException.ThrowIfNull(rhs);

        var columns = rhs as IList<T> ?? [.. rhs];
        // The row for an empty left side: the first j items take j insertions.
        int[] previous = [.. Enumerable.Range(0, columns.Count + 1)];
        var current = new int[previous.Length];
        foreach (var item in lhs)
        {
            current[0] = previous[0] + 1;
            for (var j = 1; j < current.Length; j++)
            {
                var substitution = previous[j - 1] + (EqualityComparer<T>.Default.Equals(item, columns[j - 1]) ? 0 : 1);
                current[j] = Math.Min(substitution, Math.Min(previous[j], current[j - 1]) + 1);
            }

            (previous, current) = (current, previous);
        }

        // The last swap put the finished row here. With an empty left side it is still the first
        // row.
        return previous[^1];
    }
}
