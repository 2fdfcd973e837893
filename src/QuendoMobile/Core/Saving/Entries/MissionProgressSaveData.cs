namespace QuendoMobile.Core.Saving.Entries;

/// <summary>How far one mission of a story has come.</summary>
public sealed class MissionProgressSaveData
{
    public string MissionId = "";
    public int Progress;
    public bool IsCompleted;
}
