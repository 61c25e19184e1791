/*
 * Measures each line of a syntax tree against the limit set for that tree and reports those that
 * exceed it. Initialize registers Check, which the compiler may run for several trees at once.
 * Check therefore works only from its context and keeps nothing between calls.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Redoubt.CodeRules;

/// <summary>Holds every line of a file to the <c>max_line_length</c> that the editor settings give it.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LineLengthRule : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor TooLong = new(
        "RD0004",
        "A line is no longer than max_line_length",
        "This line has {0} characters, {1} at most",
        "Layout",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } = ImmutableArray.Create(TooLong);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSyntaxTreeAction(Check);
    }

    private static void Check(SyntaxTreeAnalysisContext context)
    {
        var options = context.Options.AnalyzerConfigOptionsProvider.GetOptions(context.Tree);
        // A tree without the setting, or with one that is no integer, is not checked.
        if (!options.TryGetValue("max_line_length", out var setting) || !int.TryParse(setting, out var longest))
        {
            return;
        }

        var text = context.Tree.GetText(context.CancellationToken);
        foreach (var line in text.Lines)
        {
            // End leaves out the line break, and a tab counts as one character.
            var length = line.End - line.Start;
            if (length > longest)
            {
                // Only the excess is marked: at a limit of 130, a line of 135 has its last 5
                // characters underlined.
                var beyond = TextSpan.FromBounds(line.Start + longest, line.End);
                context.ReportDiagnostic(Diagnostic.Create(
                    TooLong, Location.Create(context.Tree, beyond), length, longest));
            }
        }
    }
}
