using System.Reflection;

namespace FreshCoat.Game.Tests;

/// <summary>
/// The engine and the content follow .NET's convention, whose build rule for a constant or a visible member asks only that each word
/// begins in upper case; so the game's style for a constant, <c>MAX_COUNT</c>, and <c>Max_Count</c> pass the build there. Their
/// compiled names are read here: no name written in either holds an underscore.
/// </summary>
public sealed partial class MemberNameTests
{
    static readonly Assembly[] NET_STYLE = [typeof(Component).Assembly, typeof(Bundles).Assembly];

    [Fact]
    public void No_engine_or_content_name_holds_an_underscore()
    {
        AssertNone("Named with an underscore under .NET's convention", TypesOf(NET_STYLE).SelectMany(NetStyleOffenders));
    }

    [Fact]
    public void Planted_underscores_under_the_net_convention_are_found() =>
        Assert.Equal(["MAX_COUNT", "Max_Size", "Move(step_Size)", "Stamp_Now"], OwnNames(NetStyleOffenders(typeof(PlantedInNetStyle))));

    static IEnumerable<string> NetStyleOffenders(Type type) => Offenders(type, HoldsUnderscore);

    // A discard, a name of underscores alone, says that the value is not used.
    static bool HoldsUnderscore(string? name) => name is not null && name.Contains('_') && name.Trim('_').Length > 0;

#pragma warning disable IDE1006
    sealed class PlantedInNetStyle
    {
        public const int MAX_COUNT = 3;

        public int Max_Size { get; set; }

        public int Count { get; set; }

        public static PlantedInNetStyle operator +(PlantedInNetStyle a, PlantedInNetStyle _) => a;

        public void Move(int step_Size) => Max_Size += step_Size + MAX_COUNT;

        public long Stamp_Now() => Count;
    }
#pragma warning restore IDE1006
}
