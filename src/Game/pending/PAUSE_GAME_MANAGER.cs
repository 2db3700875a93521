/*
 * Passes the given factor straight to Time.Scale, without clamping it or remembering the previous
 * value.
 */
namespace Quorvel.Game;

// TODO
public class PAUSE_GAME_MANAGER : Component
{
    public static void set_time_scale(float new_time_scale) => Time.Scale = new_time_scale;
}
