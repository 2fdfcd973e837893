/*
 * Exercises an interaction balloon through its near and far children, one of which is active
 * unless the content is suppressed. The constructor spawns a fresh pen balloon for each test,
 * which then changes its state by proximity or by direct calls and reads the result through Shown.
 * Proximity is noticed only once frames have run, so Visit runs a few after spawning a collider.
 * The last theory spawns balloons for people instead and compares their labels.
 */
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.Interactions;
using Vornale.Engine.UI;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.UI.Interactions;

public sealed class InteractionBalloonTests : FrameworkTest
{
    private readonly InteractionBalloonUI balloon;

    public InteractionBalloonTests()
    {
        UseGameContent();
        StartServices(new PlayerFinderSettings(), new FishingServiceSettings());
        balloon = Spawn("extends: animals/pens/collect-balloon").RequireComponent<InteractionBalloonUI>();
    }

    private (bool Near, bool Far) Shown => (IsOn("Canvas/Near"), IsOn("Canvas/Far"));

    [Fact]
    public void Only_the_player_brings_up_the_button()
    {
        // This visitor has the same collider and layer as the player below, so the tag alone
        // accounts for the different outcome.
        Visit(Tags.Untagged);
        Assert.Equal((false, true), Shown);

        var player = Visit(Tags.Player);
        Assert.Equal((true, false), Shown);

        player.Transform.Position = new(50f);
        RunFrames(3);
        Assert.Equal((false, true), Shown);
    }

    [Fact]
    public void Suppressed_content_comes_back_as_the_variant_that_is_due()
    {
        // Hiding twice and showing once must bring the content back, so suppression is a flag and
        // not a count. A variant asked for while hidden is remembered but not drawn.
        balloon.SetContentVisible(false);
        balloon.SetContentVisible(false);
        balloon.ShowNearPlayerBalloon();
        Assert.Equal((false, false), Shown);
        Assert.True(balloon.WouldShowNear);

        balloon.SetContentVisible(true);
        Assert.Equal((true, false), Shown);
    }

    [Fact]
    public void A_press_reaches_the_owner_then_the_event_then_the_bus()
    {
        // The listeners are registered in the reverse of the expected order, so registration order
        // cannot produce the right result by chance.
        var heard = new List<string>();
        Messages.Subscribe<OnClickOnInteractionBalloonMessage>(() => heard.Add("bus"));
        balloon.OnInteractionButtonPressed += () => heard.Add("event");
        balloon.SetButtonCallback(() => heard.Add("owner"));

        balloon.TriggerInteraction();

        Assert.Equal(["owner", "event", "bus"], heard);
    }

    [Theory]
    [InlineData("people/talk-balloon")]
    [InlineData("people/station-balloon")]
    public void A_person_s_near_balloon_has_a_name_label_for_each_colour(string template)
    {
        var person = Spawn($"extends: {template}").RequireComponent<InteractionBalloonUI>();
        // No player is near this balloon, so the label search has to include inactive objects and
        // then filter on each label's own state.
        var near = person.Transform.Find("Canvas/Near")!;
        // The button's own labels: the key's cap under it has one too.
        string[] NamesShown() =>
            [
                .. near.GetComponentsInChildren<Label>(includeInactive: true)
                    .Where(label => label.SceneObject.IsActive && label.Transform.Parent == near)
                    .Select(label => label.SceneObject.Name),
            ];

        person.SetBalloonColor(isMissionRelated: false);
        var plain = NamesShown();
        person.SetBalloonColor(isMissionRelated: true);
        var mission = NamesShown();

        Assert.Single(plain);
        Assert.Single(mission);
        Assert.NotEqual(plain, mission);
    }

    private bool IsOn(string path) => balloon.Transform.Find(path)!.SceneObject.IsActive;

    private SceneObject Visit(string tag)
    {
        var visitor = Spawn($"{{ tag: {tag}, layer: Player, components: {{ SphereCollider: {{}} }} }}");
        RunFrames(3);
        return visitor;
    }
}
