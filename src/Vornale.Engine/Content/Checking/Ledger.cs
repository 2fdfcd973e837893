using Vornale.Engine.Content.Schema;

namespace Vornale.Engine.Content.Checking;

/// <summary>What the loader notes for the content check, and does not trouble to keep in a running game.</summary>
internal sealed class Ledger
{
    private readonly Dictionary<object, SourceLine> origins = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AuthoredMember> misread = [];
    private readonly HashSet<string> placedTemplates = [];
    private readonly HashSet<string> referredTemplates = [];

    /// <summary>The authored strings that the inspection has come across, the code's defaults among them.</summary>
    public List<string> Texts { get; } = [];

    public void NoteOrigin(object thing, SourceLine line) => origins[thing] = line;

    /// <summary>For a copied record, which has no line of its own.</summary>
    public void NoteOwner(object part, object owner) => origins.TryAdd(part, OriginOf(owner));

    public void NoteText(string text, object owner)
    {
        NoteOwner(text, owner);
        Texts.Add(text);
    }

    public SourceLine OriginOf(object thing) =>
        origins.TryGetValue(thing, out var line)
            ? line
            : thing switch
            {
                Component component => OriginOf(component.SceneObject),
                SceneObject { Transform.Parent: { } parent } => OriginOf(parent.SceneObject),
                _ => SourceLine.None,
            };

    public void NoteMisread(AuthoredMember member) => misread.Add(member);

    /// <summary>Whether a value of this member has been reported, so that its being null would be no news.</summary>
    public bool WasMisread(AuthoredMember member) => misread.Contains(member);

    public void NotePlaced(string templateKey) => placedTemplates.Add(templateKey);

    public void NoteReferred(string key, Type type)
    {
        if (type == typeof(ObjectTemplate))
            referredTemplates.Add(key);
    }

    /// <summary>Whether code may instantiate the template as it stands, so that it must be complete.</summary>
    public bool StandsAlone(ObjectTemplate template) =>
        referredTemplates.Contains(template.Key) || !(template.IsAbstract || placedTemplates.Contains(template.Key));
}
