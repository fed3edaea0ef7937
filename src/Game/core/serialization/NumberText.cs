using System.Globalization;

namespace FreshCoat.Game;

/// <summary>
/// Numbers as the game's files spell them: the usual count of digits if that reads back exactly, else the full count.
/// The runtime's own shortest form differs, and would change the digests of files already written.
/// </summary>
public static class NumberText
{
    public static string RoundTrip(float value) => RoundTrip(value, "G7", "G9");

    public static string RoundTrip(double value) => RoundTrip(value, "G15", "G17");

    static string RoundTrip<T>(T value, string usualFormat, string fullFormat)
        where T : IFloatingPoint<T>
    {
        if (T.IsZero(value))
            return "0";

        var text = value.ToString(usualFormat, CultureInfo.InvariantCulture);
        return T.Parse(text, CultureInfo.InvariantCulture) == value ? text : value.ToString(fullFormat, CultureInfo.InvariantCulture);
    }
}
