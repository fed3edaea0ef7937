namespace FreshCoat.Game;

public static class UnixTime
{
    /// <summary>Whole seconds since 1970 began, the unit of every time in a profile.</summary>
    public static long now => Time.Clock.GetUtcNow().ToUnixTimeSeconds();
}
