/*
 * Keeps progress and settings in private fields that SaveJson stores under the fields' own names,
 * while game code goes through the properties, which the serializer drops. Renaming a field
 * therefore cuts it off from the value in existing saves.
 */
using System.Text.Json.Serialization;

namespace Vornale.SaveSystem.Samples;

/// <summary>Shows what a save record looks like. A private field is stored only if it is marked.</summary>
public sealed class ExampleSaveData : ISaveData
{
    /// <summary>
    /// Stored like the rest, so a load compares the file's number with this one: 2 in the file
    /// against 1 here makes SaveJson refuse the text and leave the record untouched.
    /// </summary>
    [JsonInclude]
    private int saveVersion = 1;

    [JsonInclude]
    private int currentLevel = 1;

    [JsonInclude]
    [SaveRange(0, int.MaxValue)]
    private int totalCoins;

    [JsonInclude]
    private float playTimeSeconds;

    [JsonInclude]
    [SaveRange(0, 1)]
    private float musicVolume = 1f;

    [JsonInclude]
    private float sfxVolume = 1f;

    [JsonInclude]
    private bool notificationsEnabled = true;

    public int Version => saveVersion;

    public int CurrentLevel
    {
        get => currentLevel;
        set => currentLevel = value;
    }

    public int TotalCoins
    {
        get => totalCoins;
        set => totalCoins = value;
    }

    public float PlayTimeSeconds
    {
        get => playTimeSeconds;
        set => playTimeSeconds = value;
    }

    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = value;
    }

    public float SfxVolume
    {
        get => sfxVolume;
        set => sfxVolume = value;
    }

    public bool NotificationsEnabled
    {
        get => notificationsEnabled;
        set => notificationsEnabled = value;
    }

    /// <summary>
    /// NaN fails each float check, because every comparison with it is false.
    /// </summary>
    public bool IsValid() =>
        currentLevel > 0
        && totalCoins >= 0
        && playTimeSeconds >= 0f
        && musicVolume is >= 0f and <= 1f
        && sfxVolume is >= 0f and <= 1f;

    /// <summary>
    /// Copies a fresh instance's stored fields into this one, so references to the record stay good
    /// and the current version survives.
    /// </summary>
    public void ResetToDefaults() => SaveJson.CopyMembers(new ExampleSaveData { saveVersion = saveVersion }, this);
}
