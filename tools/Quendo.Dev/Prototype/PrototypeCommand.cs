/*
 * Opens a desktop window on the herding scene and runs it in real time until the loop returns its
 * exit code. The content comes from the content folder, while the game's data goes to a temporary
 * folder that is deleted afterwards. With guides asked for, a component that redraws them after
 * each frame joins the loaded scene.
 */
using System.CommandLine;
using Quendo.Dev.Show;
using Vornale.Desktop;

namespace Quendo.Dev.Prototype;

/// <summary>
/// <c>./dev prototype</c>: the herding prototype in a window of its own, played with the keys or the mouse, with its
/// guides drawn over it on <c>--guides</c>.
/// </summary>
internal static class PrototypeCommand
{
    public const string Scene = "prototypes/herding";

    public static Command Create()
    {
        var guides = new Option<bool>("--guides")
        {
            Description = "Draw each part's guides as it plays: the sheep's reaches and forces, the pasture, the pen.",
        };
        var command = new Command(
            "prototype",
            "Play the herding prototype: walk behind the sheep to drive them into the pen."
        )
        {
            guides,
        };
        command.SetAction(parsed => Play(parsed.GetValue(guides)));
        return command;
    }

    private static int Play(bool showGuides)
    {
        // Declared outside the try, so it is disposed last, after the game has closed and the
        // folder is gone.
        using var stop = new StopSignals();
        var dataFolder = Directory.CreateTempSubdirectory("quendo-prototype-");
        try
        {
            // This has to come before the game is made, since that opens the window.
            VirtualScreen.StartIfNeeded();
            using var game = new DesktopGame(
                "Quendo herding prototype",
                1280,
                720,
                new()
                {
                    Content = ContentSource.FromFolder(ContentSource.FindFolder()),
                    DataFolder = dataFolder.FullName,
                    Seed = Environment.TickCount,
                }
            );
            SceneLoader.Load(Scene);
            if (showGuides)
                new SceneObject("Live Guides").AddComponent<LiveGuides>();
            return RealTimeLoop.Run(game, stop);
        }
        catch (Exception error) when (error is DesktopException or ContentException)
        {
            // Desktop and content errors end in a plain message and code 1; other exceptions pass
            // through with their stack trace.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }
}
