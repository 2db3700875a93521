/*
 * Holds what a player's card should say and draws it on whichever parts the card has. The init
 * methods all end in init, which stores the values and asks show to draw them; show does nothing
 * while the card is inactive, and activation calls it again, so a card may be filled before it is
 * visible. Pictures, gems and the progress popup are set directly and do not wait for a redraw.
 * The event for an opened popup is kept per world and not in a static field.
 */
namespace Quorvel.Game;

/// <summary>
/// A player's card outside a match: picture, name, level and league gem. A card has only the parts that it needs.
/// </summary>
public class MENUS_AVATAR : Component
{
    public const string WINNER_ANIM_NAME = "Winner";
    public const string SINGLE_PLAYER_USER_NAME = "YOU";

    public Image? profile_image;
    public Image? level_bar_image;
    public Label? name_label;
    public Label? level_label;

    /// <summary>A card without one is never redrawn.</summary>
    public Animator? animator;

    /// <summary>In tier order.</summary>
    public Node[] league_gems = [];
    public Sprite? generic_avatar;

    /// <summary>Has a state for each tier, named by its number.</summary>
    public Animator? leaderboard_gem;

    /// <summary>
    /// These defaults are what a card draws if it is activated before any init call.
    /// </summary>
    private int current_level = STAGE_DATA.INITIAL_LEVEL;
    private long current_xp;
    private string current_name = "";
    private bool winner;

    /// <summary>
    /// Handlers go to the world that is current at the time, so they must be removed under the same
    /// world in which they were added.
    /// </summary>
    public static event Action<MENUS_AVATAR>? menus_avatar_show_level_progress_delegate
    {
        add => State.menus_avatar_show_level_progress_delegate += value;
        remove => State.menus_avatar_show_level_progress_delegate -= value;
    }

    /// <summary>
    /// May be null, and each caller has its own fallback: init_as_player_stats takes the generic
    /// avatar, while init_as_contestant keeps the picture already shown.
    /// </summary>
    private static Sprite? user_picture =>
        QUORVEL_SAVE_MANAGER.get_user_data().get_fb_id() != "" ? GAMEPLAY_DATA.get().get_single_player_fb_image() : null;

    /// <summary>
    /// Looked up on first use and then remembered. As long as there is none, each read searches
    /// again, and callers must accept null.
    /// </summary>
    private LEVEL_PROGRESS_POPUP? level_progress_popup => field = field.OrNull() ?? GetBelow<LEVEL_PROGRESS_POPUP>();

    /// <summary>How full the level bar is, from 0 to 1.</summary>
    public static float get_level_fill(int level, long xp)
    {
        long needed = STAGE_DATA.get_xp_to_level_up_when_on_level(level);
        // Equals xp / needed, capped at 1. With 120 needed, 30 xp gives 1 - 90/120 = 0.25, and 150
        // xp would give 1.25 and is cut to 1. The cast keeps the division from being done in whole
        // numbers.
        return MathF.Min(1, 1 - (float)(needed - xp) / needed);
    }

    protected override void OnCreate()
    {
        leaderboard_gem.OrNull()?.KeepsState = true;
        // The gem stays out of sight until show_leaderboard_gem asks for it.
        hide_leaderboard_gem();
    }

    protected override void OnActivate() => show();

    /// <summary>
    /// Closes the popup with the card, so it is not still open when the card comes back.
    /// </summary>
    protected override void OnDeactivate() => level_progress_popup.OrNull()?.Node.Active = false;

    /// <summary>
    /// An invalid gem index leaves the league gems as they are, and an invalid level does the same
    /// for the popup and the level display. The values are stored before show is called, because
    /// show reads only the fields.
    /// </summary>
    public void init(int new_level, long new_xp, string new_name, bool new_winner, int new_league_gem_index)
    {
        (current_level, current_xp, current_name, winner) = (new_level, new_xp, new_name, new_winner);
        init_level_progress_popup(new_level, new_xp);
        if (new_league_gem_index != GLOBAL.INVALID_INT)
        {
            show_league_gem(new_league_gem_index);
        }

        show();
    }

    public void init_as_user()
    {
        USER_DATA user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        init_as_player_stats("", user_picture, user_data.get_level(), user_data.get_xp(), user_data.get_tier());
    }

