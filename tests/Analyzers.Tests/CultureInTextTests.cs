/*
 * Checks which expressions the CultureInText analyzer reports when values become text. Refused
 * sets a snippet into a method with parameters of many types, compiles it against the running
 * framework's assemblies, runs the analyzer and returns its findings in source order. One theory
 * lists snippets with the exact findings expected, the other snippets that must give none.
 * Snippets leave off their last semicolon, which the template adds.
 */
using System.Globalization;
using FreshCoat.Analyzers;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace FreshCoat.Analyzers.Tests;

public class CultureInTextTests
{
    // The assemblies of the running framework, so that the snippets see the real IFormattable, CultureInfo and handlers.
    static readonly MetadataReference[] framework =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    /// <summary>The rules' ids and the expressions that they refuse in a method body, in the order written.</summary>
    static async Task<string[]> Refused(string body)
    {
        // With two dollar signs a single brace is plain text and the doubled pair is the hole. The
        // snippets use the parameters by name, so renaming one or changing its type changes what
        // the cases below test.
        var source = $$"""
            using System;
            using System.Globalization;
            using System.Numerics;
            using System.Collections.Generic;
            using System.IO;
            using System.Text;
            enum Shade { Light }
            static class Probe
            {
                static void Run<T>(float f, double d, decimal m, int i, long l, DateTime t, Vector3 v, float? n, Shade e, Guid g,
                    TimeSpan s, string w, bool b, char c, object o, IFormattable x, StringBuilder sb, TextWriter tw, float[] fs,
                    List<decimal> ms, string[] ws, T gt)
                {
                    {{body}};
                }
            }
            """;
        // Built as a library since the source has no entry point; nothing is emitted or run.
        var compilation = CSharpCompilation.Create(
            "Probe",
            [CSharpSyntaxTree.ParseText(source)],
            framework,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // A snippet that does not compile could leave the analyzer without types to judge and come
        // back empty, which the second theory would take for a pass. Warnings are let by.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        var diagnostics = await compilation.WithAnalyzers([new CultureInText()]).GetAnalyzerDiagnosticsAsync();
        // The findings are sorted by where they start, so the result does not hang on the order of
        // reporting. The expression is what stands between the first two quotes of the message:
        // one with 'f' under FC0001 becomes "FC0001 f".
        return [.. diagnostics.OrderBy(d => d.Location.SourceSpan.Start)
            .Select(d => $"{d.Id} {d.GetMessage(CultureInfo.InvariantCulture).Split('\'')[1]}")];
    }

    /// <summary>
    /// The cases show how the ids divide: an int or long written plain or as X2, D3 or 00 gives
    /// FC0002, while N0 and #,0, which group digits, give FC0001, as does a format held in a
    /// variable. A cast to object does not hide the number, an array is reported by its own name, a
    /// nested interpolation counts once, and a null provider names no culture.
    /// </summary>
    [Theory]
    [InlineData("_ = $\"{f}\"", "FC0001 f")]
    [InlineData("_ = $\"{d:0.00} and {m,8}\"", "FC0001 d", "FC0001 m")]
    [InlineData("_ = $\"{t:yyyy}\"", "FC0001 t")]
    [InlineData("_ = $\"{v}\"", "FC0001 v")]
    [InlineData("_ = $\"{n}\"", "FC0001 n")]
    [InlineData("_ = $\"{x}\"", "FC0001 x")]
    [InlineData("_ = $\"{1.5f}\"", "FC0001 1.5f")]
    [InlineData("_ = \"a\" + f", "FC0001 f")]
    [InlineData("w += f", "FC0001 f")]
    [InlineData("sb.Append($\"{f}\")", "FC0001 f")]
    [InlineData("_ = string.Create(null, $\"{f}\")", "FC0001 f")]
    [InlineData("_ = $\"{$\"{f}\"}\"", "FC0001 f")]
    [InlineData("_ = $\"{i}:{l:N0}:{l:X2}:{i:D3}:{i:00}:{i:#,0}\"", "FC0002 i", "FC0001 l", "FC0002 l", "FC0002 i", "FC0002 i", "FC0001 i")]
    [InlineData("_ = d + \"b\" + i", "FC0001 d", "FC0002 i")]
    [InlineData("_ = \"x\" + 1.5f + 2.5m", "FC0001 1.5f", "FC0001 2.5m")]
    [InlineData("_ = \"a\" + (object)m", "FC0001 m")]
    [InlineData("_ = $\"{m}\" + m", "FC0001 m", "FC0001 m")]
    [InlineData("tw.Write($\"{d}\")", "FC0001 d")]
    [InlineData("sb.Append(f).Append(m).Append(d).Append(i)", "FC0001 f", "FC0001 m", "FC0001 d", "FC0002 i")]
    [InlineData("sb.Append((object)f).Append(x).Append(v).Insert(0, m)", "FC0001 f", "FC0001 x", "FC0001 v", "FC0001 m")]
    [InlineData("_ = $\"{(object)d}\"", "FC0001 d")]
    [InlineData("tw.Write(m); tw.WriteLine(d); tw.Write((object)t); Console.WriteLine(f)",
        "FC0001 m", "FC0001 d", "FC0001 t", "FC0001 f")]
    [InlineData("_ = string.Join(\", \", f, m); _ = string.Join(\", \", fs); _ = string.Join(\", \", ms)",
        "FC0001 f", "FC0001 m", "FC0001 fs", "FC0001 ms")]
    [InlineData("_ = string.Join(\", \", w, f, w, d, v)", "FC0001 f", "FC0001 d", "FC0001 v")]
    [InlineData("sb.AppendJoin(\", \", fs).AppendJoin(',', m, w)", "FC0001 fs", "FC0001 m")]
    [InlineData("_ = string.Concat(w, m); _ = string.Concat(fs); _ = string.Concat(i, w, l)",
        "FC0001 m", "FC0001 fs", "FC0002 i", "FC0002 l")]
    [InlineData("_ = m.ToString() + n.ToString() + f.ToString(\"0.0\") + t.ToString(\"yyyy\") + v.ToString() + x.ToString()",
        "FC0001 m", "FC0001 n", "FC0001 f", "FC0001 t", "FC0001 v", "FC0001 x")]
    [InlineData("_ = i.ToString() + l.ToString(\"N0\") + i.ToString(\"D2\")", "FC0002 i", "FC0001 l", "FC0002 i")]
    [InlineData("_ = d.ToString(\"R\", null) + i.ToString(w, null)", "FC0001 d", "FC0001 i")]
    public async Task A_value_formatted_in_the_machines_culture_is_refused(string body, params string[] refused)
    {
        // The arguments after the body gather in the params array, and the lists are compared in
        // order, so a missing, extra or doubled finding fails.
        Assert.Equal(refused, await Refused(body));
    }

    /// <summary>
    /// Naming a culture is enough here, even CurrentCulture, and a FormattableString is not text
    /// yet. The parameter o passes although (object)m is refused above: the type behind a cast
    /// counts, while a bare object tells nothing.
    /// </summary>
    [Theory]
    [InlineData("_ = string.Create(CultureInfo.InvariantCulture, $\"{f} {t:yyyy} {v}\")")]
    [InlineData("_ = FormattableString.Invariant($\"{f}\")")]
    [InlineData("FormattableString later = $\"{f}\"")]
    [InlineData("sb.Append(CultureInfo.InvariantCulture, $\"{f}\")")]
    [InlineData("_ = \"a\" + f.ToString(CultureInfo.InvariantCulture) + $\"{f.ToString(CultureInfo.InvariantCulture)}\"")]
    [InlineData("_ = $\"{w}{b}{c}{e}{g}{s}{o}\" + w + b + c + e + g + s + o")]
    [InlineData("_ = \"a\" + \"b\"")]
    [InlineData("_ = i + 1")]
    [InlineData("sb.Append(w).Append(c).Append(b).Append(o).Append(e).Append(g); tw.Write(w); tw.Write(o); tw.WriteLine(c)")]
    [InlineData("sb.Append(m.ToString(CultureInfo.InvariantCulture)); tw.Write(d.ToString(\"R\", CultureInfo.InvariantCulture))")]
    [InlineData("_ = string.Join(\", \", ws) + string.Join(\", \", w, o, e) + string.Concat(w, w) + string.Concat(ws)")]
    [InlineData("_ = w.ToString() + e.ToString() + g.ToString() + s.ToString() + o.ToString()")]
    [InlineData("_ = x.ToString(null, CultureInfo.InvariantCulture) + i.ToString(CultureInfo.CurrentCulture)")]
    // A generic value may be a number or a name, which only its caller knows.
    [InlineData("_ = $\"{gt}\" + gt + gt!.ToString() + string.Join(\", \", new List<T> { gt })")]
    public async Task A_value_whose_culture_is_named_or_that_has_none_is_let_through(string body)
    {
        Assert.Empty(await Refused(body));
    }
}
