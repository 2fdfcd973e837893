using Vornale.Utils.Commands;

namespace QuendoMobile.Gameplay.Unlocking;

/// <summary>Executes whenever a gate shows its unlocked look and undoes on its locked one, so that commands can follow.</summary>
public sealed class UnlockCommand : CommandBaseComponent
{
    [Authored]
    private UnlockerVisual unlockerVisual = null!;

    protected override void WhenCreated()
    {
        unlockerVisual.OnVisualUnlocked += Execute;
        unlockerVisual.OnVisualLocked += Undo;
    }

    protected override void WhenDestroyed()
    {
        unlockerVisual.OnVisualUnlocked -= Execute;
        unlockerVisual.OnVisualLocked -= Undo;
    }

    protected override void OnExecute() { }

    protected override void OnUndo() { }
}
