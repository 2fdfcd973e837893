using System.Text;

namespace Vornale.SaveSystem.Files;

/// <summary>The file operations that saving is made of. A test derives from it to make one of them fail.</summary>
internal class Disk
{
    // Strict, so that damaged bytes are noticed instead of being read as question marks.
    internal static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public virtual string Read(string path) => File.ReadAllText(path, Utf8);

    /// <summary>
    /// Once this returns, the text outlives the process. With <paramref name="flushToDisk"/> it also outlives a power
    /// cut, which takes the device milliseconds more.
    /// </summary>
    public void Write(string path, string text, bool flushToDisk = true) =>
        Write(path, Utf8.GetBytes(text), flushToDisk);

    /// <param name="text">UTF-8, without a byte order mark.</param>
    public virtual void Write(string path, ReadOnlyMemory<byte> text, bool flushToDisk = true)
    {
        using var file = File.Create(path);
        file.Write(text.Span);
        file.Flush(flushToDisk);
    }

    /// <summary>Has what was written to the file reach the device.</summary>
    public virtual void Flush(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Never overwrites.</summary>
    public virtual void Move(string from, string to) => File.Move(from, to);

    public virtual void Delete(string path) => File.Delete(path);
}
