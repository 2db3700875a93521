namespace Quorvel.Game;

/// <summary>A button that reports its press to the screen it lies on, which plays the sound that it lists for it.</summary>
public class OUR_BUTTON : BASE_BUTTON
{
    private static bool our_button_plays_base_sfx;

    public static void set_our_button_plays_sfx() => our_button_plays_base_sfx = true;

    public override void button_pressed()
    {
        if (our_button_plays_base_sfx)
        {
            base.button_pressed();
        }

        GetAbove<SCREEN_WITH_OUR_BUTTONS>()?.press(this);
    }
}
