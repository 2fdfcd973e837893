/*
 * Checks GameEventBinding, which ties components to game events both ways: function bindings call
 * a Beacon's functions when a game event is raised, and event bindings raise a game event when the
 * Beacon's own event fires. Wire spawns a Beacon with one authored binding; a test then raises
 * dusk or fires the Beacon, and reads the Beacon's calls, the messages on the bus or the counts of
 * GameEventsService. Wrong bindings are added as a template file instead and go through the
 * content check.
 */
using Vornale.GameEvents;

namespace Vornale.Framework.Tests.GameEvents;

public sealed class GameEventBindingTests : FrameworkTest
{
    private readonly GameEventId dusk;

    public GameEventBindingTests()
    {
        AddContent("story.events.yaml", "assets: { dusk: , dawn: }");
        // The history is kept this short so that three raises are enough to overflow it.
        StartServices(new GameEventsServiceSettings { MaxHistorySize = 2 });
        dusk = AssetCatalog.Load<GameEventId>("dusk");
    }

    /// <summary>
    /// An argument left out takes its default, so Feed with only Friday gets 0 logs. The number of
    /// arguments picks between the two forms of Dim, and Announce gets the sender of the raise for
    /// its last parameter. The last case is the long form, where the text '3' is turned into the
    /// float that Dim takes.
    /// </summary>
    [Theory]
    [InlineData("{ on: dusk, call: Beacon.Light }", "light")]
    [InlineData("{ on: dawn, call: Beacon.Light }", "")]
    [InlineData("{ on: [dawn, dusk], call: Beacon.Feed, with: [Friday, 3] }", "Friday 3")]
    [InlineData("{ on: dusk, call: Beacon.Feed, with: Friday }", "Friday 0")]
    [InlineData("{ on: dusk, call: Beacon.Dim, with: 0.5 }", "dim 0.5")]
    [InlineData("{ on: dusk, call: Beacon.Dim, with: [0.5, Keeper] }", "dim 0.5 by Keeper")]
    [InlineData("{ on: dusk, call: Beacon.Announce, with: dawn }", "dawn from Sun")]
    [InlineData(
        "{ methodName: 'Beacon.Dim(Single)', eventsWithParams: { gameEvent: dusk, customParameters: { type: String, stringValue: '3' } } }",
        "dim 3"
    )]
    public void A_raised_event_calls_the_function_with_its_authored_arguments(string binding, string expected)
    {
        var beacon = Wire("functionBindings", binding);

        // The parameters of the raise must not reach the function, which gets the authored ones.
        dusk.Raise(new SceneObject("Sun"), ["never passed on"]);

        Assert.Equal(expected, string.Concat(beacon.Calls));
        ExpectMistakes();
    }

    /// <summary>
    /// Conditions go by position: "_" accepts any value, and arguments past the end of the list are
    /// free. With "if" all must hold, with "ifAny" one is enough: for [Friday, 1], Monday 1 passes
    /// by its number, Friday 2 by its day, and Monday 2 by neither.
    /// </summary>
    [Theory]
    [InlineData("", "Monday 1, Monday 2, Friday 2")]
    [InlineData("if: Monday,", "Monday 1, Monday 2")]
    [InlineData("if: [_, 2],", "Monday 2, Friday 2")]
    [InlineData("if: [Monday, 2],", "Monday 2")]
    [InlineData("ifAny: [Friday, 1],", "Monday 1, Friday 2")]
    public void A_component_event_raises_the_game_event_when_its_conditions_hold(string conditions, string expected)
    {
        var beacon = Wire("eventBindings", $"{{ when: Beacon.OnFed, {conditions} raise: dusk }}");
        var raised = Record<GameEventMessage, string>(message => string.Join(' ', message.Parameters!));

        beacon.FireFed(DayOfWeek.Monday, 1);
        beacon.FireFed(DayOfWeek.Monday, 2);
        beacon.FireFed(DayOfWeek.Friday, 2);

        Assert.Equal(expected, string.Join(", ", raised));
    }

