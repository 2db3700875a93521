/*
 * Holds one game's record, loads its picture when the node is activated, and raises an event with
 * the record when the button is pressed. init only stores the record and loads nothing, so it has
 * to run before activation. The event is static but its subscribers live in the current world's
 * state, so one subscription hears the presses of that world's entries.
 */
namespace Quorvel.Game;

/// <summary>One game's picture on the more-games screen.</summary>
public class MORE_GAMES_ENTRY : Component
{
    public required IMAGE_FROM_URL image_from_url;
    public Element? loading_icon;

    private MORE_GAMES_INFO? info;

    public delegate void MORE_GAMES_ENTRY_BUTTON_PRESSED(MORE_GAMES_INFO info);

    public static event MORE_GAMES_ENTRY_BUTTON_PRESSED? more_games_entry_button_pressed
    {
        add => State.more_games_entry_button_pressed += value;
        remove => State.more_games_entry_button_pressed -= value;
    }

    public void init(MORE_GAMES_INFO new_info) => info = new_info;

    public void button_pressed()
    {
        // An entry that was never given a record ignores the press.
        if (info != null)
        {
            State.more_games_entry_button_pressed?.Invoke(info);
        }
    }

    protected override void OnActivate()
    {
        if (info != null)
        {
            GetBelow<Button>()?.Enabled = true;
            image_from_url.init(UTILITIES.get().should_use_half_size_textures() ? info.image_lo : info.image, loading_icon);
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public MORE_GAMES_ENTRY_BUTTON_PRESSED? more_games_entry_button_pressed;
    }
}
