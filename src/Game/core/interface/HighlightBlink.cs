namespace FreshCoat.Game;

/// <summary>The flash in the player's highlight colour that draws the eye to a row: in, out, and hidden again.</summary>
public static class HighlightBlink
{
    public static void Play(Image blink, GameSettings settings, float alpha, float seconds)
    {
        blink.Color = settings.GetHighlightColor() with { A = 0 };
        blink.Owner.Active = true;
        Tween.Alpha(blink.Rect, alpha, seconds).SetEaseInSine().SetOnComplete(() =>
        {
            if (blink.Exists())
                Tween.Alpha(blink.Rect, 0, seconds).SetEaseOutSine().SetOnComplete(() => blink.IfExists()?.Owner.Active = false);
        });
    }
}
