/*
 * Works out the id each placed saver will have once shared ids are handed on, then reports savers
 * left without one and ids repeated within an entry type.
 */
using Vornale.Engine.Content.Checking;

namespace Vornale.SaveSystem.Savers;

/// <summary>Every placed saver needs a save id, and no two may write to the same entry.</summary>
internal sealed class SaveIdCheck : IContentCheck
{
    public void Check(ContentSet content)
    {
        var savers = content.Placed<IEntrySaver>().ToList();
        var ids = savers.ToDictionary(saver => saver, saver => saver.Id);
        foreach (var saver in savers)
        {
            // Mirrors the handover in EntrySaver.WhenCreated, so a saver with no id of its own
            // passes if another lends it one.
            if (saver is { Id: not "", SharesIdWith: { } other })
                ids[other] = saver.Id;
        }

        foreach (var saver in savers.Where(saver => ids[saver] == ""))
            content.Error(saver, $"{saver.GetType().Name} needs 'saveUniqueId'");
        // Two savers sharing an id pass only if their entry types differ.
        foreach (var sameList in savers.GroupBy(saver => saver.EntryType))
            content.RequireUnique(sameList, saver => ids[saver], "save id");
    }
}
