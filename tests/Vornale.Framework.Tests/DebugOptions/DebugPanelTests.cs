/*
 * Works the debug panel the way a user does. The constructor registers a Weather object and opens
 * the panel with F1; the tests then find rows by name, click and type through InputFeed, and read
 * the result from the object or the widget. Rows and widgets are looked up afresh each time,
 * because the panel's rows change while it is open.
 */
using Vornale.DebugOptions;
using Vornale.DebugOptions.Rows;
using Vornale.Engine.Input;
using Vornale.Engine.UI.Widgets;

namespace Vornale.Framework.Tests.DebugOptions;

public sealed class DebugPanelTests : EngineTest
{
    private readonly Weather weather = new();

    public DebugPanelTests()
    {
        UseGameContent();
        // Game time stands still while the panel is opened and used, so the panel must not depend
        // on it.
        Time.Scale = 0f;
        DebugPanel.AddContainer(weather);
        Spawn("extends: developer/debug-panel");
        InputFeed.Tap(Control.F1);
        RunFrames(3);
    }

    private static IEnumerable<string> Rows => Scenes.FindAll<OptionRow>().Select(row => row.Name);

    [Fact]
    public void Without_the_developer_tools_there_is_no_panel()
    {
        Reboot();
        DebugPanel.Initialize();
        Assert.Null(Scenes.FindFirst<DebugPanelView>());
    }

    [Fact]
    public void Each_kind_of_member_gets_its_editor()
    {
        // "Rain" takes its name from the attribute, the others from their members. The Vector3
        // property and the method with a parameter get no row, and Forecast, which has no setter,
        // gets one that cannot be used.
        Assert.Equal(["Rain", "Wind", "Day", "Search", "Forecast", "Calm"], Rows);
        Assert.False(WidgetOf("Forecast").Interactable);

        Press(WidgetOf("Rain"));
        Press(WidgetOf("Day"));
        // DayOfWeek counts from Sunday as 0, so the row at index 2 is Tuesday.
        Press(((Dropdown)WidgetOf("Day")).Rows[2]);
        Assert.Equal((true, DayOfWeek.Tuesday), (weather.IsRaining, weather.Day));

        Press(WidgetOf("Calm"));
        // Calm changes Wind behind the text field's back, and the field needs a moment to follow.
        RunSeconds(0.3f);
        Assert.Equal("0", ((TextInput)WidgetOf("Wind")).Text);
    }

    /// <summary>
    /// A number outside 0 to 12 is moved to the nearer end, even one too large for an int. Text
    /// that is no number, NaN included, leaves the 3 and puts it back in the field.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("1e30", 12)]
    [InlineData("-4", 0)]
    [InlineData("NaN", 3)]
    [InlineData("gale", 3)]
    public void A_number_is_kept_within_its_range(string typed, int wind)
    {
        Enter("Wind", typed);
        Assert.Equal((wind, $"{wind}"), (weather.Wind, ((TextInput)WidgetOf("Wind")).Text));
    }

    [Fact]
    public void Options_come_and_go_while_the_panel_is_open()
    {
        Enter("Search", "fog");
        DebugPanel.RemoveContainer(weather);
        RunFrames(2);
        // "Bring fog" was added to the panel directly by the Search setter, so it outlives the
        // removed container.
        Assert.Equal(["Bring fog"], Rows);
    }

    private static Widget WidgetOf(string name) =>
        Scenes.FindAll<OptionRow>().Single(row => row.Name == name).GetComponentInChildren<Widget>()!;

    private void Press(Widget widget)
    {
        InputFeed.Click(widget.FindPressPoint()!.Value);
        RunFrames(3);
    }

    private void Enter(string name, string text)
    {
        Press(WidgetOf(name));
        // One Backspace is enough because the fields typed into here hold "3" or nothing.
        InputFeed.Tap(Control.Backspace);
        InputFeed.Type(text);
        InputFeed.Tap(Control.Enter);
        RunFrames(5);
    }

    private sealed class Weather
    {
        [Option(DebugOption.DefaultCategory, "Rain")]
        public bool IsRaining { get; set; }

        [Option(DebugOption.DefaultCategory, Min = 0, Max = 12)]
        public int Wind { get; set; } = 3;

        public DayOfWeek Day { get; set; }

        public string Search
        {
            get => "";
            set => DebugPanel.AddOption(new ActionOption($"Bring {value}", DebugOption.DefaultCategory, Calm));
        }

        public string Forecast => IsRaining ? "Wet" : "Dry";

        public Vector3 HasNoEditor { get; set; }

        public void Calm() => Wind = 0;

        public void TakesAParameter(int wind) => Wind = wind;
    }
}
