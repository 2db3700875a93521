/*
 * Feeds the mixer's samples to an SDL audio stream on the default output. TryOpen opens the stream
 * with Feed as its callback, and the constructor then starts it. From there SDL calls Feed on its
 * own thread whenever it wants more, and Feed reaches the mixer through a GCHandle. Dispose ends
 * the stream before it frees that handle.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quorvel.Desktop;

/// <summary>Plays the engine's mixer on the system's default output.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>
    /// Counts single floats over all channels, so a full block holds 1024 whole sample frames.
    /// </summary>
    private const int SamplesAtATime = 1024 * Mixer.Channels;

    private readonly Mixer mixer;
    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, since Dispose changes the struct and would otherwise act on a copy.
    /// </summary>
    private GCHandle<Mixer> mixerHandle;

    private SoundDevice(Mixer mixer, GCHandle<Mixer> mixerHandle, SDL_AudioStream* stream)
    {
        (this.mixer, this.mixerHandle) = (mixer, mixerHandle);
        this.stream = stream;
        mixer.HasDevice = true;
        // A stream opened this way starts paused, so Feed is not asked for sound until now.
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null when there is no output, and the game runs silent.</summary>
    public static SoundDevice? TryOpen(Mixer mixer)
    {
        HushAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var handle = new GCHandle<Mixer>(mixer);
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(handle))
            : null;
        if (stream is null)
        {
            // No SoundDevice will own the handle, so it is freed here.
            handle.Dispose();
            Log.Information($"There is no sound device, so the game is silent: {SDL_GetError()}");
            return null;
        }

        return new SoundDevice(mixer, handle, stream);
    }

    public void Dispose()
    {
        mixer.HasDevice = false;
        // Once the stream is gone Feed is no longer called, and only then may the handle that it
        // resolves be freed.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixerHandle.Dispose();
    }

    /// <summary>Without a sound card ALSA prints a screenful of errors, unless it is given a handler for them.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    // Runs on the device's own thread, which an exception must not reach.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        try
        {
            // Taken once, outside the loop, so the stack does not grow with each block. SDL copies
            // the samples, so the next block can overwrite them.
            var samples = stackalloc float[SamplesAtATime];
            // With two channels, 12000 bytes are 3000 floats, sent as blocks of 2048 and 952. When
            // nothing is wanted the loop does not run.
            for (var left = bytesWanted / sizeof(float); left > 0; left -= SamplesAtATime)
            {
                var count = Math.Min(left, SamplesAtATime);
                GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, count));
                SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
            }
        }
        catch (Exception exception)
        {
            // The rest of this request goes unfilled, and the next call tries the mixer again.
            Log.Exception(exception, "the mixer");
        }
    }
}
