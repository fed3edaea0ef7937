using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>
/// A virtual X screen of its own, for one window at a time: a single server would draw every window in turn, and a window that
/// shares one can take another's focus. The server picks a free display number itself, so that screens started together never race.
/// </summary>
sealed class VirtualScreen : IDisposable
{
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

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
