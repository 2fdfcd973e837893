using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Where an object stands.</summary>
public sealed class TransformSaveData : ISaveEntry
{
    public string TransformId = "";
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;

    public TransformSaveData() { }

    public TransformSaveData(string alias, string id, Vector3 position, Quaternion rotation)
    {
        TransformId = id;
        Position = position;
        Rotation = rotation;
    }

    string ISaveEntry.Key => TransformId;
}
