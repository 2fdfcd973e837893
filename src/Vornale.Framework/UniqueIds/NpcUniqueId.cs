using Vornale.Engine.Localization;
using Vornale.Engine.UI;

namespace Vornale.UniqueIds;

/// <summary>Identifies a character, and gives the name and portrait that it is shown with.</summary>
public sealed class NpcUniqueId : UniqueId
{
    private static readonly NpcCategory Category = new();

    [Authored]
    public LocalizedString NpcName { get; private set; }

    [Authored]
    public Sprite? NpcIcon { get; private set; }

    public override bool AllowDuplicatedReferencesOnScenes => true;

    public override BaseCategory GetCategory() => Category;
}

/// <summary>The category of every <see cref="NpcUniqueId"/>.</summary>
public sealed class NpcCategory() : BaseCategory("NPCs", "npc", 1, "icon_npc");
