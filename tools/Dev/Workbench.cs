namespace FreshCoat.Dev;

/// <summary>Sets this process up as a journey's is: a virtual clock, seeded chance, a temporary data folder and all the content.</summary>
static class Workbench
{
    /// <summary>Does some work in a scripted window and returns an exit code, which is 1 if an error was logged.</summary>
    public static int InWindow(WindowSize size, Action work)
    {
        Fresh.Prepare();
        Launcher.Identify();
        try
        {
            using var host = new DesktopHost(size.Width, size.Height, scripted: true);
            Launcher.PublishContent();
            work();
        }
        catch (StartException refusal)
        {
            Log.Error(refusal.Message);
        }

        var errors = LoggedErrors.Take();
        errors.ForEach(Console.Error.WriteLine);
        return errors.Count == 0 ? 0 : 1;
    }
}
