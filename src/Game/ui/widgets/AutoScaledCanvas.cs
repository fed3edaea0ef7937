namespace FreshCoat.Game;

/// <summary>Matches a canvas to the screen's width up to 3:2, and gives the height more say as the screen grows wider.</summary>
public sealed class AutoScaledCanvas : Component
{
    protected override void OnCreate()
    {
        Screen.Resized += Adapt;
        Adapt();
    }

    protected override void OnDestroy() => Screen.Resized -= Adapt;

    void Adapt() => Owner.Require<CanvasScaler>().Match = Math.Clamp((Screen.Size.X / Screen.Size.Y - 1.5f) * 0.75f, 0, 0.5f);
}
