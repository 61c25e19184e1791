/*
 * Turns the text of one YAML file into a tree of nodes that keep their source positions for error
 * messages. The constructor does all the work: it pulls events from one forward-only parser, while
 * ReadNode, ReadItems and ReadEntries call each other recursively, each consuming exactly the
 * events of its own piece. Anchors and extended addresses are gathered on the way, so both depend
 * on reading in document order. Extending is only recorded here; nothing is merged.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Redoubt.Engine.Authoring.Syntax;

/// <summary>One parsed YAML file.</summary>
internal sealed class ContentFile
{
    public const string ExtendsKey = "extends";

    private readonly string _name;
    private readonly Parser _parser;
    /// <summary>
    /// A later anchor of the same name replaces the earlier one, so an alias means the nearest one
    /// completed above it.
    /// </summary>
    private readonly Dictionary<AnchorName, Node> _anchors = [];
    private readonly List<string> _bases = [];

    /// <exception cref="ContentException">The text is not one YAML document.</exception>
    public ContentFile(string name, string text)
    {
        _name = name;
        _parser = new Parser(new StringReader(text));
        if (string.IsNullOrWhiteSpace(text))
        {
            // An empty file, such as a copy that failed leaves behind, is told as such rather than as a parser sees it.
            throw new ContentException(Locate(new Mark(0, 1, 1)), "the file is empty");
        }

        try
        {
            _parser.Consume<StreamStart>();
            _parser.Consume<DocumentStart>();
            Root = ReadNode() with { IsFileRoot = true };
            _parser.Consume<DocumentEnd>();
            // A second document in the text fails here, because Consume throws when the next event
            // is of another type.
            _parser.Consume<StreamEnd>();
        }
        catch (YamlException exception)
        {
            throw new ContentException(Locate(exception.Start), exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up without a position when a bracket is left open across lines.
            throw new ContentException(
                Locate(_parser.Current?.End ?? Mark.Empty), "a bracket here is not closed, or the next line is not indented");
        }
    }

    public Node Root { get; }

    /// <summary>The addresses that anything in the file extends.</summary>
    public IReadOnlyList<string> Bases => _bases;

    private SourceLocation Locate(Mark mark) => new(_name, (int)mark.Line, (int)mark.Column);

    private Node ReadNode()
    {
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            // The alias yields the same node object, not a copy, and an extends key inside it is
            // not recorded a second time.
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(Locate(alias.Start), $"there is no anchor '{alias.Value}'");
        }

        var start = _parser.Consume<NodeEvent>();
        var location = Locate(start.Start);
        // The tag "!Door" becomes "Door". An untagged node gets null, which Node.IsNull relies on.
        var tag = start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!');
        Node node = start switch
        {
            Scalar scalar => new ScalarNode(location, tag, scalar.Value, scalar.Style == ScalarStyle.Plain),
            SequenceStart => new ListNode(location, tag, ReadItems()),
            _ => new MapNode(location, tag, ReadEntries()),
        };
        // Stored only after the children are read, so a node cannot contain itself through an
        // alias to its own anchor.
        if (!start.Anchor.IsEmpty)
        {
            _anchors[start.Anchor] = node;
        }

        return node;
    }

    private List<Node> ReadItems()
    {
        List<Node> items = [];
        while (!_parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }

        return items;
    }

    private OrderedDictionary<string, Entry> ReadEntries()
    {
        OrderedDictionary<string, Entry> entries = [];
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            // The tuple is evaluated left to right, which matches the parser's order of key, then
            // value.
            var (key, value) = (ReadNode().AsScalar("a plain key"), ReadNode());
            if (!entries.TryAdd(key.Text, new Entry(key, value)))
            {
                throw key.Error($"the key '{key.Text}' is given twice");
            }

            // This applies to maps at any depth, not just the root, and an address extended twice
            // is listed twice.
            if (key.Text == ExtendsKey)
            {
                _bases.Add(value.AsScalar("an address").Text);
            }
        }

        return entries;
    }
}
