/*
 * Keeps string pairs in a dictionary that is loaded from a JSON file on first use in a boot.
 * Setters and deletions alter only memory and mark it changed, and Save writes only when that mark
 * is set. PerBoot disposes the store when the boot ends, which saves once more.
 */
using System.Text.Json;

namespace Vornale.Engine.Platform;

/// <summary>Small values kept by key in the data folder. Changes reach the disk on <see cref="Save"/> and at quit.</summary>
public static class Preferences
{
    public const string FileName = "Preferences.json";

    private static Store Current => PerBoot.Get<Store>();

    public static bool HasKey(string key) => Current.Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Current.Values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Numbers are stored as text, so a missing key and text that is no int both give the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        Current.Values[key] = value;
        Current.HasChanges = true;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString());

    /// <summary>
    /// Removing an absent key returns false, and |= then keeps the mark of earlier unsaved changes.
    /// </summary>
    public static void DeleteKey(string key) => Current.HasChanges |= Current.Values.Remove(key);

    /// <exception cref="IOException">The file could not be written. The one before it is still whole.</exception>
    public static void Save() => Current.Save();

    /// <summary>The values in memory, and the file that keeps them.</summary>
    private sealed class Store : IDisposable
    {
        private readonly string path = Path.Combine(App.DataFolder, FileName);

        public Store() => Values = File.Exists(path) ? Read() : [];

        public Dictionary<string, string> Values { get; }

        public bool HasChanges { get; set; }

        public void Save()
        {
            if (!HasChanges)
                return;

            var draft = path + ".tmp";
            using (var file = File.Create(draft))
            {
                JsonSerializer.Serialize(file, Values);
                // The bytes must be on disk before the move, or a power cut could leave a
                // cut-short file under the real name.
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
            // Cleared last, so a save that throws is tried again by the next Save or by Dispose.
            HasChanges = false;
        }

        public void Dispose()
        {
            // An exception leaving here would end the loop in PerBoot.Reset before the remaining
            // states are released.
            try
            {
                Save();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The preferences could not be saved: {error.Message}");
            }
        }

        private Dictionary<string, string> Read()
        {
            try
            {
                return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [];
            }
            catch (JsonException error)
            {
                // Moved aside so that the next save, which starts from an empty dictionary, does
                // not overwrite the unreadable text.
                var kept = path + ".damaged";
                File.Move(path, kept, overwrite: true);
                Log.Error($"The preferences could not be read and were set aside as {kept}: {error.Message}");
                return [];
            }
        }
    }
}
