using System.Globalization;
using Vornale.Utils.Logging;

namespace Vornale.SaveSystem;

/// <summary>
/// The one way of noting a stored value that could not be used as it stood: by its path in the record, as it was stored
/// and as it is used. The reader of a file notes what does not fit a field; a saver notes what does not fit its object,
/// such as an index past the end of the object's own list.
/// </summary>
public static class SaveValueNotes
{
    public static string Changed(string path, string stored, object used) =>
        $"{path}: {stored} became {Convert.ToString(used, CultureInfo.InvariantCulture)}";

    public static string LeftOut(string path, string stored) => $"{path}: left out {stored}";

    /// <summary>
    /// Logs a note about a value that was sound for the file but not for the object that restores it, and tells the
    /// player that their save was cut down, as the reader does for a value that does not fit its field.
    /// </summary>
    public static void Warn(string note, EngineObject? subject = null)
    {
        VorDebug.LogWarning($"[Saves] Could not use a value of the save: {note}", subject);
        Saves.Service?.TellValueUnused();
    }

    /// <returns><paramref name="stored"/> brought between the two ends, and noted if that changed it.</returns>
    public static T Bounded<T>(T stored, T min, T max, string path, EngineObject? subject = null)
        where T : INumber<T>
    {
        var used = T.Clamp(stored, min, T.Max(min, max));
        if (used != stored)
            Warn(Changed(path, Shown(stored), used), subject);
        return used;
    }

    /// <returns>The stored indices into a list of <paramref name="count"/>; each other is left out and noted.</returns>
    public static List<int> Within(IReadOnlyList<int> stored, int count, string path, EngineObject? subject = null)
    {
        List<int> kept = [];
        foreach (var (at, index) in stored.Index())
        {
            if (index >= 0 && index < count)
                kept.Add(index);
            else
                Warn(LeftOut($"{path}[{at}]", Shown(index)), subject);
        }
        return kept;
    }

    private static string Shown<T>(T value)
        where T : INumber<T> => value.ToString(null, CultureInfo.InvariantCulture);
}
