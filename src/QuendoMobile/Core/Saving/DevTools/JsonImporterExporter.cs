/*
 * Drives a tester panel that works through the file-based save strategy. Opening it lists the
 * save-state files; a click on a row or typing in the field sets saveStateName, which export,
 * import and delete then read. Each of these first passes CheckRequest, and export and import also
 * need the registered record. Export and delete rebuild the list, which clears the chosen name,
 * while a successful import closes the panel and may reload the first scene. With pauseGame set,
 * time stands still from Open to HidePanel.
 */
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Strategies;
using Vornale.Utils;
using Vornale.Utils.Logging;

namespace QuendoMobile.Core.Saving.DevTools;

/// <summary>The panel on which testers export the game to a named save state, import one, or delete one.</summary>
public sealed class JsonImporterExporter : Singleton<JsonImporterExporter>
{
    private const string LogPrefix = "[JsonImporterExporter] ";

    [Authored]
    private bool pauseGame = true;

    [Authored]
    private bool reloadScenesAfterImport = true;

    [Authored]
    private SceneObject panel = null!;

    [Authored]
    private TextInput? inputField;

    [Authored]
    private SceneObject listContent = null!;

    [Authored]
    private ObjectTemplate saveStatePanelTemplate = null!;

    /// <summary>Says how the last action went, since a tester may have no log in sight.</summary>
    [Authored]
    private Label? status;

    private string saveStateName = "";
    /// <summary>
    /// Read once at creation, before Open can set the scale to 0, so that HidePanel has a running
    /// speed to go back to.
    /// </summary>
    private float defaultTimeScale;

    public Saves? SavesService => Saves.Service;
    public BaseSaveStrategy? ActiveStrategy => SavesService?.ActiveStrategy;
    /// <summary>
    /// False also when there is no service or no strategy, since null matches no type pattern.
    /// </summary>
    public bool CanUseDevTools => ActiveStrategy is FileSaveStrategy;

    public static void OpenPanel() => Instance?.Open();

    public void HidePanel()
    {
        // The floor of 1 keeps the game from staying frozen if this component was created while
        // time stood still: a stored 0 gives 1, and a stored 2 stays 2.
        if (pauseGame)
            Time.Scale = MathF.Max(defaultTimeScale, 1f);
        panel.SetActive(false);
        ClearTexts();
    }

    public void SaveStateName(string input) => saveStateName = input;

    public void Export()
    {
        if (CheckRequest() is not { } strategy || RequireRecord() is not { } record)
            return;

        // The status comes before the list update because it quotes saveStateName, which
        // UpdateSaveList empties.
        ShowStatus(strategy.SaveToFile(record, saveStateName) ? "Exported" : "Could not export");
        UpdateSaveList();
    }

    public void Import()
    {
        if (CheckRequest() is not { } strategy || RequireRecord() is not { } record)
            return;

        // Kept aside because HidePanel clears saveStateName before the success is logged.
        var name = saveStateName;
        // The service cannot be null here, as CheckRequest found its strategy through it.
        if (!SaveStates.Import(name, record, SavesService!, strategy))
        {
            Report(VorDebug.LogError, $"Failed to import save state: {name}");
            return;
        }

        HidePanel();
        VorDebug.Log($"{LogPrefix}Loaded save state: {name}");
        if (reloadScenesAfterImport)
            ReloadGameOnFirstScene();
    }

    public void DeleteSave()
    {
        if (CheckRequest() is not { } strategy)
            return;

        ShowStatus(strategy.DeleteFile(saveStateName) ? "Deleted" : "Could not delete");
        UpdateSaveList();
    }

    public void UpdateSaveList()
    {
        // Loops over a copy, so that destroying rows cannot disturb the enumeration.
        foreach (var row in listContent.Transform.Children.ToArray())
            row.SceneObject.Destroy();
        if (!Directory.Exists(App.DataFolder))
        {
            Report(VorDebug.LogWarning, "Persistent data path does not exist.");
            return;
        }

        foreach (var fileName in SaveStates.FileNames)
        {
            var row = saveStatePanelTemplate.Instantiate<JsonSaveStatePanel>(listContent.Transform);
            row.Name = row.PanelName = fileName;
            // The row shows the whole file name, but a click chooses the form that NameOf returns.
            row.SubscribeToClickEvent(() => Choose(SaveStates.NameOf(fileName)));
        }
        ClearTexts();
    }

    public void ClearTexts() => Choose("");

    public void LogPath()
    {
        Log.Info($"Data path is: {App.DataFolder}");
        status?.Text = App.DataFolder;
    }

    public void ReloadGameOnFirstScene()
    {
        switch (SceneLoader.BuildScenes)
        {
            case []:
                Report(VorDebug.LogWarning, "No scenes in build settings!");
                break;
            // Has to stand before the general case, which would match an empty first path too.
            case ["", ..]:
                Report(VorDebug.LogError, "First scene path is invalid!");
                break;
            case [var first, ..]:
                VorDebug.Log($"{LogPrefix}Reloading from first scene: {first}");
                SceneLoader.LoadAsync(first, SceneLoadMode.Single).Forget(this);
                break;
        }
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        panel.SetActive(false);
        defaultTimeScale = Time.Scale;
        inputField?.Changed += SaveStateName;
    }

    private void Open()
    {
        if (pauseGame)
            Time.Scale = 0f;
        panel.SetActive(true);
        // Cleared before the list is built, so that a problem reported by UpdateSaveList stays
        // visible.
        status?.Text = "";
        UpdateSaveList();
    }

    private void Choose(string name)
    {
        // Set directly, so that choosing a row works without an input field as well.
        saveStateName = name;
        inputField?.Text = name;
    }

    /// <returns>The strategy to act through, or null if the request cannot be met.</returns>
    private FileSaveStrategy? CheckRequest()
    {
        // The first test that fails decides the message. Once all have passed, the cast below
        // cannot give null, because CanUseDevTools has checked the type.
        if (saveStateName == "")
            Report(VorDebug.LogWarning, "No save state name specified.");
        else if (!CanUseDevTools)
            Report(
                VorDebug.LogError,
                $"Current strategy ({ActiveStrategy?.GetType().Name}) does not support dev tools!"
            );
        else if (!SaveStates.IsUsableName(saveStateName))
            Report(VorDebug.LogError, $"'{saveStateName}' cannot be the name of a save state.");
        else
            return ActiveStrategy as FileSaveStrategy;
        return null;
    }

    private QuendoSaveData? RequireRecord()
    {
        var record = SavesService?.GetSaveData<QuendoSaveData>();
        if (record is null)
            Report(VorDebug.LogError, "No save data registered!");
        return record;
    }

    private void ShowStatus(string outcome) => status?.Text = $"{outcome} '{saveStateName}'.";

    private void Report(Action<object, EngineObject?> log, string problem)
    {
        log(LogPrefix + problem, this);
        status?.Text = problem;
    }
}
