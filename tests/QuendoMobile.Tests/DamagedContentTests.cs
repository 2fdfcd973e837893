/*
 * Copies the real content folder to a temporary one, spoils one file there and runs the content
 * checker over the copy. CopyWith does the copying and the spoiling and returns a source for the
 * checker, and Dispose removes the folder after each test. The tests look at which mistake is
 * listed first, and at a byte order mark being accepted.
 */
using System.Text;
using Vornale.Engine.Content.Checking;

namespace QuendoMobile.Tests;

/// <summary>The game's own content folder, copied with one file spoilt, as an author might spoil it.</summary>
public sealed class DamagedContentTests : EngineTest
{
    private readonly DirectoryInfo copy = Directory.CreateTempSubdirectory("quendo-content-");

    [Theory]
    [InlineData("layers.yaml", "- Ground", "- Gr\u00FFound", "layers.yaml:3: this is not UTF-8 text: byte 0xFF")]
    [InlineData(
        "ui/states.service.yaml",
        "UIServiceSettings",
        "UIServiceSetings",
        "ui/states.service.yaml:1: there is no asset class 'UIServiceSetings'"
    )]
    public void The_first_mistake_named_is_the_file_at_fault(string path, string text, string spoilt, string first)
    {
        var content = CopyWith(path, text, spoilt);

        var mistakes = ContentChecker.Run(content).Select(mistake => mistake.ToString()).ToList();

        // Paths are reported under content/ although the folder checked has a temporary name.
        Assert.StartsWith($"content/{first}", mistakes[0]);
        Assert.True(mistakes.Count > 1, "the knock-on mistakes are listed too, after the cause");
        // U+FFFD is what a lenient decoder puts in place of bad bytes, so finding it would mean
        // that the unreadable text had been parsed anyway.
        Assert.DoesNotContain(mistakes, mistake => mistake.Contains('\uFFFD'));
    }

    [Fact]
    public void A_byte_order_mark_is_not_part_of_the_text()
    {
        // These three characters are written as the bytes EF BB BF, the UTF-8 byte order mark.
        var content = CopyWith("layers.yaml", "# A layer", "\u00EF\u00BB\u00BF# A layer");

        Assert.Null(content.FindUnreadable());
        Assert.Empty(ContentChecker.Run(content));
    }

    public override void Dispose()
    {
        copy.Delete(recursive: true);
        base.Dispose();
    }

    /// <summary>The real content, with <paramref name="text"/> in one file replaced by bytes, one a character.</summary>
    private ContentSource CopyWith(string path, string text, string bytes)
    {
        var real = ContentSource.FindFolder();
        foreach (var file in Directory.EnumerateFiles(real, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy.FullName, Path.GetRelativePath(real, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        var spoilt = Path.Combine(copy.FullName, path);
        // Latin-1 maps each byte to one character and back, so the bytes outside the replaced text
        // survive unchanged, even where they belong to longer UTF-8 sequences.
        var original = Encoding.Latin1.GetString(File.ReadAllBytes(spoilt));
        // If the real file no longer holds the text, the replacement would change nothing; this
        // stops the test there.
        Assert.Contains(text, original);
        File.WriteAllBytes(spoilt, Encoding.Latin1.GetBytes(original.Replace(text, bytes)));
        return ContentSource.FromFolder(copy.FullName);
    }
}
