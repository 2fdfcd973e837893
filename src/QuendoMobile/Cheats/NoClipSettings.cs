using Vornale.DebugOptions;

namespace QuendoMobile.Cheats;

/// <summary>How fast a tester flies with <see cref="PlayerNoClipController"/>, in metres a second.</summary>
public sealed class NoClipSettings
{
    [Authored]
    [Option("noclip")]
    public int Speed { get; set; } = 7;

    /// <summary>How far one press of "Move Up" or "Move down" goes, as a speed over one frame.</summary>
    [Authored]
    [Option("noclip")]
    public int VerticalSpeed { get; set; } = 20;
}
