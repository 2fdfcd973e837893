namespace QuendoMobile.Gameplay.Harvesting.Extra;

/// <summary>Has Quendo say that his tool is not good enough for the work, when he has one of the right kind.</summary>
public sealed class DialogueRequestNeedBetterTool : DialogueRequestMissingTool
{
    protected override ToolRequirementKind HandledKind => ToolRequirementKind.WrongToolOfType;
}
