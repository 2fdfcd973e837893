/*
 * Builds the yard that the animal tests share: a field, an area, a player with a handling circle
 * and a stack, and a manager with an open and a locked pen. StartYard has to come first, as it
 * fills Save and Manager, which the other members and the tests read. After a Reboot it must be
 * called again, since both then belong to the earlier run. EnterYard, Force and BehaviourOf then
 * put the player and the animals into the situation that a test needs.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Carrying;
using QuendoMobile.Gameplay.Animals.Management;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using Vornale.StateMachines;

namespace QuendoMobile.Tests.Gameplay.Animals;

/// <summary>The game's own animals and pens on a small field, with a player who is put wherever a test wants him.</summary>
public abstract class HerdTest : SavingTest
{
    /// <summary>
    /// One metre beyond the area's southern edge at z = -7, and the spot where the player starts.
    /// </summary>
    protected static readonly Vector3 Outside = new(0f, 0f, -8f);

    protected QuendoSaveData Save { get; private set; } = null!;

    protected AnimalManager Manager { get; private set; } = null!;

    /// <summary>
    /// Looked up on each use, so it follows the player of the yard started last.
    /// </summary>
    protected static Transform Player => PlayerFinder.PlayerTransform!;

    protected static AnimalStack Stack => PlayerFinder.PlayerAnimalStack!;

    protected IReadOnlyList<AnimalEntity> Herd => Manager.SpawnedAnimals;

    /// <summary>The area reaches 7 m each way. An open pen stands at its north side, and a locked one far east.</summary>
    protected void StartYard(AnimalType species, int animals, string placed = "[]")
    {
        // Anything other than a chicken or a sheep gets the cow's pen and saver.
        var (pen, penClass, saver) = species switch
        {
            AnimalType.Chicken => ("nest", "ChickenNest", "QuendoSaveChickens"),
            AnimalType.Sheep => ("sheep-pen", "SheepPen", "QuendoSaveSheep"),
            _ => ("milking-stalls", "CowPen", "QuendoSaveCow"),
        };
        // The lower-case key serves in template paths, item names and the saver's manager field,
        // so the content has to follow that spelling. Only the sheep pen is given entrance and
        // door points.
        var (key, points) = (species.ToString().ToLowerInvariant(), species == AnimalType.Sheep);
        UseGameContent();
        // The services have to run before the scene is loaded, because its savers and its player
        // register with them.
        Save = StartWithSaves(
            new PlayerFinderSettings(),
            new FishingServiceSettings(),
            new AnimalManagersServiceSettings()
        );
        Spawn<SquareField>();
        // With two dollar signs, single braces are plain YAML and double ones insert a value. The
        // collider's 14 m sides give the 7 m each way, and the handling circle has a radius of 4
        // m.
        LoadScene(
            $$"""
            objects:
              - name: Area
                components:
                  BoxCollider: { isTrigger: true, size: [14, 12, 14] }
                  AnimalAreaBounds: { animalAreas: [{ animalType: {{species}}, areaBoundsCollider: . }] }
              - name: Player
                tag: Player
                layer: Player
                position: [0, 0, -8]
                components:
                  PlayerFinderSetTransform:
                  Inventory:
                  SphereCollider: { radius: 0.3 }
                  TriggerEventSender:
                  PlayerAnimalHandlingArea:
                    playerTrackingAreaCollider: .
                    areaHandles: [{ animalType: {{species}}, areaCollider: Circle }]
                children:
                  - { name: Circle, components: { SphereCollider: { radius: 4 } } }
                  - template: animals/herding/stack
              - name: Manager
                components:
                  {{species}}Manager:
                    startsUnlocked: true
                    initialAnimalCount: {{animals}}
                    animalProgressionItem: items/new-{{key}}
                    animalEntityTemplate: animals/herding/{{key}}
                    animalsParent: Herd
                    animalProcessorsParent: .
                    animalProcessors: [Open, Locked]
                    hasEntrancePointsForProcessor: {{(points ? "true" : "false")}}
                    entranceProcessorPoint: {{(points ? "Open/Entrance" : "null")}}
                    finalProcessorPoint: {{(points ? "Open/Door" : "null")}}
                  {{species}}ManagerVisual: { animalManager: . }
                  {{saver}}: { saveUniqueId: herd, {{key}}Manager: . }
                children:
                  - { name: Herd, children: {{placed}} }
                  - { name: Open, template: animals/pens/{{pen}}, position: [0, 0, 8], rotation: 180 }
                  - name: Locked
                    template: animals/pens/{{pen}}
                    position: [30, 0, 8]
                    components: { {{penClass}}: { startsUnlocked: false } }
            """
        );
        Manager = AnimalManagersService.GetManagerOfType(species)!;
        RunFrames(2);
    }

    /// <summary>Walks into the area, with every animal standing in its far west.</summary>
    protected void EnterYard()
    {
        // Spaced 1.5 m apart from z = 3 southwards, so five animals end at z = -3. At x = -6 they
        // are inside the area but at least 11 m from where the player is put, well out of his
        // circle.
        foreach (var (index, animal) in Herd.Index())
            animal.NavMeshAgent.Warp(new(-6f, 0f, 3f - index * 1.5f));
        Player.Position = new(5f, 0f, -5f);
        RunFrames(3);
    }

    /// <summary>
    /// Sets the state directly, without waiting for the graph's own transitions to lead there.
    /// </summary>
    protected static void Force(AnimalEntity animal, string state) =>
        animal.RequireComponent<FsmExecuter>().SetCurrentState(state);

    /// <summary>
    /// Hands back the behaviour held by this animal's own state, so a test can change its settings.
    /// The state and the behaviour must both exist.
    /// </summary>
    protected static T BehaviourOf<T>(AnimalEntity animal, string state)
        where T : FsmBehaviour => animal.RequireComponent<FsmExecuter>().GetState(state)!.GetBehaviour<T>()!;
}
