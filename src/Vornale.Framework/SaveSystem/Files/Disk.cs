using System.Text;

namespace Vornale.SaveSystem.Files;

/// <summary>The file operations that saving is made of. A test derives from it to make one of them fail.</summary>
internal class Disk
{
    // Strict, so that damaged bytes are noticed instead of being read as question marks.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public virtual string Read(string path) => File.ReadAllText(path, Utf8);

    /// <summary>Returns once the text would survive a power cut.</summary>
    public virtual void Write(string path, string text)
    {
        using var file = File.Create(path);
        file.Write(Utf8.GetBytes(text));
        file.Flush(flushToDisk: true);
    }

    /// <summary>Never overwrites.</summary>
    public virtual void Move(string from, string to) => File.Move(from, to);

    public virtual void Delete(string path) => File.Delete(path);
}
