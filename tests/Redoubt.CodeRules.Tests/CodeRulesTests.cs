/*
 * Runs the naming and line length analyzers over small sources held in memory and checks what they
 * report. Each test hands source text, and settings where it needs them, to Analyze, which
 * compiles the text, serves the settings through the nested options classes and returns the
 * analyzers' diagnostics without the compiler's own. The tests share no state.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Redoubt.CodeRules.Tests;

public sealed class CodeRulesTests
{
    /// <summary>
    /// Each row holds a class member, the expected rule and the corrected name. RD0003 depends on
    /// the attribute as well as the name: a thread-static _count must become t_count, while a plain
    /// static t_count must become _count.
    /// </summary>
    [Theory]
    [InlineData("void M() { var bad_name = 1; _ = bad_name; }", "RD0001", "badName")]
    [InlineData("private int _bad_field;", "RD0003", "_badField")]
    [InlineData("private const int MAX_COUNT = 1;", "RD0001", "MaxCount")]
    [InlineData("private void Do_thing() { }", "RD0002", "DoThing")]
    [InlineData("private static int t_count;", "RD0003", "_count")]
    [InlineData("[System.ThreadStatic] private static int _count;", "RD0003", "t_count")]
    [InlineData("private static int count;", "RD0003", "_count")]
    [InlineData("public int Hit_Points;", "RD0001", "HitPoints")]
    [InlineData("void M(int shots_left) { }", "RD0001", "shotsLeft")]
    [InlineData("void M() { foreach (var each_one in new int[0]) { } }", "RD0001", "eachOne")]
    [InlineData("bool M(object o) => o is int whole_number && whole_number > 0;", "RD0001", "wholeNumber")]
    public void A_name_that_breaks_a_rule_is_reported_with_the_name_that_it_should_have(string member, string rule, string name)
    {
        var found = Analyze($"class Probe {{ {member} }}");

        // Exactly one diagnostic may come back, so a row also fails when a second rule reports the
        // same member.
        var diagnostic = Assert.Single(found);
        Assert.Equal(rule, diagnostic.Id);
        Assert.EndsWith($"'{name}'", diagnostic.GetMessage());
    }

    /// <summary>
    /// The last two rows show that discards, as lambda parameters or in a deconstruction, are not
    /// reported as names.
    /// </summary>
    [Theory]
    [InlineData("private int _count;")]
    [InlineData("[System.ThreadStatic] private static int t_count;")]
    [InlineData("private static readonly int Shared = 1;")]
    [InlineData("private const int MaxCount = 1;")]
    [InlineData("public int HitPoints;")]
    [InlineData("void M() { System.Action<int, int> either = (_, _) => { }; _ = either; }")]
    [InlineData("void M() { var (whole, _) = (1, 2); _ = whole; }")]
    public void A_name_that_keeps_the_rules_passes(string member) => Assert.Empty(Analyze($"class Probe {{ {member} }}"));

    [Fact]
    public void Methods_may_be_named_in_sentences_where_their_rule_is_off()
    {
        var found = Analyze("class Probe { void A_card_costs_energy() { } }", ("dotnet_diagnostic.RD0002.severity", "none"));

        Assert.Empty(found);
    }

    /// <summary>
    /// The limit itself is allowed: with a setting of 130, a line of 130 characters passes and one
    /// of 131 is reported.
    /// </summary>
    [Theory]
    [InlineData(130, 0)]
    [InlineData(131, 1)]
    public void A_line_longer_than_the_setting_is_reported(int length, int reported)
    {
        // The two slashes count toward the length, so 131 is made of them and 129 letters.
        var comment = "//" + new string('x', length - 2);
        var found = Analyze($"class Probe {{ }}\n{comment}\n", ("max_line_length", "130"));

        Assert.Equal(reported, found.Count(diagnostic => diagnostic.Id == "RD0004"));
    }

    [Fact]
    public void Without_a_setting_no_line_is_too_long() =>
        Assert.Empty(Analyze($"class Probe {{ }}\n//{new string('x', 500)}\n"));

    private static ImmutableArray<Diagnostic> Analyze(string source, params (string Key, string Value)[] settings)
    {
        var tree = CSharpSyntaxTree.ParseText(source, path: "Probe.cs");
        // Only the core library is referenced, so probes must keep to its types. A severity key is
        // split at its dots and part 1 is the rule id, as RD0002 in
        // dotnet_diagnostic.RD0002.severity; that rule is suppressed whatever value the setting
        // has.
        var compilation = CSharpCompilation.Create(
            "Probe",
            [tree],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary).WithSpecificDiagnosticOptions(
                settings.Where(setting => setting.Key.StartsWith("dotnet_diagnostic.", StringComparison.Ordinal))
                    .Select(setting => KeyValuePair.Create(setting.Key.Split('.')[1], ReportDiagnostic.Suppress))));
        // A key given twice makes ToDictionary throw.
        var values = settings.ToDictionary(setting => setting.Key, setting => setting.Value);
        var options = new AnalyzerOptions([], new Settings(values));
        var analyzers = ImmutableArray.Create<DiagnosticAnalyzer>(new NameRules(), new LineLengthRule());
        return compilation.WithAnalyzers(analyzers, options).GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
    }

    private sealed class Settings(Dictionary<string, string> values) : AnalyzerConfigOptionsProvider
    {
        public override AnalyzerConfigOptions GlobalOptions { get; } = new Values([]);

        /// <summary>
        /// The settings belong to the syntax tree, and the global options stay empty, so a rule
        /// must ask for the options of the tree to see them.
        /// </summary>
        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => new Values(values);

        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => new Values([]);
    }

    private sealed class Values(Dictionary<string, string> values) : AnalyzerConfigOptions
    {
        public override bool TryGetValue(string key, out string value) => values.TryGetValue(key, out value!);
    }
}
