using System.Globalization;
using System.Text;

namespace Vornale.KPI;

/// <summary>
/// The outlet of the triggers on its own scene object. This base wires them and writes the echo: a line on the log,
/// and, while <see cref="IsPrintReport"/> holds, a row of the report file in the data folder.
/// </summary>
public class Integration : Component
{
    public const string ReportFileSuffix = "_kpis_logs.csv";

    private readonly List<string> kpis = [];

    [Authored]
    private bool printLogs = true;

    [Authored]
    private string uniqueLogPrefix = "Vornale.KPI.";

    private readonly Dictionary<string, int> nonPersistentFlags = [];
    private List<KPITrigger> triggers = [];

    [Authored]
    public bool IsPrintReport { get; set; }

    public bool PrintLogs
    {
        get => printLogs;
        set => printLogs = value;
    }

    /// <summary>Every report row of this run, in order.</summary>
    public IReadOnlyList<string> Kpis => kpis;

    public IReadOnlyList<KPITrigger> Triggers => triggers;

    public KPISaveHandler SaveHandler => KPIManager.SaveHandler;

    /// <summary>In the data folder whatever the object is called: a name cannot lead the file elsewhere.</summary>
    public string ReportPath => Path.Combine(App.DataFolder, FileNameOf(SceneObject.Name) + ReportFileSuffix);

    public static string ToSnakeCase(string text) => KPITrigger.ToSnakeCase(text);

    /// <summary>The text between the first <paramref name="start"/> and the first <paramref name="end"/> after it.</summary>
    public static string GetStringBetween(string source, string start, string end)
    {
        var from = source.IndexOf(start, StringComparison.Ordinal);
        if (from < 0 || !source.Contains(end, StringComparison.Ordinal))
            return "";

        from += start.Length;
        var to = source.IndexOf(end, from, StringComparison.Ordinal);
        return to < 0 ? "" : source[from..to];
    }

    /// <summary>The device's advertising identifier, or "" when its advertising service gives none.</summary>
    public static string GetAndroidAdvertiserId() => AdvertisingId.TryAsk(out var identifier) ? identifier : "";

    public virtual void TrackEvent(KPITrigger trigger) { }

    public virtual void TrackEventLog(KPITrigger trigger) { }

    public virtual void TrackEventLog(string code, IReadOnlyDictionary<string, object?> parameters)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in parameters)
            text.Append('{').Append(key).Append(':').Append(TextOf(value)).Append("} ");

        var name = SceneObject.Name.Length == 0 ? "" : $"[{SceneObject.Name}]";
        KPIManager.Log($"<color=#ffff00><b>[KPI]{name}</b> {code}</color>: {text}", this);
    }

    public void TrackEventLogReport(string code, IReadOnlyDictionary<string, object?> parameters)
    {
        var line = new StringBuilder(code).Append(';');
        foreach (var (key, value) in parameters)
            line.Append(key).Append(':').Append(TextOf(value)).Append(';');
        ReportInfo(line.Append('\n').ToString());
    }

    public void ReportInfo(string info)
    {
        if (!IsPrintReport)
            return;

        kpis.Add(info);
        ExportNow(info);
    }

    /// <summary>Appends a row to the report file. A file that cannot be written costs the row, not the game.</summary>
    public void ExportNow(string kpi)
    {
        try
        {
            File.AppendAllText(ReportPath, kpi);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[KPI] Could not add to the report {ReportPath}: {error.Message}", this);
        }
    }

    public bool HasFlag(string logKey, bool isPersistent) =>
        isPersistent
            ? KPIManager.HasKey(uniqueLogPrefix + logKey)
            : nonPersistentFlags.ContainsKey(uniqueLogPrefix + logKey);

    public void SetFlag(string logKey, bool isPersistent)
    {
        if (isPersistent)
            KPIManager.SetInt(uniqueLogPrefix + logKey, 1);
        else
            nonPersistentFlags[uniqueLogPrefix + logKey] = 1;
    }

    /// <summary>The name with each character that a file name cannot hold, and either separator, as "_".</summary>
    private static string FileNameOf(string name)
    {
        var unfit = Path.GetInvalidFileNameChars();
        return string.Concat(name.Select(letter => letter is '/' or '\\' || unfit.Contains(letter) ? '_' : letter));
    }

    /// <summary>A value as the echo writes it: in the device's number format, and empty when there is none.</summary>
    protected static string TextOf(object? value) => Convert.ToString(value, CultureInfo.CurrentCulture) ?? "";

    protected override void WhenCreated()
    {
        triggers = [.. GetComponents<KPITrigger>()];
        foreach (var trigger in triggers)
            trigger.OnTrigger += () => TrackEvent(trigger);
    }
}
