/*
 * Exercises the triggers, the analytics integration and the manager through the text and state
 * they leave behind. Most tests spawn an object from YAML, fire a trigger or call a tracking
 * method, then read AnalyticsSdk.Events, the report file, the preferences or the trigger's own
 * fields. The Outlet helper pairs a KPITrigger with the nested Router, which forwards what fires
 * to the SDK. Its object name, KPIs, matters: it shows up in the preference key, the log line and
 * the report's file name.
 */
using Vornale.KPI;

namespace Vornale.Framework.Tests.KPI;

public sealed class AnalyticsTests : FrameworkTest
{
    /// <summary>
    /// A capital after the first character gets an underscore in front, a space becomes one
    /// underscore, and the result is lower case. A space before a capital does not double up, so
    /// "Wood Log" gives "wood_log", but an existing underscore stays beside the added one, so "a_B"
    /// gives "a__b".
    /// </summary>
    [Theory]
    [InlineData("FirstGameLaunched", "first_game_launched")]
    [InlineData("Wood Log", "wood_log")]
    [InlineData("ABC", "a_b_c")]
    [InlineData("Red", "red")]
    [InlineData("", "")]
    [InlineData("first_time", "first_time")]
    [InlineData("a_B", "a__b")]
    public void Names_become_snake_case(string text, string expected) =>
        Assert.Equal(expected, KPITrigger.ToSnakeCase(text));

    [Fact]
    public void A_desktop_has_no_advertising_identifier_to_give() =>
        Assert.Equal("", Integration.GetAndroidAdvertiserId());

    [Fact]
    public void A_once_only_trigger_fires_once_ever_under_its_object_name_and_a_renamed_one_fires_again()
    {
        var fired = 0;
        var trigger = Spawn(Outlet("{ code: level_start, activateOnlyOnce: true }")).RequireComponent<KPITrigger>();
        trigger.OnTrigger += () => fired++;

        trigger.Trigger();
        trigger.Trigger();
        // The reboot brings a new trigger object, so the listener has to be attached again. The
        // count staying at 1 then shows that the memory of having fired lies outside the object.
        Reboot();
        trigger = Spawn(Outlet("{ code: level_start, activateOnlyOnce: true }")).RequireComponent<KPITrigger>();
        trigger.OnTrigger += () => fired++;
        trigger.Trigger();
        Assert.Equal(1, fired);
        // The key ends in the object's name and the trigger's code with nothing between them,
        // "KPIs" and "level_start". That is why the rename below makes the trigger count as one
        // that has not fired yet.
        Assert.True(Preferences.HasKey("Vornale.KPI.KPIslevel_start"));

        trigger.SceneObject.Name = "Renamed";
        trigger.Trigger();
        Assert.Equal(2, fired);
    }

    [Fact]
    public void A_design_event_carries_four_parameters_at_most_in_their_order_and_the_echo_carries_all()
    {
        var outlet = Spawn(Outlet("{ code: res }", "isPrintReport: true")).RequireComponent<Router>();
        var trigger = outlet.RequireComponent<KPITrigger>();
        // Seven entries for four places. The blank key is passed over without using up a place, so
        // action, name, share and count are sent while id and late fall outside.
        trigger.GenericParams = new()
        {
            ["action"] = "collected",
            [" "] = "blank",
            ["name"] = "wood",
            ["share"] = "2,5",
            ["count"] = 3,
            ["id"] = "oak",
            ["late"] = null,
        };

        trigger.Trigger();
        outlet.TrackSdkEvent("plain");

        // The comma in "2,5" becomes a point in the event, whereas the echo below keeps the value
        // as given. An event without parameters is just its code.
        Assert.Equal(
            ["res:actioncollected:namewood:share2.5:count3", "plain"],
            AnalyticsSdk.Events.Select(sent => sent.Texts[0])
        );
        // The echo drops nothing: the blank key, the entries beyond the fourth and the null are
        // all written, the null as an empty value after "late:".
        var report = File.ReadAllText(Path.Combine(DataFolder, "KPIs_kpis_logs.csv"));
        Assert.Equal("res;action:collected; :blank;name:wood;share:2,5;count:3;id:oak;late:;\nplain;\n", report);
        Assert.Contains(
            Logged,
            line =>
                line.Text
                == "<color=#ffff00><b>[KPI][KPIs]</b> res</color>: {action:collected} { :blank} {name:wood} {share:2,5} {count:3} {id:oak} {late:} "
        );
    }

