using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace FreshCoat.Analyzers;

/// <summary>
/// Refuses a number, a date or any other value that formats by culture when it is put into text without a culture: by
/// interpolation, by concatenation, by its own ToString(), by a StringBuilder's Append, Insert or AppendJoin, by a writer's or
/// the console's Write, and by string.Join or string.Concat. Each writes it in the current culture of the machine: "1,5" on one
/// and "1.5" on another. Text that a file or code reads back names the invariant culture; text shown to the player names the
/// language's.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class CultureInText : DiagnosticAnalyzer
{
    public const string Id = "FC0001";

    /// <summary>A whole number without a format differs by culture only in its minus sign.</summary>
    public const string WholeNumberId = "FC0002";

    const string Advice = "name one, as string.Create(CultureInfo.InvariantCulture, $\"...\") for text that is read back or the "
        + "language's culture for text shown to the player";

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A value is formatted in the machine's culture",
        "'{0}' ({1}) is written in the machine's culture: " + Advice,
        "Globalization",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    static readonly DiagnosticDescriptor WholeNumberRule = new(
        WholeNumberId,
        "A whole number is formatted in the machine's culture",
        "'{0}' ({1}) is written in the machine's culture: " + Advice,
        "Globalization",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule, WholeNumberRule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var formattable = start.Compilation.GetTypeByMetadataName("System.IFormattable");
            var provider = start.Compilation.GetTypeByMetadataName("System.IFormatProvider");
            if (formattable is null || provider is null)
                return;
            var kinds = new ValueKinds(formattable, start.Compilation);
            var writers = new Writers(start.Compilation);
            start.RegisterOperationAction(c => CheckInterpolation(c, kinds, provider), OperationKind.InterpolatedString);
            start.RegisterOperationAction(c => CheckConcatenation(c, kinds), OperationKind.Binary, OperationKind.CompoundAssignment);
            start.RegisterOperationAction(c => CheckCall(c, kinds, writers, provider), OperationKind.Invocation);
        });
    }

    static void CheckInterpolation(OperationAnalysisContext context, ValueKinds kinds, INamedTypeSymbol provider)
    {
        var text = (IInterpolatedStringOperation)context.Operation;
        if (CultureIsChosen(text, provider) || text.Syntax is not InterpolatedStringExpressionSyntax syntax)
            return;
        // A handler's parts are calls to its Append methods rather than holes, so the values are read from the syntax.
        foreach (var hole in syntax.Contents.OfType<InterpolationSyntax>())
        {
            var value = text.SemanticModel?.GetOperation(hole.Expression, context.CancellationToken) is { } operation
                ? Unboxed(operation)
                : null;
            var type = value?.Type ?? text.SemanticModel?.GetTypeInfo(hole.Expression, context.CancellationToken).Type;
            if (type is not null)
                Report(context, kinds, type, value?.Syntax ?? hole.Expression, hole.GetLocation(),
                    formatted: TakesSeparators(hole.FormatClause?.FormatStringToken.ValueText));
        }
    }

    static void CheckConcatenation(OperationAnalysisContext context, ValueKinds kinds)
    {
        var (kind, type, sides) = context.Operation switch
        {
            IBinaryOperation sum => (sum.OperatorKind, sum.Type, new[] { sum.LeftOperand, sum.RightOperand }),
            ICompoundAssignmentOperation added => (added.OperatorKind, added.Type, new[] { added.Value }),
            _ => (BinaryOperatorKind.None, null, []),
        };
        if (kind != BinaryOperatorKind.Add || type?.SpecialType != SpecialType.System_String)
            return;
        foreach (var side in sides)
        {
            // The string operator takes the value as an object, and calls its ToString(), which formats in the current culture.
            var value = Unboxed(side);
            if (value.Type is { } valueType)
                Report(context, kinds, valueType, value.Syntax, value.Syntax.GetLocation());
        }
    }

    static void CheckCall(OperationAnalysisContext context, ValueKinds kinds, Writers writers, INamedTypeSymbol provider)
    {
        var call = (IInvocationOperation)context.Operation;
        var method = call.TargetMethod;
        // A provider of null is the current culture.
        if (call.Arguments.Any(a => SymbolEqualityComparer.Default.Equals(a.Parameter?.Type, provider)
                && a.Value.ConstantValue is not { HasValue: true, Value: null }))
            return;

        if (method is { Name: "ToString", IsStatic: false } && call.Instance is { Type: { } type } instance)
        {
            var format = call.Arguments.FirstOrDefault(a => a.Parameter?.Type.SpecialType == SpecialType.System_String);
            var formatted = format is not null
                && (format.Value.ConstantValue is not { HasValue: true, Value: var text } || TakesSeparators(text as string));
            Report(context, kinds, type, instance.Syntax, call.Syntax.GetLocation(), formatted);
            return;
        }

        if (!writers.WritesValues(method))
            return;
        foreach (var argument in call.Arguments)
        {
            if (argument.Parameter is not { } parameter || !writers.IsValue(method, parameter))
                continue;
            foreach (var value in Values(argument))
            {
                // A list of values is written one by one with their ToString(), as string.Join<T> and string.Concat<T> do.
                var written = Unboxed(value);
                var shown = written.Type is { } whole && kinds.FormatsByCulture(whole)
                    ? whole
                    : ElementOf(parameter.Type) ?? written.Type;
                if (shown is not null)
                    Report(context, kinds, shown, written.Syntax, written.Syntax.GetLocation());
            }
        }
    }

    // The values of a params argument are its elements, as the call lists them.
    static IEnumerable<IOperation> Values(IArgumentOperation argument) => (argument.ArgumentKind, argument.Value) switch
    {
        (ArgumentKind.ParamArray, IArrayCreationOperation { Initializer: { } list }) => list.ElementValues,
        (ArgumentKind.ParamCollection, ICollectionExpressionOperation list) => list.Elements,
        (_, var value) => [value],
    };

    static ITypeSymbol? ElementOf(ITypeSymbol type) =>
        type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Collections_Generic_IEnumerable_T } list
            ? list.TypeArguments[0]
            : null;

    // A value boxed to an object or seen through an interface is still written with its own ToString().
    static IOperation Unboxed(IOperation value)
    {
        while (value is IConversionOperation { Type.IsReferenceType: true, Operand: var operand })
            value = operand;
        return value;
    }

    static void Report(OperationAnalysisContext context, ValueKinds kinds, ITypeSymbol type, SyntaxNode value, Location location,
        bool formatted = false)
    {
        if (!kinds.FormatsByCulture(type))
            return;
        // A format such as N0 gives a whole number the culture's separators, so it is refused as a fraction is.
        var chosen = ValueKinds.IsWholeNumber(type) && !formatted ? WholeNumberRule : Rule;
        context.ReportDiagnostic(Diagnostic.Create(chosen, location, value.ToString(), type.ToDisplayString()));
    }

    // Digits padded to a width (D2, 00) and hexadecimal or binary digits are written alike in every culture but for a negative's
    // minus sign, as a whole number without a format is; the other formats (N0, C, a custom one with a separator) add the culture's.
    static bool TakesSeparators(string? format) =>
        format is { Length: > 0 } text && !(text[0] is 'D' or 'd' or 'X' or 'x' or 'B' or 'b' || text.All(c => c is '0' or '#'));

    /// <summary>
    /// Whether whoever turns the text into a string names the culture: a handler given a provider, as string.Create's and
    /// StringBuilder.Append's are, or a FormattableString, which is formatted later with one.
    /// </summary>
    static bool CultureIsChosen(IInterpolatedStringOperation text, INamedTypeSymbol provider)
    {
        switch (text.Parent)
        {
            case IInterpolatedStringHandlerCreationOperation creation:
                var handlerTakesOne = creation.HandlerCreation is IObjectCreationOperation { Constructor: { } constructor }
                    && constructor.Parameters.Any(p => IsProvider(p.Type));
                var givenNone = creation.Parent is IArgumentOperation { Parent: IInvocationOperation call }
                    && call.Arguments.Any(a => IsProvider(a.Parameter?.Type) && a.Value.ConstantValue is { HasValue: true, Value: null });
                return handlerTakesOne && !givenNone;
            case IConversionOperation conversion:
                return conversion.Type?.ToDisplayString() is "System.FormattableString" or "System.IFormattable";
            default:
                return false;
        }

        bool IsProvider(ITypeSymbol? type) => SymbolEqualityComparer.Default.Equals(type, provider);
    }

    /// <summary>
    /// The calls that turn their values into text with each value's ToString(), and which of their parameters are the values: an
    /// index, a count or a repeat is not written.
    /// </summary>
    sealed class Writers(Compilation compilation)
    {
        readonly INamedTypeSymbol? builder = compilation.GetTypeByMetadataName("System.Text.StringBuilder");
        readonly INamedTypeSymbol? writer = compilation.GetTypeByMetadataName("System.IO.TextWriter");
        readonly INamedTypeSymbol? console = compilation.GetTypeByMetadataName("System.Console");

        public bool WritesValues(IMethodSymbol method) => method.Name switch
        {
            "Append" or "AppendJoin" or "Insert" => Is(method.ContainingType, builder),
            "Write" or "WriteLine" => Is(method.ContainingType, console) || DerivesFrom(method.ContainingType, writer),
            "Join" or "Concat" => method.ContainingType.SpecialType == SpecialType.System_String,
            _ => false,
        };

        // Write(format, arg0) formats with the writer's own provider, which is not known here, so only the lone value is read.
        public bool IsValue(IMethodSymbol method, IParameterSymbol parameter) => method.Name switch
        {
            "Join" or "AppendJoin" => parameter.Name is "values" or "value",
            "Concat" => true,
            _ => parameter.Name == "value",
        };

        static bool Is(ITypeSymbol? type, INamedTypeSymbol? wanted) =>
            wanted is not null && SymbolEqualityComparer.Default.Equals(type, wanted);

        static bool DerivesFrom(ITypeSymbol? type, INamedTypeSymbol? wanted)
        {
            for (; type is not null; type = type.BaseType)
            {
                if (Is(type, wanted))
                    return true;
            }
            return false;
        }
    }

    /// <summary>Which types write themselves differently by culture.</summary>
    sealed class ValueKinds(INamedTypeSymbol formattable, Compilation compilation)
    {
        // Written the same in every culture, though they are formattable: a letter, an enum's name, a Guid's digits, a time span's
        // "c" form.
        readonly ImmutableArray<INamedTypeSymbol?> invariant =
        [
            compilation.GetTypeByMetadataName("System.Guid"),
            compilation.GetTypeByMetadataName("System.TimeSpan"),
            compilation.GetTypeByMetadataName("System.Version"),
        ];

        public bool FormatsByCulture(ITypeSymbol? type)
        {
            if (type is null || type.TypeKind == TypeKind.Enum || type.SpecialType == SpecialType.System_Char)
                return false;
            if (type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable)
                return FormatsByCulture(nullable.TypeArguments[0]);
            if (invariant.Any(t => SymbolEqualityComparer.Default.Equals(t, type)))
                return false;
            return SymbolEqualityComparer.Default.Equals(type, formattable)
                || type.AllInterfaces.Any(i => SymbolEqualityComparer.Default.Equals(i, formattable));
        }

        public static bool IsWholeNumber(ITypeSymbol type)
        {
            if (type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable)
                type = nullable.TypeArguments[0];
            return type.SpecialType is >= SpecialType.System_SByte and <= SpecialType.System_UInt64
                or SpecialType.System_IntPtr or SpecialType.System_UIntPtr;
        }
    }
}