    /// <summary>
    /// The first condition fails for Monday and the second holds for 2. An Or on the first joins
    /// the two, so the event is raised; an Or on the second has nothing after it to join, so the
    /// pair is joined by And and fails. Entries that are not conditional pass, but a third one has
    /// no argument to stand for, as OnFed gives two.
    /// </summary>
    [Theory]
    [InlineData("{ isConditional: true, logicOperator: Or }, { isConditional: true, type: Long, longValue: 2 }", 1)]
    [InlineData("{ isConditional: true }, { isConditional: true, type: Long, longValue: 2, logicOperator: Or }", 0)]
    [InlineData("{}, {}", 1)]
    [InlineData("{}, {}, {}", 0)]
    public void Conditions_join_by_the_earlier_operator_and_each_needs_an_argument(string conditions, int raises)
    {
        var entry = $"{{ gameEvent: dusk, useConditionalParameters: true, conditionalParameters: [{conditions}] }}";
        var beacon = Wire("eventBindings", $"{{ eventName: Beacon.OnFed, eventsToRaise: {entry} }}");

        beacon.FireFed(DayOfWeek.Monday, 2);

        Assert.Equal(raises, GameEventsService.Instance!.TotalEventsRaised);
    }

    [Fact]
    public void Wiring_holds_once_and_only_while_the_object_is_active()
    {
        var source = Wire("eventBindings", "{ when: Beacon.OnLit, raise: dusk }");
        var target = Wire("functionBindings", "{ on: dusk, call: Beacon.Light }");

        // The first round fires while the source is off, so dusk is not raised; the second raises
        // dusk while the target is off and does not hear it. Both are then on again, and the
        // single "light" at the end shows that switching back on did not wire anything twice.
        foreach (var switched in new[] { source, target })
        {
            switched.SceneObject.SetActive(false);
            source.FireLit();
            switched.SceneObject.SetActive(true);
        }
        source.FireLit();

        Assert.Equal(["light"], target.Calls);
    }

    [Fact]
    public void No_function_keeps_the_later_ones_from_running()
    {
        // Four wirings that could upset the raise come before the last: Hide switches its own
        // object off in the middle of it, Break throws, Feed has no arguments, and the fourth
        // object is destroyed beforehand.
        Wire("functionBindings", "{ on: dusk, call: Beacon.Hide }");
        Wire("functionBindings", "{ on: dusk, call: Beacon.Break }");
        Wire("functionBindings", "{ on: dusk, call: Beacon.Feed }");
        var destroyed = Wire("functionBindings", "{ on: dusk, call: Beacon.Light }");
        destroyed.Destroy();
        var last = Wire("functionBindings", "{ on: dusk, call: Beacon.Light }");

        dusk.Raise();

        ExpectError("Error invoking GameFunction Break: cracked");
        // With no arguments at all Feed is skipped with a warning, not called with defaults.
        ExpectWarning("GameFunction Feed expects parameters but none are configured in content.");
        Assert.Empty(destroyed.Calls);
        Assert.Equal(["light"], last.Calls);
    }

    [Fact]
    public void Each_form_of_raise_calls_its_own_listeners_and_joins_a_bounded_history()
    {
        var heard = "";
        dusk.OnRaised += () => heard += " plain";
        dusk.OnRaisedWithSender += _ => heard += "+sender";
        dusk.OnRaisedWithParameters += (_, _) => heard += "+parameters";

        dusk.Raise();
        dusk.Raise(dusk);
        dusk.Raise(dusk, [1]);

        // A fuller raise also calls the simpler listeners, simplest first: a raise with parameters
        // gives "plain+sender+parameters".
        Assert.Equal(" plain plain+sender plain+sender+parameters", heard);
        Assert.Equal(3, GameEventsService.Instance!.TotalEventsRaised);
        // The history holds the last two raises, both sent by dusk; the first, which had no
        // sender, has dropped out, though the total still counts it.
        Assert.Equal([dusk, dusk], GameEventsService.Instance.EventHistory.Select(record => record.Sender));
    }

    [Fact]
    public void Events_work_without_settings()
    {
        // The reboot undoes the services started in the constructor, and the bus then starts
        // alone. The event is loaded again below, since the field holds the one from before the
        // reboot.
        Reboot();
        StartServices();
        var beacon = Wire("functionBindings", "{ on: dusk, call: Beacon.Light }");

        AssetCatalog.Load<GameEventId>("dusk").Raise();

        Assert.Equal(["light"], beacon.Calls);
        ExpectError("Could not find settings of type GameEventsServiceSettings");
    }

