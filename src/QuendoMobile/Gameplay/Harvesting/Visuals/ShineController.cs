/*
 * Writes three switches into the override values of the neighbouring renderer. Each setter stores
 * its flag and then writes all three values again, so the fields stay the full record of what
 * should show. Enabling writes them once more, and disabling clears the overrides.
 */
using Vornale.Engine.Rendering;

namespace QuendoMobile.Gameplay.Harvesting.Visuals;

/// <summary>Switches the shine, the rim light and a tint on the renderer beside it, leaving its material alone.</summary>
public sealed class ShineController : Component
{
    [Authored]
    private bool enableShine = true;

    [Authored]
    private bool enableFresnel;

    [Authored]
    private Color disabledColor;

    [Authored]
    private bool colorDisabled;

    private ShaderValues? Overrides => GetComponent<Renderer>()?.Overrides;

    public void SetShine(bool isOn) => Switch(ref enableShine, isOn);

    public void SetFresnel(bool isOn) => Switch(ref enableFresnel, isOn);

    public void SetColorDisabled(bool isOn) => Switch(ref colorDisabled, isOn);

    protected override void WhenEnabled() => Apply();

    /// <summary>
    /// This clears the renderer's whole set of overrides, including values that other components
    /// have put there.
    /// </summary>
    protected override void WhenDisabled() => Overrides?.Clear();

    private void Switch(ref bool flag, bool isOn)
    {
        flag = isOn;
        Apply();
    }

    private void Apply()
    {
        // Without a renderer the flag is still kept, and the next Apply that finds one uses it.
        if (Overrides is not { } overrides)
            return;

        overrides.SetFloat(ShaderProperty.EnableShine, enableShine ? 1f : 0f);
        overrides.SetFloat(ShaderProperty.EnableFresnel, enableFresnel ? 1f : 0f);
        overrides.SetColor(ShaderProperty.Color, colorDisabled ? disabledColor : Color.White);
    }
}
