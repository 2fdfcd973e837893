namespace Vornale.SaveSystem;

/// <summary>
/// A record that is written along with the main record and is only true together with it, as positions are with the
/// progress that let the player get there. Both carry the mark of the main record's last write.
/// </summary>
public interface IMarkedSaveData : ISaveData
{
    /// <summary>0 in a file from before there were marks.</summary>
    long Mark { get; set; }
}
