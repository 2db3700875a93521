/*
 * Runs the piggy-bank slots of a menu, from filling them to acting on a tap. our_button_pressed
 * finds the slot that owns the button, and piggy_slot_pressed refills the slots and then either
 * records the bank to smash in GAMEPLAY_DATA and lets the base class handle the press, or opens
 * the unlock popup. The popup answers through two events, which lead to the same smash or start
 * the slot's unlocking. The popup must be handed over through init before a bank that is not ready
 * is tapped.
 */
namespace Quorvel.Game;

/// <summary>
/// A menu screen with the player's piggy-bank slots. A tap on one smashes it if it is ready, or offers to unlock it.
/// </summary>
public class MENU_WITH_PIGGY_SLOTS : MENU_SCREEN_WITH_MENU_BARS
{
    /// <summary>Each slot's button is listed as leading to the smash.</summary>
    public PIGGY_SLOT[] piggy_slots = [];

    /// <summary>
    /// Null until init is called; show_piggy_unlock_rush_popup asserts on that and opens nothing.
    /// </summary>
    protected PIGGY_UNLOCK_RUSH_POPUP? piggy_unlock_rush_popup;

    /// <summary>With the player's name, picture, record (none if it has to be fetched) and id.</summary>
    public static event Action<string, Sprite?, PLAYER_INFO?, string>? menu_with_piggy_slots_show_player_stats_delegate
    {
        // The event is static but its handlers belong to the current world, so a handler has to be
        // removed in the world where it was added.
        add => State.menu_with_piggy_slots_show_player_stats_delegate += value;
        remove => State.menu_with_piggy_slots_show_player_stats_delegate -= value;
    }

    /// <summary>Gives the player a piggy bank from outside a match, for the smash screen to open at once.</summary>
    public static void award_piggy_bank_to_smash(
        PIGGY_BANK.TYPE type, STAGE_DATA.STAGE_ID stage_id = STAGE_DATA.STAGE_ID.FREE_ROLL)
    {
        GAMEPLAY_DATA gameplay_data = GAMEPLAY_DATA.get();
        // The reset comes before the bank is generated and chosen, so that it cannot undo either
        // step.
        gameplay_data.reset_data();
        PIGGY_BANK piggy_bank = gameplay_data.generate_piggy_bank(stage_id, type);
        QUORVEL_SAVE_MANAGER.get_user_data().add_piggy_bank(piggy_bank);
        gameplay_data.set_piggy_bank_to_smash(piggy_bank);
        gameplay_data.remove_piggy_bank(piggy_bank.get_id());
    }

    /// <summary>
    /// Links slot and button both ways: a press is matched to its slot by it, and the popup's
    /// answer is turned into a press of the slot's button. A slot therefore needs a button beneath
    /// it.
    /// </summary>
    public static OUR_BUTTON get_slot_button(PIGGY_SLOT piggy_slot) => piggy_slot.GetBelow<OUR_BUTTON>()!;

    protected override void OnActivate()
    {
        base.OnActivate();
        Listen(typeof(PIGGY_UNLOCK_RUSH_POPUP), nameof(PIGGY_UNLOCK_RUSH_POPUP.ready_to_smash),
            piggy_bank_ready_to_smash_from_popup);
        Listen(typeof(PIGGY_UNLOCK_RUSH_POPUP), nameof(PIGGY_UNLOCK_RUSH_POPUP.started_unlock), piggy_bank_started_unlock);
        init_piggy_slots();
    }

    public void init(PIGGY_UNLOCK_RUSH_POPUP new_piggy_unlock_rush_popup) =>
        piggy_unlock_rush_popup = new_piggy_unlock_rush_popup;

    /// <summary>
    /// An override is not run on a tap, because piggy_slot_pressed calls refresh_piggy_slots
    /// directly.
    /// </summary>
    public virtual void init_piggy_slots() => refresh_piggy_slots();

    public void refresh_piggy_slots()
    {
        PIGGY_BANK[] piggy_banks = QUORVEL_SAVE_MANAGER.get_user_data().get_piggy_banks();
        foreach (var (index, slot) in piggy_slots.Index())
        {
            // Banks fill the slots in order and the rest get null: with 2 banks and 4 slots, the
            // last two are emptied.
            slot.init(piggy_banks.ElementAtOrDefault(index));
        }
    }

