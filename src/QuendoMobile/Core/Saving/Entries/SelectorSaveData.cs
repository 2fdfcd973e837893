/*
 * Stores the index of the shown object, with SelectorId as the entry's key.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Which of several objects is shown.</summary>
public sealed class SelectorSaveData : ISaveEntry
{
    public string SelectorId = "";

    /// <summary>
    /// A new entry has index 0, which selects the first object.
    /// </summary>
    [SaveRange(0, SaveLimits.LAST_INDEX)]
    public int SelectedIndex;

    public SelectorSaveData() { }

    public SelectorSaveData(string alias, string id, int selectedIndex)
    {
        SelectorId = id;
        SelectedIndex = selectedIndex;
    }

    string ISaveEntry.Key => SelectorId;
}
