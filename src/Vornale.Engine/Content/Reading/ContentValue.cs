using Vornale.Engine.Content.Yaml;

namespace Vornale.Engine.Content.Reading;

/// <summary>
/// A value as a file writes it: nothing, a word, a list or a mapping. Asking it for something it is not reports a
/// mistake at its line and gives a harmless default, so the code that reads it needs no error handling.
/// </summary>
public readonly struct ContentValue
{
    internal ContentValue(Node node, ReadScope scope) => (Node, Scope) = (node, scope);

    public bool IsEmpty => Node.Form == NodeForm.Empty;
    public bool IsScalar => Node.Form == NodeForm.Scalar;
    public bool IsList => Node.Form == NodeForm.List;
    public bool IsMapping => Node.Form == NodeForm.Mapping;

    /// <summary>Empty unless the value is a scalar.</summary>
    public string Text => Node.Text;

    public SourceLine Line => Node.Line;

    /// <summary>The dormant object being read, with all its components in place; null inside a data asset.</summary>
    public SceneObject? Owner => Scope.Owner;

    /// <summary>A list's items. Any other value counts as a list of itself, and nothing as an empty one.</summary>
    public IReadOnlyList<ContentValue> Items =>
        IsList ? Array.ConvertAll(Node.Items, Beside)
        : IsEmpty ? []
        : [this];

    public IReadOnlyList<(ContentValue Key, ContentValue Value)> Entries
    {
        get
        {
            if (!IsMapping && !IsEmpty)
                Expected("a mapping");
            var self = this;
            return Array.ConvertAll(Node.Entries, entry => (self.Beside(entry.Key), self.Beside(entry.Value)));
        }
    }

    internal Node Node { get; }
    internal ReadScope Scope { get; }

    /// <summary>Null unless this is a mapping with that key.</summary>
    public ContentValue? this[string key] => Node[key] is { } found ? Beside(found) : null;

    /// <summary>Reads the value as an authored member of this type would be read.</summary>
    public T? As<T>() => As(typeof(T)) is T value ? value : default;

    /// <inheritdoc cref="As{T}"/>
    public object? As(Type type) => ValueReader.Read(this, type, current: null);

    public ContentValue Without(string key) => Beside(Node.Without(key));

    /// <summary>A piece of this value's text as a value on the same line, for shorthands that hold several.</summary>
    public ContentValue Part(string text) => Beside(Node.Scalar(Line, text));

    /// <summary>The text read as the inside of a YAML list, for arguments such as <c>2, "a, b", [0, 1]</c>.</summary>
    public IReadOnlyList<ContentValue> AsFlowList()
    {
        var (list, errors) = NodeParser.Parse(Line.File, new StringReader($"[{Text}]"), Line.Number);
        Scope.Errors.AddRange(errors);
        return Beside(list).Items;
    }

    public void Error(string message) => Scope.Errors.Add(Line, message);

    public void Expected(string what) => Error($"expected {what}, found {Node}");

    /// <summary>Reports that the text is no known <paramref name="what"/>, with a guess at the one that was meant.</summary>
    public void Unknown(string what, IEnumerable<string> known) =>
        Error($"there is no {what} '{Text}'{Spelling.Hint(Text, known)}");

    /// <summary>Reports each key of this mapping that is not one of <paramref name="fields"/>.</summary>
    public void AllowOnly(string owner, string[] fields)
    {
        foreach (var (key, _) in Entries)
            if (!fields.Contains(key.Text))
                key.NoSuchField(owner, fields);
    }

    internal void NoSuchField(string owner, IEnumerable<string> fields) =>
        Error($"{owner} has no field '{Text}'{Spelling.Hint(Text, fields)}");

    internal ContentValue Beside(Node node) => new(node, Scope);
}
