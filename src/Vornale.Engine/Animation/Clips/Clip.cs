using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Animation.Clips;

/// <summary>One movement as it is written: tracks of keys, and the events along the way.</summary>
internal sealed class Clip : ICheckable
{
    [Authored]
    public float Length { get; private set; } = 1f;

    [Authored]
    public bool Loop { get; private set; }

    [Authored]
    public List<Track> Tracks { get; private set; } = [];

    [Authored]
    public List<ClipEvent> Events { get; private set; } = [];

    public void Check(CheckReport report)
    {
        if (Length <= 0f)
            report.Error("a clip's length must be above 0");
    }
}
