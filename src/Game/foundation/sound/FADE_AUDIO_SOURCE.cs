/*
 * Moves the volume of one Speaker a little each frame, driven by two states. fade() stores the
 * next clip; a playing source first sinks to FADE_OUT_THRESHOLD, then fade_to_next_clip() swaps
 * the clip and the volume climbs to the requested level, while an idle source swaps at once.
 * duck() and unduck() drive a second state that takes precedence, so a fade under way stands still
 * until the duck is over. While disabled is set, the sound manager's own fade-out writes the
 * volume, and requests to play, stop or fade are dropped.
 */
namespace Quorvel.Game;

/// <summary>Owns the volume of one music source: cross-fades between clips, and ducks while a question is read aloud.</summary>
public class FADE_AUDIO_SOURCE : Component
{
    public const float FADE_OUT_THRESHOLD = 0.25f;
    public const float DUCK_THRESHOLD = 0.1f;
    /// <summary>
    /// Speeds are volume units per second: at 1, ducking from 0.5 to 0.1 takes 0.4 seconds.
    /// </summary>
    public const float DUCK_SPEED = 1;
    public const float INITIAL_FADE_SPEED = 0.66f;
    public const float NORMAL_FADE_SPEED = 1.55f;

    public required Speaker audio_source;

    private SoundClip? next_clip;
    private bool next_clip_loop;
    private float next_clip_volume;
    private float next_clip_delay_seconds;
    private bool disabled;
    private float fade_speed = INITIAL_FADE_SPEED;
    private float original_duck_volume = GLOBAL.INVALID_FLOAT;
    private FADE_STATE fade_state;
    private DUCK_STATE duck_state;

    public enum FADE_STATE
    {
        NONE,
        FADING_OUT,
        FADING_IN,
    }

    public enum DUCK_STATE
    {
        NONE,
        DUCKING,
        WAITING_FOR_UNDUCK,
        UNDUCKING,
    }

    public bool is_playing => audio_source.IsPlaying;

    /// <summary>
    /// The first fade-in climbs from silence instead of from whatever volume the source came with.
    /// </summary>
    protected override void OnCreate() => audio_source.Volume = 0;

    protected override void OnActivate()
    {
        audio_source.Enabled = true;
        play();
    }

    protected override void OnDeactivate()
    {
        audio_source.Enabled = false;
        stop();
    }

    protected override void OnFrame()
    {
        if (disabled || !audio_source.Enabled)
        {
            return;
        }

        if (duck_state != DUCK_STATE.NONE)
        {
            update_duck();
        }
        else
        {
            update_fade();
        }
    }

    public void play()
    {
        if (!disabled)
        {
            fade_state = FADE_STATE.FADING_IN;
            audio_source.Play();
        }
    }

    public void stop()
    {
        if (!disabled)
        {
            audio_source.Stop();
            fade_state = FADE_STATE.NONE;
            duck_state = DUCK_STATE.NONE;
        }
    }

    /// <summary>The clip that the source already holds is not restarted.</summary>
    public void fade(SoundClip? new_next_clip, float volume, bool loop, float delay_seconds)
    {
        // The comparison is with the clip held, playing or not, so reset_clip() has to empty it
        // before the same music can be started again.
        if (disabled || new_next_clip == null || new_next_clip == audio_source.Clip)
        {
            return;
        }

        next_clip = new_next_clip;
        next_clip_loop = loop;
        next_clip_volume = volume;
        next_clip_delay_seconds = delay_seconds;
        // Otherwise OnFrame() would go on serving the duck and the cross-fade would not advance.
        duck_state = DUCK_STATE.NONE;
        if (audio_source.Enabled && is_playing)
        {
            fade_state = FADE_STATE.FADING_OUT;
        }
        else
        {
            fade_to_next_clip();
        }
    }

    public void fade_to_next_clip()
    {
        if (disabled)
        {
            return;
        }

        audio_source.Clip = next_clip;
        audio_source.Loops = next_clip_loop;
        fade_state = FADE_STATE.FADING_IN;
        // A source that is switched off only takes the clip; OnActivate() starts it later through
        // play(), without the delay.
        if (audio_source.Enabled)
        {
            audio_source.Play(next_clip_delay_seconds);
        }
    }

    public void duck()
    {
        duck_state = DUCK_STATE.DUCKING;
        // Ducking again before the volume has recovered keeps the first level: ducked from 0.6 to
        // 0.1, risen to 0.3 and ducked once more, the music still returns to 0.6.
        if (original_duck_volume == GLOBAL.INVALID_FLOAT)
        {
            original_duck_volume = audio_source.Volume;
        }
    }

    public void unduck() => duck_state = DUCK_STATE.UNDUCKING;

    /// <summary>Leaves the source alone, while the sound manager fades it out.</summary>
    public void set_disabled() => disabled = true;

    public void clear_disabled() => disabled = false;

    /// <summary>Also calls off a cross-fade, which would otherwise start its clip after the music was stopped.</summary>
    public void reset_clip() => audio_source.Clip = next_clip = null;

    private void update_duck()
    {
        // WAITING_FOR_UNDUCK matches neither branch, which holds the volume down until unduck() is
        // called.
        if (duck_state == DUCK_STATE.DUCKING && !lower_to(DUCK_THRESHOLD, DUCK_SPEED))
        {
            duck_state = DUCK_STATE.WAITING_FOR_UNDUCK;
        }
        else if (duck_state == DUCK_STATE.UNDUCKING && !raise_to(original_duck_volume, DUCK_SPEED))
        {
            original_duck_volume = GLOBAL.INVALID_FLOAT;
            duck_state = DUCK_STATE.NONE;
        }
    }

    private void update_fade()
    {
        if (fade_state == FADE_STATE.FADING_OUT && !lower_to(FADE_OUT_THRESHOLD, fade_speed))
        {
            fade_to_next_clip();
        }
        else if (fade_state == FADE_STATE.FADING_IN && !raise_to(next_clip_volume, fade_speed))
        {
            fade_state = FADE_STATE.NONE;
            // Reaching the target ends the slower first fade for good. A frame that runs before
            // the first fade() does so too, as next_clip_volume is still 0 then.
            fade_speed = NORMAL_FADE_SPEED;
        }
    }

    // Both stop at the limit: the long frame of a scene load would otherwise leave the music far too loud or silent.
    private bool lower_to(float limit, float speed)
    {
        // The result tells whether there was still a way to go before this step, so the caller
        // changes state one call after the limit is reached. From 0.3 at speed 1.55, a frame of
        // 0.1 seconds would give 0.145; it is held at 0.25 and returns true, and the next call
        // returns false.
        bool is_above = audio_source.Volume > limit;
        if (is_above)
        {
            audio_source.Volume = MathF.Max(limit, audio_source.Volume - speed * Time.Delta);
        }

        return is_above;
    }

    private bool raise_to(float limit, float speed)
    {
        // A volume already above the limit is not pulled down; it counts as arrived.
        bool is_below = audio_source.Volume < limit;
        if (is_below)
        {
            audio_source.Volume = MathF.Min(limit, audio_source.Volume + speed * Time.Delta);
        }

        return is_below;
    }
}
