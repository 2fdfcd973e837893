/*
 * Stores an object's position and rotation, keyed by TransformId.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Where an object stands.</summary>
public sealed class TransformSaveData : ISaveEntry
{
    public string TransformId = "";

    [SaveRange(-SaveLimits.WORLD_REACH, SaveLimits.WORLD_REACH)]
    public Vector3 Position;

    /// <summary>
    /// Without the initializer a new entry would hold four zeros, which is not a rotation; Identity
    /// leaves the object unturned.
    /// </summary>
    [SaveRange(-1, 1)]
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
