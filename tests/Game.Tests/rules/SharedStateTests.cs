using System.Reflection;
using FreshCoat.NativeOcclusion;

namespace FreshCoat.Game.Tests;

/// <summary>
/// State that every part of the game reads at once is written by its own class alone: a static field open to others is one that any
/// caller may change under the rest, so the engine, the game and its culling library show static state as read-only fields or as
/// properties that only their class sets.
/// </summary>
public sealed class SharedStateTests
{
    const BindingFlags VISIBLE_STATICS = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly Assembly[] SHARED = [typeof(Component).Assembly, typeof(GameManager).Assembly, typeof(OcclusionLibrary).Assembly];

    [Fact]
    public void No_static_field_can_be_written_from_outside_its_class()
    {
        var open = SHARED.SelectMany(assembly => assembly.GetTypes()).Where(type => type.IsVisible).SelectMany(OpenStatics);
        Assert.True(!open.Any(), "Static fields that any caller may write:\n" + string.Join('\n', open));
    }

    [Fact]
    public void A_planted_open_static_is_found_and_read_only_ones_pass() =>
        Assert.Equal(["Shared"], OpenStatics(typeof(Planted)).Select(name => name[(name.LastIndexOf('.') + 1)..]));

    static IEnumerable<string> OpenStatics(Type type) => type.GetFields(VISIBLE_STATICS)
        .Where(field => !field.IsInitOnly && !field.IsLiteral && !field.IsSpecialName)
        .Select(field => $"{type.FullName!.Replace('+', '.')}.{field.Name}");

    public static class Planted
    {
        public const int Limit = 1;
        public static readonly int[] Table = [Limit];
        public static int Shared = Table[0];

        public static int Read { get; private set; } = Shared;
    }
}
