/*
 * Checks the register of people, the record of who has met the player, and the jumping of people
 * between spots. The register and meeting tests start the saving services first, spawn people from
 * PersonYaml, and run frames so that they register. Meetings are then caused by messages and read
 * back through NpcService, the Npc and the save data. The teleport tests need no services and work
 * on spawned objects or a loaded scene.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.Npcs;
using Vornale.MessageSystem;
using Vornale.UniqueIds;

namespace QuendoMobile.Tests.Gameplay.Npcs;

public sealed class NpcTests : SavingTest
{
    public NpcTests() =>
        AddContent(
            "people/people.ids.yaml",
            """
            type: NpcUniqueId
            assets:
              odile: { id: odile }
              bram: { id: bram }
              nobody: { id: "" }
            """
        );

    private static NpcUniqueId Person(string key) => AssetCatalog.Load<NpcUniqueId>($"people/{key}");

    /// <summary>
    /// The holder gives the id that Npc and the saving component work with; x tells apart two
    /// people who share an id.
    /// </summary>
    private static string PersonYaml(string key, float x = 0f) =>
        $$"""
            position: [{{x}}, 0, 0]
            components:
              NpcUniqueIdHolder: people/{{key}}
              Npc:
              QuendoSaveHasInteractedNpc:
            """;

    [Fact]
    public void The_register_answers_from_the_first_person_of_an_id_and_keeps_each_offer_once()
    {
        StartWithSaves(new NpcServiceSettings());
        var first = Spawn(PersonYaml("odile", x: 1f));
        Spawn(PersonYaml("odile", x: 2f));
        RunFrames();

        // Two people carry the id odile, but the register lists it once and answers with the
        // transform of the one spawned first.
        Assert.Equal([Person("odile")], NpcService.Instance!.RegisteredNpcs);
        Assert.Same(first.Transform, NpcService.GetNpcTransform(Person("odile")));
        Assert.Null(NpcService.GetNpcTransform(Person("bram")));

        first.GetComponent<Npc>()!.MarkAsInteracted();
        Assert.True(NpcService.HasNpcInteracted(Person("odile")));
        first.Destroy();
        RunFrames();
        // The answer goes with the destroyed person, although another odile, who was not marked,
        // is still in the scene.
        Assert.False(NpcService.HasNpcInteracted(Person("odile")));

        NpcService.RegisterNpcCrafting(new() { NpcUniqueId = Person("odile") });
        NpcService.RegisterNpcCrafting(new() { NpcUniqueId = Person("bram") });
        var again = new NpcService.CraftingInformation { NpcUniqueId = Person("odile") };
        NpcService.RegisterNpcCrafting(again);
        // The second offer for odile replaces the first and goes to the end, so the order odile,
        // bram, odile leaves bram, odile.
        Assert.Equal(
            [Person("bram"), Person("odile")],
            NpcService.Instance.RegisteredNpcsCrafting.Select(offer => offer.NpcUniqueId)
        );
        Assert.Same(again, NpcService.Instance.RegisteredNpcsCrafting[^1]);
    }

    [Fact]
    public void A_person_is_met_once_by_a_talk_they_speak_in_and_stays_met_after_a_restart()
    {
        StartWithSaves(new NpcServiceSettings());
        var odile = Spawn(PersonYaml("odile")).GetComponent<Npc>()!;
        var bram = Spawn(PersonYaml("bram")).GetComponent<Npc>()!;
        RunFrames();
        // The returned list keeps filling as messages arrive, so it can be checked again after
        // each group of publishes.
        var firsts = Record<OnNpcInteractedFirstTimeMessage, NpcUniqueId?>(message => message.Npc);

        Messages.Publish<OnCraftingInteractionBalloonPressed>(press => press.CraftingStationUniqueId = Person("bram"));
        Messages.Publish<OnTaskItemDeliveredMessage>(delivery => delivery.NpcId = "bram");
        // Both messages name bram, one by asset and one by id text, yet his first meeting is
        // announced once.
        Assert.Equal([Person("bram")], firsts);
        Assert.False(odile.HasInteractedWithPlayer);

        // Bram is already met, so this talk announces odile alone, and the repeated talk announces
        // nobody.
        Messages.Publish<DialogueStartedMessage>(talk => talk.CharactersIds = ["bram", "odile"]);
        Messages.Publish<DialogueStartedMessage>(talk => talk.CharactersIds = ["odile"]);
        Assert.Equal([Person("bram"), Person("odile")], firsts);
        Assert.True(bram.HasInteractedWithPlayer && odile.HasInteractedWithPlayer);
        Assert.True(Saves.IsDirty);

        Saves.Save();
        Reboot();
        StartWithSaves(new NpcServiceSettings());
        Spawn(PersonYaml("odile"));
        RunFrames();
        // Recording starts anew after the reboot and once odile is restored, so an empty list
        // shows that the talk did not count as a first meeting.
        firsts = Record<OnNpcInteractedFirstTimeMessage, NpcUniqueId?>(message => message.Npc);
        Messages.Publish<DialogueStartedMessage>(talk => talk.CharactersIds = ["odile"]);

        Assert.True(NpcService.HasNpcInteracted(Person("odile")));
        Assert.Empty(firsts);
        // Bram's entry survives although he was not spawned again in this session.
        Assert.Equal(2, Saves.GetSaveData<QuendoSaveData>()!.NpcInteractionsData.Count);
    }

    [Fact]
    public void A_person_without_an_id_is_refused_by_the_register_and_never_saved()
    {
        StartWithSaves(new NpcServiceSettings());
        Spawn(PersonYaml("nobody"));
        RunFrames();

        // An empty id gets a warning from the register and an error from the saving component, and
        // neither keeps an entry.
        ExpectWarning("[NpcService] Cannot register point on 'nobody': UniqueId is empty or not set.");
        ExpectError("[QuendoSaveHasInteractedNpc] Npc ID is not set on");
        Assert.Empty(NpcService.Instance!.RegisteredNpcs);
        Assert.Empty(Saves.GetSaveData<QuendoSaveData>()!.NpcInteractionsData);
    }

    [Fact]
    public void A_person_jumps_between_spots_keeping_their_height()
    {
        var pip = Spawn(
            """
            position: [0, 2, 0]
            components: { NpcTeleport: { originalPoint: Home, teleportPoints: [Kite] } }
            children:
              - { name: Home, position: [1, 0, 1] }
              - { name: Kite, position: [5, 0, 3], rotation: 90 }
            """
        );
        var teleport = pip.GetComponent<NpcTeleport>()!;
        var kite = pip.Transform.Find("Kite")!;
        // As a child, the spot would move and turn along with Pip, and the last comparison would
        // be made against a changed rotation.
        kite.SetParent(null);

        // There is a single point, so 0 is the one valid index; both calls here log an error and
        // leave Pip in place.
        teleport.TeleportToPoint(1);
        teleport.TeleportToPoint(-1);
        ExpectError("Invalid teleport point index: 1");
        ExpectError("Invalid teleport point index: -1");
        Assert.Equal(new Vector3(0f, 2f, 0f), pip.Transform.Position);

        teleport.TeleportToPoint(0);
        // The spot supplies x, z and the rotation, while the height stays at Pip's 2.
        Assert.Equal(new Vector3(5f, 2f, 3f), pip.Transform.Position);
        Assert.Equal(kite.Rotation, pip.Transform.Rotation);
    }

    [Fact]
    public void The_spots_laid_out_by_hand_become_the_persons_home_and_points_at_their_height()
    {
        var scene = LoadScene(
            """
            objects:
              - { name: Pip, position: [2, 3, 0], rotation: 90, components: { NpcTeleport: } }
              - { name: Spots, position: [0, 0, 10], components: { NpcTeleportPointsHelper: { npcTeleport: /Pip } } }
            """
        );
        var (pip, spots) = (
            scene.Roots.ToArray().First(root => root.Name == "Pip"),
            scene.Roots.ToArray().First(root => root.Name == "Spots")
        );
        var (teleport, helper) = (pip.GetComponent<NpcTeleport>()!, spots.GetComponent<NpcTeleportPointsHelper>()!);

        // Before Reset the helper has no points, so both calls just warn.
        helper.RemoveLastPoint();
        ExpectWarning("Cannot remove the original point.");
        helper.SetupPointsInNpcTeleport();
        ExpectWarning("No points to setup. Add points first.");

        // Reset creates the original point. Three additions, one removal and another addition end
        // at Point_3, so the number of a removed point is used again.
        helper.Reset();
        helper.AddNewPoint();
        helper.AddNewPoint();
        helper.AddNewPoint();
        helper.RemoveLastPoint();
        helper.AddNewPoint();
        Assert.Equal(["Original Point", "Point_1", "Point_2", "Point_3"], ChildNames());
        // The height 3 comes from Pip, while z is 5 beyond the 10 of Spots; the point also takes
        // over Pip's rotation.
        Assert.Equal(new Vector3(0f, 3f, 15f), spots.Children[1].Position);
        Assert.True(Quaternion.Dot(teleport.Transform.Rotation, spots.Children[1].Rotation) > 0.9999f);

        spots.Children[2].Position = new(-4f, 0f, 1f);
        // Pip is lowered after the points were laid out, so the setup has to bring them to the new
        // height: the moved point goes from y 0 to 1.
        teleport.Transform.Position = new(2f, 1f, 0f);
        helper.SetupPointsInNpcTeleport();
        Assert.Contains(
            Logged,
            entry =>
                entry.Text.EndsWith("Setup complete: 3 teleport points configured for Pip", StringComparison.Ordinal)
        );
        // The first child is the original point and is left out of the teleport list, so three of
        // the four children are configured.
        Assert.Equal(spots.Children[1..].ToArray(), teleport.TeleportPoints);
        Assert.Equal(new Vector3(-4f, 1f, 1f), spots.Children[2].Position);

        teleport.Transform.Position = new(7f, 1f, 7f);
        teleport.DebugTeleportToOriginalPoint();
        // Home is where Pip stood at the setup, at height 1, not the height 3 he was loaded with.
        Assert.Equal(new Vector3(2f, 1f, 0f), teleport.Transform.Position);
        teleport.DebugTeleportToSecondPoint();
        Assert.Equal(new Vector3(-4f, 1f, 1f), teleport.Transform.Position);

        IEnumerable<string> ChildNames()
        {
            foreach (var child in spots.Children.ToArray())
                yield return child.SceneObject.Name;
        }
    }
}
