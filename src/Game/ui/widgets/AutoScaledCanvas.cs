namespace FreshCoat.Game;

/// <summary>Matches a canvas to the screen's width up to 3:2, and gives the height more say as the screen grows wider.</summary>
public sealed class AutoScaledCanvas : Component
{
    const float WIDTH_ONLY_UP_TO = 1.5f;
    const float HEIGHT_SAY_PER_WIDTH = 0.75f;
    const float MOST_HEIGHT_SAY = 0.5f;

    protected override void OnCreate()
    {
        UntilDestroyed.OnScreenResized(Adapt);
        Adapt();
    }

    void Adapt() =>
        Owner.Require<CanvasScaler>().Match =
            Math.Clamp((Screen.Size.X / Screen.Size.Y - WIDTH_ONLY_UP_TO) * HEIGHT_SAY_PER_WIDTH, 0, MOST_HEIGHT_SAY);
}
