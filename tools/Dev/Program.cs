/*
 * Hands the command line to the verb it names and returns that verb's exit code.
 */
using System.CommandLine;
using FreshCoat.Dev;

return new RootCommand("The developers' tool for Fresh Coat.")
{
    ContentVerb.Create(),
    JourneyVerb.Create(),
    SheetVerb.Create(),
    BenchVerb.Create(),
    SoakVerb.Create(),
    FaultsVerb.Create(),
}.Parse(args).Invoke();
