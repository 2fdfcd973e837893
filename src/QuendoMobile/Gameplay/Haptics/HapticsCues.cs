using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Haptics;

/// <summary>Ties vibrations to messages.</summary>
internal static class HapticsCues
{
    /// <summary>Plays the pattern, if there is one, on each message until the hook is destroyed. Asking twice is harmless.</summary>
    public static void PlayOn<T>(this Component hook, HapticsPlayEvent? pattern)
        where T : BaseMessage
    {
        if (pattern is not null)
            hook.Listen<T>(pattern.Play);
    }
}
