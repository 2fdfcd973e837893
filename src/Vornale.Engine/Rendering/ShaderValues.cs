/*
 * Keeps numbers and colours in two separate tables, so one name can hold both a number and a
 * colour without either replacing the other.
 */
namespace Vornale.Engine.Rendering;

/// <summary>Named numbers and colours that a shader reads; <see cref="ShaderProperty"/> lists the names.</summary>
public sealed class ShaderValues
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Color> colors = [];

    public void SetFloat(string name, float value) => floats[name] = value;

    public void SetColor(string name, Color value) => colors[name] = value;

    /// <summary>
    /// Only a name that was never set, or was cleared, gives the fallback; a stored 0 comes back as
    /// 0.
    /// </summary>
    public float GetFloat(string name, float fallback = 0f) =>
        floats.TryGetValue(name, out var value) ? value : fallback;

    public Color GetColor(string name, Color fallback = default) =>
        colors.TryGetValue(name, out var value) ? value : fallback;

    public void Clear()
    {
        floats.Clear();
        colors.Clear();
    }
}
