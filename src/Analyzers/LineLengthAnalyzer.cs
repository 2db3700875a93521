/*
 * Warns about each line with more characters than the limit set for its file. Check runs once per
 * syntax tree, reads the limit from that tree's own options, and then measures the raw text, so
 * comments and strings count like code.
 */
using System.Collections.Immutable;
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Quorvel.Analyzers;

/// <summary>
/// Holds every line of a source file to the <c>max_line_length</c> that .editorconfig gives it. Generated files are
/// left alone; a file with no limit is not checked.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LineLengthAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "QV0002";

    public const string Setting = "max_line_length";

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A line is longer than the limit",
        "This line is {0} columns long, over the limit of {1}",
        "Style",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true,
        description: "Lines are kept within the max_line_length of .editorconfig.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSyntaxTreeAction(Check);
    }

    private static void Check(SyntaxTreeAnalysisContext context)
    {
        var options = context.Options.AnalyzerConfigOptionsProvider.GetOptions(context.Tree);
        // NumberStyles.None takes digits only, so "off", "-1" and " 120" all fail to parse and
        // leave the file unchecked, as does 0.
        if (!options.TryGetValue(Setting, out var setting)
            || !int.TryParse(setting, NumberStyles.None, CultureInfo.InvariantCulture, out var limit)
            || limit <= 0)
        {
            return;
        }
        var text = context.Tree.GetText(context.CancellationToken);
        foreach (var line in text.Lines)
        {
            // Span leaves out the line break. The length counts UTF-16 units, so a tab is one
            // column.
            var length = line.Span.Length;
            if (length > limit)
            {
                // Marks only the excess: with a limit of 120, a line of 125 starting at 1000 is
                // marked from 1120 to 1125.
                var over = TextSpan.FromBounds(line.Start + limit, line.End);
                context.ReportDiagnostic(Diagnostic.Create(Rule, Location.Create(context.Tree, over), length, limit));
            }
        }
    }
}
