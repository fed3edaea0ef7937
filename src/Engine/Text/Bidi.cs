using System.Globalization;

namespace FreshCoat.Engine;

/// <summary>
/// The order of mixed left-to-right and right-to-left text: the implicit rules of Unicode's bidirectional algorithm,
/// without explicit embeddings. Letters on an odd level run from right to left.
/// </summary>
static class Bidi
{
    enum Kind { Neutral, Left, Right, Number }

    /// <summary>A text with no right-to-left letter reads from the left in any language, which keeps a price in order.</summary>
    public static bool ReadsFromRight(string text, bool preferRight) => preferRight
        ? text.Any(letter => KindOf(letter) == Kind.Right)
        : text.Select(KindOf).FirstOrDefault(kind => kind is Kind.Left or Kind.Right) == Kind.Right;

    public static byte[] Levels(string text, bool fromRight)
    {
        var outer = fromRight ? Kind.Right : Kind.Left;
        var kinds = text.Select(KindOf).ToArray();
        AttachMarksAndSigns(text, kinds);
        ResolveNumbers(kinds, outer);
        ResolveNeutrals(text, kinds, outer);
        return Array.ConvertAll(kinds, kind => (byte)(kind == Kind.Right ? 1 : kind == Kind.Number || fromRight ? 2 : 0));
    }

    /// <summary>Puts the runs of one line, given in reading order, into their order from left to right.</summary>
    public static void Reorder(List<TextRun> runs)
    {
        for (var level = 2; level > 0; level--)
        {
            for (int start = 0, end; start < runs.Count; start = end + 1)
            {
                for (end = start; end < runs.Count && runs[end].Level >= level;)
                    end++;
                runs.Reverse(start, end - start);
            }
        }
    }

    static Kind KindOf(char letter) =>
        char.IsDigit(letter) ? Kind.Number
        : !char.IsLetter(letter) ? Kind.Neutral
        : letter is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF') ? Kind.Right
        : Kind.Left;

    static void AttachMarksAndSigns(string text, Kind[] kinds)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var (afterDigit, beforeDigit) = (i > 0 && char.IsDigit(text[i - 1]), i + 1 < text.Length && char.IsDigit(text[i + 1]));
            if (i > 0 && char.GetUnicodeCategory(text[i]) == UnicodeCategory.NonSpacingMark)
                kinds[i] = kinds[i - 1];
            else if (afterDigit && beforeDigit && ".,:/-\u00A0\u202F\u066B\u066C".Contains(text[i]))
                kinds[i] = Kind.Number;
            else if ((afterDigit || beforeDigit) && "%$€+#°".Contains(text[i]))
                kinds[i] = Kind.Number;
        }
    }

    /// <summary>A number in left-to-right surroundings is simply more of them.</summary>
    static void ResolveNumbers(Kind[] kinds, Kind strong)
    {
        foreach (ref var kind in kinds.AsSpan())
        {
            if (kind is Kind.Left or Kind.Right)
                strong = kind;
            else if (kind == Kind.Number && strong == Kind.Left)
                kind = Kind.Left;
        }
    }

    /// <summary>Spaces and punctuation go with their neighbours where those agree, and otherwise with the paragraph.</summary>
    static void ResolveNeutrals(string text, Kind[] kinds, Kind outer)
    {
        for (int start = 0, end; start < kinds.Length; start = end + 1)
        {
            for (end = start; end < kinds.Length && kinds[end] == Kind.Neutral;)
                end++;

            var neighbours = Side(start - 1);
            var agree = neighbours == Side(end) && !text.AsSpan(start, end - start).Contains('\n');
            kinds.AsSpan(start, end - start).Fill(agree ? neighbours : outer);
        }

        Kind Side(int index) => index < 0 || index >= kinds.Length ? outer : kinds[index] == Kind.Left ? Kind.Left : Kind.Right;
    }
}
