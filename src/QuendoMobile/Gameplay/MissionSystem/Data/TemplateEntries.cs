namespace QuendoMobile.Gameplay.MissionSystem.Data;

/// <summary>The template from which authoring tools make a mission component of one class.</summary>
public sealed record RuntimeMissionTemplateEntry(
    [property: Authored] string TypeName,
    [property: Authored] ObjectTemplate? Template
)
{
    private RuntimeMissionTemplateEntry()
        : this("", null) { }
}

/// <summary>The template from which authoring tools make a world task of one class.</summary>
public sealed record RuntimeTaskTemplateEntry(
    [property: Authored] string TypeName,
    [property: Authored] ObjectTemplate? Template
)
{
    private RuntimeTaskTemplateEntry()
        : this("", null) { }
}
