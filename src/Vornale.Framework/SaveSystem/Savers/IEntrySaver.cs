namespace Vornale.SaveSystem.Savers;

/// <summary>A saver with a save id, whatever it saves.</summary>
public interface IEntrySaver
{
    /// <summary>Empty while it has none.</summary>
    string Id { get; }

    /// <summary>Each type of entry has a list of its own, within which ids must differ.</summary>
    Type EntryType { get; }

    /// <summary>Another saver that is given this one's id, and so needs none written.</summary>
    IEntrySaver? SharesIdWith { get; }

    void SetSaveId(SaveUniqueId? newId);
}
