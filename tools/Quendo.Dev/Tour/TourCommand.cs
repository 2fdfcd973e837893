/*
 * Declares the tour command and plays the chosen routes one after another with the same options.
 * Create reads the arguments only when the command is invoked, and what Run returns becomes the
 * exit code. Run picks the routes by name and passes each to TryPlay, which reports a bot failure
 * as false.
 */
using System.CommandLine;
using System.Diagnostics;
using Quendo.Dev.Bot;

namespace Quendo.Dev.Tour;

/// <summary><c>./dev tour DIR [WORD]</c>: has the bot play its routes in a window, and keeps their pictures.</summary>
internal static class TourCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go." };
        var word = new Argument<string>("word")
        {
            Description = "Only the routes whose name holds this.",
            DefaultValueFactory = _ => "",
        };
        var small = new Option<bool>("--small") { Description = "At 960x540, the smallest window." };
        var command = new Command("tour", "Have the bot play the game and take pictures.") { folder, word, small };
        command.SetAction(parsed =>
        {
            var options = new BotOptions { PictureFolder = parsed.GetRequiredValue(folder) };
            return Run(
                parsed.GetRequiredValue(word),
                parsed.GetValue(small) ? options with { ScreenSize = (960, 540) } : options
            );
        });
        return command;
    }

    private static int Run(string word, BotOptions options)
    {
        var routes = Route.All.Where(route => route.Name.Contains(word, StringComparison.OrdinalIgnoreCase)).ToList();
        if (routes.Count == 0)
        {
            Console.Error.WriteLine(
                $"No route has '{word}' in its name: {string.Join(", ", Route.All.Select(route => route.Name))}."
            );
            return 1;
        }

        // Count goes through the whole list, where Any or All would stop at the first failure. If
        // the second of three routes fails, the third is still played and the result is 1.
        return routes.Count(route => !TryPlay(route, options)) == 0 ? 0 : 1;
    }

    /// <summary>
    /// Only a BotException counts as a failed route; another exception passes through and ends the
    /// tour before the remaining routes.
    /// </summary>
    private static bool TryPlay(Route route, BotOptions options)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            route.Run(options);
            Console.WriteLine($"{route.Name}: played in {clock.Elapsed.TotalSeconds:0.0} s");
            return true;
        }
        catch (BotException failure)
        {
            Console.Error.WriteLine($"{route.Name} FAILED: {failure.Message}");
            return false;
        }
    }
}
