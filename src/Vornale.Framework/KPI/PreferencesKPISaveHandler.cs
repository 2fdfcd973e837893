namespace Vornale.KPI;

/// <summary>Keeps analytics flags in the preferences file, for a game whose save holds none.</summary>
public sealed class PreferencesKPISaveHandler : KPISaveHandler
{
    public override bool HasKey(string key) => Preferences.HasKey(key);

    public override int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public override void SetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    public override void DeleteKey(string key)
    {
        Preferences.DeleteKey(key);
        Preferences.Save();
    }
}
