namespace Quorvel.Engine;

/// <summary>
/// A source of sound: one clip that can be paused and looped, and any number of one-shots over it.
/// What is playing is decided by the engine's clock, so it is the same with no sound device.
/// </summary>
public sealed class Speaker : Component
{
    private readonly List<Voice> oneShots = [];
    private Voice? main;

    public SoundClip? Clip { get; set; }

    public bool Loops { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    /// <summary>Keeps sounding while <see cref="Mixer.IsPaused"/> is set.</summary>
    public bool IgnoresMixerPause { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>True during a start delay, and for one-shots too; false while paused.</summary>
    public bool IsPlaying => !IsPaused && (main is not null || oneShots.Count > 0);

    internal bool IsHeld => IsPaused || (Mixer.Current.IsPaused && !IgnoresMixerPause);

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play(float delay = 0)
    {
        StopAndRelease(main);
        IsPaused = false;
        main = Clip is null ? null : Begin(Clip, 1, delay, isMain: true);
    }

    public void PlayOneShot(SoundClip clip, float volume = 1)
    {
        IsPaused = false;
        oneShots.Add(Begin(clip, volume, 0, isMain: false));
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        StopAndRelease(main);
        foreach (var voice in oneShots)
        {
            StopAndRelease(voice);
        }
        oneShots.Clear();
        (main, IsPaused) = (null, false);
    }

    protected override void OnDeactivate() => Stop();

    protected override void OnLateFrame()
    {
        if (main?.Follow(this) == false)
        {
            Mixer.Current.Release(main);
            main = null;
        }
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!oneShots[i].Follow(this))
            {
                Mixer.Current.Release(oneShots[i]);
                oneShots.RemoveAt(i);
            }
        }
    }

    /// <summary>Silences a voice of this speaker's and lets go of it.</summary>
    private static void StopAndRelease(Voice? voice)
    {
        if (voice is not null)
        {
            voice.Stop();
            Mixer.Current.Release(voice);
        }
    }

    private Voice Begin(SoundClip clip, float volume, float delay, bool isMain)
    {
        var voice = Mixer.Current.Start(clip, volume, delay, isMain);
        voice.Copy(this);
        Mixer.Current.Add(voice);
        return voice;
    }
}
