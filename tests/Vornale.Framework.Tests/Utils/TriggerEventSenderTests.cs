/*
 * Checks how a trigger relays visitors as enter, stay and exit events, with a tag filter, a delay
 * and a once-per-session limit. A tagged player waits outside and is moved in and out by hand,
 * while frames run so that physics notices. The handlers attached to each trigger add to shared
 * counters, which the tests compare afterwards.
 */
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Quads;
using Vornale.Utils.Components;

namespace Vornale.Framework.Tests.Utils;

public sealed class TriggerEventSenderTests : EngineTest
{
    /// <summary>
    /// Far beyond the trigger, which is 4 wide around the origin and so ends at 2.
    /// </summary>
    private static readonly Vector3 Outside = new(50f, 0f, 0f);

    private readonly SceneObject player;
    private int entries;
    private int stays;
    private int exits;

    public TriggerEventSenderTests() =>
        player = Spawn("{ tag: Player, position: [50, 0, 0], components: { SphereCollider: } }");

    [Fact]
    public void Only_the_tagged_visitor_is_relayed_to_code_and_to_content()
    {
        var sender = Trigger("checkVsTag: Player, onExit: 'Lamp:SceneObject.SetActive(false)'");
        // This untagged collider sits inside the trigger from the start; without the tag filter it
        // would add a second entry.
        Spawn<SphereCollider>();

        Visit(0.1f);

        Assert.Equal((1, 1, 0), (entries, exits, sender.ObjectsInsideTrigger));
        // The number of stays depends on how physics steps fall within the six frames of the
        // visit, hence a range.
        Assert.InRange(stays, 3, 5);
        Assert.False(sender.Transform.Find("Lamp")!.SceneObject.IsActive);
    }

    [Fact]
    public void The_delay_drains_while_the_visitor_is_away()
    {
        Trigger("useDelay: true");

        // If the delay drains as fast as it fills, 0.6 - 0.2 + 0.5 leaves 0.9, not yet enough, and
        // 0.3 more completes it. Were time away ignored, the sum would already be 1.1 at the first
        // check; were the delay emptied on leaving, only 0.8 would be reached at the end.
        Visit(0.6f, thenAway: 0.2f);
        Stand(Vector3.Zero, 0.5f);
        Assert.Equal((0, 0), (entries, stays));

        RunSeconds(0.3f);
        Assert.Equal(1, entries);
    }

    /// <summary>
    /// Each visit of 1.2 s outlasts the delay. The last case shows this: without the session limit
    /// both visits count.
    /// </summary>
    [Theory]
    [InlineData("triggerOncePerSession: true", 1)]
    [InlineData("triggerOncePerSession: true, useDelay: true", 1)]
    [InlineData("useDelay: true", 2)]
    public void Once_per_session_holds_with_and_without_a_delay(string settings, int expected)
    {
        Trigger(settings);

        Visit(1.2f);
        Visit(1.2f);

        Assert.Equal(expected, entries);
    }

    [Fact]
    public void A_visitor_that_vanishes_is_dropped_silently_and_may_enter_again()
    {
        var sender = Trigger("useDelay: true");
        Stand(Vector3.Zero, 1.2f);

        // Switching the player off inside the trigger is no exit: the visitor leaves the list
        // without an event. Once back, it has to wait out the delay again before the second entry.
        player.SetActive(false);
        RunFrames(2);
        Assert.Equal((0, 0), (sender.ObjectsInsideTrigger, exits));

        player.SetActive(true);
        RunSeconds(1.2f);
        Assert.Equal(2, entries);
    }

    [Fact]
    public void Its_bounds_are_outlined_for_authors_only_when_asked_for()
    {
        var holder = Spawn("position: [7, 0, 0]").Transform;

        // Both triggers draw into the same holder, so exactly 12 edges, those of one box, means
        // that the first drew nothing. The holder stands at x = 7 to show that its own position
        // does not shift the outline.
        foreach (var trigger in new IHasGuides[] { Trigger(""), Trigger("showGuides: true") })
            trigger.DrawGuides(new(holder));

        // Shrinking by the line width takes off the thickness of the drawn line and leaves the
        // edge itself.
        var edges = holder.GetComponentsInChildren<LineRenderer>().ConvertAll(line => line.Bounds.Grown(-line.Width));
        Assert.Equal(12, edges.Count);
        Assert.Equal(12, edges.Distinct().Count());
        var outline = edges.Aggregate((soFar, edge) => soFar.Including(edge));
        Near.Equal(new Vector3(-2f), outline.Min);
        Near.Equal(new Vector3(2f), outline.Max);
    }

    /// <summary>
    /// The settings are spliced into the template as they stand, so they must be valid inside YAML
    /// braces; an empty text keeps the defaults. The doubled dollar sign leaves single braces to
    /// YAML.
    /// </summary>
    private TriggerEventSender Trigger(string settings)
    {
        var sender = Spawn(
                $$"""
                components:
                  BoxCollider: { isTrigger: true, size: 4 }
                  TriggerEventSender: { {{settings}} }
                children: [{ name: Lamp }]
                """
            )
            .RequireComponent<TriggerEventSender>();
        sender.OnEnter += _ => entries++;
        sender.OnStay += _ => stays++;
        sender.OnExit += _ => exits++;
        return sender;
    }

    private void Visit(float seconds, float thenAway = 0.1f)
    {
        Stand(Vector3.Zero, seconds);
        // The time away lets frames run after the move, without which the exit would not be
        // noticed.
        Stand(Outside, thenAway);
    }

    private void Stand(Vector3 position, float seconds)
    {
        player.Transform.Position = position;
        RunSeconds(seconds);
    }
}
