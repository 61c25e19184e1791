namespace Redoubt.Engine.Authoring.Syntax;

/// <summary>A parsed piece of YAML. Inheritance does not rewrite nodes: it stacks them, and the binder reads the stack.</summary>
internal abstract record Node(SourceLocation Location, string? Tag)
{
    /// <summary>What an extended file says in the same place.</summary>
    public Node? Inherited { get; init; }

    public bool IsFileRoot { get; init; }

    /// <summary>An explicit <c>~</c> or <c>null</c>.</summary>
    public bool IsNull => this is ScalarNode { Tag: null, IsPlain: true, Text: "~" or "null" };

    /// <summary>Nothing written at all, as after a tag that stands alone.</summary>
    public bool IsBlank => this is ScalarNode { IsPlain: true, Text: "" };

    public Node Over(Node? inherited) =>
        inherited is null ? this : this with { Inherited = Inherited?.Over(inherited) ?? inherited };

    public ContentException Error(string problem) => new(Location, problem);

    public ScalarNode AsScalar(string expected) => this as ScalarNode ?? throw Error($"expected {expected}");

    public ListNode AsList(string expected = "a list") => this as ListNode ?? throw Error($"expected {expected}");
}

internal sealed record ScalarNode(SourceLocation Location, string? Tag, string Text, bool IsPlain) : Node(Location, Tag);

internal sealed record ListNode(SourceLocation Location, string? Tag, IReadOnlyList<Node> Items) : Node(Location, Tag);

internal sealed record MapNode(SourceLocation Location, string? Tag, OrderedDictionary<string, Entry> Entries)
    : Node(Location, Tag);

internal readonly record struct Entry(ScalarNode Key, Node Value);
