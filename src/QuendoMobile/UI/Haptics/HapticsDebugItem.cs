/*
 * Labels a row with its pattern's id and, on a click, passes that pattern to the panel's
 * SelectItem.
 */
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.Haptics;

namespace QuendoMobile.UI.Haptics;

/// <summary>One pattern's row in the <see cref="HapticsDebugSettings"/> panel.</summary>
public sealed class HapticsDebugItem : Component
{
    [Authored]
    private HapticsDebugSettings hapticsDebugSettings = null!;

    [Authored]
    private Label hapticsIdText = null!;

    [Authored]
    private Button button = null!;

    /// <summary>
    /// Null until the panel calls SetSettings on this row; a click before that does nothing.
    /// </summary>
    private VibrationDataAsset? vibrationDataAsset;

    public void SetSettings(VibrationDataAsset asset)
    {
        vibrationDataAsset = asset;
        hapticsIdText.Text = asset.Id;
    }

    public void OnSelect()
    {
        if (vibrationDataAsset is not null)
            hapticsDebugSettings.SelectItem(vibrationDataAsset);
    }

    protected override void WhenCreated() => this.OnClick(button, OnSelect);
}
