namespace Vornale.Engine.Content.Yaml;

/// <summary>One piece of a parsed file: a word, a list or a mapping, with the line it starts on. Immutable.</summary>
internal sealed class Node
{
    private Node(SourceLine line, NodeForm form) => (Line, Form) = (line, form);

    public SourceLine Line { get; }
    public NodeForm Form { get; }
    public string Text { get; private init; } = "";
    public Node[] Items { get; private init; } = [];
    public (Node Key, Node Value)[] Entries { get; private init; } = [];

    public Node? this[string key]
    {
        get
        {
            foreach (var entry in Entries)
                if (entry.Key.Text == key)
                    return entry.Value;
            return null;
        }
    }

    public static Node Empty(SourceLine line) => new(line, NodeForm.Empty);

    public static Node Scalar(SourceLine line, string text) => new(line, NodeForm.Scalar) { Text = text };

    public static Node List(SourceLine line, Node[] items) => new(line, NodeForm.List) { Items = items };

    public static Node Mapping(SourceLine line, (Node, Node)[] entries) =>
        new(line, NodeForm.Mapping) { Entries = entries };

    public Node Without(string key) =>
        this[key] is null ? this : Mapping(Line, [.. Entries.Where(entry => entry.Key.Text != key)]);

    /// <summary>How an error message speaks of what it found.</summary>
    public override string ToString() =>
        Form switch
        {
            NodeForm.Scalar => $"'{Text}'",
            NodeForm.List => $"a list of {Items.Length}",
            NodeForm.Mapping => "a mapping",
            _ => "nothing",
        };
}

/// <summary>What a <see cref="Node"/> holds.</summary>
internal enum NodeForm
{
    Empty,
    Scalar,
    List,
    Mapping,
}
