using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vornale.Engine.Audio;
using Vornale.Engine.Audio.Mixing;
using static SDL.SDL3;

namespace Vornale.Desktop.Devices;

/// <summary>The system's sound device, fed from a mixer on SDL's audio thread.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int FadeOutMilliseconds = 100;

    private readonly Mixer mixer;
    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    private Speakers(Mixer mixer)
    {
        this.mixer = mixer;
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = SoundClip.Rate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, (nint)mixerHandle);
    }

    /// <summary>Starts playing the mixer; without a sound device it warns and returns null.</summary>
    public static Speakers? TryOpen(Mixer mixer)
    {
        HushAlsa();
        var speakers = new Speakers(mixer);
        if (speakers.stream != null && SDL_ResumeAudioStreamDevice(speakers.stream))
            return speakers;

        Log.Warning($"No sound device, so the game plays in silence ({SDL_GetError()}).");
        speakers.Dispose();
        return null;
    }

    public void Dispose()
    {
        // Closed in the middle of a note, the device would pop.
        mixer.IsMuted = true;
        if (stream != null)
            SDL_Delay(FadeOutMilliseconds);

        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixerHandle.Free();
    }

    /// <summary>Without a sound card, Linux's sound library would bury our one warning under a page of its own.</summary>
    private static void HushAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var blockBytes = Mixer.BlockFrames * sizeof(Vector2);
        for (var bytesGiven = 0; bytesGiven < bytesWanted; bytesGiven += blockBytes)
        {
            fixed (Vector2* block = mixer.NextBlock())
                SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
