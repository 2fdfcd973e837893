namespace Vornale.Testing;

/// <summary>
/// Has the system refuse every write to some files, whoever runs the test: a folder's mode does not stop root, and
/// mounting a small or read-only disk takes rights that a test may not have. So each file becomes a link to a place
/// that refuses a write for its own reasons. Removing the links lifts the refusal.
/// </summary>
public sealed class RefusedFiles : IDisposable
{
    /// <summary>Opens for anyone, and says that the disk is full at the first byte written.</summary>
    public const string FullDisk = "/dev/full";

    /// <summary>The kernel's view of its devices, where nobody, root included, may make a new file.</summary>
    public const string ReadOnly = "/sys/refused-file";

    private readonly string[] paths;

    /// <param name="refuser">Where the links lead: <see cref="FullDisk"/> or <see cref="ReadOnly"/>.</param>
    /// <exception cref="InvalidOperationException">This system lets a write through.</exception>
    public RefusedFiles(string refuser, params string[] paths)
    {
        this.paths = paths;
        foreach (var path in paths)
        {
            File.CreateSymbolicLink(path, refuser);
            if (IsWritable(path))
                throw new InvalidOperationException($"Writing to {refuser} is not refused here.");
        }
    }

    public void Dispose()
    {
        foreach (var path in paths)
            File.Delete(path);
    }

    private static bool IsWritable(string path)
    {
        try
        {
            using var file = File.Create(path);
            file.WriteByte(1);
            file.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
