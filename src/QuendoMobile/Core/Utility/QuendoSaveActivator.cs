/*
 * Saves on either event of the activator and restores through RestoreState, which raises no event,
 * so that loading an entry does not itself cause a save.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.Core.Utility;

/// <summary>Remembers whether an activator shows its object.</summary>
public sealed class QuendoSaveActivator : EntrySaver<QuendoSaveData, ActivatorSaveData>
{
    [Authored]
    public ObjectActivator ObjectActivator { get; private set; } = null!;

    protected override SaverTexts Texts => new(nameof(QuendoSaveActivator), "Activator");

    protected override ref List<ActivatorSaveData> EntriesIn(QuendoSaveData record) => ref record.ActivatorsData;

    /// <summary>
    /// IsShown rather than IsActive, because OnDeactivated arrives while an animated hide is still
    /// shrinking the object, when IsActive would still be true.
    /// </summary>
    protected override ActivatorSaveData Capture() => new(Alias, Id, ObjectActivator.IsShown);

    protected override void Restore(ActivatorSaveData entry) => ObjectActivator.RestoreState(entry.IsActivated);

    protected override void Subscribe()
    {
        ObjectActivator.OnActivated += Save;
        ObjectActivator.OnDeactivated += Save;
    }

    protected override void Unsubscribe()
    {
        ObjectActivator.OnActivated -= Save;
        ObjectActivator.OnDeactivated -= Save;
    }
}
