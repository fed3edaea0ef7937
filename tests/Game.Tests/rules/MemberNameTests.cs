using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using FreshCoat.NativeOcclusion;

namespace FreshCoat.Game.Tests;

/// <summary>
/// The naming rules of the build refuse a snake_case field or property of the engine, the game and the content, but reach
/// neither parameters nor a private field under .NET's convention, and let <c>uv_Bias</c> through; so the compiled names of all
/// three are read here: a name that begins in lower case holds no underscore.
/// </summary>
public sealed partial class MemberNameTests
{
    const BindingFlags DECLARED = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.DeclaredOnly;

    static readonly Assembly[] CHECKED =
        [typeof(Component).Assembly, typeof(GameManager).Assembly, typeof(Bundles).Assembly, typeof(OCDebugConfig).Assembly];

    // Types whose members keep another style's names, each for its reason.
    static readonly Dictionary<Type, string> KEPT = new()
    {
        [typeof(OCDebugInfo)] = "Crosses the C interface, and keeps the C side's names.",
        [typeof(OCDebugConfig)] = "Crosses the C interface, and keeps the C side's names.",
        [typeof(ProfilingData)] = "Crosses the C interface, and keeps the C side's names.",
    };

    [GeneratedRegex("^[a-z].*_")]
    private static partial Regex SnakeCase();

    [Fact]
    public void No_engine_game_or_content_name_is_snake_case()
    {
        AssertNone("Named in snake_case", TypesOf(CHECKED).SelectMany(Offenders));
    }

    [Fact]
    public void Planted_snake_case_names_are_found() =>
        Assert.Equal(["Planted+nested_kind", "Planted.Move(step_size)", "Planted.foo_bar"],
            new[] { typeof(Planted), typeof(Planted.nested_kind) }.SelectMany(Offenders)
                .Select(name => name.Replace(typeof(MemberNameTests).FullName + "+", "", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal));

    [Fact]
    public void Upper_case_constants_and_the_compilers_own_names_pass() => Assert.Empty(Offenders(typeof(Passing)));

    static IEnumerable<string> Offenders(Type type) => Offenders(type, IsWrong);

    // The types of the assemblies that a test reads, but for those kept in another style for their reasons.
    static IEnumerable<Type> TypesOf(Assembly[] assemblies, IReadOnlyDictionary<Type, string>? keptToo = null) =>
        assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !KEPT.ContainsKey(type) && keptToo?.ContainsKey(type) != true);

    static void AssertNone(string what, IEnumerable<string> offenders)
    {
        var found = offenders.ToList();
        Assert.True(found.Count == 0, $"{what}:\n" + string.Join('\n', found));
    }

    // A planted type's offenders by their own names, in order, as its test lists them.
    static IEnumerable<string> OwnNames(IEnumerable<string> offenders) =>
        offenders.Select(name => name[(name.LastIndexOf('.') + 1)..]).Order(StringComparer.Ordinal);

    // The type, its members and their parameters whose written names the rule refuses.
    static IEnumerable<string> Offenders(Type type, Func<string?, bool> isWrong)
    {
        if (IsCompilersType(type))
            yield break;
        if (isWrong(type.Name))
            yield return type.FullName!;
        foreach (var member in type.GetMembers(DECLARED).Where(member => member is not Type && !IsCompilers(member)))
        {
            if (isWrong(WrittenName(member)))
                yield return $"{type.FullName}.{member.Name}";
            if (member is MethodBase method)
            {
                foreach (var parameter in method.GetParameters().Where(parameter => isWrong(parameter.Name)))
                    yield return $"{type.FullName}.{member.Name}({parameter.Name})";
            }
        }
    }

    // Accessors, operators, backing fields and lambdas are named by the compiler after the names written.
    static bool IsCompilers(MemberInfo member) =>
        member.Name.Contains('<') || member.Name.Contains('.') || member.IsDefined(typeof(CompilerGeneratedAttribute)) ||
        member is MethodBase { IsSpecialName: true } || member is FieldInfo { IsSpecialName: true };

    static bool IsCompilersType(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.FullName!.Contains('<');

    static bool IsWrong(string? name) => name is not null && !name.Contains('<') && SnakeCase().IsMatch(name);

    // An extension block's accessors and operators are plain methods of its static class, named by the compiler as any
    // accessor is.
    static bool IsExtensionAccessor(MemberInfo member) =>
        member is MethodInfo { IsStatic: true, DeclaringType: { IsAbstract: true, IsSealed: true } } && AccessorPrefix().IsMatch(member.Name);

    static string WrittenName(MemberInfo member) => IsExtensionAccessor(member) ? AccessorPrefix().Replace(member.Name, "") : member.Name;

    [GeneratedRegex("^(get|set|op)_")]
    private static partial Regex AccessorPrefix();

    // The fixtures are named in the styles that the test reads, which the build's rules would refuse.
#pragma warning disable IDE1006
    sealed class Planted
    {
        public int foo_bar;

        public void Move(int step_size) => foo_bar += step_size;

        public sealed class nested_kind;
    }

    sealed class Passing
    {
        public const int MAX_COUNT = 3;

        public int count { get; set; }

        public event Action? changed;

        public static Passing operator +(Passing a, Passing _) => a;

        public void Raise() => changed?.Invoke();
    }
#pragma warning restore IDE1006
}
