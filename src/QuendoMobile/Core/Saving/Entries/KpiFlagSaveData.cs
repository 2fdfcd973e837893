using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Remembers that a once-only analytics event has been sent.</summary>
public sealed class KpiFlagSaveData : ISaveEntry
{
    public string Key = "";

    [SaveRange(0, 1)]
    public int Value;

    string ISaveEntry.Key => Key;
}
