using System.Runtime.InteropServices;
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Cheats.Profiling;
using SkiaSharp;
using Vornale.DebugOptions;
using Vornale.Engine.Animation;
using Vornale.Engine.Rendering.Pipeline;

namespace Quendo.Dev.Profiling;

/// <summary>
/// Stands in the Dunes with the developer tools on and presses every option of the frame-rate profiler, as a tester
/// would on a device. A switch pressed twice must leave every component and object as it found it. In a window the
/// picture is compared too: particles start afresh when their emitter comes back and a swaying thing starts its sway
/// again, so there it may differ a little, and the run says by how much.
/// </summary>
public static class ProfilingRun
{
    /// <summary>
    /// The most of the picture that a switch pressed twice may leave redrawn. Restarted particles redraw about 1 %, a
    /// restarted sway well under that; a switch that leaves anything of the world off redraws far more.
    /// </summary>
    public const float MostRedrawn = 0.02f;

    /// <summary>On the harbour's sand, with the sea, palms, sources and the sandcastle in view.</summary>
    public static readonly Vector2 Standpoint = new(79.6f, -22.4f);

    /// <summary>Options that change the game for good, or that cycle, are not pressed in pairs.</summary>
    private static readonly string[] OneWay = ["Activate All Fogs", "Deactivate All Fogs", "Cycle Render Scale"];

    /// <summary>Longer than anything that a switch brings back takes to grow in again.</summary>
    private const float SettleSeconds = 3f;

    /// <summary>A scene far from the standpoint, unloaded and loaded back through the profiler's scene options.</summary>
    public const string SceneToReload = "biome3-sources";

    /// <summary>What the run found, and the report that the profiler wrote.</summary>
    public sealed record Outcome(List<string> Unrestored, List<(string Name, float Share)> Redrawn, string Report);

    /// <summary>Walks to the standpoint and presses every option; pictures go to the folder when there is a window.</summary>
    public static Outcome Play(GameBot bot, string? pictureFolder = null)
    {
        bot.WalkTo(Standpoint.X, Standpoint.Y);
        bot.Wait(1f);

        var (unrestored, redrawn) = SwitchEachTwice(bot, pictureFolder);
        Press("Cycle Render Scale", "Cycle Render Scale", "Reset Render Scale");
        foreach (var reporting in Options(FpsProfillingCheat.CATEGORY).Where(name => !OneWay.Contains(name)))
            Press(reporting);
        Press("Scan Scenes");
        ReloadScene(bot);
        Press("Deactivate All Fogs", "Activate All Fogs");
        bot.Step();

        var report = File.ReadAllText(Path.Combine(bot.DataFolder, ProfilingLog.FileName));
        return new(unrestored, redrawn, report);
    }

    /// <summary>Presses each switch, takes the picture, presses it again and compares with how things were before.</summary>
    private static (List<string>, List<(string, float)>) SwitchEachTwice(GameBot bot, string? pictureFolder)
    {
        List<string> unrestored = [];
        List<(string, float)> redrawn = [];
        var switches = Options(FpsProfillingCheat.TOGGLE_CATEGORY)
            .Concat(Options(FpsProfillingCheat.BIOME2_CATEGORY))
            .Where(name => name.StartsWith("Toggle", StringComparison.Ordinal))
            .ToList();
        foreach (var (name, index) in switches.Select((name, index) => (name, index)))
        {
            var state = State();
            using var before = Snap(bot);
            Press(name);
            if (pictureFolder is not null)
                Keep(Snap(bot), Path.Combine(pictureFolder, $"{index + 1:00}-{Slug(name)}-off.png"));
            Press(name);
            using var after = Snap(bot);
            // What comes back may take a moment to grow in, as a school of fish does, while the world goes on.
            var changed = Changes(state, State());
            var restored = bot.TryWaitUntil(() => changed.All(Restored(state, State())), SettleSeconds);
            if (!restored)
                unrestored.Add(name);
            if (before is not null && after is not null && ShareDiffering(before, after) is > 0f and var share)
                redrawn.Add((name, share));
        }
        return (unrestored, redrawn);
    }

    /// <summary>Each scene option rebuilds the list when its scene has gone or come back.</summary>
    private static void ReloadScene(GameBot bot)
    {
        Press($"Unload {SceneToReload}");
        bot.WaitUntil(() => Offers($"Load {SceneToReload}"), what: $"{SceneToReload} to unload");
        Press($"Load {SceneToReload}");
        bot.WaitUntil(() => Offers($"Unload {SceneToReload}"), what: $"{SceneToReload} to load back");
    }

    private static bool Offers(string name) => DebugPanel.Options.Any(option => option.Name == name);

    /// <summary>Whether each component is enabled and each object active, and what the pipeline is set to.</summary>
    private static Dictionary<(object Thing, string What), object?> State()
    {
        Dictionary<(object, string), object?> state = [];
        foreach (var component in Scenes.FindAll<Component>(includeInactive: true))
        {
            state[(component, "enabled")] = component.Enabled;
            state[(component.SceneObject, "active")] = component.SceneObject.IsActive;
            if (component is Animator animator)
                state[(animator, "culling")] = animator.Culling;
        }
        if (Quality.Pipeline is { } pipeline)
            state[(pipeline, "settings")] = (pipeline.ShadowDistance, pipeline.RenderScale, pipeline.Blur?.IsActive);
        return state;
    }

    /// <summary>What is no longer as it was: changed, gone, or new.</summary>
    private static List<(object, string)> Changes(
        Dictionary<(object, string), object?> before,
        Dictionary<(object, string), object?> now
    ) => [.. before.Keys.Where(key => !Restored(before, now)(key)), .. now.Keys.Where(key => !before.ContainsKey(key))];

    private static Func<(object, string), bool> Restored(
        Dictionary<(object, string), object?> before,
        Dictionary<(object, string), object?> now
    ) =>
        key =>
            before.TryGetValue(key, out var was)
                ? now.TryGetValue(key, out var value) && Equals(value, was)
                : !now.ContainsKey(key);

    private static IEnumerable<string> Options(string category) =>
        DebugPanel
            .Options.OfType<ActionOption>()
            .Where(option => option.Category == category)
            .Select(option => option.Name)
            .ToList();

    private static void Press(params string[] names)
    {
        foreach (var name in names)
            DebugPanel.Options.OfType<ActionOption>().First(option => option.Name == name).Invoke();
    }

    /// <summary>The frame as it stands: nothing moves on between two pictures taken so. Without a window, none.</summary>
    private static SKBitmap? Snap(GameBot bot)
    {
        if (!bot.HasWindow)
            return null;
        bot.Desktop.Display.Draw();
        return bot.Desktop.Window.ReadPicture();
    }

    private static void Keep(SKBitmap? picture, string path)
    {
        if (picture is null)
            return;
        using (picture)
        using (var png = picture.Encode(SKEncodedImageFormat.Png, quality: 100))
            File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>The share of the pixels that differ between two pictures of one size.</summary>
    private static float ShareDiffering(SKBitmap first, SKBitmap second)
    {
        var a = MemoryMarshal.Cast<byte, uint>(first.GetPixelSpan());
        var b = MemoryMarshal.Cast<byte, uint>(second.GetPixelSpan());
        var differing = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
                differing++;
        }
        return differing / (float)a.Length;
    }

    private static string Slug(string name) => name.ToLowerInvariant().Replace(' ', '-');
}
