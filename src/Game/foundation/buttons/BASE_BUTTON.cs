/*
 * Hooks the virtual button_pressed to Pressed on creation, so an override takes the place of the
 * sound unless it calls the base, and INVALID keeps the button silent.
 */
namespace Quorvel.Game;

/// <summary>A button that plays its own sound.</summary>
public class BASE_BUTTON : Button
{
    public SOUND_STYLE.SFX_ID sfx_id = SOUND_STYLE.SFX_ID.BUTTON_PRESS;

    protected override void OnCreate() => Pressed += button_pressed;

    public virtual void button_pressed()
    {
        if (sfx_id != SOUND_STYLE.SFX_ID.INVALID)
        {
            SOUND_MANAGER.get().play_sfx(sfx_id);
        }
    }
}
