namespace FreshCoat.Game;

/// <summary>Tests for phones that need layouts or sign-in of their own. A desktop is none of them.</summary>
public static class VersionUtils
{
    public static bool IsIos13OrNewer() => false;

    public static bool IsIos14OrNewer() => false;

    public static bool IsIphoneX() => false;
}
