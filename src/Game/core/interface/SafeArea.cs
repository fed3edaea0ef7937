namespace FreshCoat.Game;

/// <summary>The part of the window that the system leaves clear of notches and rounded corners, as the interface anchors it.</summary>
public static class SafeArea
{
    /// <summary>Its lower left corner, as shares of the window's width and height.</summary>
    public static Vector2 anchorMin => new(Screen.SafeInsets.Left / Screen.Width, Screen.SafeInsets.Bottom / Screen.Height);
}
