namespace Vornale.Engine.Platform;

/// <summary>The systems that content can choose its settings by.</summary>
public enum PlatformKind
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
    Web,
}

/// <summary>The machine, as its host describes it. The defaults are the same wherever a windowless game runs.</summary>
public sealed record Device
{
    public PlatformKind Platform { get; init; } = PlatformKind.Linux;

    public string Model { get; init; } = "No window";

    public string GraphicsName { get; init; } = "";

    public string GraphicsApi { get; init; } = "None";

    public int MemoryMegabytes { get; init; } = 8192;

    public int ProcessorCount { get; init; } = 8;
}
