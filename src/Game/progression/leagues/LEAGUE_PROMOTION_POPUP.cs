/*
 * Presents the result of a league week, either as one gem or as a move between two. Both entry
 * points run show_common to reset the display, may grant a piggy bank, and end in init, which
 * fills the texts and starts the sequence animation. When that ends, sequence_anim_finished counts
 * up the gold, if there is any, and then reveals the next button. Pressing it closes the popup,
 * and the caller's callback runs once the disappear animation is over.
 */
using static Quorvel.Game.LEADERBOARD_STYLE;
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>How the league's week ended. It makes the prize piggy bank; the menus pay the gold and store the new tier.</summary>
public class LEAGUE_PROMOTION_POPUP : POPUP_WITH_TOP_BAR
{
    public const string PROMOTION_MESSAGE_TITLE = "League Promotion!";
    public const string REMAIN_MESSAGE_TITLE = "Remain In Same League";
    public const string DEMOTION_MESSAGE_TITLE = "League Demotion";
    public const string PROMOTION_MESSAGE_BODY = "You Finished in {0}<size=66%>{1}</size> Place";
    public const string NOT_PLAYED_THIS_LEAGUE_BODY = "You didn't play last week";
    public const string PIGGY_NAME_SUFFIX = "\nPIGGY BANK";
    public const string GOLD_SEQUENCE_ANIM = "Sequence";
    public const string NO_GOLD_SEQUENCE_ANIM = "SequenceNoGold";
    public const string END_OF_LEAGUE_SEQUENCE_ANIM = "SequenceOneLeague";
    public const string NEXT_BUTTON_APPEAR_ANIM_NAME = "Appear";
    public const float STOP_OLD_LEAGUE_SPARKLE_DELAY = 2;

    public required Button next_button;
    public required Animator next_button_animator;
    public required Label promotion_title_label;
    public required Label promotion_body_label;
    public required LeagueGem old_league_gem;
    public required LeagueGem new_league_gem;
    public required LeagueGem end_of_league_gem;
    public required RESULTS_REWARD gold_bars_reward;
    public required PIGGY_BANK_CONTROLLER piggy_bank_controller;
    public required Element piggy_root;
    public required Label piggy_label;
    public required Element sparkle_root;
    public required Element promotion_arrow;
    public required Element remain_arrow;
    public required Element demotion_arrow;
    public required Animator sequence_animator;
    public required Element demotion_promotion_items;

    private Action? finished_callback;
    /// <summary>
    /// Set by show_common and read by init and sequence_anim_finished, so show_common has to run
    /// first.
    /// </summary>
    private int gold_bars_awarded;
    private float stop_old_league_gem_sparkle_timer;

    protected override void OnFrame()
    {
        if (UTILITIES.get().timer_done(ref stop_old_league_gem_sparkle_timer))
        {
            old_league_gem.Glints = false;
        }
    }

    public void set_camera(Camera camera) => GetAbove<Canvas>()?.Camera = camera;

    public void show_end_of_league(Action? new_finished_callback, int gold_awarded, int old_rank, int current_tier,
        int old_league_size)
    {
        show_common(gold_awarded, REMAIN_MESSAGE_TITLE, shows_two_leagues: false);
        end_of_league_gem.Tier = current_tier;
        // Called whatever the result, as the rank check inside decides whether a piggy bank is
        // due.
        show_piggy_if_needed(old_rank, current_tier, old_league_size);
        // Ranks are counted from 0, but the text counts from 1, so rank 0 is shown as place 1. The
        // sequence is the same with or without gold.
        init(new_finished_callback, old_rank + 1, END_OF_LEAGUE_SEQUENCE_ANIM, END_OF_LEAGUE_SEQUENCE_ANIM,
            played_this_league: true);
    }

    public void show_promotion_demotion(
        Action? new_finished_callback, int gold_awarded, int old_rank, int current_tier, int new_tier, int old_league_size,
        bool played_this_league)
    {
        bool promoted = new_tier > current_tier;
        bool demoted = new_tier < current_tier;
        // Staying in the tier is allowed for a player who did not play; only a promotion is
        // reported as an error.
        GLOBAL.ASSERT(played_this_league || !promoted, "Not played last league, should have been demoted?");
        string title = promoted ? PROMOTION_MESSAGE_TITLE : demoted ? DEMOTION_MESSAGE_TITLE : REMAIN_MESSAGE_TITLE;
        show_common(gold_awarded, title, shows_two_leagues: true);
        (old_league_gem.Tier, new_league_gem.Tier, old_league_gem.Glints) = (current_tier, new_tier, true);
        // Has to follow show_common, which switches the sparkle off.
        sparkle_root.Node.Active = promotion_arrow.Node.Active = promoted;
        demotion_arrow.Node.Active = demoted;
        remain_arrow.Node.Active = !promoted && !demoted;
        // A player who stays or drops gets no piggy bank on this path, even with a prize-winning
        // rank.
        if (promoted)
        {
            show_piggy_if_needed(old_rank, current_tier, old_league_size);
        }

        // A demotion starts no music here.
        if (!demoted)
        {
            SOUND_MANAGER.get().play_music(promoted ? MUSIC_ID.BANKROLL_COIN_WIN_STING : MUSIC_ID.ESTABLISHING_STING);
        }

        init(new_finished_callback, old_rank + 1, GOLD_SEQUENCE_ANIM, NO_GOLD_SEQUENCE_ANIM, played_this_league);
        // The old gem glints from the start, and OnFrame stops it after this delay.
        stop_old_league_gem_sparkle_timer = STOP_OLD_LEAGUE_SPARKLE_DELAY;
    }

