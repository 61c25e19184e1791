/*
 * Turns text such as "Open and not Locked" into clauses that each compare one parameter's number
 * with a constant. TryParse splits the text at " and " and hands each piece to ParseClause, and a
 * single piece that fails there refuses the whole text. Clause.Holds then judges the value passed
 * to it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Redoubt.Engine.Animation.Graphs;

/// <summary>Tests of parameters that must all hold, such as <c>Open and not Locked and Speed > 0.1 and Page = 2</c>.</summary>
internal sealed class Requirement : IParsable<Requirement>
{
    private Requirement(Clause[] clauses) => Clauses = clauses;

    public static Requirement None { get; } = new([]);

    public Clause[] Clauses { get; }

    public static Requirement Parse(string s, IFormatProvider? provider) =>
        TryParse(s, provider, out var result) ? result : throw new FormatException($"'{s}' is not a list of parameter tests.");

    public static bool TryParse(
        [NotNullWhen(true)] string? s, IFormatProvider? provider, [MaybeNullWhen(false)] out Requirement result)
    {
        var clauses = s?.Split(" and ", StringSplitOptions.TrimEntries).Select(text => ParseClause(text, provider)).ToArray();
        result = clauses is null || clauses.Contains(null) ? null : new Requirement([.. clauses.OfType<Clause>()]);
        return result is not null;
    }

    private static Clause? ParseClause(string text, IFormatProvider? provider)
    {
        var isNegated = text.StartsWith("not ");
        text = isNegated ? text["not ".Length..] : text;
        var sign = text.IndexOfAny(['<', '=', '>']);
        // A bare name tests for more than 0, so "not Locked" holds at 0 and fails at 1. Only the
        // first sign splits the text: "Speed >= 1" leaves "= 1", which is no number, and gives
        // null.
        return sign < 0 ? new Clause(text, '>', 0, isNegated)
            : float.TryParse(text.AsSpan(sign + 1), provider, out var value)
                ? new Clause(text[..sign].Trim(), text[sign], value, isNegated)
            : null;
    }

    /// <summary>One comparison of a parameter with a number.</summary>
    internal sealed record Clause(string Parameter, char Sign, float Value, bool IsNegated)
    {
        public bool Holds(float actual) =>
            IsNegated != (Sign == '>' ? actual > Value : Sign == '<' ? actual < Value : actual == Value);
    }
}
