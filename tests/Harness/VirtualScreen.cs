using System.Diagnostics;

namespace FreshCoat.Harness;

/// <summary>
/// A virtual X screen of its own, for one window at a time: a single server would draw every window in turn, and a window that
/// shares one can take another's focus. The server picks a free display number itself, so that screens started together never race.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    // Long enough for a server asked to stop to take its lock file and socket away.
    static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(5);

    readonly Process server;

    public VirtualScreen(int width, int height)
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -noreset -nolisten tcp")
        {
            RedirectStandardOutput = true,

            // It complains of every display number that it finds taken.
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Display = server.StandardOutput.ReadLine() is { Length: > 0 } number
            ? $":{number}"
            : throw new InvalidOperationException("Xvfb started no screen.");
    }

    public string Display { get; }

    // A server that is killed outright leaves its lock file and its socket behind in the temporary folder.
    public void Dispose()
    {
        using (var ask = Process.Start("kill", ["-TERM", $"{server.Id}"]))
            ask.WaitForExit();
        if (!server.WaitForExit(StopPatience))
            server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
