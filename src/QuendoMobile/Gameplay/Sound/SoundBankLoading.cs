/*
 * Turns its children off at creation, then runs a routine that finds the banks by label, loads
 * each and polls until banks and sample data are ready before it turns the children on. A failed
 * lookup is logged, and the routine still goes on to that wait.
 */
using Vornale.Engine.Audio;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>Loads the sound banks, and keeps its children inactive until their sounds are ready to play.</summary>
public sealed class SoundBankLoading : Component
{
    [Authored]
    private string bankLabel = "AudioBanks";

    protected override void WhenCreated()
    {
        SetChildrenActive(false);
        StartRoutine(LoadBanks());
    }

    private IEnumerator<Wait> LoadBanks()
    {
        var request = AssetCatalog.LoadLabelAsync<SoundBank>(bankLabel);
        while (!request.IsCompleted)
            yield return Wait.NextFrame;

        var banks = request.Result;
        if (banks.Succeeded)
        {
            foreach (var bank in banks.Asset!)
                Sounds.LoadBank(bank);
        }
        else
        {
            VorDebug.LogError($"The sound banks labelled '{bankLabel}' could not be loaded: {banks.Error}");
        }

        banks.Release();
        // A loaded bank may still be reading its samples, so both are checked, once a frame.
        while (!Sounds.HaveAllBanksLoaded || Sounds.IsAnySampleDataLoading)
            yield return Wait.NextFrame;
        SetChildrenActive(true);
    }

    private void SetChildrenActive(bool active)
    {
        // Copied first, so that a child that changes the hierarchy as it wakes does not disturb
        // the loop.
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.SetActive(active);
    }
}
