using System.Text;

namespace Vornale.KPI;

/// <summary>
/// Where an analytics event starts: it holds the event's code and parameters and, when fired, tells the outlet on its
/// scene object. A once-only trigger fires while its flag is not yet stored, and stores it after firing.
/// </summary>
public class KPITrigger : Component
{
    [Authored]
    private string code = "KPI_NAME";

    [Authored]
    private string uniqueLogPrefix = "Vornale.KPI.";

    private readonly Dictionary<string, int> nonPersistentFlags = [];

    [Authored]
    private bool activateOnlyOnce;

    /// <summary>The event's parameters, in the order in which they are reported.</summary>
    public OrderedDictionary<string, object?> GenericParams { get; set; } = [];

    /// <summary>Raised at each firing.</summary>
    public event Action? OnTrigger;

    public string Code => code;

    /// <summary>The start of every flag key of this trigger: the prefix, then the scene object's name.</summary>
    public string UniqueLogPrefix => uniqueLogPrefix + SceneObject.Name;

    public KPISaveHandler SaveHandler => KPIManager.SaveHandler;

    /// <summary>"Wood Log" gives "wood_log", and "ABC" gives "a_b_c".</summary>
    public static string ToSnakeCase(string text)
    {
        var squeezed = text.Replace(" ", "", StringComparison.Ordinal);
        var snake = new StringBuilder(squeezed.Length * 2);
        for (var i = 0; i < squeezed.Length; i++)
        {
            var letter = squeezed[i];
            if (i > 0 && char.IsUpper(letter))
                snake.Append('_');
            snake.Append(char.ToLowerInvariant(letter));
        }

        return snake.ToString();
    }

    public virtual void Trigger()
    {
        if (activateOnlyOnce && HasFlag(code, isPersistent: true))
            return;

        OnTrigger?.Invoke();

        // After the listeners, so that one that throws leaves the event to be reported another time.
        if (activateOnlyOnce)
            SetFlag(code, isPersistent: true);
    }

    public bool HasFlag(string logKey, bool isPersistent) =>
        isPersistent
            ? KPIManager.HasKey(UniqueLogPrefix + logKey)
            : nonPersistentFlags.ContainsKey(UniqueLogPrefix + logKey);

    public void SetFlag(string logKey, bool isPersistent)
    {
        if (isPersistent)
            KPIManager.SetInt(UniqueLogPrefix + logKey, 1);
        else
            nonPersistentFlags[UniqueLogPrefix + logKey] = 1;
    }

    protected override void WhenCreated() => nonPersistentFlags.Clear();
}
