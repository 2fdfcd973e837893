using System.Text;
using System.Text.Json;
using Vornale.Utils.Logging;

namespace Vornale.SaveSystem.Files;

/// <summary>
/// A stored record with its sidecar files. Wherever a write stops, the file or its backup holds a whole record, and
/// a copy that cannot be loaded is set aside rather than written over. The backup is the copy before the last
/// write, so that a file damaged later costs no more than that write.
/// </summary>
/// <param name="what">What it holds, for the log: "save data".</param>
/// <param name="tell">Hears what became of the file when it is read, for the player.</param>
internal sealed class SaveFile(string path, string what, string logPrefix, Disk disk, Action<SaveNotice>? tell = null)
{
    private readonly string draft = path + SaveFileNames.TEMP_EXTENSION;
    private readonly string backup = path + SaveFileNames.BACKUP_EXTENSION;

    // The backup that a write replaced. Deleting a file that has reached the device takes the disk half a
    // millisecond, too long for a write that the main thread waits for, so it is renamed and deleted afterwards.
    private readonly string retired = path + SaveFileNames.RETIRED_EXTENSION;

    // Copies that could not be moved aside yet. Nothing is written while there are any.
    private readonly List<string> damaged = [];
    private readonly List<string> newer = [];

    // What became of the file itself on the last read.
    private SaveNotice? mainFate;
    private int problemsRead;

    private bool isCurrentWritten;

    public string Path => path;

    public bool Exists => SaveFileNames.ExistsWithBackup(path);

    public static bool IsReadFailure(Exception error) =>
        error is IOException or UnauthorizedAccessException or DecoderFallbackException;

    /// <summary>Loads the file or, failing that, its backup.</summary>
    /// <returns>False if neither could be used; the record is then as it was.</returns>
    public bool ReadWithRecovery(ISaveData record)
    {
        damaged.Clear();
        newer.Clear();
        (mainFate, problemsRead, isCurrentWritten) = (null, 0, false);
        if (TryLoad(path, record))
        {
            if (problemsRead > 0)
                tell?.Invoke(new(SaveNoticeKind.CutDown, path));
            return true;
        }

        var fate = mainFate;
        if (!TryLoad(backup, record))
        {
            if (fate is not null)
                tell?.Invoke(fate);
            return false;
        }

        VorDebug.LogWarning($"{logPrefix}Recovered save from backup at {backup}. Previous write was interrupted.");
        tell?.Invoke(
            fate switch
            {
                { Kind: SaveNoticeKind.Newer } => new(SaveNoticeKind.NewerRestoredFromBackup, fate.Path),
                not null => new(SaveNoticeKind.RestoredFromBackup, fate.Path),
                // A damaged file that could not be moved aside stays where it is, and is never written over.
                _ when File.Exists(path) => new(SaveNoticeKind.RestoredFromBackup, path),
                _ => new(SaveNoticeKind.MissingRestoredFromBackup, backup),
            }
        );
        return true;
    }

    /// <summary>Moves the file and its backup out of the way of reading and writing.</summary>
    /// <returns>Where the first of them is now kept, or null if there was nothing to move.</returns>
    public string? SetAside(string extension)
    {
        string? kept = null;
        try
        {
            SetAside([path, backup], extension, moved => kept ??= moved);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            VorDebug.LogError($"{logPrefix}Failed to set {path} aside: {error.Message}");
        }
        return kept;
    }

    public bool WriteAtomic(string text, bool flushToDisk = true) => WriteAtomic(Disk.Utf8.GetBytes(text), flushToDisk);

    /// <param name="text">UTF-8, without a byte order mark.</param>
    /// <param name="flushToDisk">
    /// Whether the text must outlive a power cut when this returns. Without, it outlives the process, and
    /// <see cref="Flush"/> finishes the job.
    /// </param>
    public bool WriteAtomic(ReadOnlyMemory<byte> text, bool flushToDisk = true)
    {
        try
        {
            SetDamagedAside();
            disk.Write(draft, text, flushToDisk);
            RetireCurrent();
            disk.Move(draft, path);
            isCurrentWritten = true;
            if (flushToDisk)
                DeleteIfPresent(retired);
            return true;
        }
        catch (Exception error)
        {
            VorDebug.LogError($"{logPrefix}Failed to write {path}: {error.Message}\n{error.StackTrace}");
            return false;
        }
    }

