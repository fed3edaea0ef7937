namespace FreshCoat.Game;

/// <summary>Matches a canvas to the screen's width up to 3:2, and gives the height more say as the screen grows wider.</summary>
public sealed class AutoScaledCanvas : Component
{
    protected override void OnCreate()
    {
        UntilDestroyed.OnScreenResized(Adapt);
        Adapt();
    }

    void Adapt() => Owner.Require<CanvasScaler>().Match = Math.Clamp((Screen.Size.X / Screen.Size.Y - 1.5f) * 0.75f, 0, 0.5f);
}
