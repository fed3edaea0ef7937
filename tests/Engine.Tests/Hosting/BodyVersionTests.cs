using System.Diagnostics;
using System.Reflection;

namespace FreshCoat.Engine.Tests;

/// <summary>A body is run from the build that started it, or not at all.</summary>
public class BodyVersionTests
{
    static void Body() { }

    [Fact]
    public void A_body_whose_program_was_built_anew_since_it_was_started_fails_and_says_why()
    {
        // As a body's process is started, but with the version of another build of the same program.
        Action body = Body;
        var host = Assembly.GetEntryAssembly()!.Location;
        var start = new ProcessStartInfo("dotnet",
        [
            "exec", "--runtimeconfig", Path.ChangeExtension(host, "runtimeconfig.json"), "--depsfile", Path.ChangeExtension(host, "deps.json"),
            typeof(Fresh).Assembly.Location, body.Method.Module.Assembly.Location, $"{body.Method.MetadataToken}", "{}", $"{Guid.NewGuid()}",
        ])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        var failure = Assert.Throws<InvalidOperationException>(() => Fresh.Finish(Process.Start(start)!));
        Assert.Contains("built anew", failure.Message, StringComparison.Ordinal);
    }
}
