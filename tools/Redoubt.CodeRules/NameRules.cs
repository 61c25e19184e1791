/*
 * Checks the names that declarations introduce and suggests a corrected spelling for each one it
 * reports. Initialize registers CheckDeclaration for a list of syntax kinds, and NameOf finds the
 * identifier in each such node. Fields go on to CheckField, which builds the expected name from
 * the field's modifiers and compares; other names are reported only if they contain an underscore.
 * Both get their suggestion from Joined. The checks may run concurrently and share only read-only
 * data.
 */
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Redoubt.CodeRules;

/// <summary>
/// What the editor's naming styles cannot say: they look only at a name's first letter and at a field's modifiers. So here a
/// name has no underscore but the one that begins a private field, and only a thread-static field begins with <c>t_</c>.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class NameRules : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor Underscore = new(
        "RD0001",
        "A name has no underscore",
        "'{0}' has an underscore: words are joined by capitals, as in '{1}'",
        "Naming",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    /// <summary>Apart from <see cref="Underscore"/>, so that tests can name their methods in sentences.</summary>
    public static readonly DiagnosticDescriptor MethodUnderscore = new(
        "RD0002",
        "A method's name has no underscore",
        "'{0}' has an underscore: words are joined by capitals, as in '{1}'",
        "Naming",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor PrivateField = new(
        "RD0003",
        "A private field is _camelCase, and a thread-static one t_camelCase",
        "'{0}' should be named '{1}'",
        "Naming",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    private static readonly char[] Separator = ['_'];

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } =
        ImmutableArray.Create(Underscore, MethodUnderscore, PrivateField);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        // Each kind listed here needs an arm in NameOf that covers it, or its names are passed
        // over silently. The six kinds of type and enum share the arm for
        // BaseTypeDeclarationSyntax.
        context.RegisterSyntaxNodeAction(
            CheckDeclaration,
            SyntaxKind.ClassDeclaration,
            SyntaxKind.StructDeclaration,
            SyntaxKind.InterfaceDeclaration,
            SyntaxKind.RecordDeclaration,
            SyntaxKind.RecordStructDeclaration,
            SyntaxKind.EnumDeclaration,
            SyntaxKind.EnumMemberDeclaration,
            SyntaxKind.DelegateDeclaration,
            SyntaxKind.MethodDeclaration,
            SyntaxKind.LocalFunctionStatement,
            SyntaxKind.PropertyDeclaration,
            SyntaxKind.EventDeclaration,
            SyntaxKind.VariableDeclarator,
            SyntaxKind.Parameter,
            SyntaxKind.TypeParameter,
            SyntaxKind.SingleVariableDesignation,
            SyntaxKind.ForEachStatement,
            SyntaxKind.CatchDeclaration);
    }

    private static void CheckDeclaration(SyntaxNodeAnalysisContext context)
    {
        var name = NameOf(context.Node);
        // A node without a name, such as a catch that declares no variable, gives a default token,
        // which is no identifier. Names made only of underscores, such as an unused lambda
        // parameter, are let through, and so is the empty name of an incomplete declaration.
        if (!name.IsKind(SyntaxKind.IdentifierToken) || name.ValueText.All(letter => letter == '_'))
        {
            return;
        }

        // A declarator can also introduce a local or an event. Those are no field symbols, so they
        // fall through to the plain underscore check.
        if (context.Node is VariableDeclaratorSyntax && context.SemanticModel.GetDeclaredSymbol(context.Node) is IFieldSymbol field)
        {
            CheckField(context, field, name);
            return;
        }

        var text = name.ValueText;
        if (text.Contains('_'))
        {
            // The first character decides the case of the suggestion: Max_size becomes MaxSize,
            // while a parameter _size becomes size, as an underscore is not upper case.
            var rule = context.Node is MethodDeclarationSyntax or LocalFunctionStatementSyntax ? MethodUnderscore : Underscore;
            context.ReportDiagnostic(Diagnostic.Create(rule, name.GetLocation(), text, Joined(text, upper: char.IsUpper(text[0]))));
        }
    }

    /// <summary>
    /// Builds the one name that the field's modifiers allow and reports any difference, so a
    /// missing prefix is found as well as a wrong one.
    /// </summary>
    private static void CheckField(SyntaxNodeAnalysisContext context, IFieldSymbol field, SyntaxToken name)
    {
        var text = name.ValueText;
        var isThreadStatic = field.GetAttributes().Any(
            attribute => attribute.AttributeClass?.ToDisplayString() == "System.ThreadStaticAttribute");
        // ProtectedAndInternal is what C# writes as private protected.
        var isPrivate = field.DeclaredAccessibility is Accessibility.Private or Accessibility.ProtectedAndInternal;
        var isShared = field.IsConst || (field.IsStatic && field.IsReadOnly);
        // Thread-static is tested first, so it gives t_ at any accessibility. Constants and static
        // readonly fields get no prefix even when private.
        var prefix = isThreadStatic ? "t_" : isPrivate && !isShared ? "_" : "";
        // Whatever prefix is there comes off first, so that a wrong one is replaced rather than
        // kept: a thread-static _count becomes t_count.
        var body = StripPrefix(text);
        // After a prefix the name begins in lower case, so a private Count becomes _count. Without
        // one, the first letter keeps its case.
        var expected = prefix + Joined(body, upper: prefix.Length == 0 ? char.IsUpper(text[0]) : false);
        if (expected != text)
        {
            // A field that should have no prefix and has none can only be wrong in its body, as in
            // a public Max_Size. A missing or misplaced prefix falls under PrivateField.
            var rule = prefix.Length == 0 && !text.StartsWith("_") && !text.StartsWith("t_") ? Underscore : PrivateField;
            context.ReportDiagnostic(Diagnostic.Create(rule, name.GetLocation(), text, expected));
        }
    }

    private static string StripPrefix(string text) =>
        text.StartsWith("t_") ? text.Substring(2) : text.TrimStart('_');

    /// <summary>The name with its underscores taken out and each word after one begun with a capital.</summary>
    private static string Joined(string text, bool upper)
    {
        // Dropping empty entries makes leading, trailing and doubled underscores vanish without
        // leaving empty words, whose first letter could not be read below.
        var words = text.Split(Separator, System.StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            return text;
        }

        // Capitals throughout are taken as a style and not as the words' own casing: MAX_SIZE
        // becomes MaxSize, but HTTP_client becomes HTTPClient. Digits have no case and do not
        // count against it.
        var isShouted = words.All(word => string.Equals(word.ToUpperInvariant(), word, System.StringComparison.Ordinal));
        var joined = string.Concat(words.Select((word, index) =>
        {
            var rest = isShouted ? word.Substring(1).ToLowerInvariant() : word.Substring(1);
            // Only the first word follows the caller's choice; each later one needs a capital to
            // mark where it begins.
            var first = index == 0 && !upper ? char.ToLowerInvariant(word[0]) : char.ToUpperInvariant(word[0]);
            return first + rest;
        }));
        return joined;
    }

    private static SyntaxToken NameOf(SyntaxNode node) => node switch
    {
        BaseTypeDeclarationSyntax type => type.Identifier,
        EnumMemberDeclarationSyntax member => member.Identifier,
        DelegateDeclarationSyntax @delegate => @delegate.Identifier,
        MethodDeclarationSyntax method => method.Identifier,
        LocalFunctionStatementSyntax function => function.Identifier,
        PropertyDeclarationSyntax property => property.Identifier,
        EventDeclarationSyntax @event => @event.Identifier,
        VariableDeclaratorSyntax variable => variable.Identifier,
        ParameterSyntax parameter => parameter.Identifier,
        TypeParameterSyntax parameter => parameter.Identifier,
        SingleVariableDesignationSyntax designation => designation.Identifier,
        ForEachStatementSyntax loop => loop.Identifier,
        CatchDeclarationSyntax @catch => @catch.Identifier,
        _ => default,
    };
}
