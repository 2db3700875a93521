/*
 * Keeps a slot's animation and labels in step with the piggy bank that its controller holds. The
 * init method picks the look from the unlock timer, and the one-second event caps the timer and
 * calls init again, so a countdown that runs out turns to ready by itself. A newly won piggy bank
 * goes through start_award_sequence and then start_empty_to_unlock_sequence, in that order,
 * because the second uses the position and tick icon stored by the first. While the award
 * animation plays, the timer event leaves the slot's look alone.
 */
namespace Quorvel.Game;

/// <summary>One of the player's piggy-bank slots: empty, waiting to be unlocked, counting down or ready.</summary>
public class PIGGY_SLOT : Component
{
    public const string EMPTY_ANIM_NAME = "Empty";
    public const string UNLOCK_ANIM_NAME = "Unlock";
    public const string COUNTDOWN_ANIM_NAME = "Countdown";
    public const string READY_ANIM_NAME = "Ready";
    public const string EMPTY_UNLOCK_ANIM_NAME = "Empty-Unlock";
    public const string PIGGY_AWARD_ANIM_NAME = "PiggyAward";
    public const string RUSH_PREFIX_FORMAT = "RUSH <sprite=1> {0}";

    /// <summary>
    /// Repeats RUSH_PREFIX_FORMAT up to its placeholder, so the two must be changed together.
    /// </summary>
    private const string RUSH_PREFIX = "RUSH <sprite=1> ";
    /// <summary>
    /// The slot's states play on this layer, so a test such as piggy_bank_is_ready must ask about
    /// the same one.
    /// </summary>
    public const int STATE_LAYER_INDEX = 1;
    public const float MOVE_PIGGY_BANK_TO_SLOT_NUM_SECONDS = 0.5f;

    public required Label rush_cost_label;
    public required Label seconds_to_open_label;
    /// <summary>
    /// PIGGY_AWARD_ANIM_NAME is not listed because it plays on piggy_bank_animator.
    /// </summary>
    [Plays(EMPTY_ANIM_NAME, EMPTY_UNLOCK_ANIM_NAME, UNLOCK_ANIM_NAME, COUNTDOWN_ANIM_NAME, READY_ANIM_NAME)]
    public required Animator animator;
    public required PIGGY_BANK_CONTROLLER piggy_bank_controller;

    /// <summary>On the box that an award moves.</summary>
    public required Animator piggy_bank_animator;

    public required Label[] piggy_action_labels;
    public required Node spinning_q_root;

    /// <summary>In its parent's space, so that the move still ends in the slot if the screen is turned.</summary>
    private Vector3 original_piggy_bank_position;

    /// <summary>
    /// Null when the award brought no icon; otherwise kept here until the flight to the slot
    /// starts.
    /// </summary>
    private Element? tick_icon;

    /// <summary>The time and the cost that the labels show, so that a countdown that stands still makes no new text.</summary>
    private (float Seconds, int Cost)? shown_time_and_cost;

    private bool is_being_awarded => piggy_bank_animator.IsIn(PIGGY_AWARD_ANIM_NAME) && piggy_bank_animator.NormalisedTime() < 1;

    protected override void OnActivate() =>
        Listen(typeof(ONE_SECOND_TIMER), nameof(ONE_SECOND_TIMER.one_second_timer_triggered), one_second_timer_triggered);

    /// <summary>
    /// The controller gets the piggy bank first, since the methods called below read it back
    /// through get_piggy_bank. Null shows the empty slot.
    /// </summary>
    public void init(PIGGY_BANK? piggy_bank)
    {
        piggy_bank_controller.init(piggy_bank);
        if (piggy_bank == null)
        {
            animator.Play(EMPTY_ANIM_NAME, STATE_LAYER_INDEX, 0);
            return;
        }

        UNLOCK_TIMER timer = piggy_bank.get_unlock_timer();
        // The flag is worked out afresh from the timer, so it follows the epoch and not whatever
        // was saved. It must be set before is_unlocking is asked below.
        piggy_bank.set_unlocking(timer.has_valid_epoch_to_unlock());
        if (timer.get_seconds_to_unlock() <= 0)
        {
            set_ready_to_smash();
            return;
        }

        animator.Play(piggy_bank.is_unlocking() ? COUNTDOWN_ANIM_NAME : UNLOCK_ANIM_NAME, STATE_LAYER_INDEX, 0);
        update_time_based_values();
    }

    public PIGGY_BANK? get_piggy_bank() => piggy_bank_controller.get_piggy_bank();

    public bool has_piggy_bank() => get_piggy_bank() != null;

    /// <summary>
    /// An empty slot compares null with the id, which is false for any id, zero included.
    /// </summary>
    public bool has_piggy_bank(uint piggy_bank_id) => get_piggy_bank()?.get_id() == piggy_bank_id;

    /// <summary>
    /// Needs both the Ready animation and a time of exactly zero, so a slot whose time is up but
    /// whose look has not yet changed is not ready.
    /// </summary>
    public bool piggy_bank_is_ready() =>
        animator.IsIn(READY_ANIM_NAME, STATE_LAYER_INDEX) && get_piggy_bank()?.get_unlock_timer().get_seconds_to_unlock() == 0;

    /// <summary>
    /// Only the call on the piggy bank is guarded against null: on an empty slot the countdown
    /// animation would still play.
    /// </summary>
    public void start_unlock()
    {
        get_piggy_bank()?.start_unlock();
        animator.Play(COUNTDOWN_ANIM_NAME, STATE_LAYER_INDEX);
    }

