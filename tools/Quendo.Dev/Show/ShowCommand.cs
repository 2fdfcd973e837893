/*
 * Defines the show command and carries it out. Create registers the static arguments and options,
 * and Read later uses those same objects to look up their parsed values for a ShowOptions. Run
 * opens a Studio and hands both to Draw, which finds out what kind of content the key names and
 * passes it to ScenePicture or Turntable. Run's result is the exit code: 0 for a picture, 1 for an
 * unknown key or an expected failure.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Vornale.Desktop;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Pipeline;

namespace Quendo.Dev.Show;

/// <summary><c>./dev show KEY OUT.png</c>: draws a piece of content, so that it can be judged while it is made.</summary>
internal static class ShowCommand
{
    private static readonly Argument<string> Key = new("key")
    {
        Description =
            "A scene, a template, a screen, a model, or a folder of models. Where several share the key, the first of these is drawn unless the key ends in .template or .model.",
    };
    private static readonly Argument<string> Output = new("out") { Description = "The PNG file to write." };
    /// <summary>
    /// Stays null when not given, and Read then fills in 1280 by 720. Fractions are cut off there,
    /// so 800.9x600 gives 800 by 600.
    /// </summary>
    private static readonly Option<Vector2?> Size = Pair(
        "--size",
        'x',
        "WxH: the size of the picture [default: 1280x720]."
    );
    private static readonly Option<Vector2?> At = Pair(
        "--at",
        ',',
        "x,z: where in a scene to look [default: its middle]."
    );
    /// <summary>
    /// Null when not given, so that ScenePicture.Aim can tell a wish from its own default.
    /// Turntable ignores it and works out the distance from the size of the thing.
    /// </summary>
    private static readonly Option<float?> Distance = new("--distance")
    {
        Description = "How far back the camera stands in a scene.",
    };
    private static readonly Option<float?> Pitch = new("--pitch")
    {
        Description = "Degrees that the camera looks down on a scene.",
    };
    /// <summary>
    /// Turns the camera in a scene, but on a sheet it is added to the turn of the thing itself.
    /// </summary>
    private static readonly Option<float> Yaw = new("--yaw")
    {
        Description = "Degrees that the camera is turned from north.",
    };
    private static readonly Option<bool> Overview = new("--overview")
    {
        Description = "See all of a scene's land from above.",
    };
    private static readonly Option<bool> Blur = new("--blur")
    {
        Description = "Blur the world, as behind a full screen.",
    };
    /// <summary>
    /// Must reach the studio before any content does, as components get to draw their guides only
    /// while they are being loaded or placed.
    /// </summary>
    private static readonly Option<bool> DrawGuides = new("--guides")
    {
        Description = "Draw the guides that components have switched on, such as a trigger's bounds.",
    };
    /// <summary>
    /// When not given, a scene runs for one second, and a thing on a sheet for a single frame
    /// before it is measured.
    /// </summary>
    private static readonly Option<float?> Seconds = new("--seconds")
    {
        Description = "How long things run before the picture.",
    };
    private static readonly Option<string?> Light = new("--light")
    {
        Description = "A light rig, such as rendering/dusk.",
    };
    private static readonly Option<string[]> With = Several("--with", "More scenes to load, or templates to add.");
    /// <summary>
    /// Empty means all clips. Up to three clips get five tiles to a row instead of ten, which is
    /// what makes them larger.
    /// </summary>
    private static readonly Option<string[]> Clips = Several(
        "--clips",
        "Only these clips of an animated thing, and larger."
    );
    /// <summary>
    /// The value becomes part of an asset key, such as rendering/high, so a name that is not a
    /// quality level is refused while parsing.
    /// </summary>
    private static readonly Option<string> QualityName = new Option<string>("--quality")
    {
        DefaultValueFactory = _ => "high",
    }.AcceptOnlyFromAmong([.. Quality.LevelNames.Select(name => name.ToLowerInvariant())]);

    public static Command Create()
    {
        // An option has to be listed here to be accepted on the command line, and copied in Read
        // to have any effect.
        var command = new Command("show", "Draw a scene, template, screen or model into a picture.")
        {
            Key,
            Output,
            At,
            Distance,
            Pitch,
            Yaw,
            Overview,
            With,
            Clips,
            Seconds,
            Light,
            Blur,
            DrawGuides,
            Size,
            QualityName,
        };
        command.SetAction(parsed => Run(Read(parsed)));
        return command;
    }

    /// <summary>
    /// Loses a trailing slash from the key, so props/ and props name the same folder;
    /// Exhibit.ModelsUnder adds its own. Missing lists become empty ones, so that later code need
    /// not check for null.
    /// </summary>
    private static ShowOptions Read(ParseResult parsed) =>
        new(parsed.GetRequiredValue(Key).TrimEnd('/'), parsed.GetRequiredValue(Output))
        {
            Size = parsed.GetValue(Size) is { } size ? ((int)size.X, (int)size.Y) : (1280, 720),
            Quality = parsed.GetRequiredValue(QualityName),
            With = parsed.GetValue(With) ?? [],
            Clips = parsed.GetValue(Clips) ?? [],
            At = parsed.GetValue(At),
            Distance = parsed.GetValue(Distance),
            Pitch = parsed.GetValue(Pitch),
            Yaw = parsed.GetValue(Yaw),
            Overview = parsed.GetValue(Overview),
            Blur = parsed.GetValue(Blur),
            Guides = parsed.GetValue(DrawGuides),
            Seconds = parsed.GetValue(Seconds),
            Light = parsed.GetValue(Light),
        };

    private static int Run(ShowOptions options)
    {
        try
        {
            // Disposed on leaving the try block, whether Draw succeeds, finds nothing or throws,
            // which also deletes the studio's temporary data folder.
            using var studio = new Studio(options.Size.Width, options.Size.Height, options.Quality)
            {
                ShowsGuides = options.Guides,
            };
            if (Draw(studio, options))
                return 0;

            Console.Error.WriteLine($"There is no scene, template, model or folder of models called '{options.Key}'.");
        }
        catch (Exception failure) when (failure is ContentException or DesktopException or IOException)
        {
            Console.Error.WriteLine(failure.Message);
        }

        return 1;
    }

    /// <summary>
    /// Tries scene, template, model and folder in that order, and the first match wins. False means
    /// that nothing was found and no picture written.
    /// </summary>
    private static bool Draw(Studio studio, ShowOptions options)
    {
        // Splits barn.template into barn and .template; a key without an extension leaves the kind
        // empty, which lets it match any kind below.
        var (key, kind) = (Path.ChangeExtension(options.Key, null), Path.GetExtension(options.Key));
        // The pattern binds tighter than the &&, so this reads as (no extension or .scene) and
        // such a scene exists.
        if (kind is "" or ".scene" && AssetCatalog.Find<SceneAsset>(key) is not null)
        {
            ScenePicture.Save(studio, options with { With = [key, .. options.With] });
        }
        else if (kind is "" or ".template" && AssetCatalog.Find<ObjectTemplate>(key) is { } template)
        {
            // Without a renderer, even an inactive one, there is nothing for a turntable to
            // measure. The template is then added last, after the content from --with, and shown
            // as a scene.
            if (template.Prototype.GetComponentInChildren<Renderer>(includeInactive: true) is null)
                ScenePicture.Save(studio, options with { With = [.. options.With, key] });
            else
                new Turntable(studio, options).SaveSheet(Exhibit.Of(template));
        }
        else if (AssetCatalog.Find<Mesh>(key) is { } model)
        {
            new Turntable(studio, options).SaveSheet(Exhibit.Of(model));
        }
        else if (Exhibit.ModelsUnder(key) is { Count: > 0 } models)
        {
            new Turntable(studio, options).SaveCatalogue(models);
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>
    /// Lets one option take several values, so --with a b means the same as --with a --with b.
    /// </summary>
    private static Option<string[]> Several(string name, string description) =>
        new(name) { Description = description, AllowMultipleArgumentsPerToken = true };

    private static Option<Vector2?> Pair(string name, char separator, string description) =>
        new(name) { Description = description, CustomParser = result => ParsePair(result, name, separator) };

    private static Vector2? ParsePair(ArgumentResult result, string name, char separator)
    {
        // Needs exactly two parts that are both numbers: 1280x720 passes, while 1280 and 1x2x3 do
        // not.
        if (
            result.Tokens[0].Value.Split(separator) is [var first, var second]
            && float.TryParse(first, out var x)
            && float.TryParse(second, out var y)
        )
            return new(x, y);

        // The error makes the parse fail, so this null is not mistaken for an option that was left
        // out.
        result.AddError($"{name} takes two numbers with '{separator}' between them.");
        return null;
    }
}