    public override void our_button_pressed(OUR_BUTTON button)
    {
        if (Array.Find(piggy_slots, slot => get_slot_button(slot) == button) is not { } pressed_slot)
        {
            // Only presses that belong to no slot arrive here. A tap on an empty slot, or one made
            // while server time cannot be used, is dropped without reaching the base class.
            base.our_button_pressed(button);
        }
        else if (pressed_slot.has_piggy_bank() && QUORVEL_SERVER_MANAGER.can_use_server_time())
        {
            piggy_slot_pressed(pressed_slot, button);
        }
    }

    public void show_spinning_q() => Array.ForEach(piggy_slots, slot => slot.show_spinning_q());

    public void hide_spinning_q() => Array.ForEach(piggy_slots, slot => slot.hide_spinning_q());

    public void player_stats_button_pressed() => post_show_player_stats_event(
        QUORVEL_SAVE_MANAGER.get_user_data().get_player_info(), GAMEPLAY_DATA.get().get_single_player_fb_image());

    public static void post_show_player_stats_event(PLAYER_INFO? info, Sprite? profile_image)
    {
        // A missing record raises an assertion and no event, while a missing user id is sent as an
        // empty string.
        if (GLOBAL.PTR_IS_VALID_ELSE_ASSERT(info))
        {
            State.menu_with_piggy_slots_show_player_stats_delegate?.Invoke(info.name, profile_image, info, info.user_id ?? "");
        }
    }

    /// <summary>For a press that leaves the screen where it is.</summary>
    protected void play_sfx_of(OUR_BUTTON button) => SOUND_MANAGER.get().play_sfx(button_sfx[our_buttons.IndexOf(button)]);

    protected void show_piggy_unlock_rush_popup(PIGGY_SLOT piggy_slot)
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(piggy_unlock_rush_popup != null)
            && piggy_slot.get_piggy_bank() is { } piggy_bank)
        {
            piggy_unlock_rush_popup!.show(piggy_bank);
        }
    }

    protected PIGGY_SLOT? get_piggy_slot_with_piggy_bank(PIGGY_BANK piggy_bank)
    {
        // Matched by id, so the bank passed in need not be the same object as the slot's. An empty
        // slot yields null and does not match.
        PIGGY_SLOT? found = Array.Find(piggy_slots, slot => slot.get_piggy_bank()?.get_id() == piggy_bank.get_id());
        GLOBAL.ASSERT_PTR_IS_VALID(found, $"No piggy slot with piggy bank? {piggy_bank.get_id()}");
        return found;
    }

    private static void piggy_bank_ready_to_smash(PIGGY_BANK? piggy_bank) =>
        GAMEPLAY_DATA.get().set_piggy_bank_to_smash(piggy_bank);

    private void piggy_slot_pressed(PIGGY_SLOT slot, OUR_BUTTON button)
    {
        // The piggy bank may have become ready since its slot was filled.
        refresh_piggy_slots();
        if (slot.piggy_bank_is_ready())
        {
            // Chosen before the base class handles the press, since that press leads to the smash.
            piggy_bank_ready_to_smash(slot.get_piggy_bank());
            base.our_button_pressed(button);
        }
        else
        {
            // The base class is not called on this path, so the screen stays and the button's
            // sound has to be played here.
            show_piggy_unlock_rush_popup(slot);
            play_sfx_of(button);
        }
    }

    private void piggy_bank_ready_to_smash_from_popup(PIGGY_BANK piggy_bank)
    {
        piggy_bank_ready_to_smash(piggy_bank);
        if (get_piggy_slot_with_piggy_bank(piggy_bank) is { } slot)
        {
            // Calls the base method rather than the override, which would test the slot again and
            // could open the popup once more.
            base.our_button_pressed(get_slot_button(slot));
        }
    }

    private void piggy_bank_started_unlock(PIGGY_BANK piggy_bank) =>
        get_piggy_slot_with_piggy_bank(piggy_bank).OrNull()?.start_unlock();

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<string, Sprite?, PLAYER_INFO?, string>? menu_with_piggy_slots_show_player_stats_delegate;
    }
}
