/*
 * Plays the first talk, then checks the sounds recorded on the way: three voices, each with Nana's
 * key and heard from within 0.1 of where she stands.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Npcs;
using Vornale.Engine.Audio;

namespace Playthrough;

/// <summary>The islanders murmur under their lines, each in a voice of their own, from where they stand.</summary>
public sealed class VoiceTests
{
    [Fact]
    public void Nana_murmurs_once_under_each_of_her_lines_of_the_first_talk_and_Quendo_keeps_quiet()
    {
        using var bot = GameBot.Start();
        bot.PlayUntil("morning-berries");

        // The filter takes the voices of all people, not just hers, so a murmur from Quendo would
        // upset both the count and the key check.
        var voices = Sounds.Recorded.Where(each =>
            each.Sound.Key.StartsWith("sound/people/", StringComparison.Ordinal)
        );
        var nana = bot.Find<Npc>("Nana Odile").Transform.Position;
        Assert.Equal(3, voices.Count());
        Assert.All(
            voices,
            voice =>
            {
                Assert.Equal("sound/people/odile-voice", voice.Sound.Key);
                Assert.True(
                    Vector3.Distance(nana, voice.Position!.Value) < 0.1f,
                    $"She was heard from {voice.Position}."
                );
            }
        );
    }
}
