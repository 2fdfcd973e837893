namespace QuendoMobile.Gameplay.MissionSystem.Tasks;

/// <summary>Lets the person who offers a task decide when its panel and its triggers are on, and where it stands.</summary>
public interface ITaskRequestModifier
{
    bool IsEnabled { get; }

    bool ShouldShowTaskUI();

    bool ShouldEnableInternalTriggers();

    Transform? GetFollowedTransform();
}
