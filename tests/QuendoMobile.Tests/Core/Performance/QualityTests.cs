using QuendoMobile.Core.Performance;
using Vornale.Engine.Localization;
using Vornale.Engine.Rendering.Pipeline;

namespace QuendoMobile.Tests.Core.Performance;

public sealed class QualityTests : SavingTest
{
    public QualityTests() => UseGameContent();

    [Fact]
    public void SavedValuesOutOfRangeDoNoHarm()
    {
        var settings = StartWithSaves().SettingsSaveData = new() { QualityLevel = 5, CurrentLanguageIndex = 9 };

        Place("rendering/low, rendering/medium, rendering/high");

        ExpectWarning("[Change Quality] QualityLevel 5 is out of range (0-2). Clamping to High.");
        Assert.Equal((2, 2, "high"), (settings.QualityLevel, Quality.Level, Quality.Pipeline?.Name));
        Assert.Equal(Locales.English, Locales.Selected);
    }

    [Fact]
    public void OnlyARealChangeMarksTheSaveDirty()
    {
        StartWithSaves();
        var quality = Place("rendering/low, rendering/medium");

        quality.ChangeLow();
        Assert.False(Saves.IsDirty);
        quality.ChangeMedium();
        Assert.True(Saves.IsDirty);
    }

    [Fact]
    public void AnEmptyListOfLevelsIsReported()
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
