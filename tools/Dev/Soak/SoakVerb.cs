using System.CommandLine;
using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>
/// <c>./dev soak</c>: random play with the invariants checked (<see cref="SoakPlayer"/>), or with <c>--kills</c> the game killed
/// again and again while it saves (<see cref="SaveKills"/>). Each runs in a process of its own and prints as it goes.
/// </summary>
static class SoakVerb
{
    public static Command Create()
    {
        var minutes = new Option<double>("--minutes") { Description = "How long to play, in minutes.", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "Seeds the player's choices and the game's chance.", DefaultValueFactory = _ => 1 };
        var kills = new Option<int>("--kills") { Description = "Kill the game this many times while it saves, in place of playing." };

        var command = new Command("soak", "Play at random and check that nothing breaks.") { minutes, seed, kills };
        command.SetAction(line =>
        {
            var (length, start, killing) = (line.GetValue(minutes), line.GetValue(seed), line.GetValue(kills));
            return killing > 0 ? SaveKills.Run(killing, start) : Stream(Fresh.Start(() => SoakPlayer.Play(length, start)));
        });
        return command;
    }

    /// <summary>Prints what a child process prints, as it prints it, and returns its exit code.</summary>
    public static int Stream(Process child)
    {
        using var _ = child;
        child.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                Console.Error.WriteLine(line.Data);
        };
        child.BeginErrorReadLine();
        while (child.StandardOutput.ReadLine() is { } line)
            Console.WriteLine(line);
        child.WaitForExit();
        return child.ExitCode;
    }
}
