/*
 * Turns the command line into the settings that a game starts with, or into an exit code when
 * there is nothing to play. Parse declares the options, reports a parse error itself, and
 * otherwise invokes the command, whose action fills in the result.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Vornale.Desktop.Windowing;

namespace Quendo;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataFolder, (int Width, int Height) Size, bool DeveloperTools)
{
    private const int UsageExitCode = 2;
    private const int LargestSide = 16384;

    /// <summary>Gives null, and the code to exit with, when the answer was the help or a complaint.</summary>
    public static LaunchOptions? Parse(string[] args, out int exitCode)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where saves and settings are kept",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var size = new Option<(int, int)?>("--size")
        {
            Description = "The window's size at the start [default: 1280x720]",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var developerTools = new Option<bool>("--dev") { Description = "Switch the developer tools on" };

        // Stays null unless the action runs. Help is answered without it, so the caller then gets
        // null with Invoke's exit code.
        LaunchOptions? options = null;
        var command = new RootCommand("Quendo, a farming and herding adventure.") { dataFolder, size, developerTools };
        // Without --size the value is null and becomes 1280 by 720 here; the option's description
        // repeats those numbers by hand.
        command.SetAction(given =>
            options = new(
                given.GetValue(dataFolder)!,
                given.GetValue(size) ?? (1280, 720),
                given.GetValue(developerTools)
            )
        );

        var parsed = command.Parse(args);
        if (parsed.Errors is [var mistake, ..])
        {
            Console.Error.WriteLine($"{mistake.Message} See --help.");
            exitCode = UsageExitCode;
            return null;
        }

        exitCode = parsed.Invoke();
        return options;
    }

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; the default would give
    /// an empty string then.
    /// </summary>
    private static string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Game.Title
        );

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // "1920×1080" splits into two numbers and is checked against the limits, which are
        // themselves allowed. "1920x1080x2" has three parts and falls through to the error.
        if (
            text.Split('x', 'X', '×') is [var first, var second]
            && int.TryParse(first, out var width)
            && int.TryParse(second, out var height)
            && width is >= GameWindow.MinimumWidth and <= LargestSide
            && height is >= GameWindow.MinimumHeight and <= LargestSide
        )
            return (width, height);

        // The error stops Parse before the null below could be taken for a missing --size.
        argument.AddError(
            $"--size takes a size from {GameWindow.MinimumWidth}x{GameWindow.MinimumHeight} to {LargestSide}x{LargestSide}, not '{text}'."
        );
        return null;
    }
}
