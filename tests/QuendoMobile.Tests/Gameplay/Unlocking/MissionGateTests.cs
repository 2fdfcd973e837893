/*
 * Checks that gates tied to a mission's start or completion open at the right moment, whether they
 * are present from the beginning, stream in late or meet a restored save. Tests that need gates in
 * place before the restore spawn them through BeforeRestore, which runs on a launch and again on a
 * restart. Open gates are read from IsUnlocked, while first-time unlocks are recorded through an
 * event, so a gate can be open without having announced it.
 */
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.Tests.Gameplay.MissionSystem;

namespace QuendoMobile.Tests.Gameplay.Unlocking;

public sealed class MissionGateTests : MissionTest
{
    /// <summary>
    /// Which of the gates are open after so many of the story's two missions. Every mission of a finished story has
    /// started, so its gates for a start open too.
    /// </summary>
    public static TheoryData<int, string> CaughtUp =>
        new()
        {
            { 0, "first started" },
            { 1, "first started, first completed, second started" },
            { 2, "first started, first completed, second started, second completed" },
        };

    [Fact]
    public void Missions_open_their_own_gates_live_and_once()
    {
        List<string> opened = [];
        BeforeRestore = () => opened = RecordUnlocks(SpawnGates());
        Launch(OneWood);
        Assert.Equal(["first started"], opened);

        Play(missions: 2);
        // The list must match exactly, so a gate that announced itself twice would fail here as
        // well.
        Assert.Equal(["first started", "first completed", "second started", "second completed"], opened);
    }

    [Theory]
    [MemberData(nameof(CaughtUp))]
    public void A_gate_that_streams_in_late_catches_up_silently(int missionsDone, string expected)
    {
        Launch(OneWood);
        Play(missionsDone);
        var gates = SpawnGates();
        // Recording starts before the frames run, so the empty list below shows that the gates
        // caught up without raising the first-time event.
        var opened = RecordUnlocks(gates);
        RunFrames();

        Assert.Equal(expected, OpenOnes(gates));
        Assert.Empty(opened);
    }

    [Theory]
    [MemberData(nameof(CaughtUp))]
    public void Gates_that_the_save_does_not_know_catch_up_with_the_restored_story(int missionsDone, string expected)
    {
        Launch(OneWood);
        Play(missionsDone);
        List<Unlocker> gates = [];
        // Set only after the launch and the play, so the save has no entry for these gates and
        // they must go by the restored missions.
        BeforeRestore = () => gates = SpawnGates();
        Restart();

        Assert.Equal(expected, OpenOnes(gates));
    }

    [Fact]
    public void A_restart_that_resumes_a_mission_does_not_replay_its_unlock()
    {
        List<string> opened = [];
        // The restart runs this again and replaces the list, so the final check sees only unlocks
        // raised after it and not those of the first run.
        BeforeRestore = () => opened = RecordUnlocks(SpawnGates());
        Launch(OneWood);
        Play(missions: 1);
        Restart();

        Assert.Empty(opened);
    }

    /// <summary>
    /// The steps build on each other: the wood completes the first mission, which starts the
    /// second, and the jam completes that. Play(2) therefore does both, in this order.
    /// </summary>
    private static void Play(int missions)
    {
        if (missions > 0)
            Give("wood");
        if (missions > 1)
            Craft("jam");
    }

    /// <summary>
    /// Names come in the order in which the gates were spawned, so the expected strings must list
    /// them the same way.
    /// </summary>
    private static string OpenOnes(List<Unlocker> gates) =>
        string.Join(", ", gates.Where(gate => gate.IsUnlocked).Select(gate => gate.Name));

    private static List<string> RecordUnlocks(List<Unlocker> gates)
    {
        List<string> opened = [];
        gates.ForEach(gate => gate.OnUnlockFirstTime += () => opened.Add(gate.Name));
        return opened;
    }

    /// <summary>
    /// The last two gates name missions outside the story. They appear in no expected list, so they
    /// must stay shut throughout.
    /// </summary>
    private List<Unlocker> SpawnGates() =>
        [
            SpawnGate("first", "started"),
            SpawnGate("first", "completed"),
            SpawnGate("second", "started"),
            SpawnGate("second", "completed"),
            SpawnGate("errand", "started"),
            SpawnGate("of-no-story", "completed"),
        ];

    /// <summary>
    /// Mission and moment form the gate's name, its condition and its save id, so that each gate
    /// has its own entry in the save.
    /// </summary>
    private Unlocker SpawnGate(string mission, string moment) =>
        Spawn(
                $$"""
                name: {{mission}} {{moment}}
                components:
                  Unlocker: { unlockCondition: on-mission-{{moment}}, unlockMission: { id: {{mission}} } }
                  QuendoSaveUnlocker: { saveUniqueId: {{mission}}-{{moment}}, unlocker: . }
                """
            )
            .RequireComponent<Unlocker>();
}
