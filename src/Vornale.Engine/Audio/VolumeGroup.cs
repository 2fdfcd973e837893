namespace Vornale.Engine.Audio;

/// <summary>Sounds whose volume is turned up and down together.</summary>
public enum VolumeGroup
{
    Effects,
    Interface,
    Music,
    Ambience,
}
