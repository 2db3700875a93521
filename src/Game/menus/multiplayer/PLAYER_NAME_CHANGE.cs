/*
 * Takes a new name for the current player, checks it against the stored profiles and the
 * leaderboard, and saves it if it is free. Ending the edit starts a short delay;
 * delayed_name_input_field_finished then waits for the pointer to be released, reports a used
 * name, or renames the player and presses hidden_done_button. A button pressed in the meantime
 * cancels the delay, so the edit is dropped. set_editing_profile must have been called for the
 * name to be stored; without it the name is checked and nothing is saved.
 */
namespace Quorvel.Game;

/// <summary>Renames the current pass-and-play player, unless the name is someone else's.</summary>
public class PLAYER_NAME_CHANGE : NAME_CHANGE_SCREEN
{
    /// <summary>Pressing a button also ends the editing; this gives the button the time to cancel it.</summary>
    private const float CHECK_DELAY_SECONDS = 0.1f;
    private const string NAME_USED_TITLE = "Invalid Name";
    private const string NAME_USED_BODY = "Another player has already used this name. Please choose a different one.";

    public required OUR_BUTTON hidden_done_button;

    private bool is_editing_profile;
    /// <summary>
    /// Counts activations so that OnActivate and OnDeactivate skip the base class in step: 1 means
    /// the loader's pass, 2 or more a real showing.
    /// </summary>
    private int num_times_awake;

    public static event Action<string, string, Action?, string>? name_used_error_delegate
    {
        add => State.name_used_error_delegate += value;
        remove => State.name_used_error_delegate -= value;
    }

    private static QUORVEL_STATS_DATA_MANAGER stats => QUORVEL_SAVE_MANAGER.get_stats_data_manager();

    private string new_name => name_input_field.Text.Trim();

    /// <summary>The first activation is only the loader's.</summary>
    protected override void OnActivate()
    {
        if (++num_times_awake > 1)
        {
            base.OnActivate();
        }
    }

    protected override void OnDeactivate()
    {
        // Runs even on the loader's pass, so a check left waiting cannot rename a player after the
        // screen has gone.
        CancelDelayed(delayed_name_input_field_finished);
        if (num_times_awake > 1)
        {
            base.OnDeactivate();
        }
    }

    public void set_editing_profile() => is_editing_profile = true;

    public void clear_editing_profile() => is_editing_profile = false;

    public override void enable_all_interaction()
    {
        base.enable_all_interaction();
        if (takes_presses)
        {
            activate_name_input_field();
        }
    }

    public override void our_button_pressed(OUR_BUTTON our_button)
    {
        base.our_button_pressed(our_button);
        CancelDelayed(delayed_name_input_field_finished);
        GAMEPLAY_DATA.get().set_current_contestant_index(GLOBAL.INVALID_INDEX);
    }

    public override void name_input_field_finished()
    {
        // Dropping the earlier wait first leaves a single check pending, however often the editing
        // ends.
        CancelDelayed(delayed_name_input_field_finished);
        if (takes_presses)
        {
            After(CHECK_DELAY_SECONDS, delayed_name_input_field_finished);
        }
    }

    public bool name_is_already_used()
    {
        string candidate = UTILITIES.get().to_uppercase(new_name);
        // One profile or one leaderboard row is enough; a missing leaderboard counts as no match.
        bool is_taken = stats.get_num_profiles_with_name(candidate) > 0
            || (stats.get_leaderboard_data_list()?.get_list().Exists(row => row.get_player_name() == candidate) ?? false);
        // While a profile is edited its own name does not count as taken, so ACE may be confirmed
        // again for ACE.
        return is_taken && !(is_editing_profile && stats.get_stats_for_current_player()?.get_player_name() == candidate);
    }

    private void delayed_name_input_field_finished()
    {
        if (Input.PointerHeld)
        {
            // A slow press on the back button is still a cancel.
            name_input_field_finished();
        }
        else if (name_is_already_used())
        {
            State.name_used_error_delegate?.Invoke(NAME_USED_TITLE, NAME_USED_BODY, activate_name_input_field, GLOBAL.OK_STRING);
        }
        else
        {
            rename_current_player();
            press(hidden_done_button);
        }
    }

    private void rename_current_player()
    {
        QUORVEL_PROFILE_DATA? profile = stats.get_stats_for_current_player();
        // An empty or unchanged name is passed over without a save, and hidden_done_button is
        // still pressed afterwards. The profile check comes last, so its assert is reached only
        // when there is a name to store.
        if (new_name != "" && new_name != profile?.get_player_name() && is_editing_profile
            && GLOBAL.PTR_IS_VALID_ELSE_ASSERT(profile))
        {
            profile.set_modified();
            profile.set_player_name(new_name);
            QUORVEL_SAVE_MANAGER.get_app_data().set_current_player_name(UTILITIES.get().to_uppercase(new_name));
            QUORVEL_SAVE_MANAGER.save();
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<string, string, Action?, string>? name_used_error_delegate;
    }
}