    /// <summary>
    /// Without a social picture, a computer contestant wears the portrait of its name, and the player the picture that
    /// the screen put there.
    /// </summary>
    public void init_as_contestant(int contestant_index)
    {
        GAMEPLAY_DATA gameplay_data = GAMEPLAY_DATA.get();
        // An index outside the list gives null, and the card then keeps its former contents.
        if (gameplay_data.get_contestants().ElementAtOrDefault(contestant_index) is not { } contestant)
        {
            return;
        }

        bool has_won = contestant == gameplay_data.get_last_game_winner();
        init(contestant.get_level(), contestant.get_xp(), contestant.get_name(), has_won, GLOBAL.INVALID_INT);
        Sprite? picture = contestant.get_cpu_player() == null ? user_picture : OPPONENT_FACES.get_picture_of(contestant);
        // The right side is evaluated only when there is an image, so the second use of
        // profile_image cannot be null. Without a picture, the sprite is assigned to itself.
        profile_image.OrNull()?.Sprite = picture ?? profile_image!.Sprite;
    }

    /// <summary>
    /// Only the name is known here. The invalid level makes show skip the level label and bar.
    /// </summary>
    public void init_as_mutiplayer(string player_name) =>
        init(GLOBAL.INVALID_INT, GLOBAL.INVALID_LONG, player_name, false, GLOBAL.INVALID_INT);

    public void init_as_player_stats(
        string player_name, Sprite? profile_sprite, int new_level, long new_xp, int new_league_gem_index)
    {
        init(new_level, new_xp, player_name, false, new_league_gem_index);
        // Set after init and regardless of whether the card is active, unlike the name and level.
        profile_image.OrNull()?.Sprite = profile_sprite ?? generic_avatar;
    }

    public void show()
    {
        // Covers a missing animator, a disabled one and one on an inactive node. The stored values
        // stay, and OnActivate draws them later.
        if (animator is not { Enabled: true, Node.ActiveInTree: true })
        {
            return;
        }

        name_label.OrNull()?.Text = current_name;
        if (current_level != GLOBAL.INVALID_INT)
        {
            update_level_and_xp(current_level, get_level_fill(current_level, current_xp));
        }

        if (winner)
        {
            // Restarted at each redraw, so a winner's card plays it again whenever it is
            // activated.
            animator.Restart(WINNER_ANIM_NAME);
        }
    }

    /// <summary>
    /// Writes to the parts and not to the stored fields, so the next show puts back the level and
    /// xp given to init.
    /// </summary>
    public void update_level_and_xp(int new_level, float new_xp_progress)
    {
        level_label.OrNull()?.Text = UTILITIES.get().to_string(new_level);
        level_bar_image.OrNull()?.FillAmount = new_xp_progress;
    }

    public void fill_level_bar_over_time(float target_fill, Action? callback, float num_seconds)
    {
        // The callback still runs when there is no bar, at once, so whatever waits for the filling
        // can go on.
        if (level_bar_image == null)
        {
            callback?.Invoke();
            return;
        }

        Run(UTILITIES.get().ease_image_fill(level_bar_image, target_fill, num_seconds, callback));
    }

    /// <summary>Changes only what the progress popup says.</summary>
    public void modify_level_and_xp(int new_level, long new_xp) => init_level_progress_popup(new_level, new_xp);

    /// <summary>Shows at the next redraw.</summary>
    public void force_set_name(string new_name) => current_name = new_name;

    public bool is_winner() => winner;

    public void show_league_gem(int league_gem_index)
    {
        // Lights the gem at the index and turns off the others. An index outside the array turns
        // them all off.
        for (int i = 0; i < league_gems.Length; i++)
        {
            league_gems[i].Active = i == league_gem_index;
        }
    }

    /// <summary>It starts anywhere in its loop, so that the gems of a list do not glint in step.</summary>
    public void show_leaderboard_gem(int league_gem_index)
    {
        // The node is activated before the state is played on it. The last argument is the random
        // starting point within the loop.
        leaderboard_gem.OrNull()?.Node.Active = true;
        leaderboard_gem.OrNull()?.Play(
            UTILITIES.get().to_string(league_gem_index), GLOBAL.ANIMATION_DEFAULT_LAYER, Dice.Range(0f, 1f));
    }

    public void hide_leaderboard_gem() => leaderboard_gem.OrNull()?.Node.Active = false;

    public void show_level_progress_popup()
    {
        if (level_progress_popup is not { } popup)
        {
            return;
        }

        // Works as a toggle: a second call closes the popup. Listeners are told only of an
        // opening, and receive this card so that they can tell it from others.
        popup.Node.Active = !popup.Node.Active;
        if (popup.Node.Active)
        {
            State.menus_avatar_show_level_progress_delegate?.Invoke(this);
        }
    }

    public void init_level_progress_popup(int new_level, long new_xp)
    {
        // Cards without a level pass the invalid value, and the popup then keeps its last
        // contents.
        if (new_level != GLOBAL.INVALID_INT)
        {
            level_progress_popup.OrNull()?.init(new_level, new_xp);
        }
    }

    /// <summary>
    /// Fetched anew at each use, so it follows the current world.
    /// </summary>
    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<MENUS_AVATAR>? menus_avatar_show_level_progress_delegate;
    }
}
