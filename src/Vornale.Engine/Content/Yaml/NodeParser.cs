/*
 * Builds a tree of nodes from the parser's stream of YAML events by recursive descent. ParseNode
 * takes the next event and hands lists and mappings to their own methods, which call it back for
 * their children. They share one parser, so each method must consume exactly the events of its own
 * node. Mistakes that leave the events readable are collected and parsing goes on; broken YAML
 * throws, and ParseFile turns that into a last error.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Vornale.Engine.Content.Yaml;

/// <summary>Turns a file's text into <see cref="Node"/>s. Touches no engine state, so a worker may run it.</summary>
internal sealed class NodeParser(string file, TextReader text, int firstLine)
{
    private readonly Parser parser = new(text);
    private readonly Dictionary<AnchorName, Node> anchors = [];
    private readonly List<ContentError> errors = [];

    public static ParsedFile Parse(string file, TextReader text, int firstLine = 1) =>
        new NodeParser(file, text, firstLine).ParseFile();

    private ParsedFile ParseFile()
    {
        var root = Node.Empty(LineAt(1));
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return new ParsedFile(root, errors);

            // The root changes only once the whole tree is read, so a failure inside it leaves the
            // empty node in place.
            root = ParseNode();
            parser.Consume<DocumentEnd>();
            if (parser.TryConsume<DocumentStart>(out var second))
                errors.Add(new ContentError(LineOf(second), "a file holds one document; remove the '---'"));
        }
        catch (YamlException broken)
        {
            errors.Add(new ContentError(LineAt(broken.Start.Line), $"broken YAML: {broken.Message}"));
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way, with no position of its own, on a bracket that is never closed.
            errors.Add(new ContentError(LineOf(parser.Current), "broken YAML: is a bracket or quote left open?"));
        }
        return new ParsedFile(root, errors);
    }

    private Node ParseNode()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new YamlException(alias.Start, alias.End, $"no anchor '{alias.Value}' above");

        var start = parser.Consume<NodeEvent>();
        var line = LineOf(start);
        // Only an unquoted ~, null or nothing at all counts as empty; "null" in quotes is text.
        // Aliases were handled above, which leaves mappings for the last case.
        var node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => Node.Empty(line),
            Scalar scalar => Node.Scalar(line, scalar.Value),
            SequenceStart => ParseList(line),
            _ => ParseMapping(line),
        };
        if (!start.Tag.IsEmpty)
            errors.Add(new ContentError(line, "text that starts with '!' needs quotes"));
        // Stored once the node is complete, so an alias inside its own anchor is not found and
        // cannot form a cycle. A name used again serves the aliases below it.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    private Node ParseList(SourceLine line)
    {
        var items = new List<Node>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ParseNode());
        return Node.List(line, [.. items]);
    }

    private Node ParseMapping(SourceLine line)
    {
        var entries = new List<(Node, Node)>();
        var seen = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            // The value is read even when the key is bad, or the next round would take it for a
            // key. Given a: 1 and then a: 2, the 1 stays and the second a is reported.
            var (key, value) = (ParseNode(), ParseNode());
            if (key.Form != NodeForm.Scalar)
                errors.Add(new ContentError(key.Line, $"expected a name before ':', found {key}"));
            else if (!seen.Add(key.Text))
                errors.Add(new ContentError(key.Line, $"'{key.Text}' is written twice"));
            else
                entries.Add((key, value));
        }
        return Node.Mapping(line, [.. entries]);
    }

    private SourceLine LineOf(ParsingEvent? parsed) => LineAt(parsed?.Start.Line ?? 1);

    private SourceLine LineAt(long line) => new(file, firstLine + (int)line - 1);
}

/// <summary>A file's top node (empty if the file is broken) and what was wrong with its YAML.</summary>
internal sealed record ParsedFile(Node Root, IReadOnlyList<ContentError> Errors);
