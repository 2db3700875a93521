/*
 * Picks the animation of the background from the new state alone, playing the results look
 * directly and reaching the others by trigger.
 */
using static Quorvel.Game.MENUS_SCENE;

namespace Quorvel.Game;

/// <summary>The studio behind the menus, lit to suit the screen.</summary>
public class MENU_BG : BASE_MENU_BG_BARS
{
    public const string BG_DEFAULT_ANIM_NAME = "MainMenu";
    public const string BG_RESULTS_ANIM_NAME = "Results";
    public const string BG_PLAIN_ANIM_NAME = "Shop";

    [Plays(BG_RESULTS_ANIM_NAME)]
    public required Animator bg_animator;

    public override void update_visibility(STATE state)
    {
        base.update_visibility(state);
        if (state == STATE.RESULTS_MENU)
        {
            bg_animator.Play(BG_RESULTS_ANIM_NAME);
        }
        else
        {
            // These three share the plain look; the remaining states, such as MAIN_MENU, get the
            // default.
            bool is_list = state is STATE.COIN_COLLECTION or STATE.SHOP_MENU or STATE.ACHIEVEMENTS;
            bg_animator.SetTrigger(is_list ? BG_PLAIN_ANIM_NAME : BG_DEFAULT_ANIM_NAME);
        }
    }
}
