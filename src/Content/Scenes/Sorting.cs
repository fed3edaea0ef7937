namespace FreshCoat.Content;

/// <summary>The sort orders of the canvases that outlive a scene set, from the bottom up. A set's own screens lie below them all.</summary>
public static class Sorting
{
    public const int Settings = 200;
    public const int Loading = 300;
    public const int Dialogs = 400;

    /// <summary>Not a canvas: the camera that draws a product over its window.</summary>
    public const int Models = 410;

    public const int WaitingForInternet = 500;
    public const int StartScreen = 600;
}