    /// <summary>
    /// Start, Complete and Failed must arrive as 1, 2 and 3. Each level text is the event code
    /// followed by a number, so code "go" with level 3 gives "go3", and a world of 7 adds "go7"
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(ProgressionTrigger.LevelAction.Start, false, 1, "go3")]
    [InlineData(ProgressionTrigger.LevelAction.Complete, true, 2, "go3 go7")]
    [InlineData(ProgressionTrigger.LevelAction.Failed, true, 3, "go3 go7")]
    public void A_progression_event_has_its_status_and_one_or_two_levels(
        ProgressionTrigger.LevelAction action,
        bool withWorld,
        int status,
        string levels
    )
    {
        var outlet = Spawn(Outlet("{ code: go }")).RequireComponent<Router>();
        var parameters = new OrderedDictionary<string, object?> { ["action"] = action, ["level"] = 3 };
        if (withWorld)
            parameters["world"] = 7;

        outlet.TrackProgressionEvent("go", parameters);

        var sent = Assert.Single(AnalyticsSdk.Events);
        Assert.Equal(
            (AnalyticsEventKind.Progression, status, levels),
            (sent.Kind, sent.Status, string.Join(' ', sent.Texts))
        );
    }

    /// <summary>
    /// The change is the new total minus the old: 10 to 4 gives -6 and spent, 4 to 9 gives 5 and
    /// collected. The middle call changes nothing, has no sign to go by and so keeps spent from the
    /// call before; the order of the calls is part of the test.
    /// </summary>
    [Fact]
    public void A_resource_change_is_collected_or_spent_and_an_unchanged_total_keeps_the_last_way()
    {
        var trigger = Spawn("components: { ResourceTrigger: }").RequireComponent<ResourceTrigger>();

        trigger.UpdateResource("Wood Log", 10, 4, "Resource", "Oak Log");
        Assert.Equal("spent wood_log -6 resource oak_log", string.Join(' ', trigger.GenericParams.Values));
        trigger.UpdateResource("Wood Log", 4, 4, "Resource", "Oak Log");
        Assert.Equal("spent wood_log 0 resource oak_log", string.Join(' ', trigger.GenericParams.Values));
        trigger.UpdateResource("Wood Log", 4, 9, "Resource", "Oak Log");
        Assert.Equal((ResourceTrigger.ResourceAction.Collected, 5L), (trigger.Action, trigger.ValueOfAction));
    }

    /// <summary>
    /// A band includes its lower limit, so 100 already belongs to "100.000to500.000". Below the
    /// first limit there is no band, and above the last the name has only a lower end, as 1500
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(50f, "NoFormatedString")]
    [InlineData(100f, "100.000to500.000")]
    [InlineData(499f, "100.000to500.000")]
    [InlineData(700f, "500.000to1000.000")]
    [InlineData(1500f, "1000.000more")]
    public void A_value_is_named_by_the_band_it_falls_in(float value, string expected)
    {
        AddContent("coins.asset.yaml", "type: MilestoneFormatter\nthresholds: [100, 500, 1000]");
        Assert.Equal(expected, AssetCatalog.Load<MilestoneFormatter>("coins").Format(value));
    }

    [Fact]
    public void A_formatter_without_limits_names_no_band()
    {
        AddContent("none.asset.yaml", "type: MilestoneFormatter");
        Assert.Equal(MilestoneFormatter.NoBand, AssetCatalog.Load<MilestoneFormatter>("none").Format(5f));
    }

    [Fact]
    public void Each_band_of_collected_coins_is_reported_once_ever_and_skipped_bands_never()
    {
        AddContent("coins.asset.yaml", "type: MilestoneFormatter\nthresholds: [100, 500, 1000]");
        var bands = new List<string>();
        var trigger = Spawn(
                "name: Coins\ncomponents: { CurrencyCollectedMilestoneTrigger: { code: gold, formatter: coins } }"
            )
            .RequireComponent<CurrencyCollectedMilestoneTrigger>();
        // The band is read inside the callback, so the list holds the name that was current at
        // each firing.
        trigger.OnTrigger += () => bands.Add(trigger.CurrencyCollectedMilestone);

        // 20 reaches no band, 120 enters the first, 300 stays in it and 1200 lands beyond 1000.
        // The band from 500 to 1000 is jumped over and must not be reported later, and the last
        // two amounts may not repeat a band already told.
        foreach (var coins in new long[] { 20, 120, 300, 1200, 90, 150 })
            trigger.OnCurrencyCollected("gold", coins);

        Assert.Equal(["100.000to500.000", "1000.000more"], bands);
    }

    [Fact]
    public void A_second_manager_gives_way_to_the_first_and_logs_print_before_any_exists()
    {
        // Has to come before the first spawn, since it checks the answer given while no manager
        // exists.
        Assert.True(KPIManager.PrintLogs);
        var first = Spawn("components: { KPIManager: { printLogs: false } }").RequireComponent<KPIManager>();
        var second = Spawn("components: { KPIManager: }");
        // The second manager is looked for only after frames have run. Its object stays and loses
        // just the component, and the first one's printLogs setting remains in force.
        RunFrames();

        Assert.Same(first, KPIManager.Instance);
        Assert.Null(second.GetComponent<KPIManager>());
        Assert.False(KPIManager.PrintLogs);
    }

    /// <summary>
    /// With two dollar signs, single braces are plain YAML and only doubled ones insert a value.
    /// The first argument is the trigger's whole mapping with its braces; the second is only the
    /// inside of the router's.
    /// </summary>
    private static string Outlet(string trigger, string outlet = "") =>
        $$"""
            name: KPIs
            components:
              KPITrigger: {{trigger}}
              Router: { {{outlet}} }
            """;

    /// <summary>An outlet that sends every trigger as a design event of its code and parameters.</summary>
    private sealed class Router : AnalyticsSdkIntegration
    {
        public override void TrackEvent(KPITrigger trigger) => TrackSdkEvent(trigger.Code, trigger.GenericParams);
    }
}
