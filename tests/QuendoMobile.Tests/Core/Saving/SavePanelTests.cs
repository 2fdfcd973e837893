/*
 * Checks the developer panel that exports, imports and deletes named save states. The constructor
 * writes a main and a hot file for the area "here" and opens the panel, which stops time. Each
 * test then sets a name, calls an action, and compares the files or the record.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.DevTools;
using Vornale.Engine.Input;
using Vornale.Engine.UI.Widgets;

namespace QuendoMobile.Tests.Core.Saving;

public sealed class SavePanelTests : SavingTest
{
    private readonly QuendoSaveData record;
    private readonly JsonImporterExporter panel;

    public SavePanelTests()
    {
        UseGameContent();
        record = StartWithSaves();
        record.CurrentAreaId = "here";
        Saves.SaveImmediate();
        Saves.ActiveStrategy!.SaveWhenQuit();
        // Scenes are not reloaded, so the panel in this field stays usable after an import.
        panel = Spawn(
                "{ extends: developer/save-panel, components: { JsonImporterExporter: { reloadScenesAfterImport: false } } }"
            )
            .GetComponent<JsonImporterExporter>()!;
        JsonImporterExporter.OpenPanel();
    }

    /// <summary>
    /// Directory listings have no promised order, so the paths are sorted before two snapshots are
    /// compared.
    /// </summary>
    private string[] Files => [.. Directory.GetFiles(DataFolder).Order().Select(path => path + File.ReadAllText(path))];

    [Fact]
    public void An_imported_state_wins_over_the_hot_file()
    {
        Write("there.json", """{"CurrentAreaId":"there","TransformsData":[{"TransformId":"cart"}]}""");
        panel.SaveStateName("there");
        panel.Import();
        // A successful import closes the panel and lets time run again.
        Assert.Equal(1f, Time.Scale);
        Reboot();

        Assert.True(StartWithSaves() is { CurrentAreaId: "there", TransformsData: [{ TransformId: "cart" }] });
    }

    /// <summary>
    /// The three rows fail at different steps: no file to read, text that breaks off, and a good
    /// state that cannot be written.
    /// </summary>
    [Theory]
    [InlineData("missing", null)]
    [InlineData("broken", "Failed to load save data from broken")]
    [InlineData("good", "Failed to write")]
    public void A_failed_import_changes_nothing(string name, string? cause)
    {
        Write("broken.json", """{"CurrentAreaId":"there","FogsData":""");
        Write("good.json", """{"CurrentAreaId":"there"}""");
        // A folder where the temporary file belongs makes the write fail. GetFiles does not list
        // folders, so it does not disturb the snapshot.
        Directory.CreateDirectory(Path.Combine(DataFolder, "SaveGame.json.tmp"));
        var before = Files;

        panel.SaveStateName(name);
        panel.Import();

        ExpectError($"Failed to import save state: {name}");
        if (cause is not null)
            ExpectError(cause);
        // Time is still stopped, so the panel has stayed open.
        Assert.Equal(("here", 0f), (record.CurrentAreaId, Time.Scale));
        Assert.Equal(before, Files);
    }

    /// <summary>
    /// The game's own files are refused with or without the extension and in any case of letters,
    /// and so are paths out of the folder with either slash.
    /// </summary>
    [Theory]
    [InlineData("SaveGame")]
    [InlineData("savegame.hot.json")]
    [InlineData("Preferences")]
    [InlineData("../outside")]
    [InlineData(@"..\outside")]
    public void Some_names_are_refused(string name)
    {
        var before = Files;
        foreach (var action in new[] { panel.Export, panel.Import, panel.DeleteSave })
        {
            panel.SaveStateName(name);
            action();
            ExpectError("cannot be the name of a save state");
        }
        Assert.Equal(before, Files);
    }

    /// <summary>
    /// Adding or cutting off an extension would turn one of these names into the other, and the
    /// wrong file would be deleted.
    /// </summary>
    [Fact]
    public void A_row_acts_on_its_own_file()
    {
        Write("a.json", "{}");
        Write("a.json.json", "{}");
        panel.UpdateSaveList();
        // The rows need frames to appear before a press point can be found.
        RunFrames(2);

        var row = Scenes.FindAll<JsonSaveStatePanel>().Single(each => each.PanelName == "a.json.json");
        InputFeed.Click(row.GetComponent<Button>()!.FindPressPoint()!.Value);
        RunFrames(3);
        // No name is set here, so the deletion depends on the one chosen by the click.
        panel.DeleteSave();
        RunFrames();

        Assert.Equal("a.json", Assert.Single(Scenes.FindAll<JsonSaveStatePanel>()).PanelName);
    }

    private void Write(string name, string text) => File.WriteAllText(Path.Combine(DataFolder, name), text);
}
