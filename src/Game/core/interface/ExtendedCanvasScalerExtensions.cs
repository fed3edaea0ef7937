namespace FreshCoat.Game;

public static class ExtendedCanvasScalerExtensions
{
    /// <summary>The scale that the canvas would have on a screen of that size.</summary>
    public static float GetScaleFactorForResolution(this CanvasScaler scaler, Vector2 screenSize) => scaler.ScaleFor(screenSize);
}