    /// <summary>
    /// Passing false replaces the placing with the "didn't play" text, so old_rank is not shown.
    /// </summary>
    public void show_league_not_played(
        Action? new_finished_callback, int gold_awarded, int old_rank, int current_tier, int new_tier, int old_league_size) =>
        show_promotion_demotion(new_finished_callback, gold_awarded, old_rank, current_tier, new_tier, old_league_size, false);

    public void sequence_anim_finished()
    {
        // With no gold there is no count to wait for, so the button comes at once. Otherwise
        // add_reward shows it when it has finished.
        if (gold_bars_awarded <= 0)
        {
            show_next_button();
            return;
        }

        SOUND_MANAGER.get().play_sfx(SFX_ID.INCREASE_PRIZE_POT);
        gold_bars_reward.set_award_positions();
        gold_bars_reward.add_reward(start_gold_bars_count, show_next_button);
    }

    public void next_button_pressed()
    {
        // Blocks a second press while the popup is closing; init makes the button usable again for
        // the next showing.
        next_button.Interactable = false;
        ok_button_pressed();
    }

    public override void disappear_anim_finished()
    {
        TOP_BAR.get()?.set_plus_buttons_visibility(true);
        base.disappear_anim_finished();
        finished_callback?.Invoke();
    }

    private void show_common(int gold_awarded, string title, bool shows_two_leagues)
    {
        show();
        // The reset comes before show_piggy_if_needed, which stores the bank to smash in this same
        // object.
        GAMEPLAY_DATA.get().reset_data();
        gold_bars_awarded = gold_awarded;
        promotion_title_label.Text = title;
        demotion_promotion_items.Node.Active = shows_two_leagues;
        end_of_league_gem.Node.Active = !shows_two_leagues;
        // These parts start hidden, so nothing is left over from an earlier result; later steps
        // turn on what applies.
        piggy_root.Node.Active = sparkle_root.Node.Active = next_button_animator.Node.Active = false;
    }

    private void show_piggy_if_needed(int rank, int tier, int old_league_size)
    {
        if (!LEAGUES_DATA.rank_earns_prize(rank, old_league_size))
        {
            return;
        }

        // Both callers pass the tier the week was played in, so a promoted player gets the old
        // tier's prize and not the new one's.
        PIGGY_BANK.TYPE type = LEAGUES_DATA.get_prize_piggy_for_rank(rank, LEAGUES_DATA.get_info((LEAGUES_DATA.ID)tier));
        PIGGY_BANK piggy_bank = GAMEPLAY_DATA.get().generate_piggy_bank(STAGE_DATA.STAGE_ID.FREE_ROLL, type);
        // The same bank object goes to the user's data, to the smash step and to the display, so
        // all three refer to one prize.
        QUORVEL_SAVE_MANAGER.get_user_data().add_piggy_bank(piggy_bank);
        GAMEPLAY_DATA.get().set_piggy_bank_to_smash(piggy_bank);
        piggy_root.Node.Active = true;
        piggy_label.Text = PIGGY_BANK.get_piggy_title(type).ToUpperInvariant() + PIGGY_NAME_SUFFIX;
        piggy_bank_controller.init(piggy_bank);
    }

    /// <summary>
    /// Here rank counts from 1, unlike in the public methods.
    /// </summary>
    private void init(Action? new_finished_callback, int rank, string gold_anim_name, string no_gold_anim_name,
        bool played_this_league)
    {
        finished_callback = new_finished_callback;
        init_top_bar();
        TOP_BAR.get()?.set_plus_buttons_visibility(false);
        next_button.Interactable = true;
        promotion_body_label.Text = played_this_league
            ? string.Format(PROMOTION_MESSAGE_BODY, rank, get_number_suffix_for_rank(rank))
            : NOT_PLAYED_THIS_LEAGUE_BODY;
        gold_bars_reward.Node.Active = gold_bars_awarded > 0;
        gold_bars_reward.init(UTILITIES.get().to_string(gold_bars_awarded));
        // Started last, when texts and rewards are in place, because its end triggers the gold
        // count.
        sequence_animator.Restart(gold_bars_awarded > 0 ? gold_anim_name : no_gold_anim_name);
    }

    private void show_next_button()
    {
        // show_common switched this node off, so it is activated before its animation is
        // restarted.
        next_button_animator.Node.Active = true;
        next_button_animator.Restart(NEXT_BUTTON_APPEAR_ANIM_NAME);
    }
}
