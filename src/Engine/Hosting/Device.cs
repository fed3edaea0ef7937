using System.Globalization;
using System.Runtime.InteropServices;

namespace FreshCoat.Engine;

/// <summary>Facts about the machine. The desktop host fills them in; without one they describe an ordinary computer.</summary>
public static class Device
{
    public static int MemoryMegabytes { get; set; } = 8192;

    public static string Model { get; set; } = RuntimeInformation.OSDescription;

    public static string GraphicsName { get; set; } = "None";

    /// <summary>The user's language and country.</summary>
    public static CultureInfo Locale { get; set; } = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The two-letter code of the user's language.</summary>
    public static string Language => Locale.TwoLetterISOLanguageName;

    /// <summary>The two-letter code of the user's country; empty if the locale names none.</summary>
    public static string Country => Locale.Name.Split('-') is [_, .., { Length: 2 } region] ? region : "";
}
