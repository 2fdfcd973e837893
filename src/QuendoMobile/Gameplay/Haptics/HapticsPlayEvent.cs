using QuendoMobile.Core.Haptics;
using Vornale.GameEvents;
using Vornale.Haptics;

namespace QuendoMobile.Gameplay.Haptics;

/// <summary>Plays one vibration pattern when asked, unless its object is inactive.</summary>
public class HapticsPlayEvent : Component
{
    [Authored, Shorthand]
    private VibrationDataAsset vibrationDataEvent = null!;

    [GameFunction]
    public void Play()
    {
        if (SceneObject.IsActiveInHierarchy)
            HapticsVibratorIntegration.VibrateWithDB(vibrationDataEvent, this);
    }
}
