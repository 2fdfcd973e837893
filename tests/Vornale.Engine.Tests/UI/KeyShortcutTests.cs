using Vornale.Engine.Input;
using Vornale.Engine.UI;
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

    [Fact]
    public void A_switched_off_button_refuses_its_key_and_a_click_when_nothing_else_could_take_them()
    {
        Show($"{Button("Far", "[-420, 200]", 0)}\n{Button("Near", "[60, -40]", 0)}");
        Listen("Far", "Near");
        var refused = new List<string>();
        foreach (var name in (string[])["Far", "Near"])
        {
            Find<Button>(name).Interactable = false;
            Find<Button>(name).Refused += () => refused.Add(name);
        }

        Click("Far");
        InputFeed.Tap(Control.E);
        RunFrames(3);
        Find<Button>("Far").SceneObject.SetActive(false);
        InputFeed.Tap(Control.E);
        RunFrames(3);

        Assert.Empty(pressed);
        Assert.Equal(["Far", "Near", "Near"], refused);
    }

    [Fact]
    public void The_choices_of_a_row_take_the_number_keys_in_the_order_shown_and_name_them_on_their_caps()
    {
        Show(
            """
            - name: Row
              components: { UIRect: { size: [900, 80] }, Row: { spacing: 20 } }
              children:
            """
                + string.Concat(
                    ((string[])["A", "B", "C"]).Select(name =>
                        $"\n    - {{ name: {name}, template: ui/kit/button, components: {{ KeyShortcut: "
                        + "{ action: { asset: input/controls, map: UI, name: Choose }, choice: ., "
                        + "keyCap: Key, keyText: Key/Text } }, children: [{ template: ui/kit/key-cap }] }"
                    )
                )
        );
        Listen("Row/A", "Row/B", "Row/C");
        Find<Button>("Row/A").SceneObject.SetActive(false);
        InputFeed.Tap(Control.W);
        RunFrames(2);

        Assert.Equal(["1", "2"], ((string[])["Row/B", "Row/C"]).Select(row => Find<Label>($"{row}/Key/Text").Text));
        foreach (var key in (Control[])[Control.Digit2, Control.Digit3, Control.Digit1])
        {
            InputFeed.Tap(key);
            RunFrames(3);
        }
        Assert.Equal(["Row/C", "Row/B"], pressed);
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
