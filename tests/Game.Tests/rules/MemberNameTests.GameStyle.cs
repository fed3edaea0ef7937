using System.Reflection;
using System.Text.RegularExpressions;
using FreshCoat.NativeOcclusion;

namespace FreshCoat.Game.Tests;

/// <summary>
/// The game names a static read-only field in one of two styles, which the build's rules cannot tell from a third: a table read
/// as a constant is named as one (UPPER_CASE), a shared object as a field (camelCase). Its methods and events are in Pascal case
/// or in the camel case of its rules, and neither holds an underscore; so <c>Lookup</c>, <c>s_cache</c>, <c>m_Changed</c>,
/// <c>FP_Move</c> and <c>_Hide</c> are refused here.
/// </summary>
public sealed partial class MemberNameTests
{
    static readonly Assembly[] GAME_STYLE =
        [typeof(GameManager).Assembly, typeof(AnalyticsFile).Assembly, typeof(OcclusionLibrary).Assembly];

    // Names in Pascal case that the game's rules give, and that are kept as they write them.
    static readonly HashSet<string> PASCAL_BY_RULES =
    [
        "FreshCoat.Game.BuildingBlock.TypeToPrefabName", "FreshCoat.Game.ShopProduct.WindowsTags",
        "FreshCoat.Game.ExtendedSerializerExtensions.SerializerSettings", "FreshCoat.Game.TortoiseAnimator.GoSleep",
        "FreshCoat.Game.TortoiseAnimator.GoEat",
    ];

    // Types whose static fields or methods keep another style's names, each for its reason.
    static readonly Dictionary<Type, string> KEPT_IN_GAME = new()
    {
        [typeof(ShopFilter)] = "The rules name each of the shop's filters in Pascal case.",
        [typeof(OcclusionLibrary)] = "Its entry points cross the C interface, and keep the C side's names.",
    };

    [GeneratedRegex("^([A-Z][A-Z0-9]*(_[A-Z0-9]+)*|[a-z][A-Za-z0-9]*)$")]
    private static partial Regex ConstantOrField();

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9]*$")]
    private static partial Regex PascalOrCamel();

    [Fact]
    public void No_game_static_field_method_or_event_is_named_in_a_third_style()
    {
        AssertNone("Named in neither of the game's styles", TypesOf(GAME_STYLE, KEPT_IN_GAME).SelectMany(GameStyleOffenders));
    }

    [Fact]
    public void Planted_names_in_a_third_style_are_found() =>
        Assert.Equal(["FP_Move", "Lookup", "_Hide", "m_Changed", "s_cache"], OwnNames(GameStyleOffenders(typeof(PlantedInGameStyle))));

    [Fact]
    public void The_games_two_styles_and_shader_property_ids_pass() => Assert.Empty(GameStyleOffenders(typeof(PassingInGameStyle)));

    static IEnumerable<string> GameStyleOffenders(Type type)
    {
        if (IsCompilersType(type))
            yield break;
        foreach (var member in type.GetMembers(DECLARED).Where(member => member is not Type && !IsCompilers(member)))
        {
            var name = $"{type.FullName!.Replace('+', '.')}.{member.Name}";
            var wrong = member switch
            {
                FieldInfo { IsStatic: true, IsInitOnly: true } field =>
                    !ConstantOrField().IsMatch(field.Name) && !IsShaderPropertyId(field) && !PASCAL_BY_RULES.Contains(name),
                MethodInfo or EventInfo => !PascalOrCamel().IsMatch(WrittenName(member)),
                _ => false,
            };
            if (wrong)
                yield return name;
        }
    }

    // A shader property id is named as the shader names its property, which is how the rules name them.
    static bool IsShaderPropertyId(FieldInfo field) => field.FieldType == typeof(PropertyId);

    // The fixtures are named in the styles that the test reads, which the build's rules would refuse.
#pragma warning disable IDE1006
    sealed class PlantedInGameStyle
    {
        static readonly int[] Lookup = [1];
        static readonly object s_cache = new();

        public event Action? m_Changed;

        public int FP_Move() => Lookup[0] + s_cache.GetHashCode();

        public void _Hide() => m_Changed?.Invoke();
    }

    sealed class PassingInGameStyle
    {
        static readonly int[] STEP_SIZES = [1];
        static readonly object sharedLock = new();
        static readonly PropertyId Tint = "_Tint";

        public event Action? stateChanged;

        public event Action? Changed;

        public int travelAndMakeRoof() => STEP_SIZES[0] + sharedLock.GetHashCode() + Tint.Value;

        public void Raise()
        {
            stateChanged?.Invoke();
            Changed?.Invoke();
        }
    }
#pragma warning restore IDE1006
}
