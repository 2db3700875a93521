/*
 * Turns a button press, a purchase or a reroll into a special coin loaded in the machine. A press
 * uses up an owned coin or posts an offer whose callback finishes the job, and both routes go
 * through choose_power_coin, which sets the coin on the match and the machine and moves the camera
 * to the close-up. A reroll only sets the coin type and returns to the machine, where
 * update_load_coin notices that a special coin is waiting. From then on coin_load_timer and
 * coin_load_done_timer carry the load through its steps, so update_load_coin has to run each
 * frame.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;
using static Quorvel.Game.SOUND_STYLE;
using COIN_TYPE = Quorvel.Game.MACHINE.COIN_TYPE;
using POWER_COIN = Quorvel.Game.CONSUMABLE_COIN_STYLE.TYPE;

namespace Quorvel.Game;

// The three power-coin buttons, the reroll offer, and loading such a coin into the launcher.
public abstract partial class BASE_ROUND_MANAGER
{
    public const float COIN_LOAD_TIMER_SECONDS = 1;
    public const float COIN_LOAD_DONE_TIMER_SECONDS = 1;
    public const string POWER_COINS_ON_ANIM = "On";
    public const string POWER_COINS_APPEAR_ANIM = "Appear";
    public const string POWER_COINS_OFF_ANIM = "Off";

    /// <summary>
    /// Runs during the close-up, before the coin goes in. A press, a purchase, update_load_coin or
    /// the closing of an explanation popup starts it. While that popup is up it is not started,
    /// which is what holds the load back.
    /// </summary>
    protected float coin_load_timer;
    protected int ddna_num_reroll_coins_used;
    protected bool ddna_x2_coin_used;
    protected bool ddna_dice_coin_used;
    protected bool ddna_rocket_coin_used;

    private float coin_load_done_timer;
    /// <summary>
    /// Remembers the coin between the offer and consumable_bought, because the purchase callback
    /// takes no arguments. Each press with none owned overwrites it.
    /// </summary>
    private COIN_TYPE bought_power_coin_to_load;

    public delegate void SHOW_USE_CONSUMABLE_POPUP_DELEGATE(
        POWER_COIN consumable_type, Action cost_callback, Action? cancel_callback, bool hides_x_button, bool free, bool red_zone);

    /// <summary>
    /// Subscribers are kept in State, and post_show_use_consumable_popup_delegate invokes that same
    /// field.
    /// </summary>
    public static event SHOW_USE_CONSUMABLE_POPUP_DELEGATE? show_use_consumable_popup_delegate
    {
        add => State.show_use_consumable_popup_delegate += value;
        remove => State.show_use_consumable_popup_delegate -= value;
    }

    public void silver_shuffle_button_pressed()
    {
        // Counts only when an owned coin was used up. A press that merely opens the offer returns
        // false and adds nothing.
        if (consumable_coin_button_pressed(POWER_COIN.SILVER_DICE, COIN_TYPE.SHUFFLE, widgets.shuffle_button.count_label))
        {
            QUORVEL_DELTADNA_MANAGER.qualifier_results_num_dice_coins_used++;
        }
    }

    public void silver_double_button_pressed()
    {
        if (consumable_coin_button_pressed(POWER_COIN.SILVER_DOUBLE, COIN_TYPE.DOUBLE, widgets.double_button.count_label))
        {
            QUORVEL_DELTADNA_MANAGER.qualifier_results_num_x2_coins_used++;
        }
    }

    public void silver_rocket_button_pressed()
    {
        if (consumable_coin_button_pressed(POWER_COIN.SILVER_ROCKET, COIN_TYPE.ROCKET, widgets.rocket_button.count_label))
        {
            QUORVEL_DELTADNA_MANAGER.qualifier_results_num_rocket_coins_used++;
        }
    }

    /// <summary>
    /// The |= operator evaluates its right side even when the flag is already true, so a second
    /// press in the round still works. A short-circuiting || would skip the call and make the
    /// button dead after its first use. Once set, the flag is not cleared by a later press that
    /// returns false.
    /// </summary>
    public void gold_shuffle_button_pressed() => ddna_dice_coin_used |=
        consumable_coin_button_pressed(POWER_COIN.GOLD_DICE, COIN_TYPE.SHUFFLE, widgets.shuffle_button.count_label);

    public void gold_double_button_pressed() => ddna_x2_coin_used |=
        consumable_coin_button_pressed(POWER_COIN.GOLD_DOUBLE, COIN_TYPE.DOUBLE, widgets.double_button.count_label);

    public void gold_rocket_button_pressed() => ddna_rocket_coin_used |=
        consumable_coin_button_pressed(POWER_COIN.GOLD_ROCKET, COIN_TYPE.ROCKET, widgets.rocket_button.count_label);

    /// <summary>
    /// Shows the buttons unless a power coin is on its way to the launcher, or the very first game's first round has not
    /// yet brought the player's third coin to it. Only the plain coin, or the one that a reroll loaded, can be swapped.
    /// </summary>
    protected void show_all_consumable_coin_buttons(COIN_TYPE coin_type, COIN_TYPE reroll_coin_type)
    {
        // With the plain coin next, the first test passes straight through. With a rocket coin
        // chosen but not yet loaded, the method returns early. Once the rocket is loaded the
        // buttons do show, but can_choose below is false.
        COIN_TYPE next_coin = match.get_current_coin_type();
        if ((next_coin != coin_type && !machine.is_special_coin_loaded())
            || (is_first_round_of_first_game && tut18_user_roll_count < TUT18_TRIGGER_ROLL_COUNT))
        {
            return;
        }

        show_gameobject(widgets.power_coin_buttons_animator);
        show_power_coins_tutorial_if_due();
        update_power_coin_buttons();

        // Decides both the animation and whether presses count. The plain coin or the reroll's
        // coin gives "Appear" and live buttons, while a loaded rocket gives "On" and buttons that
        // are visible but locked, so a chosen power coin cannot be replaced by another.
        bool can_choose = next_coin == coin_type || next_coin == reroll_coin_type;
        widgets.power_coin_buttons_animator.Play(can_choose ? POWER_COINS_APPEAR_ANIM : POWER_COINS_ON_ANIM);
        widgets.rocket_button.button.Interactable = can_choose;
        widgets.shuffle_button.button.Interactable = can_choose;
        widgets.double_button.button.Interactable = can_choose;
    }

    protected void hide_all_consumable_coin_buttons()
    {
        // Play is skipped when the buttons are not on screen, since
        // show_all_consumable_coin_buttons may have returned without activating them.
        if (widgets.power_coin_buttons_animator.Node.Active)
        {
            widgets.power_coin_buttons_animator.Play(POWER_COINS_OFF_ANIM);
        }
    }

    /// <summary>The dice coin keeps the lanes changing until it is launched.</summary>
    protected void stop_shuffle_if_launched(CAMERA_STATE new_state)
    {
        if (new_state == CAMERA_STATE.LAUNCHER && match.get_current_coin_type() == COIN_TYPE.SHUFFLE)
        {
            machine_gameplay_screen.stop_shuffle();
        }
    }

    /// <summary>Each frame: a close-up on the launcher, the coin goes in, and the camera comes back, a second apart.</summary>
    protected void update_load_coin()
    {
        // Leaving the launcher view makes this test false on the next frame. Without the camera
        // change the branch would be taken every frame, restarting the timer so that the later
        // steps were not reached. A chosen power coin normally skips this branch, as
        // choose_power_coin has already moved the camera.
        if (is_power_coin_waiting_to_load())
        {
            machine_gameplay_screen.set_camera_state(CAMERA_STATE.COIN_LOAD);
            set_coin_to_load();
            coin_load_timer = COIN_LOAD_TIMER_SECONDS;
        }
        else if (timer_done(ref coin_load_timer))
        {
            machine.start_special_coin_load();
            coin_load_done_timer = COIN_LOAD_DONE_TIMER_SECONDS;
        }
        else if (timer_done(ref coin_load_done_timer))
        {
            machine.special_coin_load_finished();
            show_launcher_camera();
            // The lanes start changing only once the dice coin is loaded and the camera is back.
            // stop_shuffle_if_launched ends it.
            if (match.get_current_coin_type() == COIN_TYPE.SHUFFLE)
            {
                machine_gameplay_screen.shuffle_machine_board();
            }
        }
    }

    protected virtual void set_coin_to_load()
    {
        // Power coins share one path into the machine. The reroll coin must be caught first, as
        // give_machine_power_coin has no case for it and would only log a warning.
        if (match.get_current_coin_type() != COIN_TYPE.REROLL)
        {
            give_machine_power_coin(match.get_current_coin_type());
            return;
        }

        machine.set_reroll_coin();
        if (match.is_single_player_mode() && match.is_in_final_round())
        {
            ddna_num_reroll_coins_used++;
            sound.play_music(MUSIC_ID.PRE_LAUNCH_BED);
        }
    }

    /// <summary>A free reroll cannot be refused.</summary>
    protected void offer_reroll(POWER_COIN coin_type, Action refused_callback, bool free_reroll, bool in_red_zone)
    {
        machine_gameplay_screen.set_camera_state(CAMERA_STATE.REROLL_POPUP_TOP_BAR);
        make_room_for_top_bar();

        // A free reroll passes null for the refusal callback and also hides the X button, so the
        // popup has neither a way out nor anything to call for one.
        post_show_use_consumable_popup_delegate(
            coin_type, reroll_bought, free_reroll ? null : refused_callback, free_reroll, free_reroll, in_red_zone);
    }

    /// <summary>
    /// Does not start coin_load_timer itself. Setting the type to REROLL is enough: when the camera
    /// reaches a view with the launcher, is_power_coin_waiting_to_load turns true and
    /// update_load_coin takes over.
    /// </summary>
    protected virtual void reroll_bought()
    {
        hide_room_for_top_bar();
        machine.remove_rerolled_coin();
        match.set_current_coin_type(COIN_TYPE.REROLL);
        machine.set_special_coin_index(COIN_TYPE.REROLL);
        machine_board_value = MACHINE_BOARD.VALUE.ROLL_AGAIN;
        if (is_cpus_turn)
        {
            enable_cpus_turn_button();
        }

        return_to_machine(DELAY_ONE_FRAME);
    }

    protected virtual void reroll_refused() => hide_room_for_top_bar();

    /// <summary>
    /// With no subscriber, no popup is requested and neither callback is called from here.
    /// </summary>
    private static void post_show_use_consumable_popup_delegate(
        POWER_COIN consumable_type, Action cost_callback, Action? cancel_callback, bool hides_x_button, bool free,
        bool red_zone) =>
        State.show_use_consumable_popup_delegate?.Invoke(
            consumable_type, cost_callback, cancel_callback, hides_x_button, free, red_zone);

    private static void update_power_coin_button_count(POWER_COIN_BUTTON button, POWER_COIN silver, POWER_COIN gold)
    {
        // The final round reads the gold stock and earlier rounds the silver one. At 0 only the
        // count badge is hidden; the button stays, because pressing it then offers a coin for
        // sale.
        int amount = user_data.get_num_consumable_coins(match.is_in_final_round() ? gold : silver);
        UTILITIES.get().set_write_only_text(button.count_label, amount);
        button.count_parent.Active = amount > 0;
        button.show_metal(match.is_in_final_round());
    }

    private void update_power_coin_buttons()
    {
        update_power_coin_button_count(widgets.rocket_button, POWER_COIN.SILVER_ROCKET, POWER_COIN.GOLD_ROCKET);
        update_power_coin_button_count(widgets.shuffle_button, POWER_COIN.SILVER_DICE, POWER_COIN.GOLD_DICE);
        update_power_coin_button_count(widgets.double_button, POWER_COIN.SILVER_DOUBLE, POWER_COIN.GOLD_DOUBLE);
    }

    /// <summary>Returns whether an owned coin was used. With none owned, one is offered for sale.</summary>
    private bool consumable_coin_button_pressed(POWER_COIN consumable_coin_type, COIN_TYPE coin_type, Label coin_counter_label)
    {
        // A coin already in play must not be swapped, and a disabled manager ignores presses. Both
        // cases leave before the click sound and before any stock is touched.
        if (!Enabled || machine.coin_in_play)
        {
            return false;
        }

        sound.play_button_pressed_sfx();
        int num_owned = user_data.get_num_consumable_coins(consumable_coin_type);
        if (num_owned <= 0)
        {
            bought_power_coin_to_load = coin_type;
            make_room_for_top_bar();
            post_show_use_consumable_popup_delegate(
                consumable_coin_type, consumable_bought, reclaim_room_for_top_bar, false, false, false);
            return false;
        }

        // Stock and label are both written from the count read above: owning 3 stores 2 and shows
        // 2. The caller passes the label because silver and gold coins of a kind share one button.
        user_data.set_num_consumable_coins(consumable_coin_type, num_owned - 1);
        user_data.increment_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC2);
        UTILITIES.get().set_write_only_text(coin_counter_label, num_owned - 1);
        choose_power_coin(coin_type);
        // When an explanation popup opens, its closing callback starts the timer instead. Starting
        // it here as well would load the coin behind the popup.
        if (!show_power_coin_explanation_if_due(coin_type))
        {
            coin_load_timer = COIN_LOAD_TIMER_SECONDS;
        }

        return true;
    }

    /// <summary>
    /// The bought coin goes straight to the launcher, so this method neither adds to nor takes from
    /// the stock.
    /// </summary>
    private void consumable_bought()
    {
        hide_room_for_top_bar();
        choose_power_coin(bought_power_coin_to_load);
        coin_load_timer = COIN_LOAD_TIMER_SECONDS;
    }

    /// <summary>
    /// Callers must start coin_load_timer afterwards, or leave that to a popup's callback. Moving
    /// the camera to COIN_LOAD keeps update_load_coin from treating the coin as one still waiting
    /// and starting the load early.
    /// </summary>
    private void choose_power_coin(COIN_TYPE coin_type)
    {
        match.set_current_coin_type(coin_type);
        give_machine_power_coin(coin_type);
        machine_gameplay_screen.set_camera_state(CAMERA_STATE.COIN_LOAD);
    }

    private void give_machine_power_coin(COIN_TYPE coin_type)
    {
        switch (coin_type)
        {
            case COIN_TYPE.ROCKET:
                machine.set_rocket_coin();
                break;
            case COIN_TYPE.SHUFFLE:
                machine.set_shuffle_coin();
                break;
            case COIN_TYPE.DOUBLE:
                machine.set_double_coin();
                break;
            default:
                GLOBAL.DEBUG_WARN($"ERROR consumable_bought callback tried to load coin type:{coin_type}");
                break;
        }
    }

    /// <summary>
    /// The null check comes first because the later tests use the screen. The "or" belongs to the
    /// pattern, so either launcher view matches, and the two coin tests apply to both.
    /// </summary>
    private bool is_power_coin_waiting_to_load() =>
        machine_gameplay_screen != null
        && machine_gameplay_screen.get_camera_state()
            is CAMERA_STATE.MACHINE_WITH_LAUNCHER or CAMERA_STATE.CPU_MACHINE_WITH_LAUNCHER
        && match.is_current_coin_type_special()
        && !machine.is_special_coin_loaded();
}
