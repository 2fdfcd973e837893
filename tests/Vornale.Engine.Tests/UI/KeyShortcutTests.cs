using Vornale.Engine.Input;
using Vornale.Engine.UI.Widgets;

namespace Vornale.Engine.Tests.UI;

public sealed class KeyShortcutTests : InterfaceTest
{
    private readonly List<string> pressed = [];

    [Theory]
    [InlineData(0, "Near")]
    [InlineData(-1, "Far")]
    public void Of_the_buttons_that_one_key_could_press_the_highest_ranked_and_then_the_nearest_the_middle_has_it(
        int nearRank,
        string expected
    )
    {
        Show($"{Button("Far", "[-420, 200]", 0)}\n{Button("Near", "[60, -40]", nearRank)}");
        Listen("Far", "Near");

        InputFeed.Tap(Control.E);
        RunFrames(3);
        Assert.Equal([expected], pressed);
    }

    [Fact]
    public void A_button_that_a_click_could_not_reach_leaves_the_press_to_one_that_it_could()
    {
        Show($"{Button("Far", "[-420, 200]", 0)}\n{Button("Near", "[60, -40]", 0)}");
        Listen("Far", "Near");
        Find<Button>("Near").Interactable = false;

        InputFeed.Tap(Control.E);
        RunFrames(3);
        Assert.Equal(["Far"], pressed);
    }

    private static string Button(string name, string at, int rank) =>
        $"- {{ name: {name}, template: ui/kit/button, components: {{ UIRect: {{ at: {at} }}, "
        + $"KeyShortcut: {{ action: {{ asset: input/controls, map: Player, name: Interact }}, rank: {rank} }} }} }}";

    private void Listen(params string[] names)
    {
        foreach (var name in names)
            Find<Button>(name).Clicked += () => pressed.Add(name);
    }
}
