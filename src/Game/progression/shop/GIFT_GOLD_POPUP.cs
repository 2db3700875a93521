namespace Quorvel.Game;

/// <summary>Gold bars that the server has given. The only way out is to collect them.</summary>
public class GIFT_GOLD_POPUP : POPUP_WITH_TOP_BAR
{
    public const float CLOSE_DELAY = 1;

    public required Button collect_button;
    public required Label gold_amount_label;
    public required RESULTS_REWARD gold_bars_reward;

    private int gift_gold_amount;
    private long gold_gifted = -1;
    private Action? finished_callback;

    public static event Action<int>? send_gift_gold_acknowledgement
    {
        add => State.send_gift_gold_acknowledgement += value;
        remove => State.send_gift_gold_acknowledgement -= value;
    }

    public void set_camera(Camera camera) => GetAbove<Canvas>()?.Camera = camera;

    /// <param name="gifted">The server's running total of gifts that this one brings the player to; -1 when not told.</param>
    public void show(Action? new_finished_callback, int num_gold_bars, int new_total_gold, long gifted = -1)
    {
        finished_callback = new_finished_callback;
        gift_gold_amount = num_gold_bars;
        gold_gifted = gifted;
        GLOBAL.DEBUG_PRINT($"GIFT_GOLD_POPUP show total_gold={new_total_gold} gift_gold_amount={gift_gold_amount}");

        collect_button.Interactable = true;
        gold_amount_label.Text = UTILITIES.get().to_string(gift_gold_amount);
        gold_bars_reward.init(gold_amount_label.Text);
        init_top_bar();
        TOP_BAR.get()?.set_plus_buttons_visibility(false);
        show();
        SOUND_MANAGER.get().play_music(SOUND_STYLE.MUSIC_ID.BANKROLL_COIN_WIN_STING);
    }

    public void collect_button_pressed()
    {
        collect_button.Interactable = false;
        SOUND_MANAGER.get().play_sfx(SOUND_STYLE.SFX_ID.INCREASE_PRIZE_POT);
        QUORVEL_SAVE_MANAGER.get_user_data().collect_gold_gift(gift_gold_amount, gold_gifted);
        QUORVEL_SAVE_MANAGER.save();
        State.send_gift_gold_acknowledgement?.Invoke(gift_gold_amount);
        gold_bars_reward.add_reward(start_gold_bars_count, award_gold_finished);
    }

    public void award_gold_finished() => After(CLOSE_DELAY, ok_button_pressed);

    /// <summary>The callback comes last: the league's result, which it opens, waits for no popup to be open.</summary>
    public override void disappear_anim_finished()
    {
        TOP_BAR.get()?.set_plus_buttons_visibility(true);
        base.disappear_anim_finished();
        finished_callback?.Invoke();
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<int>? send_gift_gold_acknowledgement;
    }
}
