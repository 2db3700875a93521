/*
 * Runs one question from slide-in to answer on top of INFO_OVERLAY's timers and animation hooks.
 * appear locks the buttons, the end of the slide unlocks them, and button_pressed stores the
 * choice and starts a short timer; when that runs out, the base OnFrame calls disappear. Listeners
 * hear option_chosen at the press, disappear_start_delegate as the slide-out begins and
 * finished_delegate at its end, the last two with the stored choice.
 */
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>Asks the contestant who has just answered correctly whether to keep the machine or hand it on.</summary>
public class PASS_OR_PLAY_CONTROLLER : INFO_OVERLAY
{
    public const float SECONDS_BEFORE_DISAPPEARING = 0.1f;
    public const string PASS_OR_PLAY_MESSAGE = "Would you like to Play or Pass?";

    private const float AUTO_PLAY_DELAY = 1;

    private List<Button> buttons = [];
    private bool chose_play;
    private bool is_disappearing;

    public static event Action? option_chosen { add => State.option_chosen += value; remove => State.option_chosen -= value; }

    public static event Action<bool>? disappear_start_delegate
    {
        add => State.disappear_start_delegate += value;
        remove => State.disappear_start_delegate -= value;
    }

    public static event Action<bool>? finished_delegate
    {
        add => State.finished_delegate += value;
        remove => State.finished_delegate -= value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttons = GetAllBelow<Button>();
    }

    public override void appear(string new_label)
    {
        chose_play = false;
        // Locked until appear_anim_finish_body runs, so a tap during the slide cannot choose.
        disable_buttons_interaction();
        set_label(new_label == "" ? PASS_OR_PLAY_MESSAGE : new_label);
        if (SOUND_MANAGER.get().speech_is_enabled())
        {
            SOUND_MANAGER.get().play_speech(SPEECH_ID.DO_YOU_WANT_TO_PLAY_OR_PASS);
        }

        animator.Restart(APPEAR_NO_DARKEN_ANIM_NAME);
        SOUND_MANAGER.get().play_sfx(SFX_ID.QUESTION_APPEAR);
        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().auto_play_on)
        {
            Run(auto_play());
        }
    }

    /// <summary>
    /// Replaces the base step that runs a stored callback; here the end of the slide unlocks the
    /// buttons.
    /// </summary>
    protected override void appear_anim_finish_body() => enable_buttons_interaction();

    public void button_pressed(bool new_chose_play)
    {
        chose_play = new_chose_play;
        SOUND_MANAGER.get().play_sfx(SFX_ID.ANSWER_LOCKED_IN);
        disable_buttons_interaction();
        // disappear is not called here: the base timer does it about 0.1 seconds later, after
        // option_chosen has been raised.
        set_to_auto_disappear(SECONDS_BEFORE_DISAPPEARING);
        State.option_chosen?.Invoke();
    }

    public override void disappear()
    {
        base.disappear();
        is_disappearing = true;
        State.disappear_start_delegate?.Invoke(chose_play);
    }

    public override void disappear_anim_finish()
    {
        // The flag lets one disappear raise finished_delegate once, and an animation end with no
        // disappear before it raises nothing.
        if (is_disappearing)
        {
            is_disappearing = false;
            State.finished_delegate?.Invoke(chose_play);
        }
    }

    public void enable_buttons_interaction() => buttons.ForEach(button => button.Enabled = true);

    public void disable_buttons_interaction() => buttons.ForEach(button => button.Enabled = false);

    private Steps auto_play()
    {
        yield return Wait.Seconds(AUTO_PLAY_DELAY);
        // The buttons are locked if the slide is still running or someone has pressed in the
        // meantime, and then the cheat does not choose.
        if (buttons.TrueForAll(button => button.Enabled))
        {
            button_pressed(Dice.Value > GLOBAL.HALF_FRACTION);
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? option_chosen;
        public Action<bool>? disappear_start_delegate;
        public Action<bool>? finished_delegate;
    }
}
