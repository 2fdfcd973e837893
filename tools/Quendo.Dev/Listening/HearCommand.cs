/*
 * Renders the sounds whose keys begin with the given text and writes each one as a stereo, 32-bit
 * float WAV file. The engine host is started with the content first, then the catalogue is
 * searched, and each match is synthesised, reported on the console and saved. The command returns
 * 1 when nothing matches or the content cannot be used.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vornale.Engine;
using Vornale.Engine.Audio;
using Vornale.Engine.Audio.Synthesis;

namespace Quendo.Dev.Listening;

/// <summary>Writes sounds to WAV files, so that a recipe can be heard and measured while it is made.</summary>
public static class HearCommand
{
    public static Command Create()
    {
        var key = new Argument<string>("key") { Description = "A sound's key, or how several keys begin" };
        var folder = new Argument<DirectoryInfo>("folder") { Description = "Where the files go" };
        var command = new Command("hear", "Write sounds and tunes to WAV files") { key, folder };
        command.SetAction(given => Run(given.GetRequiredValue(key), given.GetRequiredValue(folder)));
        return command;
    }

    private static int Run(string keyStart, DirectoryInfo folder)
    {
        folder.Create();
        var content = ContentSource.FromFolder(ContentSource.FindFolder());
        using var host = new EngineHost(new() { DataFolder = folder.FullName, Content = content });
        try
        {
            var sounds = AssetCatalog.All<SoundEvent>().Where(sound => sound.Key.StartsWith(keyStart)).ToList();
            sounds.ForEach(sound => Export(sound, folder));
            // With no match, control falls past this to the message and the shared failure code
            // below, which a content error reaches too.
            if (sounds.Count > 0)
                return 0;
            Console.Error.WriteLine($"No sound's key begins with '{keyStart}'.");
        }
        catch (ContentException mistakes)
        {
            Console.Error.WriteLine(mistakes.Message);
        }

        return 1;
    }

    private static void Export(SoundEvent sound, DirectoryInfo folder)
    {
        var clock = Stopwatch.StartNew();
        using var clip = Synthesiser.Render(sound);
        // A slash in a key would name a subfolder, so 'a/b' becomes 'a-b.wav'.
        var path = Path.Combine(folder.FullName, sound.Key.Replace('/', '-') + ".wav");
        // The time covers the synthesis but not the writing, which comes after.
        Console.WriteLine($"{path}: {sound.Seconds:0.0} s, made in {clock.ElapsedMilliseconds} ms");
        WriteWave(path, MemoryMarshal.AsBytes(clip.ToFrames().AsSpan()));
    }

    private static void WriteWave(string path, ReadOnlySpan<byte> samples)
    {
        const int formatBytes = 18;
        // Counts what follows the RIFF size field, apart from the samples: 8 bytes for 'WAVEfmt ',
        // 4 for the format size, 18 for the format and 8 for the data heading, 38 in all. It must
        // change along with formatBytes.
        const int headerBytesAfterSize = 38;
        const short floatingPoint = 3;
        const short channels = 2;
        // Two channels of 4 bytes make a frame of 8 bytes. The constants here are typed because
        // BinaryWriter picks the field's width from the type: a short takes 2 bytes, an int 4.
        const short frameBytes = channels * sizeof(float);
        const short sampleBits = 32;
        const short extensionBytes = 0;

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(headerBytesAfterSize + samples.Length);
        file.Write("WAVEfmt "u8);
        file.Write(formatBytes);
        file.Write(floatingPoint);
        file.Write(channels);
        file.Write(SoundClip.Rate);
        file.Write(SoundClip.Rate * frameBytes);
        file.Write(frameBytes);
        file.Write(sampleBits);
        file.Write(extensionBytes);
        file.Write("data"u8);
        file.Write(samples.Length);
        file.Write(samples);
    }
}
