using Vornale.Engine.UI;

namespace Vornale.Utils.Extensions;

/// <summary>Counting labels.</summary>
public static class VorTextLabelExtensions
{
    /// <summary>A routine that counts the label from one number to another over scaled time.</summary>
    public static IEnumerator<Wait> AnimateValueChange(this Label label, long oldValue, long newValue, float duration)
    {
        var start = Time.Now;
        while (Time.Now < start + duration)
        {
            label.Text = Math.Round(double.Lerp(oldValue, newValue, (Time.Now - start) / duration)).ToString("0");
            yield return Wait.NextFrame;
        }
        label.Text = newValue.ToString();
    }
}
