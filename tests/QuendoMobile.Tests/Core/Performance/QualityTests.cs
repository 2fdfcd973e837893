/*
 * Checks that graphics quality and language are applied from the save when the settings object is
 * placed. The save must be started first, since Place runs the frames in which the saved values
 * are read.
 */
using QuendoMobile.Core.Performance;
using Vornale.Engine.Localization;
using Vornale.Engine.Rendering.Pipeline;

namespace QuendoMobile.Tests.Core.Performance;

public sealed class QualityTests : SavingTest
{
    public QualityTests() => UseGameContent();

    [Fact]
    public void Saved_values_out_of_range_do_no_harm()
    {
        // The variable and the record share one object, so the corrected level can be read from it
        // below.
        var settings = StartWithSaves().SettingsSaveData = new() { QualityLevel = 5, CurrentLanguageIndex = 9 };

        Place("rendering/low, rendering/medium, rendering/high");

        ExpectWarning("[Change Quality] QualityLevel 5 is out of range (0-2). Clamping to High.");
        // With three levels, 5 becomes 2, and the correction goes to the save as well as the
        // engine.
        Assert.Equal((2, 2, "high"), (settings.QualityLevel, Quality.Level, Quality.Pipeline?.Name));
        Assert.Equal(Locales.English, Locales.Selected);
    }

    [Fact]
    public void Only_a_real_change_marks_the_save_dirty()
    {
        StartWithSaves();
        var quality = Place("rendering/low, rendering/medium");

        // Low is already in force, so choosing it must not cause a write.
        quality.ChangeLow();
        Assert.False(Saves.IsDirty);
        quality.ChangeMedium();
        Assert.True(Saves.IsDirty);
    }

    [Fact]
    public void An_empty_list_of_levels_is_reported()
    {
        StartWithSaves();

        Place("");

        ExpectError("no quality levels");
        Assert.Null(Quality.Pipeline);
    }

    private ChangeQualitySettings Place(string levels)
    {
        var placed = Spawn(
            $$"""
            components:
              QuendoSettingsSave: { setLanguageOnLoad: true }
              ChangeQualitySettings: { saveData: ., qualityLevels: [{{levels}}] }
              SetTargetFramerate:
            """
        );
        RunFrames();
        return placed.RequireComponent<ChangeQualitySettings>();
    }
}
