/*
 * Gives a person's balloons their shared name labels, name colour and icon. InteractionManagerUI
 * drives the subclasses through ShowBalloon and HideBalloon, which do nothing here. The name is
 * written in WhenStarted, so a subclass that overrides it must call the base.
 */
using Vornale.Engine.UI;
using Vornale.UniqueIds;

namespace QuendoMobile.UI.Interactions.NpcInteractions;

/// <summary>The base of a person's balloons: it writes the person's name on them, in the player's language.</summary>
public abstract class ExtensionInteractionBalloonUI : Component
{
    [Authored]
    private List<Label> interactionNameTexts = [];

    [Authored]
    private Image? interactionImage;

    protected NpcUniqueIdHolder? NpcHolder { get; private set; }

    protected Image? InteractionImage => interactionImage;

    public virtual void ShowBalloon(bool isMissionRelated) { }

    public virtual void HideBalloon() { }

    public void ApplyNameTextColor(bool isMissionRelated, Color mission, Color regular)
    {
        foreach (var label in interactionNameTexts.Where(label => label.IsAlive))
            label.Color = isMissionRelated ? mission : regular;
    }

    public void ApplyIcon(bool isTrading, Sprite? craft, Sprite? trade) =>
        interactionImage?.Sprite = isTrading ? trade : craft;

    protected override void WhenStarted()
    {
        // Without labels the holder is not looked for either, and NpcHolder stays null.
        if (interactionNameTexts.Count == 0)
            return;

        // A balloon that is not below the holder itself borrows the one its manager found.
        NpcHolder =
            GetComponentInParent<NpcUniqueIdHolder>(includeInactive: true)
            ?? GetComponentInParent<InteractionManagerUI>(includeInactive: true)?.NpcIdHolder;
        // A missing reference or an empty name leaves the labels with the text they have.
        if (NpcHolder?.IdReference is not { NpcName.IsEmpty: false } npc)
            return;

        // A localized label follows the language by itself.
        foreach (var label in interactionNameTexts.Where(label => label.IsAlive))
            label.Localized = npc.NpcName;
    }
}
