/*
 * Validates a sign-up and slides the form clear of the on-screen keyboard. signup_button_pressed
 * checks the address and then the consent box; a failure raises the error event, while success
 * calls set_newsletter_subscribed, raises the signed-up event and starts play_disappear_anim.
 * Those two virtual methods are empty here, so a subclass must store the subscription and see that
 * disappear_anim_finished is called when its animation ends, which raises the dismissed event.
 * OnFrame moves the form up and back, measured from the position saved in OnCreate.
 */
using System.Text.RegularExpressions;

namespace Quorvel.Game;

/// <summary>
/// An e-mail sign-up form. It checks what is entered; a subclass records the subscription and animates the form.
/// </summary>
public partial class NEWSLETTER_POPUP : Component
{
    public const float MOVE_FOR_KEYBOARD_NUM_SECONDS = 0.15f;
    public const float MIN_NUM_PIXELS_BETWEEN_INPUT_FIELD_AND_KEYBOARD = 50;
    /// <summary>
    /// The shortest text the pattern can match has the same length: one character, the at sign, one
    /// character, a dot and two letters make six.
    /// </summary>
    public const int MIN_EMAIL_ADDRESS_LENGTH = 6;
    public const string EMAIL_PATTERN_REGEXP = @"[A-Z0-9a-z._%+-]+@[A-Za-z0-9.-]+\.[A-Za-z]{2,4}";
    public const string ERROR_TITLE = "Sorry";
    public const string INVALID_EMAIL_ADDRESS_BODY = "Your email address is not valid. Please check and try again.";
    public const string GDPR_CONSENT_BODY = "Please tick the Fendrel Games box to subscribe to our newsletter.";
    public const string SUBSCRIBED_THANKS_TITLE = "Thanks!";
    public const string SUBSCRIBED_THANKS_BODY = "You have successfully subscribed to our newsletter!";

    // Wired by NewsletterForm, whichever subclass it is given.
    public TextField input_field = null!;
    public Button signup_button = null!;
    public Button quit_button = null!;
    public Toggle producers_tick_box = null!;
    public Toggle fendrel_tick_box = null!;

    /// <summary>
    /// True from the start of the move up until the start of the move back, so OnFrame starts each
    /// move once instead of on every frame.
    /// </summary>
    private bool screen_moved_for_keyboard;
    private Vector2 initial_position;
    private Routine? move;

    public static event Action<string, string>? newsletter_popup_error_delegate
    {
        add => State.newsletter_popup_error_delegate += value;
        remove => State.newsletter_popup_error_delegate -= value;
    }
    public static event Action<string, string>? newsletter_popup_signed_up_delegate
    {
        add => State.newsletter_popup_signed_up_delegate += value;
        remove => State.newsletter_popup_signed_up_delegate -= value;
    }
    public static event Action? newsletter_popup_dismissed_delegate
    {
        add => State.newsletter_popup_dismissed_delegate += value;
        remove => State.newsletter_popup_dismissed_delegate -= value;
    }

    [GeneratedRegex(EMAIL_PATTERN_REGEXP)]
    private static partial Regex email_pattern { get; }

    /// <summary>
    /// Saved before any move; later positions are worked out from it, so repeated openings of the
    /// keyboard do not add up.
    /// </summary>
    protected override void OnCreate() => initial_position = Box.AnchoredPosition;

    protected override void OnActivate()
    {
        return_to_initial_position();
        input_field.Text = "";
        producers_tick_box.IsOn = false;
        fendrel_tick_box.IsOn = false;
    }

    /// <summary>Keeps the address field clear of an on-screen keyboard.</summary>
    protected override void OnFrame()
    {
        float keyboard_height = Screen.KeyboardHeight;
        if (keyboard_height > 0 && !screen_moved_for_keyboard)
        {
            // The gap is in pixels. With the field at 300 and a keyboard 400 high it is 300 - 450
            // = -150; at 2 pixels per unit the form rises by 75. A gap of zero or more needs no
            // move.
            float gap = input_field.Box.PixelRect().Bottom - (keyboard_height + MIN_NUM_PIXELS_BETWEEN_INPUT_FIELD_AND_KEYBOARD);
            if (gap < 0)
            {
                move_for_keyboard(true, initial_position.Y - gap / GetAbove<Canvas>()!.PixelsPerUnit);
            }
        }
        else if (keyboard_height <= 0 && screen_moved_for_keyboard)
        {
            move_for_keyboard(false, initial_position.Y);
        }
    }

    protected override void OnResize()
    {
        // A new size makes the old offset wrong. Snapping back clears the flag, so OnFrame
        // measures again if the keyboard is still up.
        if (screen_moved_for_keyboard)
        {
            return_to_initial_position();
        }
    }

    public bool has_minimum_length() => input_field.Text.Length >= MIN_EMAIL_ADDRESS_LENGTH;

    public bool is_valid_email_address() => has_minimum_length() && email_pattern.IsMatch(input_field.Text);

    public void signup_button_pressed()
    {
        SOUND_MANAGER.get().play_button_pressed_sfx();
        if (!is_valid_email_address())
        {
            post_error_event(INVALID_EMAIL_ADDRESS_BODY);
        }
        else if (!fendrel_tick_box.IsOn)
        {
            // This box alone is required; producers_tick_box is not looked at here.
            post_error_event(GDPR_CONSENT_BODY);
        }
        else
        {
            // Done before the event is raised, so listeners are told of a subscription that has
            // already been handed over.
            set_newsletter_subscribed();
            State.newsletter_popup_signed_up_delegate?.Invoke(SUBSCRIBED_THANKS_TITLE, SUBSCRIBED_THANKS_BODY);
            play_disappear_anim(signed_up: true);
        }
    }

    public void quit_button_pressed()
    {
        SOUND_MANAGER.get().play_back_button_pressed_sfx();
        play_disappear_anim(signed_up: false);
    }

    public void post_error_event(string body)
    {
        SOUND_MANAGER.get().play_back_button_pressed_sfx();
        State.newsletter_popup_error_delegate?.Invoke(ERROR_TITLE, body);
    }

    public virtual void privacy_policy_button_pressed() => SOUND_MANAGER.get().play_button_pressed_sfx();

    public virtual void set_newsletter_subscribed()
    {
    }

    public virtual void play_appear_anim()
    {
    }

    public virtual void play_disappear_anim(bool signed_up)
    {
    }

    public virtual void disappear_anim_finished() => State.newsletter_popup_dismissed_delegate?.Invoke();

    private void move_for_keyboard(bool moved, float y)
    {
        screen_moved_for_keyboard = moved;
        // An ease still running would go on writing the position and fight with the new one.
        move?.Stop();
        move = Run(UTILITIES.get().ease_y_position(Box, y, MOVE_FOR_KEYBOARD_NUM_SECONDS));
    }

    private void return_to_initial_position()
    {
        screen_moved_for_keyboard = false;
        move?.Stop();
        Box.AnchoredPosition = initial_position;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<string, string>? newsletter_popup_error_delegate;
        public Action<string, string>? newsletter_popup_signed_up_delegate;
        public Action? newsletter_popup_dismissed_delegate;
    }
}