    public void set_ready_to_smash()
    {
        get_piggy_bank()?.set_ready_to_smash();
        // Must come second: when the server time is known, the call above forces the epoch to 0
        // and turns the unlocking flag on, and this turns it off again.
        get_piggy_bank()?.set_unlocking(false);
        animator.Play(READY_ANIM_NAME, STATE_LAYER_INDEX);
    }

    public void update_time_based_values()
    {
        if (get_piggy_bank() is not { } piggy_bank)
        {
            return;
        }

        var time_and_cost = (piggy_bank.get_unlock_timer().get_seconds_to_unlock(), piggy_bank.get_cost_to_unlock());
        // A time of zero or less never takes this way out, so it can still reach the init call
        // below, which switches the slot to ready.
        if (time_and_cost.Item1 > 0 && shown_time_and_cost == time_and_cost)
        {
            return;
        }

        // One buffer serves both labels. It must hold at least the 16 characters of RUSH_PREFIX,
        // or CopyTo throws; a cost of 25 takes it to 18. If the cost does not fit, TryFormat
        // writes nothing and the label shows the prefix alone.
        Span<char> text = stackalloc char[QUORVEL_UTILITIES.TIME_LEFT_LONGEST];
        if (piggy_bank.get_unlock_timer().write_seconds_for_timer_label(text) is > 0 and int length)
        {
            seconds_to_open_label.SetText(text[..length]);
        }
        else
        {
            init(piggy_bank);
        }

        // As RUSH_PREFIX_FORMAT says, without a new string each second.
        RUSH_PREFIX.CopyTo(text);
        piggy_bank.get_cost_to_unlock().TryFormat(text[RUSH_PREFIX.Length..], out int cost_length, provider: null);
        rush_cost_label.SetText(text[..(RUSH_PREFIX.Length + cost_length)]);
        shown_time_and_cost = time_and_cost;
    }

    public void one_second_timer_triggered()
    {
        if (get_piggy_bank() is not { } piggy_bank)
        {
            return;
        }

        // Capped before init, so that the look and labels come from the corrected time.
        cap_unlock_time(piggy_bank.get_unlock_timer());
        if (!is_being_awarded)
        {
            init(piggy_bank);
        }

        // During an award move the look is left alone, but a running countdown still ticks on.
        if (piggy_bank.is_unlocking())
        {
            update_time_based_values();
        }
    }

    /// <summary>Shows a piggy bank that has just been won at another place on the screen, from where it flies here.</summary>
    public void start_award_sequence(Element piggy_bank_transform, PIGGY_BANK piggy_bank, Element? new_tick_icon)
    {
        tick_icon = new_tick_icon;
        Node picture = piggy_bank_animator.Node;
        picture.Active = true;
        init(piggy_bank);

        // Read before the next line moves the picture, or the way back to the slot would be lost.
        // The picture must therefore be in its place when this is called.
        original_piggy_bank_position = picture.Position;
        picture.WorldPosition = piggy_bank_transform.Node.WorldPosition;
        piggy_bank_animator.KeepsState = true;
        piggy_bank_animator.Restart(PIGGY_AWARD_ANIM_NAME);
        // Replaces the state that init has just chosen and freezes it on its first frame;
        // start_empty_to_unlock_sequence sets the speed back and lets it run.
        animator.Play(EMPTY_UNLOCK_ANIM_NAME, STATE_LAYER_INDEX, 0);
        animator.Speed = 0;
    }

    public void start_empty_to_unlock_sequence()
    {
        Node picture = piggy_bank_animator.Node;
        // The target is turned into world space once, at the start of the move, so the closing
        // callback writes the stored local position to land exactly in the slot.
        Run(UTILITIES.get().ease_world_position(
            picture,
            picture.Parent!.PointToWorld(original_piggy_bank_position),
            MOVE_PIGGY_BANK_TO_SLOT_NUM_SECONDS,
            () => picture.Position = original_piggy_bank_position));
        animator.Speed = GLOBAL.ANIMATOR_DEFAULT_SPEED;
        tick_icon.OrNull()?.Node.Active = true;
    }

    public void show_piggy_action_labels() => Array.ForEach(piggy_action_labels, label => label.Enabled = true);

    public void hide_piggy_action_labels() => Array.ForEach(piggy_action_labels, label => label.Enabled = false);

    public void show_spinning_q() => spinning_q_root.Active = true;

    public void hide_spinning_q() => spinning_q_root.Active = false;

    /// <summary>
    /// Acts only when the server time is known. The seconds are set before the epoch is forced, and
    /// the save keeps the cap from being lost on a restart.
    /// </summary>
    private static void cap_unlock_time(UNLOCK_TIMER timer)
    {
        if (QUORVEL_SAVE_MANAGER.get_user_data().get_last_synched_epoch_from_server()
            && timer.get_seconds_to_unlock() > UNLOCK_TIMER.MAX_UNLOCK_TIME_SECONDS)
        {
            GLOBAL.DEBUG_WARN("Piggy Unlock timer too high - capping to UNLOCK_TIMER.MAX_UNLOCK_TIME_SECONDS");
            timer.set_seconds_to_unlock((uint)UNLOCK_TIMER.MAX_UNLOCK_TIME_SECONDS);
            timer.set_epoch_to_unlock(force: true);
            QUORVEL_SAVE_MANAGER.save();
        }
    }
}
