/*
 * Runs one small graph through its executer and checks which state it is in and in what order the
 * behaviours are called. The Diarist behaviour in each state writes its calls to a Diary component
 * on the same object, and tests compare that list. A Diary has to be added after the spawn but
 * before the first frame, because Diarist looks it up only once, in StateInit. Without one,
 * nothing is recorded.
 */
using Vornale.StateMachines;

namespace Vornale.Framework.Tests.StateMachines;

public sealed class StateMachineTests : EngineTest
{
    /// <summary>
    /// Order matters in Idle: with Near true and Speed 0.5 both transitions hold, and the first one
    /// listed wins. Conditions in one list are alternatives, so a Hunger other than 0 is enough for
    /// Fleeing. Hiding leaves for Idle without a condition.
    /// </summary>
    private const string Graph = """
        parameters: { Near: false, Startled: trigger, Hunger: 0, Speed: 0.5 }
        startingState: Idle
        anyTransitions:
          - { to: Hiding, when: Startled }
        states:
          - name: Idle
            behaviours: [Diarist]
            transitionsFrom:
              - { to: Fleeing, when: [Near and Speed < 1, Hunger != 0] }
              - { to: Hiding, when: Near }
          - { name: Fleeing, behaviours: [Diarist], transitionsFrom: [{ to: Idle, when: not Near }] }
          - { name: Hiding, behaviours: [Diarist], transitionsFrom: [{ to: Idle }] }
        """;

    /// <summary>
    /// In the third case Speed 1 is not below 1, so Fleeing fails and Hiding is next. In the
    /// fourth, Hunger -1 leads to Fleeing without Near. In the last, Startled wins over Fleeing
    /// because transitions from any state are tried first.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0, false, "Idle")]
    [InlineData(true, 0.5f, 0, false, "Fleeing")]
    [InlineData(true, 1f, 0, false, "Hiding")]
    [InlineData(false, 1f, -1, false, "Fleeing")]
    [InlineData(true, 0.5f, 0, true, "Hiding")]
    public void The_first_transition_that_holds_is_taken_by_that_runner_alone(
        bool near,
        float speed,
        int hunger,
        bool startled,
        string expected
    )
    {
        var runner = Run(Graph);
        // Cloned before any parameter changes, so it must stay in Idle if the two keep separate
        // parameters.
        var twin = Cloner.Instantiate(runner);
        runner.SetBool("Near", near);
        runner.SetFloat(FsmController.StringToHash("Speed"), speed);
        runner.SetInt("Hunger", hunger);
        if (startled)
            runner.SetTrigger("Startled");
        // One frame leaves Idle and the second enters the next state. A third would already bring
        // Hiding back to Idle.
        RunFrames(2);

        Assert.Equal((expected, "Idle"), (runner.GetCurrentState()!.Name, twin.GetCurrentState()!.Name));
    }

    /// <summary>
    /// After the first frame Idle has been exited but is still the current state. Two frames later
    /// Idle has been entered again and has no exit after its update, which shows that the trigger
    /// was used up by the first transition.
    /// </summary>
    [Fact]
    public void A_state_is_left_at_once_and_the_next_entered_a_frame_later_and_a_trigger_fires_once()
    {
        var runner = Run(Graph);
        var diary = runner.SceneObject.AddComponent<Diary>().Lines;
        runner.SetTrigger("Startled");
        RunFrames();
        Assert.Equal(["enter Idle", "update Idle", "exit Idle"], diary);
        Assert.Equal("Idle", runner.GetCurrentState()!.Name);

        diary.Clear();
        RunFrames(2);
        Assert.Equal(["enter Hiding", "update Hiding", "exit Hiding", "enter Idle", "update Idle"], diary);
        Assert.Throws<InvalidOperationException>(() => runner.GetBool("Startled"));
    }

    /// <summary>
    /// Near is set so that Fleeing has no transition to take; an exit line could then only come
    /// from the destruction. The three releases are one for the Diarist of each state, entered or
    /// not.
    /// </summary>
    [Fact]
    public void A_state_may_be_forced_before_the_start_and_destruction_releases_without_an_exit()
    {
        var runner = Run(Graph);
        var diary = runner.SceneObject.AddComponent<Diary>().Lines;
        runner.SetBool("Near", true);
        runner.SetCurrentState("Fleeing");
        runner.Destroy();
        RunFrames();

        Assert.Equal(["enter Fleeing", "update Fleeing", "release", "release", "release"], diary);
    }

    /// <summary>
    /// Restart exits the current state at once but enters the starting state only in the next
    /// frame. Parameters return to the graph's values. The last list has no exit after the Idle
    /// update, so the pending Startled trigger was cleared too.
    /// </summary>
    [Fact]
    public void A_restart_leaves_the_state_and_begins_again_as_a_new_copy_would()
    {
        var runner = Run(Graph);
        var diary = runner.SceneObject.AddComponent<Diary>().Lines;
        runner.SetBool("Near", true);
        runner.SetInt("Hunger", 3);
        runner.SetFloat("Speed", 2f);
        RunFrames(2);
        Assert.Equal("Fleeing", runner.GetCurrentState()!.Name);

        diary.Clear();
        runner.SetTrigger("Startled");
        runner.Restart();
        Assert.Equal(["exit Fleeing"], diary);
        Assert.Equal((false, 0, 0.5f), (runner.GetBool("Near"), runner.GetInt("Hunger"), runner.GetFloat("Speed")));

        RunFrames();
        Assert.Equal(["exit Fleeing", "enter Idle", "update Idle"], diary);
    }

    /// <summary>
    /// Each case swaps one piece of the valid graph for a broken one. Hunger starts as the whole
    /// number 0, so comparing it with 0.5 is refused.
    /// </summary>
    [Theory]
    [InlineData("when: Startled", "when: Startld", "no parameter 'Startld'")]
    [InlineData("to: Fleeing", "to: Flying", "no state 'Flying'")]
    [InlineData("Hunger != 0", "Hunger != 0.5", "does not suit")]
    [InlineData("name: Hiding", "name: Idle", "several states named 'Idle'")]
    public void A_mistake_in_the_graph_is_reported(string right, string wrong, string expected) =>
        Assert.Contains(expected, Assert.Throws<ContentException>(() => Run(Graph.Replace(right, wrong))).Message);

    private FsmExecuter Run(string graph)
    {
        AddContent("hen.graph.yaml", graph);
        return Spawn("components: { FsmExecuter: { controller: hen } }").RequireComponent<FsmExecuter>();
    }

    private sealed class Diary : Component
    {
        public List<string> Lines { get; } = [];
    }

    private sealed class Diarist : FsmBehaviour
    {
        private List<string>? lines;

        public override void StateInit(FsmController stateMachine, FsmExecuter executer) =>
            lines = executer.GetComponent<Diary>()?.Lines;

        public override void OnStateEnter(FsmController stateMachine, FsmExecuter executer) => Write("enter", executer);

        public override void OnStateUpdate(FsmController stateMachine, FsmExecuter executer) =>
            Write("update", executer);

        public override void OnStateExit(FsmController stateMachine, FsmExecuter executer) => Write("exit", executer);

        /// <summary>
        /// Receives no executer, so the line can't say which state it belongs to.
        /// </summary>
        public override void Release() => lines?.Add("release");

        /// <summary>
        /// The name is read at the moment of writing, so the state being left must still be current
        /// during its exit, and the new one must be current before its enter.
        /// </summary>
        private void Write(string step, FsmExecuter executer) =>
            lines?.Add($"{step} {executer.GetCurrentState()!.Name}");
    }
}
