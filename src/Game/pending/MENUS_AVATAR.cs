/*
 * Holds an avatar's visual parts in nullable fields that may be left unset, so readers need a null
 * check. The init and update methods return without changing them, fill_level_bar_over_time does
 * not invoke its callback, and is_winner answers false.
 */
namespace Quorvel.Game;

// TODO
public class MENUS_AVATAR : Component
{
    public const string SINGLE_PLAYER_USER_NAME = "YOU";
    public const string WINNER_ANIM_NAME = "Winner";
    public Image? profile_image;
    public Image? level_bar_image;
    public Label? name_label;
    public Label? level_label;
    public Animator? animator;
    /// <summary>
    /// Starts empty, not null, so it can be looped over before gems are assigned.
    /// </summary>
    public Node[] league_gems = [];
    public Sprite? generic_avatar;
    public void init_as_contestant(int contestant_index) { }
    public void init_as_mutiplayer(string player_name) { }
    public void init_as_player_stats(string player_name, Sprite? profile_sprite, int new_level, long new_xp, int new_league_gem_index) { }
    public void update_level_and_xp(int new_level, float new_xp_progress) { }
    public void fill_level_bar_over_time(float target_fill, Action? callback, float num_seconds) { }
    public void modify_level_and_xp(int new_level, long new_xp) { }
    public void force_set_name(string new_name) { }
    public bool is_winner() => false;
}
