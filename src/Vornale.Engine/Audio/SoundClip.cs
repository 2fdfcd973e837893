namespace Vornale.Engine.Audio;

/// <summary>Finished stereo samples: X is the left channel, Y the right.</summary>
public sealed class SoundClip(Vector2[] frames)
{
    /// <summary>Frames a second, everywhere in the engine. Nothing soft and wooden needs more.</summary>
    public const int Rate = 32000;

    public ReadOnlySpan<Vector2> Frames => frames;

    public static int FramesIn(float seconds) => (int)MathF.Ceiling(seconds * Rate);

    /// <summary>The gains of the two channels for a place between -1, hard left, and 1, hard right.</summary>
    internal static Vector2 Balance(float pan) => new(MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan));
}
