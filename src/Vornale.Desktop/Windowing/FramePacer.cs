using static SDL.SDL3;

namespace Vornale.Desktop.Windowing;

/// <summary>Times frames, and sleeps away what is left of each.</summary>
internal sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong frameStart = SDL_GetTicksNS();
    private ulong due;

    /// <summary>Returns the seconds since the last frame began.</summary>
    public float BeginFrame()
    {
        var previous = frameStart;
        frameStart = SDL_GetTicksNS();
        return (frameStart - previous) / (float)NanosecondsPerSecond;
    }

    /// <summary>A rate of zero or less does not wait at all.</summary>
    public void WaitForNextFrame(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;

        // Counted from the last deadline so that oversleeping does not add up, but a slow frame is not made up for.
        var now = SDL_GetTicksNS();
        due = Math.Max(due + NanosecondsPerSecond / (ulong)framesPerSecond, now);
        if (due > now)
            SDL_DelayPrecise(due - now);
    }
}
