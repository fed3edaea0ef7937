using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace FreshCoat.Analyzers;

/// <summary>
/// Refuses a number, a date or any other value that formats by culture when it is put into a string by interpolation or by
/// concatenation, which write it in the current culture of the machine: "1,5" on one and "1.5" on another. Text that a file or
/// code reads back names the invariant culture; text shown to the player names the language's.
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
            start.RegisterOperationAction(c => CheckInterpolation(c, kinds, provider), OperationKind.InterpolatedString);
            start.RegisterOperationAction(c => CheckConcatenation(c, kinds), OperationKind.Binary, OperationKind.CompoundAssignment);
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
            if (text.SemanticModel?.GetTypeInfo(hole.Expression, context.CancellationToken).Type is { } type)
                Report(context, kinds, type, hole.Expression, hole.GetLocation(), formatted: TakesSeparators(hole.FormatClause));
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
            var value = side is IConversionOperation { IsImplicit: true } conversion ? conversion.Operand : side;
            if (value.Type is { } valueType)
                Report(context, kinds, valueType, value.Syntax, value.Syntax.GetLocation());
        }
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
    static bool TakesSeparators(InterpolationFormatClauseSyntax? format) =>
        format?.FormatStringToken.ValueText is { Length: > 0 } text
        && !(text[0] is 'D' or 'd' or 'X' or 'x' or 'B' or 'b' || text.All(c => c is '0' or '#'));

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
