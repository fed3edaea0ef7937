namespace FreshCoat.Game;

/// <summary>Arrays also take everything in <see cref="ListExt"/>.</summary>
public static class ArrayExt
{
    /// <summary>Always a new array: the old elements as far as they fit, then defaults.</summary>
    public static T[] GetResized<T>(this T[]? array, int newLength)
    {
        var resized = new T[newLength];
        if (array is not null)
            Array.Copy(array, resized, Math.Min(array.Length, newLength));
        return resized;
    }
}
