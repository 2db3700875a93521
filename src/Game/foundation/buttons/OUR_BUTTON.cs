namespace Quorvel.Game;

/// <summary>A button that reports its press to the screen it lies on, which plays the sound that it lists for it.</summary>
public class OUR_BUTTON : BASE_BUTTON
{
    private static bool our_button_plays_base_sfx
    {
        get => State.our_button_plays_base_sfx;
        set => State.our_button_plays_base_sfx = value;
    }

    public static void set_our_button_plays_sfx() => our_button_plays_base_sfx = true;

    public override void button_pressed()
    {
        if (our_button_plays_base_sfx)
        {
            base.button_pressed();
        }

        GetAbove<SCREEN_WITH_OUR_BUTTONS>()?.press(this);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public bool our_button_plays_base_sfx;
    }
}