    [Fact]
    public void Refreshing_keeps_what_is_wired_and_lists_every_member_once()
    {
        var beacon = Wire("functionBindings", "{ on: dusk, call: Beacon.Light }");
        var binding = beacon.RequireComponent<GameEventBinding>();
        // No component has this function, so the refresh should drop the entry; the second Beacon
        // added next must not list its members again.
        binding.FunctionBindings.Add(new() { MethodName = "Gone.Away()" });
        beacon.SceneObject.AddComponent<Beacon>();

        binding.RefreshBindings();
        dusk.Raise();

        Assert.Equal(["light"], beacon.Calls);
        // Beacon has six game functions, counting both forms of Dim, and inherits Light.
        Assert.Equal(7, binding.FunctionBindings.Count);
        // The stored key names the class that declares the function, although the binding was
        // written as Beacon.Light.
        Assert.Equal("BaseBeacon.Light()", binding.FunctionBindings[0].MethodName);
        Assert.Equal(["Beacon.OnLit", "Beacon.OnFed"], binding.EventBindings.Select(entry => entry.EventName));
    }

    /// <summary>
    /// FireLit is a public method but has no GameFunction attribute, so it cannot be called from
    /// content. The long form needs the declaring class, so 'Beacon.Light()' is unknown there,
    /// while the short form accepts Beacon.Light. A plain Beacon.Dim fits two functions and is
    /// refused as unclear.
    /// </summary>
    [Theory]
    [InlineData(
        "functionBindings",
        "{ on: dusk, call: Beacon.Fed }",
        "there is no game function 'Beacon.Fed' (did you mean 'Beacon.Feed'?)"
    )]
    [InlineData("functionBindings", "{ on: dusk, call: Beacon.FireLit }", "there is no game function 'Beacon.FireLit'")]
    [InlineData("functionBindings", "{ on: dsuk, call: Beacon.Light }", "'dsuk'")]
    [InlineData("functionBindings", "{ call: Beacon.Light }", "a binding needs 'on'")]
    [InlineData(
        "functionBindings",
        "{ on: dusk, call: Beacon.Light, with: 1 }",
        "has 0 argument(s), but the binding gives 1"
    )]
    [InlineData("functionBindings", "{ on: dusk, call: Beacon.Feed }", "has 2 argument(s), but the binding gives 0")]
    [InlineData("functionBindings", "{ on: dusk, call: Beacon.Feed, with: [Friday, lots] }", "'lots'")]
    [InlineData("functionBindings", "{ on: dusk, call: Beacon.Dim }", "'Beacon.Dim' could be any of")]
    [InlineData(
        "functionBindings",
        "{ methodName: Beacon.Light(), eventsWithParams: { gameEvent: dusk } }",
        "no game function 'Beacon.Light()'"
    )]
    [InlineData(
        "eventBindings",
        "{ when: Beacon.OnLt, raise: dusk }",
        "there is no game event 'Beacon.OnLt' (did you mean 'Beacon.OnLit'?)"
    )]
    [InlineData(
        "eventBindings",
        "{ when: Beacon.OnLit, if: 1, raise: dusk }",
        "has 0 argument(s), but the binding gives 1"
    )]
    [InlineData("eventBindings", "{ when: Beacon.OnFed, if: Fryday, raise: dusk }", "'Fryday'")]
    public void The_check_reports_a_wrong_binding_at_its_line(string list, string binding, string mistake)
    {
        AddContent("beacon.template.yaml", Template(list, binding));

        ExpectMistakes(mistake);
        // Template puts the binding on its third line, which is where the mistake must be
        // reported.
        ExpectMistakes("beacon.template.yaml:3:");
    }

    /// <summary>
    /// With two dollar signs only double braces are filled in, so single ones remain YAML. The
    /// child Keeper is there for bindings that name a component as an argument.
    /// </summary>
    private static string Template(string list, string binding) =>
        $$"""
            components:
              Beacon:
              GameEventBinding: { {{list}}: [{{binding}}] }
            children: [{ name: Keeper }]
            """;

    /// <summary>
    /// Each call spawns an object of its own, so a test can wire several; the frame run here lets
    /// the binding take hold before anything is raised.
    /// </summary>
    private Beacon Wire(string list, string binding)
    {
        var beacon = Spawn(Template(list, binding)).RequireComponent<Beacon>();
        RunFrames();
        return beacon;
    }
}
