using System.CommandLine;

namespace FreshCoat.Dev;

/// <summary>
/// <c>./dev faults</c>: breaks the saves in every way that it knows, one at a time, starts the game again after each and compares
/// every profile and house with what was last saved (<see cref="FaultCases"/>). Exits with 1 if anything was lost, or mended
/// without the player being told.
/// </summary>
static class FaultsVerb
{
    public static Command Create()
    {
        var brief = new Option<bool>("--short") { Description = "A sample of the cases, for the gate." };
        var command = new Command("faults", "Fail, kill and damage the saves, and check that nothing is lost in silence.") { brief };
        command.SetAction(line => FaultCases.Run(line.GetValue(brief)));
        return command;
    }
}
