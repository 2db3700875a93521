/*
 * Plays the reveal as one timed routine and makes the upgrade itself part way through. init stores
 * the coin's id and must come before activation, which runs update_coin to draw the coin as it was
 * before the upgrade and to start show_categories. After the opening wait, add_star changes and
 * saves the record; the bars then appear in turn, and the one that gained shows its new star. Only
 * after that can the player press the full-screen button, which stops the routine and raises the
 * finished event.
 */
using static Quorvel.Game.COLLECTABLE_COIN_STYLE;
using static Quorvel.Game.TUTORIAL_DATA;

namespace Quorvel.Game;

/// <summary>The reveal of a paid upgrade: the coin's categories come up one by one, and one of them gains a star.</summary>
public class UPGRADE_COIN_SCENE : Component
{
    public const string CATEGORY_APPEAR_ANIM = "Appear";
    public const string ADD_CATEGORY_STAR_ANIM = "AddStar";
    public const float START_MUSIC_DELAY = 0;
    public const float START_SHOW_CATEGORIES_DELAY = 3;
    public const float SHOW_NEXT_CATEGORY_DELAY = 0.2f;
    public const float START_ADD_CATEGORY_STAR_DELAY = 0.3f;
    public const float END_ADD_CATEGORY_STAR_DELAY = 0.5f;
    public const float SHOW_HELP_MESSAGE_DELAY = 2;

    private const float FULL_TURN = 360;

    public required Label name_label;
    public required RARITY_ITEM_COLLECTABLE rarity_item_collectable;

    /// <summary>A ring round the coin, turned further the more stars the coin has.</summary>
    public required Box coin_star_parent;

    /// <summary>One for each question category, in their order.</summary>
    public required COIN_DETAIL_CATEGORY_BAR[] coin_detail_category_bar;
    public required Node full_screen_button;
    public required Node help_message;

    private string coin_id = "";
    private PLAYER_COLLECTABLE_COIN_INFO? coin_info;

    public static event Action? upgrade_coin_scene_finished
    {
        add => State.upgrade_coin_scene_finished += value;
        remove => State.upgrade_coin_scene_finished -= value;
    }

    protected override void OnActivate() => update_coin();

    public void init(string new_coin_id)
    {
        coin_id = new_coin_id;
        // Stays off until show_categories has passed add_star and the last bar, so a press cannot
        // cut the routine short before the upgrade is saved.
        full_screen_button.Active = false;
        help_message.Active = false;
    }

    /// <summary>
    /// Not a plain refresh: each call that finds the coin starts the routine, and so another
    /// upgrade, and adds one to the achievement's progress.
    /// </summary>
    public void update_coin()
    {
        if (coin_id == "" || COLLECTABLE_COIN_MANAGER.get().get_coin_entry_from_id(coin_id) is not { } row)
        {
            return;
        }

        name_label.Text = row[(int)COLUMN.TITLE];
        coin_info = user_data.get_owned_coin_info(coin_id);
        show_totals();
        init_category_bars();
        Run(show_categories());
        user_data.add_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH12, 1);
    }

    public Steps show_categories()
    {
        yield return Wait.Seconds(START_MUSIC_DELAY);
        SOUND_MANAGER.get().play_music(SOUND_STYLE.MUSIC_ID.BANKROLL_COIN_WIN_STING);
        yield return Wait.Seconds(START_SHOW_CATEGORIES_DELAY);
        int upgraded_category = add_star();

        // Positions are taken before the inactive bars are filtered out, so index still matches
        // QUESTIONS_STYLE.CATEGORIES and the value from add_star.
        foreach (var (index, bar) in coin_detail_category_bar.Index().Where(each => each.Item.Node.Active))
        {
            bar.Get<Animator>()!.Restart(CATEGORY_APPEAR_ANIM);
            yield return Wait.Seconds(SHOW_NEXT_CATEGORY_DELAY);
            if (index == upgraded_category && coin_info != null)
            {
                yield return Wait.Seconds(START_ADD_CATEGORY_STAR_DELAY);
                // The bars were filled before the upgrade, so the new star is still to be shown.
                // The record already counts it: going from 2 stars to 3 reveals stars[2].
                reveal_star(bar.stars[coin_info.get_stars_for_category(QUESTIONS_STYLE.CATEGORIES[index]) - 1]);
                yield return Wait.Seconds(END_ADD_CATEGORY_STAR_DELAY);
            }
        }

        full_screen_button.Active = true;
        yield return Wait.Seconds(SHOW_HELP_MESSAGE_DELAY);
        help_message.Active = true;
    }

    public void full_screen_button_pressed()
    {
        // Switched off first, so that a second press cannot raise the finished event again.
        full_screen_button.Active = false;
        StopRoutines();
        finished();
    }

    public void finished() => State.upgrade_coin_scene_finished?.Invoke();

    private void init_category_bars()
    {
        foreach (var (bar, category) in coin_detail_category_bar.Zip(QUESTIONS_STYLE.CATEGORIES))
        {
            int max_stars = COLLECTABLE_COIN_MANAGER.get().get_maximum_stars_for_category(coin_id, category);
            // Each bar keeps its own category's place here, so an unused category switches off its
            // bar and the others do not move up.
            bar.Node.Active = max_stars != 0;
            bar.init(coin_info?.get_stars_for_category(category) ?? 0, max_stars, category, category);
        }
    }

    private void show_totals()
    {
        rarity_item_collectable.init_in_collection(COLLECTABLE_COIN_MANAGER.get().get_rarity(coin_id), coin_id);
        if (coin_info != null)
        {
            // The cast keeps the fraction, which whole-number division would drop. With 6 of 8
            // stars fullness is 0.75 and the angle is 90; no stars give 360 and a full coin gives
            // 0.
            float fullness = (float)coin_info.get_total_current_stars() / coin_info.get_rarity_info().max_stars;
            coin_star_parent.Turned(FULL_TURN * (1 - fullness));
        }
    }

    /// <summary>Makes the upgrade and its payment permanent, and gives the category that gained the star.</summary>
    private int add_star()
    {
        // A reply from the server may have replaced the record since the scene opened.
        coin_info = user_data.get_owned_coin_info(coin_id);
        // Without a record nothing is upgraded, and the routine shows the bars without a new star.
        int category = coin_info?.upgrade_coin() ?? GLOBAL.INVALID_INT;
        // Marked before the save below, so that the finished tutorials and the new star are stored
        // together.
        Array.ForEach([ID.TUT26, ID.TUT27, ID.TUT28], have_shown_tutorial);
        QUORVEL_SAVE_MANAGER.save();
        return category;
    }

    private void reveal_star(Element star)
    {
        star.Node.Active = true;
        star.Get<Animator>()!.Restart(ADD_CATEGORY_STAR_ANIM);
        SOUND_MANAGER.get().play_sfx(SOUND_STYLE.SFX_ID.ANSWER_CORRECT);
        // Draws the coin and its ring again, now with the new star in the total.
        show_totals();
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? upgrade_coin_scene_finished;
    }
}
