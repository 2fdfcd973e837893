namespace Vornale.SaveSystem;

/// <summary>A record that <see cref="Saves"/> can keep. Its public fields are what is stored.</summary>
public interface ISaveData
{
    int Version { get; }

    bool IsValid();

    void ResetToDefaults();
}
