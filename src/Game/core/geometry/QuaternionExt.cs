namespace FreshCoat.Game;

public static class QuaternionExt
{
    /// <summary>The range is one of 1 - |a·b|, not of degrees: 0.01 allows about 16.</summary>
    public static bool Approximately(this Quaternion a, Quaternion b, float acceptableRange) =>
        1 - MathF.Abs(Quaternion.Dot(a, b)) < acceptableRange;
}
