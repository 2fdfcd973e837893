namespace Quendo.Dev.Bot;

/// <summary>How a <see cref="GameBot"/> runs the game. The same options and route give the same game, window or not.</summary>
public sealed record BotOptions
{
    /// <summary>The slowest frame rate that the settings offer, for long runs.</summary>
    public const float CoarseFrameSeconds = 1f / 30f;

    public StoryPoint StartAt { get; init; }

    /// <summary>Left out, the bot starts a new game in a folder of its own and deletes it afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>With a folder for its pictures the bot opens a window; without one it takes none.</summary>
    public string? PictureFolder { get; init; }

    /// <summary>Opens a window even without pictures, for a tool that draws the frames itself.</summary>
    public bool HasWindow { get; init; }

    public (int Width, int Height) ScreenSize { get; init; } = (1280, 720);

    public float FrameSeconds { get; init; } = 1f / 60f;

    public int Seed { get; init; } = 1;

    public bool DeveloperTools { get; init; }

    /// <summary>When off, workers take as long as they really do, as in the player's game. Runs then differ.</summary>
    public bool Lockstep { get; init; } = true;

    /// <summary>By default one that the game grades as High.</summary>
    public Device Device { get; init; } = new() { Model = "Bot", GraphicsName = "Radeon" };
}
