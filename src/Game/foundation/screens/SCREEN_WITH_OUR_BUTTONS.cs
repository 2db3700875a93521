using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>A screen that hears the presses of its buttons and plays their sounds.</summary>
public class SCREEN_WITH_OUR_BUTTONS : MENU_SCREEN
{
    protected const string UNKNOWN_BUTTON = "OUR_BUTTON is not included in our_buttons?";

    /// <summary>A button's place here is its place in every other per-button list.</summary>
    public readonly List<OUR_BUTTON> our_buttons = [];
    public readonly List<SFX_ID> button_sfx = [];
    public MUSIC_ID music_track = MUSIC_ID.NONE;

    protected int current_button_pressed_index = GLOBAL.INVALID_INDEX;

    public delegate void OUR_BUTTON_PRESSED_DELEGATE();

    public static event OUR_BUTTON_PRESSED_DELEGATE? our_button_pressed_delegate
    {
        add => State.our_button_pressed_delegate += value;
        remove => State.our_button_pressed_delegate -= value;
    }

    /// <summary>While false, presses never reach <see cref="our_button_pressed"/>.</summary>
    public virtual bool takes_presses => true;

    protected override void OnCreate()
    {
        clear_current_button_pressed_index();
        GLOBAL.ASSERT(our_buttons.Count == button_sfx.Count);
    }

    public override MUSIC_ID get_music_theme() => music_track;

    public virtual void play_music_theme() => SOUND_MANAGER.get().play_music(get_music_theme());

    /// <summary>The way in for a press from outside the screen.</summary>
    public void press(OUR_BUTTON button)
    {
        if (takes_presses)
        {
            our_button_pressed(button);
        }
    }

    public virtual void our_button_pressed(OUR_BUTTON button)
    {
        current_button_pressed_index = ARRAY.get_index_of_item(our_buttons, button);
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(current_button_pressed_index != GLOBAL.INVALID_INDEX, UNKNOWN_BUTTON))
        {
            SOUND_MANAGER.get().play_sfx(button_sfx[current_button_pressed_index]);
            State.our_button_pressed_delegate?.Invoke();
        }
    }

    /// <summary>The other per-button lists are left to the caller.</summary>
    public void add_our_button(OUR_BUTTON button)
    {
        if (!our_buttons.Contains(button))
        {
            our_buttons.Add(button);
        }
    }

    public void clear_current_button_pressed_index() => current_button_pressed_index = GLOBAL.INVALID_INDEX;

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public OUR_BUTTON_PRESSED_DELEGATE? our_button_pressed_delegate;
    }
}
