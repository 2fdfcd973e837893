using Vornale.SaveSystem.Files;

namespace QuendoMobile.Core.Saving.DevTools;

/// <summary>A tester's own list of save-state files.</summary>
public sealed class JsonSaveStateList : DataAsset
{
    [Authored]
    public List<string> SavesList { get; private set; } = [];

    /// <summary>Completes the names that were written without their extension.</summary>
    public void UpdateList()
    {
        for (var i = 0; i < SavesList.Count; i++)
        {
            if (!SavesList[i].Contains(SaveFileNames.JSON_EXTENSION))
                SavesList[i] += SaveFileNames.JSON_EXTENSION;
        }
    }
}
