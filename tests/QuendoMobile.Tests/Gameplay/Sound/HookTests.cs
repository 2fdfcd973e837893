/*
 * Checks which sounds and vibrations the hooks play in answer to game messages. Each test spawns a
 * hook, from game content or from an inline template, publishes the messages it listens to, and
 * reads what Sounds and Vibration have recorded. The constructor starts the services and spawns
 * the vibrator first, so that the hooks find them in place.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Followers;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Puddle;
using QuendoMobile.Gameplay.Sound;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.Engine.Audio;
using Vornale.GameEvents;
using Vornale.MessageSystem;
using Movement = QuendoMobile.Gameplay.Player.PlayerController.MovementState;
using Tone = QuendoMobile.Gameplay.DialogueSystem.DialogueData.Dialogue.SoundType;

namespace QuendoMobile.Tests.Gameplay.Sound;

/// <summary>The rules by which the sound and vibration hooks pick what to play.</summary>
public sealed class HookTests : FrameworkTest
{
    public HookTests()
    {
        UseGameContent();
        StartServices(new PlayerFinderSettings(), new FishingServiceSettings(), new GameEventsServiceSettings());
        Spawn("extends: haptics/vibrator");
    }

    /// <summary>
    /// Evaluated at each use, in the order of recording, so a test can compare whole sequences and
    /// not just single names.
    /// </summary>
    private static IEnumerable<string> Heard => Sounds.Recorded.Select(each => each.Sound.Name);

    [Fact]
    public void The_sucker_runs_on_between_puddles_and_stops_after_the_last()
    {
        var sucker = Spawn("extends: sound/hooks/travel")
            .Transform.Find("Boat/Sucker")!
            .RequireComponent<SoundEmitter>();
        RunFrames();

        Messages.Publish<OnPuddleSuckingStartedMessage>();
        Messages.Publish<OnPuddleSuckingStoppedMessage>();
        // The pause of 1.5 s is shorter than the 2 s the sucker runs on after a stop, so the
        // second start must cancel the pending end. The 5 s that follow would expose an end that
        // was not cancelled.
        RunSeconds(1.5f);
        Messages.Publish<OnPuddleSuckingStartedMessage>();
        RunSeconds(5f);
        Messages.Publish<OnPuddleSuckingStoppedMessage>();
        RunSeconds(1.9f);
        Assert.True(sucker.IsPlaying);

        // Brings the time since the last stop from 1.9 s to 2.1 s, just past the end. The single
        // slurp shows that the second puddle didn't start the sound again.
        RunSeconds(0.2f);
        Assert.False(sucker.IsPlaying);
        Assert.Equal(["slurp"], Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dog_is_heard_digging_until_it_comes_back_or_the_player_boards(bool boards)
    {
        var digging = Spawn("extends: sound/hooks/work").Transform.Find("Dig")!.RequireComponent<SoundEmitter>();
        // The hole is inactive and away from the origin, so the digging sound can match its
        // position only by having been moved there.
        var hole = Spawn(
            "{ active: false, position: [4, 0, 2], components: { HarvestableSource: { source: items/source-dog-hole } } }"
        );
        Spawn("extends: haptics/hooks");
        RunFrames();

        Messages.Publish<SendDogToHoleMessage>();
        Messages.Publish<DogReachedHoleMessage>(dog => dog.DogHole = hole.GetComponent<HarvestableSource>());
        RunSeconds(3f);
        Assert.Equal(["whistle", "dog", "dig"], Heard);
        Assert.Equal((true, hole.Transform.Position), (digging.IsPlaying, digging.Transform.Position));
        Assert.NotEmpty(Vibration.Recorded);

        if (boards)
            Messages.Publish<OnRequestTransitionToBoatMessage>();
        else
            Messages.Publish<DogReturnedToPlayerMessage>();
        // No time is run after the message, so the digging has to stop at once in both cases.
        Assert.False(digging.IsPlaying);
    }

    [Fact]
    public void The_horse_answers_every_mount_and_dismount()
    {
        Spawn("extends: sound/hooks/travel");
        RunFrames();

        // OnFoot is sent twice to show that the hook answers each message by its next state and
        // doesn't wait for a change: the second one snorts again.
        foreach (var state in (Movement[])[Movement.OnHorse, Movement.OnFoot, Movement.OnFoot])
        {
            Messages.Publish<OnPlayerMovementStateChangedMessage>(change => change.NextState = state);
            RunSeconds(2f);
        }

        Assert.Equal(["horse", "snort", "snort"], Heard);
    }

    /// <summary>
    /// Sad has a row of its own and plays the cow; Happy has none and falls back to the default,
    /// the sheep. The hook lists only Quendo's id, so a line spoken by pip stays silent.
    /// </summary>
    [Theory]
    [InlineData("quendo", Tone.Sad, "cow")]
    [InlineData("quendo", Tone.Happy, "sheep")]
    [InlineData("pip", Tone.Sad, null)]
    public void A_voice_speaks_only_its_own_lines_in_their_tone(string speaker, Tone tone, string? sound)
    {
        Spawn(
            """
            components:
              SoundEmitter: sound/sheep
              NPCSfxIntegration: { npcUniqueIds: player/quendo, defaultSound: ., soundSettings: [{ soundType: Sad, soundEvent: Low }] }
            children: [{ name: Low, components: { SoundEmitter: sound/cow } }]
            """
        );
        RunFrames();

        Messages.Publish<StartDialogueLineMessage>(line => (line.RequesterId, line.SoundType) = (speaker, tone));

        // SingleOrDefault throws when there is more than one sound, so playing the default along
        // with the matching row would fail too.
        Assert.Equal(sound, Heard.SingleOrDefault());
    }

    [Fact]
    public void Every_matching_row_of_an_animal_table_plays_unless_its_object_is_inactive()
    {
        Spawn(
            """
            components:
              HapticsPlayEvent: haptics/animal
              AnimalsHapticsIntegration:
                animalSfxEvents:
                  - { stateName: NullState, hapticsEventEvent: . }
                  - { stateName: NullState, hapticsEventEvent: . }
                  - { stateName: NullState, hapticsEventEvent: Off }
                  - { stateName: NullState, animalType: Cow, hapticsEventEvent: . }
                  - { stateName: Fleeing, hapticsEventEvent: . }
            children: [{ name: Off, active: false, components: { HapticsPlayEvent: haptics/animal } }]
            """
        );
        RunFrames();

        // The message is published with nothing set, and it matches the first two rows, which both
        // play. The third matches as well but its object is inactive, the fourth asks for a cow
        // and the fifth for another state, which leaves 2.
        Messages.Publish<OnAnimalStateChangedMessage>();

        Assert.Equal(2, Vibration.Recorded.Count);
    }

    /// <summary>
    /// The item shown is wood in every row. The last row allows it twice over, by any item and by
    /// name, and still expects no pulse, because dontPlayWhen outranks both.
    /// </summary>
    [Theory]
    [InlineData("playWhenIsItem: items/wood", 1)]
    [InlineData("playWhenIsItem: items/stone", 0)]
    [InlineData("playWhenAnyItem: true", 1)]
    [InlineData("playWhenAnyItem: true, playWhenIsItem: items/wood, dontPlayWhen: items/wood", 0)]
    public void A_celebration_vibrates_for_the_chosen_items(string choice, int pulses)
    {
        Spawn($"components: {{ CelebrationItemHapticsIntegration: {{ vibrationDataEvent: haptics/tap, {choice} }} }}");
        RunFrames();

        Messages.Publish<OnShowItemCelebrationItemsMessage>(shown => shown.Item = ItemOf("wood"));

        Assert.Equal(pulses, Vibration.Recorded.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Interface_hooks_answer_once_however_they_have_been_switched(bool endsEnabled)
    {
        var hook = Spawn("extends: sound/hooks/interface").RequireComponent<UISfxIntegration>();
        // Switching off and perhaps on again must neither lose the subscription nor double it. A
        // hook left disabled is still expected to answer, so Enabled doesn't silence it.
        hook.Enabled = false;
        hook.Enabled = endsEnabled;

        Messages.Publish<OnCraftButtonClickedFail>();

        Assert.Equal(["craft-fail"], Heard);
    }

    /// <summary>
    /// The gate is given no tag, which suits a hook set to None but not one set to Bridge. With the
    /// right tag, the animation flag alone decides between one sound and none.
    /// </summary>
    [Theory]
    [InlineData("None", true, 1)]
    [InlineData("None", false, 0)]
    [InlineData("Bridge", true, 0)]
    public void Only_an_animated_gate_with_the_right_tag_is_heard(string tag, bool isAnimated, int sounds)
    {
        Spawn(
            $"components: {{ SoundEmitter: sound/unlock, UnlockSfxIntegration: {{ eventEmitter: ., unlockerTag: {tag} }} }}"
        );
        var gate = Spawn(
            $"{{ active: false, components: {{ Unlocker: , UnlockerVisual: {{ unlocker: ., useAnimation: {isAnimated} }} }} }}"
        );

        // The gate is inactive, so the hook has to read what it needs from the unlocker carried in
        // the message.
        Messages.Publish<OnUnlockMessage>(unlock => unlock.Unlocker = gate.GetComponent<Unlocker>());

        Assert.Equal(sounds, Heard.Count());
    }
}
