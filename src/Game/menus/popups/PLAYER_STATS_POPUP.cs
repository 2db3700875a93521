/*
 * Fills the popup from one PLAYER_INFO and then shows it. init sets the avatar and the winnings,
 * after which show_league, show_categories and show_coins write to the wired arrays by position,
 * so the order of those arrays must agree with the tiers, categories and rarities they stand for.
 * show comes last, when the figures are in place.
 */
namespace Quorvel.Game;

/// <summary>A player's profile: league, winnings, accuracy in each category and the coins they own.</summary>
public class PLAYER_STATS_POPUP : QUORVEL_POPUP
{
    public required MENUS_AVATAR avatar;
    public required Label league_label;
    public required Element[] league_icons;
    public required Label total_winnings;
    public required Label[] collectable_coin_totals;
    public required COIN_DETAIL_CATEGORY_BAR[] category_bars;
    public required Image[] category_correct_bars;
    public Element? fb_connect_go;

    public PLAYER_INFO? player_info { get; private set; }

    public void init(string new_player_name, Sprite? new_player_sprite, PLAYER_INFO new_player_info)
    {
        fb_connect_go.OrNull()?.Node.Active = false;
        avatar.init_as_player_stats(
            new_player_name, new_player_sprite, new_player_info.level, new_player_info.xp, GLOBAL.INVALID_INDEX);
        player_info = new_player_info;

        // The user's own figures are fresher on this device than on the server. Names are not unique; ids are.
        USER_DATA user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        bool is_own_record = new_player_info.user_id == user_data.get_user_id();
        long winnings = is_own_record ? user_data.get_all_time_league_winnings() : new_player_info.all_time_league_winnings;
        total_winnings.Text = UTILITIES.get().get_string_with_thousand_separators(winnings) + QUORVEL_UTILITIES.IN_GAME_CURRENCY;
        show_league(new_player_info.tier);
        show_categories(new_player_info);
        // A record without coins gives an empty array, so the labels are still written.
        show_coins((is_own_record ? user_data.get_collected_coins() : new_player_info.get_flip_coins()) ?? []);
        show();
    }

    private void show_league(int tier)
    {
        league_label.Text = LEADERBOARD_STYLE.get_league_string(tier);
        // At most one icon stays on; a tier outside the array turns them all off.
        foreach ((int index, Element icon) in league_icons.Index())
        {
            icon.Node.Active = index == tier;
        }
    }

    private void show_categories(PLAYER_INFO record)
    {
        foreach ((int index, string category) in QUESTIONS_STYLE.CATEGORIES.Index())
        {
            int asked = record.get_num_from_string(record.num_asked, index);
            int correct = record.get_num_from_string(record.num_correct, index);
            // With 3 right out of 4 the bar fills to 0.75 and the tooltip reads 75% and 4
            // Questions. With none asked, the test avoids dividing by zero and gives 0% and 0
            // Questions.
            float share = asked > 0 ? (float)correct / asked : 0;
            string tooltip = $"{MathF.Round(share * GLOBAL.ONE_HUNDRED)}%\n{asked} Question{(asked == 1 ? "" : "s")}";
            // CATEGORIES sets the number of passes, so both bar arrays need at least as many
            // entries, or the indexing throws.
            category_correct_bars[index].FillAmount = share;
            category_bars[index].init(GLOBAL.INVALID_INT, GLOBAL.INVALID_INT, category, tooltip);
        }
    }

    private void show_coins(PLAYER_COLLECTABLE_COIN_INFO[] coins)
    {
        COLLECTABLE_COIN_MANAGER coin_table = COLLECTABLE_COIN_MANAGER.get();
        foreach ((int index, Label label) in collectable_coin_totals.Index())
        {
            // The label's place in the array is the rarity's numeric value, so moving a label
            // changes what it counts.
            var rarity = (COLLECTABLE_COIN_STYLE.RARITY)index;
            int owned = coin_table.get_number_of_coins_owned_for_rarity(coins, rarity);
            label.Text = $"{owned}/{coin_table.get_total_coins_by_rarity(rarity)}";
        }
    }
}
