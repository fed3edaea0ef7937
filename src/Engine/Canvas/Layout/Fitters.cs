namespace FreshCoat.Engine;

/// <summary>Keeps an element as large as its text, row or column wants to be.</summary>
public sealed class ContentFitter : UiComponent
{
    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; }

    internal override void Fit()
    {
        if (FitsWidth)
            Rect.Width = Layout.ContentWidth(Rect);
        if (FitsHeight)
            Rect.Height = Layout.ContentHeight(Rect, Rect.Width);
    }
}

public enum AspectMode { HeightFromWidth, WidthFromHeight, FitInParent, CoverParent }

/// <summary>Keeps an element's width at a multiple of its height.</summary>
public sealed class AspectFitter : UiComponent
{
    public AspectMode Mode { get; set; }

    public float Ratio { get; set; } = 1;

    internal override void Fit()
    {
        var room = Rect.Parent?.Size ?? Rect.Size;
        var height = Mode switch
        {
            AspectMode.HeightFromWidth => Rect.Width / Ratio,
            AspectMode.FitInParent => MathF.Min(room.Y, room.X / Ratio),
            AspectMode.CoverParent => MathF.Max(room.Y, room.X / Ratio),
            _ => Rect.Height,
        };
        if (Mode != AspectMode.WidthFromHeight)
            Rect.Height = height;
        if (Mode != AspectMode.HeightFromWidth)
            Rect.Width = height * Ratio;
    }
}
