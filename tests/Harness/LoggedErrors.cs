using System.Collections.Concurrent;

namespace FreshCoat.Harness;

/// <summary>The errors logged in this process. One that no test has claimed fails the test.</summary>
public static class LoggedErrors
{
    static readonly ConcurrentQueue<string> errors = new();

    public static void Watch() => Log.Written += (level, message) =>
    {
        if (level == LogLevel.Error)
            errors.Enqueue(message);
    };

    /// <summary>Claims and returns every error so far.</summary>
    public static List<string> Take()
    {
        List<string> taken = [];
        while (errors.TryDequeue(out var error))
            taken.Add(error);
        return taken;
    }

    /// <summary>Claims the errors that hold the fragment, and fails if there is none.</summary>
    public static void Expect(string fragment)
    {
        var logged = Take();
        var claimed = logged.RemoveAll(error => error.Contains(fragment));
        logged.ForEach(errors.Enqueue);
        if (claimed == 0)
            throw new InvalidOperationException($"No error with \"{fragment}\" was logged.");
    }

    public static void RequireNone()
    {
        if (!errors.IsEmpty)
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', Take())}");
    }
}
