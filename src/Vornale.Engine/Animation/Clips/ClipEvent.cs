/*
 * Pairs a share of a clip's length with a method name, which Animator.Advance passes to
 * EventReceivers once the event is due.
 */
using Vornale.Engine.Animation.Playback;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.Animation.Clips;

/// <summary>A method to call when a clip passes a share of its length.</summary>
internal sealed class ClipEvent : ICheckable
{
    [Authored]
    public float At { get; private set; }

    [Authored]
    public string Call { get; private set; } = null!;

    public void Check(CheckReport report)
    {
        if (At is < 0f or > 1f)
            report.Error("an event's 'at' is a share of the clip, from 0 to 1");
        // Looks the name up among the methods of all receivers, so passing does not prove that the
        // animated object has one.
        if (!EventReceivers.KnownMethods.Contains(Call))
            report.Error(
                $"no component has a public method '{Call}'{Spelling.Hint(Call, EventReceivers.KnownMethods)}"
            );
    }
}
