/*
 * Gives a flying reward a world-space target that stays behind a HUD icon. GetTargetTransform
 * finds the icon, creates the pivot object on first need and returns its transform; EachFrame then
 * moves the pivot to keep up with the camera and the icon. Icon and pivot are kept between calls
 * and replaced once they are no longer alive.
 */
using QuendoMobile.Gameplay.Harvesting.Drops;
using QuendoMobile.UI.Hud;
using Vornale.Engine.Cameras;
using Vornale.Engine.UI;
using Vornale.UI;
using Vornale.Utils.Logging;

namespace QuendoMobile.UI.Harvestables;

/// <summary>Sends the reward to the HUD's counter of the latest item, by way of a point in the world behind its icon.</summary>
public sealed class DroppedRewardTargetUI : DroppedRewardSetTargetBase
{
    /// <summary>How far in front of the camera the flight ends.</summary>
    [Authored]
    private float worldSpaceDistance = 20f;

    private SceneObject? worldSpacePivot;
    private Image? targetIcon;

    public override Transform? GetTargetTransform()
    {
        // The search runs only while no live icon is held, so its warnings can repeat at each call
        // until one is found.
        if (!targetIcon.IsAlive && (targetIcon = FindCounterIcon()) is null)
            return null;

        if (!worldSpacePivot.IsAlive)
            worldSpacePivot = new SceneObject("UI_World_Space_Pivot");
        // Places the pivot before it is handed out, so the caller need not wait for the next frame
        // to get a useful position.
        FollowIcon();
        return worldSpacePivot.Transform;
    }

    protected override void EachFrame() => FollowIcon();

    protected override void WhenDestroyed() => worldSpacePivot?.Destroy();

    private void FollowIcon()
    {
        // Without a main camera or a live icon the pivot stays where it was.
        if (worldSpacePivot.IsAlive && targetIcon.IsAlive && Camera.Main is { } camera)
            worldSpacePivot.Transform.Position = camera.ScreenToWorld(targetIcon.Rect.ScreenCenter, worldSpaceDistance);
    }

    private Image? FindCounterIcon()
    {
        if (UIService.ProjectUIReferencesTransform?.GetComponent<UIServiceReferences>() is not { IsAlive: true } hud)
            this.LogWarning("UIService.UIReferences is null, cannot get UI target");
        else if (hud.LastPlayerItemUIs.Count == 0)
            this.LogWarning("No LastPlayerItemUIs found in UIService.UIReferences");
        else if (hud.LastPlayerItemUIs.FirstOrDefault(each => each.LastPositionToShow == 0) is not { } counter)
            this.LogWarning("No LastPlayerItemUI with LastPositionToShow == 0 found");
        else if (counter.ItemIcon is null)
            this.LogWarning("LastPlayerItemUI ItemIcon is null");
        else
            return counter.ItemIcon;
        return null;
    }
}
