using QuendoMobile.Gameplay.Player;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>Holds the cutscene while the reveal shows each waiting celebration item, and lets it go on after the last.</summary>
public sealed class ShowCelebrationItemsClipBehaviour
    : MessageClipBehaviour<OnStartShowCelebrationItemCutSceneMessage, OnEndShowCelebrationItemCutSceneMessage>
{
    private bool hasItems;

    protected override void OnStart()
    {
        base.OnStart();
        if (PlayerFinder.CelebrationItemsList is not { HasItems: true })
            return;

        Messages.Publish<OnShowCelebrationItemsMessage>();
        // The reveal may have shown everything at once, and then it has already told us.
        if (PlayerFinder.CelebrationItemsList is not { HasItems: true })
            return;
        hasItems = true;
        Director?.Pause();
        Messages.Subscribe<OnAllCelebrationItemsWereShownMessage>(WhenAllShown);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        if (hasItems)
            Messages.Unsubscribe<OnAllCelebrationItemsWereShownMessage>(WhenAllShown);
    }

    private void WhenAllShown()
    {
        if (Director is { } director)
            director.Resume();
        else
            Log.Error("Director not Found");
    }
}
