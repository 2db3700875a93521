/*
 * Declares the daily reward popup's parts and flags. The required members must be set when the
 * popup is constructed, and init returns without storing or invoking closed.
 */
namespace Quorvel.Game;

// TODO
public class DAILY_REWARD_POPUP : QUORVEL_POPUP
{
    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? daily_reward_popup_show_tutorial_popup_delegate { add { } remove { } }
    public required Animator coin_collected_animator, award_coin_animator;
    public required PIGGY_SMASH_ITEM_CONSUMABLE coin_consumable;
    public required Element help_message;
    public float award_coin_appear_time_seconds;
    public bool did_press_full_screen_button;
    public void init(Action closed) { }
    public void do_hide() { }
    public void set_new_deadline() { }
}
