using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Content.Reading;
using Vornale.Engine.UI;
using Vornale.LevelSystem.Streaming;

namespace Quendo.Dev.Bot.Skills;

/// <summary>What the bot can find out. A name is an object's own, or the end of its path ("Pen/Gate").</summary>
public static class Looking
{
    extension(GameBot bot)
    {
        public Transform Player => bot.FindPlayer() ?? throw bot.Failure("There is no player.");

        /// <summary>The player's (x, z).</summary>
        public Vector2 Position => bot.Player.Position.XZ;

        /// <summary>The alias of the area that the game takes the player to be in.</summary>
        public string? Area => SceneStreamingService.Instance?.CurrentArea?.AreaAlias;

        /// <summary>The labels that are being shown.</summary>
        public IEnumerable<Label> Labels =>
            Scenes.FindAll<Label>().Where(label => label.Enabled && label.Text.Length > 0 && label.Rect.IsShown);

        public IEnumerable<string> Texts => bot.Labels.Select(label => label.PlainText);

        public void ExpectTextsToFit()
        {
            var cut = bot.Labels.Where(label => label.Overflows).Select(label => label.Text).ToList();
            bot.Expect(cut.Count == 0, $"every text to fit, but not: {string.Join(", ", cut)}");
        }

        public bool Sees(string text) => bot.Texts.Any(shown => shown.Contains(text));

        /// <summary>The nearest active object of that name.</summary>
        public Transform Find(string name) => bot.Find<Transform>(name);

        /// <summary>The component on the nearest active object of that name that has one.</summary>
        public T Find<T>(string name)
            where T : Component =>
            bot.FindNearest<T>(each => IsNamed(each, name))
            ?? throw bot.Failure(
                $"No active {typeof(T).Name} is named '{name}'"
                    + Spelling.Hint(name, Scenes.FindAll<T>().Select(each => each.Name).Distinct())
            );

        /// <summary>The nearest active component of a class that passes the test.</summary>
        public T Nearest<T>(Func<T, bool>? test = null)
            where T : Component => bot.FindNearest(test) ?? throw bot.Failure($"No active {typeof(T).Name} fits.");

        public T? FindNearest<T>(Func<T, bool>? test = null)
            where T : Component => Scenes.FindAll<T>().Where(test ?? (_ => true)).MinBy(bot.DistanceTo);

        /// <summary>As seen from above.</summary>
        public float DistanceTo(SceneNode thing) => Vector2.Distance(bot.Position, thing.Transform.Position.XZ);

        internal Transform? FindPlayer() => PlayerFinder.PlayerTransform;
    }

    internal static bool IsNamed(Component thing, string name) =>
        thing.Name == name
        || (name.Contains('/') && $"/{thing.SceneObject.Path}".EndsWith($"/{name}", StringComparison.Ordinal));
}
