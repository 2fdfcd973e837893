using Vornale.Engine.Audio;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>The ways in which the sound hooks play their emitters.</summary>
internal static class SoundCues
{
    /// <summary>Plays the emitter, if there is one, on each message until the hook is destroyed. Asking twice is harmless.</summary>
    public static void PlayOn<T>(this Component hook, SoundEmitter? emitter)
        where T : BaseMessage
    {
        if (emitter is not null)
            hook.Listen<T>(emitter.Play);
    }

    extension(SoundEmitter emitter)
    {
        /// <summary>Without a place to go to, it stays where it is.</summary>
        public void MoveTo(SceneNode? place)
        {
            if (place.IsAlive)
                emitter.Transform.Position = place.Transform.Position;
        }

        public void PlayAt(SceneNode? place)
        {
            emitter.MoveTo(place);
            emitter.Play();
        }

        public void PlayUnlessPlaying()
        {
            if (!emitter.IsPlaying)
                emitter.Play();
        }
    }
}
