namespace FreshCoat.Engine;

/// <param name="End">After the last letter; spaces at which the line was wrapped are left out.</param>
/// <param name="Baseline">Down from the top of the text.</param>
readonly record struct TextLine(int Start, int End, float Width, float Baseline);

/// <summary>A shaped text broken into lines at one width. It is refilled in place, so that trying widths allocates nothing.</summary>
sealed class WrappedText
{
    /// <summary>Rounding must not wrap a text that was given exactly its own width.</summary>
    public const float Slack = 0.05f;

    const string NeverFirst = "，。、！？；：）》」』】…,.!?;:)%";
    const string NeverLast = "（《「『【(";

    ShapedText? text;
    float room;
    float lastBaseline;

    public List<TextLine> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>A word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    public WrappedText Wrap(ShapedText shaped, float width)
    {
        if (shaped == text && width == room)
            return this;

        (text, room, Size, SplitsWord, lastBaseline) = (shaped, width, default, false, 0);
        Lines.Clear();
        for (var start = 0; start < shaped.Letters.Length;)
            start = AddLine(shaped, start);
        return this;
    }

    static bool IsIdeographic(char letter) => letter is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    static bool CanBreakBefore(string letters, int index)
    {
        var (before, after) = (letters[index - 1], letters[index]);
        if (after == ' ' || NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;

        // A currency's picture stays with its amount.
        return before == ' '
            ? letters.AsSpan(0, index).TrimEnd(' ') is not [.., RichText.SpriteLetter]
            : (before == '-' && char.IsLetter(after)) || IsIdeographic(before) || IsIdeographic(after);
    }

    /// <summary>Returns where the next line starts.</summary>
    int AddLine(ShapedText shaped, int start)
    {
        var (letters, width, lastBreak) = (shaped.Letters, 0f, start);
        for (var i = start; i < letters.Length; i++)
        {
            if (letters[i] == '\n')
            {
                Add(shaped, start, i);
                return i + 1;
            }

            if (i > start && CanBreakBefore(letters, i))
                lastBreak = i;
            width += shaped.Advances[i];
            if (width <= room + Slack || i == start || letters[i] == ' ' || shaped.Advances[i] == 0)
                continue;

            SplitsWord |= lastBreak == start;
            var next = lastBreak == start ? i : lastBreak;
            Add(shaped, start, start + letters.AsSpan(start..next).TrimEnd(' ').Length);
            return next;
        }

        Add(shaped, start, letters.Length);
        return letters.Length;
    }

    void Add(ShapedText shaped, int start, int end)
    {
        var (width, largest) = (0f, shaped.Styles[start]);
        for (var i = start; i < end; i++)
        {
            width += shaped.Advances[i];
            if (shaped.Styles[i].Size > largest.Size)
                largest = shaped.Styles[i];
        }

        lastBaseline += (Size.Y - lastBaseline + largest.Ascent) * (Lines.Count == 0 ? 1 : largest.LineHeight);
        Lines.Add(new TextLine(start, end, width, lastBaseline));
        Size = new Vector2(MathF.Max(Size.X, width), lastBaseline + largest.Descent);
    }
}
