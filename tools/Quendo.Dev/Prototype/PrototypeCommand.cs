using System.CommandLine;
using Quendo.Dev.Show;
using Vornale.Desktop;

namespace Quendo.Dev.Prototype;

/// <summary><c>./dev prototype</c>: the herding prototype in a window of its own, played with the keys or the mouse.</summary>
internal static class PrototypeCommand
{
    public const string Scene = "prototypes/herding";

    public static Command Create()
    {
        var command = new Command(
            "prototype",
            "Play the herding prototype: walk behind the sheep to drive them into the pen."
        );
        command.SetAction(_ => Play());
        return command;
    }

    private static int Play()
    {
        using var stop = new StopSignals();
        var dataFolder = Directory.CreateTempSubdirectory("quendo-prototype-");
        try
        {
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
            return RealTimeLoop.Run(game, stop);
        }
        catch (Exception error) when (error is DesktopException or ContentException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }
}
