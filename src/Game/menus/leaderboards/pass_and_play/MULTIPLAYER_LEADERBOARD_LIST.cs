/*
 * Runs both pass-and-play tabs as one screen. A full init binds this list and then the totals
 * list, while a deletion rebinds only the board it was made on. Rows of either tab report a delete
 * press through one static event, and the tab that is showing decides which list handles it. The
 * ranks that highlight the newest rows live in GAMEPLAY_DATA, so they outlast the rows and are
 * cleared when a visit ends.
 */
namespace Quorvel.Game;

/// <summary>The screen of pass-and-play scores. It is itself the list of single games, and holds the list of totals.</summary>
public class MULTIPLAYER_LEADERBOARD_LIST : BASE_MULTIPLAYER_LEADERBOARD_LIST
{
    public required Node individual_root_go, total_root_go;
    public required Toggle individual_toggle, total_toggle;
    public required MULTIPLAYER_TOTAL_LEADERBOARD_LIST total_leaderboard_list;

    private SOUND_STYLE.MUSIC_ID default_music;
    /// <summary>
    /// Counts activations, with the one at loading as 1, so the first real visit makes it 2.
    /// </summary>
    private int num_times_awake;

    public delegate void MULTIPLAYER_LEADERBOARD_LIST_UPDATE_INTERACTION(bool flag);

    public static event MULTIPLAYER_LEADERBOARD_LIST_UPDATE_INTERACTION? multiplayer_leaderboard_list_update_interaction
    {
        add => State.multiplayer_leaderboard_list_update_interaction += value;
        remove => State.multiplayer_leaderboard_list_update_interaction -= value;
    }

    protected override List<MULTIPLAYER_LEADERBOARD_DATA> board => stats.get_multiplayer_leaderboard_data_list();

    protected override int current_entry_rank
    {
        get => GAMEPLAY_DATA.get().get_multiplayer_leaderboard_current_entry_rank();
        set => GAMEPLAY_DATA.get().set_multiplayer_leaderboard_current_entry_rank(value);
    }

    protected override void OnActivate()
    {
        // The track is saved once only, because init overwrites music_track; saving it on a later
        // visit could make the winner's tune the default.
        if (++num_times_awake == 1)
        {
            default_music = music_track;
        }

        base.OnActivate();
        // The event belongs to the row class, so this one subscription serves the rows of both
        // boards.
        Listen(typeof(LEADERBOARD_LIST_ENTRY), nameof(LEADERBOARD_LIST_ENTRY.leaderboard_entry_delete_pressed_delegate),
            delete_entry);
        individual_toggle.SetSilently(true);
        show_tab(totals: false);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();

        // The highlight lasts for one visit, and being loaded is not a visit.
        if (num_times_awake > 1)
        {
            // No row matches 0, since binding compares the rank with the index plus one.
            current_entry_rank = 0;
            GAMEPLAY_DATA.get().set_multiplayer_total_leaderboard_current_entry_rank(0);
        }
    }

    public override void init(bool have_deleted)
    {
        // A deletion passes here too, after delete_result has adjusted the rank: removing the
        // highlighted row gives 0 and so the default track.
        music_track = current_entry_rank >= 1 ? SOUND_STYLE.MUSIC_ID.LEADERBOARD_JUST_WON : default_music;
        base.init(have_deleted);
        if (!have_deleted)
        {
            total_leaderboard_list.init(have_deleted: false);
        }
    }

    public override void update_state(STATE new_state)
    {
        base.update_state(new_state);
        State.multiplayer_leaderboard_list_update_interaction?.Invoke(new_state == STATE.IDLE);
        if (new_state == STATE.IDLE)
        {
            enable_all_interaction();
        }
    }

    public override float get_scroll_list_dimension_value() => scroll_list.Viewport.Height;

    /// <summary>
    /// A list exactly as tall as the given dimension stays fixed.
    /// </summary>
    public override bool should_enable_scrolling(float dimension) => dimension < entries_list.Height;

    public void toggle_individual_pressed() => toggle_pressed(individual_toggle);

    public void toggle_total_pressed() => toggle_pressed(total_toggle);

    protected override void delete_from_board(int entry_index) =>
        stats.delete_entry_for_individual_multiplayer_index(entry_index);

    private void delete_entry(int entry_index)
    {
        // The index is only a place in a list and could mean a row on either board.
        BASE_MULTIPLAYER_LEADERBOARD_LIST shown = individual_root_go.Active ? this : total_leaderboard_list;
        shown.delete_result(entry_index);
    }

    private void toggle_pressed(Toggle toggle)
    {
        // If both toggles report one switch, only the one now on plays the sound and changes the
        // tab.
        if (toggle.IsOn)
        {
            SOUND_MANAGER.get().play_button_pressed_sfx();
            show_tab(totals: toggle == total_toggle);
        }
    }

    /// <summary>
    /// Exactly one root is active afterwards, which delete_entry relies on.
    /// </summary>
    private void show_tab(bool totals) => (individual_root_go.Active, total_root_go.Active) = (!totals, totals);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public MULTIPLAYER_LEADERBOARD_LIST_UPDATE_INTERACTION? multiplayer_leaderboard_list_update_interaction;
    }
}
