/*
 * Runs the real executable on an X server of the test's own and judges it from outside: by
 * counting pixels of a colour, by the lines on standard error and by the exit code. Each test
 * writes any changed content into its Installation first, then starts the game, waits for pictures
 * or sends input, and finally waits for the exit. Failure tests expect a single complaint and a
 * non-zero code.
 */
using System.Runtime.InteropServices;

namespace Vornale.Desktop.Tests.Executable;

public sealed class ExecutableTests : IDisposable
{
    private const int Black = 0x000000;
    private const int Blue = 0x0000FF;
    private const int Red = 0xFF0000;
    private const int White = 0xFFFFFF;

    // Nothing is in the middle of the screen, so that a flipped or mis-scaled pointer misses.
    private const string DeskScene = """
        objects:
          - name: Desk
            components: { Canvas: , Image: { color: "#0000FF" } }
            children:
              - name: Switch
                template: ui/kit/icon-button
                components:
                  UIRect: { anchor: top-left, at: [40, -40] }
                  Button: { onClick: "../Lamp:SceneObject.SetActive(true)" }
              - name: Lamp
                active: false
                components: { UIRect: { anchor: bottom-right, size: 100 }, Image: { color: "#FF0000" } }
              - name: Field
                template: ui/kit/text-input
                components: { UIRect: { anchor: top-left, at: [400, -40] } }
        """;

    private readonly Installation installed = new();

    public void Dispose() => installed.Dispose();

    [LinuxFact]
    public void Clicks_keys_and_resizing_change_the_picture_and_closing_the_window_ends_it_well()
    {
        using var screen = new XServer();
        UseDeskScene();
        installed.Start(screen);
        // On a 1280 by 720 screen the lamp's corner starts at 1180, 620. The lamp is still
        // inactive, so all 100 * 100 pixels there are the desk's blue.
        installed.WaitUntil("the desk shows", () => screen.Count(Blue, 1180, 620, 100, 100) == 10_000);
        var window = screen.Do("search --onlyvisible --name ^Quendo$");

        // The button hangs 40 units from the top left. A pointer flipped vertically would land at
        // y = 644 and miss it.
        screen.Do($"windowfocus --sync {window} mousemove 76 76 click 1");
        installed.WaitUntil("the lamp is lit", () => screen.Count(Red, 1180, 620, 100, 100) > 9_000);

        // Counts the pixels that are not white in a strip of the text field. The strip begins
        // right of where the caret first stands, so it is 0 while the field is empty.
        int Writing() => 200 * 24 - screen.Count(White, 450, 56, 200, 24);
        Assert.Equal(0, Writing());
        screen.Do("mousemove 600 66 click 1");
        installed.WaitUntil("the caret shows", () => screen.Count(White, 412, 56, 20, 24) < 20 * 24);
        screen.Do("type WWWWWWWW");
        installed.WaitUntil("the letters show", () => Writing() > 100);
        screen.Do("key --repeat 8 BackSpace");
        installed.WaitUntil("the letters are gone", () => Writing() == 0);

        screen.Do($"windowsize {window} 960 540");
        // 960 by 540 is three quarters of the first size, so the lamp shrinks to 75 by 75 at 885,
        // 465. That is 5,625 pixels, and the limit leaves room for its edges.
        installed.WaitUntil("the lamp is in the new corner", () => screen.Count(Red, 885, 465, 75, 75) > 5_000);

        screen.AskToClose(window);
        var (code, complaints) = installed.WaitForExit();
        Assert.Empty(complaints);
        Assert.Equal(0, code);
    }

    [LinuxTheory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public void The_game_itself_shows_without_a_sound_device_and_a_signal_ends_it_well(PosixSignal signal)
    {
        using var screen = new XServer();
        installed.Start(screen, soundDriver: "none");
        // A screen less than half black counts as a picture, whatever the game is showing.
        installed.WaitUntil("there is a picture", () => screen.Count(Black, 0, 0, 1280, 720) < 1280 * 720 / 2);

        installed.Game.Signal(signal);

        var (code, complaints) = installed.WaitForExit();
        Assert.Single(complaints, line => line.StartsWith("warning: No sound device"));
        Assert.All(complaints, line => Assert.StartsWith("warning:", line));
        Assert.Equal(0, code);
    }

    /// <summary>
    /// None of these runs has a display, yet the bad options must be what is complained of, so
    /// options have to be checked before a display is sought.
    /// </summary>
    [LinuxTheory]
    [InlineData("", "No display")]
    [InlineData("--size 10x10", "--size takes")]
    [InlineData("--size wide", "--size takes")]
    [InlineData("--fly", "--fly")]
    public void A_bad_option_or_no_display_is_one_clear_line(string options, string expected)
    {
        installed.Start(screen: null, options);
        AssertFailsWith(expected);
    }

    [LinuxFact]
    public void A_display_without_OpenGL_is_one_clear_line()
    {
        using var screen = new XServer("-extension GLX");
        installed.Start(screen);
        AssertFailsWith("OpenGL 3.3");
    }

    /// <summary>
    /// The first file is not used by the desk scene and must still be reported. The second has two
    /// bad templates but may give only one line.
    /// </summary>
    [LinuxTheory]
    [InlineData("far/away.template.yaml", "name: [unclosed", "content/far/away.template.yaml:")]
    [InlineData(
        "desk.scene.yaml",
        "objects: [{ template: nowhere }, { template: neither }]",
        "content/desk.scene.yaml:1"
    )]
    public void Unreadable_content_is_one_clear_line(string file, string text, string expected)
    {
        using var screen = new XServer();
        // The desk scene goes in first, because the second case overwrites it.
        UseDeskScene();
        installed.Write(file, text);
        installed.Start(screen);
        AssertFailsWith(expected);
    }

    [LinuxTheory]
    [InlineData("boot/services.template.yaml", "components: { Savez: }")]
    [InlineData("boot/boot.scene.yaml", "objects: [{ nmae: Boot }]")]
    [InlineData("ui/screens.scene.yaml", "objects: 7")]
    public void A_mistake_met_later_in_the_boot_is_one_clear_line_too(string file, string text)
    {
        using var screen = new XServer();
        installed.Write(file, text);
        installed.Start(screen);

        var (code, complaints) = installed.WaitForExit();
        // Warnings may come before the mistake is met, so only other lines are counted.
        var complaint = Assert.Single(complaints, line => !line.StartsWith("warning:"));
        Assert.StartsWith($"Quendo cannot run: content/{file}:1: ", complaint);
        Assert.Equal(1, code);
    }

    private void UseDeskScene()
    {
        installed.Write("desk.scene.yaml", DeskScene);
        installed.Write("build.yaml", "scenes: [desk]");
    }

    /// <summary>
    /// Demands exactly one line on standard error, warnings included, and an exit code of 1 or 2.
    /// </summary>
    private void AssertFailsWith(string expected)
    {
        var (code, complaints) = installed.WaitForExit();
        Assert.Contains(expected, Assert.Single(complaints));
        Assert.InRange(code, 1, 2);
    }
}
