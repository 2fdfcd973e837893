namespace QuendoMobile.Core;

/// <summary>The start orders that the game relies on. Lower starts first; savers have -200, and the default is 0.</summary>
public static class StartOrders
{
    /// <summary>Before the analytics triggers, which report the boot as they start.</summary>
    public const int AnalyticsEcho = -1000;

    /// <summary>Before everything that reads the stories once they have been restored.</summary>
    public const int MissionSave = -500;

    /// <summary>Before their savers, which must find the animals placed in the scene already counted.</summary>
    public const int AnimalManagers = -300;

    /// <summary>After their savers and the mission save, so that a gate's own checks see what has been restored.</summary>
    public const int Unlockers = -100;

    /// <summary>Before the dog's visual, or cancelling its commands would cut short its song at a fast travel.</summary>
    public const int DogTeleport = 10;

    /// <summary>After whatever they show has taken its state.</summary>
    public const int Visuals = 100;
}
