/*
 * Binds one leaderboard row to a player's data and turns presses on it into static events. For
 * league data, init stores the ids, fills the labels and sets a stand-by picture; OnFrame then
 * starts the download once the picture enters the visible rectangle. Pass-and-play boards write
 * the labels themselves and call set_rank_index and show_place instead. The events carry
 * rank_index, which therefore has to match the row's present place.
 */
namespace Quorvel.Game;

/// <summary>A row of any leaderboard: place, picture, name and winnings. A row has only the parts that its board needs.</summary>
public class LEADERBOARD_LIST_ENTRY : LIST_ENTRY
{
    private const long LARGEST_AMOUNT_IN_FULL = 999;

    public required Sprite default_sprite;
    public required Sprite highlight_sprite;
    public required Label name_label;
    public required Label placing_label;
    public required Label win_label;
    public Image? avatar_image;
    public FACEBOOK_PICTURE_CONTROLLER? fb_picture_controller;
    public MENUS_AVATAR? menus_avatar;

    /// <summary>Carries a <see cref="PIGGY_BANK_CONTROLLER"/>.</summary>
    public Node? prize_go;

    private string fb_id = "";
    private int rank_index;
    /// <summary>
    /// True when no download is left to start, either because it has begun or because the player
    /// has no fb_id.
    /// </summary>
    private bool image_inited;
    private Box? visible_rect;

    public delegate void LEADERBOARD_PLAYER_STATS_BUTTON_PRESSED_DELEGATE(
        string player_name, Sprite? player_sprite, int player_rank_index, string user_id);

    public delegate void LEADERBOARD_DELETE_PRESSED_DELEGATE(int entry_index);

    public static event LEADERBOARD_PLAYER_STATS_BUTTON_PRESSED_DELEGATE? player_stats_button_pressed_delegate
    {
        add => State.player_stats_button_pressed_delegate += value;
        remove => State.player_stats_button_pressed_delegate -= value;
    }

    public static event LEADERBOARD_DELETE_PRESSED_DELEGATE? leaderboard_entry_delete_pressed_delegate
    {
        add => State.leaderboard_entry_delete_pressed_delegate += value;
        remove => State.leaderboard_entry_delete_pressed_delegate -= value;
    }

    public string user_id { get; private set; } = "";

    /// <summary>
    /// Read from the sprite itself, so it also follows a background taken over by copy_entry.
    /// </summary>
    public bool is_highlighted => bg_image.OrNull()?.Sprite == highlight_sprite;

    private PIGGY_BANK_CONTROLLER? prize => prize_go.OrNull()?.Get<PIGGY_BANK_CONTROLLER>();

    protected override void OnFrame()
    {
        // Waiting for the overlap means that a row never scrolled into view starts no download. A
        // row that was never given a rectangle does not start one either.
        if (!image_inited && fb_id != "" && visible_rect != null && avatar_image != null
            && UTILITIES.get().rectOverlaps(avatar_image.Box, visible_rect))
        {
            // Set before the controller is looked up, so the attempt is made once per binding even
            // on a row that has no controller.
            image_inited = true;
            // The id becomes part of a URL path, and escaping keeps characters such as / or ? from
            // changing that path.
            fb_picture_controller.OrNull()?.init(
                avatar_image, $"{QUORVEL_FACEBOOK_MANAGER.FACEBOOK_GRAPH_URL_PREFIX}{Uri.EscapeDataString(fb_id)}/picture");
        }
    }

    public void init(
        LEADERBOARD_DATA data, Box? scroll_rect, int new_rank_index, int num_leaderboard_entries, PIGGY_BANK? piggy_prize)
    {
        (rank_index, user_id, fb_id) = (new_rank_index, data.user_id, data.fb_id);
        // A null rectangle keeps the one from an earlier binding.
        visible_rect = scroll_rect.OrNull() ?? visible_rect;
        name_label.Text = data.player_name;
        placing_label.Text = data.placing;
        win_label.Text = get_winnings_text(data);
        if (data.is_latest_entry())
        {
            GetBelow<Animator>()?.Node.Active = true;
        }

        // Tier 0 is a real tier; a negative one leaves the gem untouched.
        if (data.tier >= 0)
        {
            menus_avatar.OrNull()?.show_leaderboard_gem(data.tier);
        }

        // A recycled row must neither keep the last player's picture nor receive it late.
        fb_picture_controller.OrNull()?.init_common("");
        // This picture stands until a download replaces it. A player without a user_id gets the
        // generic avatar, and others get a face chosen by name.
        avatar_image.OrNull()?.Sprite =
            user_id == "" ? menus_avatar.OrNull()?.generic_avatar : OPPONENT_FACES.get_face_for_name(data.player_name);
        image_inited = fb_id == "";

        // A count of 0 switches prizes off without asking LEAGUES_DATA. The null then passed on
        // also hides a prize left by an earlier binding.
        bool wins_prize = num_leaderboard_entries >= 1 && LEAGUES_DATA.rank_earns_prize(new_rank_index, num_leaderboard_entries);
        show_prize(wins_prize ? piggy_prize : null);
    }

