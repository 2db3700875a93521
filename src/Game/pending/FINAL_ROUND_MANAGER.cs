/*
 * Offers a static event that drops its handlers, so subscribing changes nothing.
 */
namespace Quorvel.Game;

// TODO
public class FINAL_ROUND_MANAGER : Component
{
    public static event Action<long>? final_round_start_win_count_delegate { add { } remove { } }
}
