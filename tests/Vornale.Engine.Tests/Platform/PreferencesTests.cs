/*
 * Checks that preferences reach the disk without an explicit save and that an unreadable file is
 * not lost.
 */
namespace Vornale.Engine.Tests.Platform;

public sealed class PreferencesTests : EngineTest
{
    [Fact]
    public void Changes_survive_a_restart_even_when_nobody_saved_them()
    {
        Preferences.SetString("gone", "soon");
        // Saved first, so that the deletion has something on disk to undo.
        Preferences.Save();
        Preferences.DeleteKey("gone");
        Preferences.SetInt("visits", 3);

        Reboot();

        Assert.Equal(3, Preferences.GetInt("visits"));
        Assert.False(Preferences.HasKey("gone"));
    }

    [Fact]
    public void A_damaged_file_is_reported_and_kept()
    {
        var path = Path.Combine(DataFolder, Preferences.FileName);
        // Cut off inside a string, so it cannot be parsed.
        File.WriteAllText(path, "{\"visits\": \"3");

        Preferences.SetInt("visits", 1);
        Preferences.Save();

        ExpectError("could not be read");
        Assert.Equal("{\"visits\": \"3", File.ReadAllText(path + ".damaged"));
    }
}
