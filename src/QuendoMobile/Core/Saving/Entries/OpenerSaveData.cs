using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Whether a screen that opens by itself is still due to be shown.</summary>
public sealed class OpenerSaveData : ISaveEntry
{
    public string OpenerId = "";
    public bool IsDue;

    public OpenerSaveData() { }

    public OpenerSaveData(string alias, string id, bool isDue)
    {
        OpenerId = id;
        IsDue = isDue;
    }

    string ISaveEntry.Key => OpenerId;
}
