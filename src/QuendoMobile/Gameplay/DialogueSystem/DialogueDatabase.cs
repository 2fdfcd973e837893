using Vornale.Databases;

namespace QuendoMobile.Gameplay.DialogueSystem;

/// <summary>Every dialogue, looked up by its asset's name rather than its id.</summary>
public sealed class DialogueDatabase : Database<DialogueData>
{
    [Authored]
    private List<DialogueData> dialogueDataList = [];

    /// <summary>For the tools that make new requesters.</summary>
    [Authored]
    public IReadOnlyList<DialogueCreatorTemplateEntry> DialogueCreatorTemplates { get; init; } = [];

    public override IReadOnlyList<DialogueData> Elements => dialogueDataList;

    public DialogueData? GetDialogueDataByName(string name) => GetByKey(name);

    public bool IsDialogueDataRegistered(string name) => IsRegistered(name);

    public ObjectTemplate? GetDialogueCreatorTemplate(string typeName) =>
        DialogueCreatorTemplates.FirstOrDefault(entry => entry.TypeName == typeName)?.Template;

    protected override string GetLookupKey(DialogueData element) => element.Name;

    /// <summary>The template that a tool uses for one kind of requester.</summary>
    public sealed class DialogueCreatorTemplateEntry
    {
        [Authored]
        public string TypeName { get; private set; } = "";

        [Authored]
        public ObjectTemplate? Template { get; private set; }
    }
}
