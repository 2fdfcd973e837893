namespace Vornale.SaveSystem;

/// <summary>
/// One object's place in a list of a save record. The alias that the constructors of entries take names the object
/// for whoever reads the call, and is never stored.
/// </summary>
public interface ISaveEntry
{
    /// <summary>The save id of the object.</summary>
    string Key { get; }
}