    /// <summary>Has the file that was last written reach the device, and deletes the backup it replaced.</summary>
    public void Flush()
    {
        try
        {
            DeleteIfPresent(retired);
            disk.Flush(path);
        }
        catch (FileNotFoundException)
        {
            // Deleted or set aside since: there is nothing left to keep.
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            VorDebug.LogWarning($"{logPrefix}Could not flush {path} to the disk: {error.Message}");
        }
    }

    private void RetireCurrent()
    {
        if (!File.Exists(path))
            return;

        // A file written here since the game started is known to hold a record, so only a stranger is read.
        if (!isCurrentWritten && File.Exists(backup) && string.IsNullOrWhiteSpace(disk.Read(path)))
        {
            // The backup is the only real copy.
            disk.Delete(path);
            return;
        }

        if (File.Exists(backup))
        {
            DeleteIfPresent(retired);
            disk.Move(backup, retired);
        }
        disk.Move(path, backup);
    }

    private void DeleteIfPresent(string file)
    {
        if (File.Exists(file))
            disk.Delete(file);
    }

    private bool TryLoad(string file, ISaveData record)
    {
        if (!File.Exists(file))
            return false;
        if (ReadIfNotEmpty(file) is { } text && TryParse(file, text, record) is var usable and not Usability.Damaged)
        {
            if (usable == Usability.Usable)
                return true;
            newer.Add(file);
        }
        else
            damaged.Add(file);

        try
        {
            SetDamagedAside();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            VorDebug.LogError($"{logPrefix}Failed to set {file} aside: {error.Message}");
        }
        return false;
    }

    private string? ReadIfNotEmpty(string file)
    {
        try
        {
            var text = disk.Read(file);
            return string.IsNullOrWhiteSpace(text) ? null : text;
        }
        catch (Exception error) when (IsReadFailure(error))
        {
            VorDebug.LogError($"{logPrefix}Failed to read {file}: {error.Message}");
            return null;
        }
    }

    private Usability TryParse(string file, string text, ISaveData record)
    {
        try
        {
            if (SaveJson.OverwriteIfNotNewer(record, text) is not { } problems)
            {
                VorDebug.LogWarning($"{logPrefix}{file} was saved by a newer version of the game.");
                return Usability.Newer;
            }

            foreach (var problem in problems)
                VorDebug.LogWarning($"{logPrefix}Could not use a value in {file}: {problem}");
            problemsRead = problems.Count;
            return Usability.Usable;
        }
        catch (JsonException error)
        {
            VorDebug.LogError($"{logPrefix}Failed to load {what}: {error.Message}\n{error.StackTrace}");
            return Usability.Damaged;
        }
    }

    private void SetDamagedAside()
    {
        SetAside(damaged, SaveFileNames.CORRUPT_EXTENSION);
        SetAside(newer, SaveFileNames.NEWER_EXTENSION);
    }

    private void SetAside(List<string> files, string extension, Action<string>? moved = null)
    {
        while (files is [var file, ..])
        {
            if (File.Exists(file))
            {
                var kept = SaveFileNames.FreeAsideName(file, extension, System.IO.Path.Exists);
                disk.Move(file, kept);
                moved?.Invoke(kept);
                if (file == path)
                {
                    isCurrentWritten = false;
                    mainFate = new(
                        extension == SaveFileNames.NEWER_EXTENSION ? SaveNoticeKind.Newer : SaveNoticeKind.SetAside,
                        kept
                    );
                }
                VorDebug.LogWarning($"{logPrefix}Set {file} aside as {kept}.");
            }
            files.RemoveAt(0);
        }
    }

    private enum Usability
    {
        Usable,
        Damaged,
        Newer,
    }
}