    /// <summary>
    /// Rows bound this way show no prize, because the count passed is 0. The data must be
    /// LEADERBOARD_DATA, or the cast throws.
    /// </summary>
    public override void init_entry(BASE_STATS_DATA data, Box scroll_rect, int data_index) =>
        init((LEADERBOARD_DATA)data, scroll_rect, data_index, 0, null);

    /// <summary>The copy never downloads a picture itself.</summary>
    public void copy_entry(LEADERBOARD_LIST_ENTRY other)
    {
        (user_id, fb_id, rank_index) = (other.user_id, other.fb_id, other.rank_index);
        // Both rows now hold the same controller, so calling init on the copy would act on the
        // source row's controller too.
        fb_picture_controller = other.fb_picture_controller;
        name_label.Text = other.name_label.Text;
        placing_label.Text = other.placing_label.Text;
        win_label.Text = other.win_label.Text;
        avatar_image.OrNull()?.Sprite = other.avatar_image.OrNull()?.Sprite;
        bg_image.OrNull()?.Sprite = other.bg_image.OrNull()?.Sprite;
        // A prize that is hidden on the source is hidden on the copy as well.
        show_prize(other.prize_go is { Active: true } ? other.prize.OrNull()?.get_piggy_bank() : null);
    }

    /// <summary>Dresses a bound row as the player's own, or as anyone else's.</summary>
    public void show_place(string placing, bool is_user)
    {
        placing_label.Text = placing;
        if (is_user)
        {
            menus_avatar.OrNull()?.init_as_user();
            set_highlight_sprite();
        }
        else
        {
            // Needed when a row that was highlighted is bound again for someone else.
            set_default_sprite();
        }
    }

    public void set_highlight_sprite() => bg_image.OrNull()?.Sprite = highlight_sprite;

    public void set_default_sprite() => bg_image.OrNull()?.Sprite = default_sprite;

    public void set_show_bg_image(bool should_show_bg_image) => init(should_show_bg_image);

    public int get_rank_index() => rank_index;

    /// <summary>
    /// Must be called when a row moves. After a deletion the row at index 4 becomes 3, and its next
    /// delete press has to send 3.
    /// </summary>
    public void set_rank_index(int new_rank_index) => rank_index = new_rank_index;

    public void stats_button_pressed() =>
        State.player_stats_button_pressed_delegate?.Invoke(name_label.Text, avatar_image.OrNull()?.Sprite, rank_index, user_id);

    public void delete_multiplayer_leaderboard_entry() => State.leaderboard_entry_delete_pressed_delegate?.Invoke(rank_index);

    /// <summary>The place of the row at an index, as it is written.</summary>
    public static string get_placing(int index) => UTILITIES.get().to_string(index + 1);

    private static string get_winnings_text(LEADERBOARD_DATA data)
    {
        long winnings = (long)data.get_data_value(BASE_WINS_DATA.FIELD.WIN_VALUE);
        // 999 keeps the data's own string, and 1000 is the first amount to be shortened with a
        // suffix.
        return winnings <= LARGEST_AMOUNT_IN_FULL
            ? data.get_data_value_string(BASE_WINS_DATA.FIELD.WIN_VALUE)
            : QUORVEL_UTILITIES.get().get_amount_with_decimals_and_suffix(winnings, LEADERBOARD_STYLE.SCORE_FORMAT);
    }

    private void show_prize(PIGGY_BANK? piggy_bank)
    {
        prize_go.OrNull()?.Active = piggy_bank != null;
        if (piggy_bank != null)
        {
            prize.OrNull()?.init(piggy_bank);
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public LEADERBOARD_PLAYER_STATS_BUTTON_PRESSED_DELEGATE? player_stats_button_pressed_delegate;
        public LEADERBOARD_DELETE_PRESSED_DELEGATE? leaderboard_entry_delete_pressed_delegate;
    }
}
