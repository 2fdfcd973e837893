namespace Vornale.KPI;

/// <summary>Where the once-only flags of analytics triggers are stored.</summary>
public abstract class KPISaveHandler : Component
{
    public abstract bool HasKey(string key);

    public abstract int GetInt(string key, int defaultValue);

    public abstract void SetInt(string key, int value);

    public abstract void DeleteKey(string key);
}
