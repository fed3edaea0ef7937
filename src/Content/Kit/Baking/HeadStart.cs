namespace FreshCoat.Content;

/// <summary>Work that only the picture needs.</summary>
static class HeadStart
{
    /// <summary>
    /// With a window, starts the work on a spare core, so that the first sight of a room does not stall a frame. Either way the function
    /// that comes back waits for the result, or works it out. The work must touch nothing that changes.
    /// </summary>
    public static Func<T> On<T>(Func<T> work)
    {
        var result = new Lazy<T>(work);
        if (Graphics.Device is not null)
            Task.Run(() => result.Value);
        return () => result.Value;
    }
}
