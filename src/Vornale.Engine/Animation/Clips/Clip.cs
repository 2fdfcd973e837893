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
        if (Events.Exists(each => each.At is < 0f or > 1f))
            report.Error("an event's 'at' is a share of the clip, from 0 to 1");
    }
}

/// <summary>A method to call when a clip passes a share of its length.</summary>
internal sealed class ClipEvent
{
    [Authored]
    public float At { get; private set; }

    [Authored]
    public string Call { get; private set; } = null!;
}
