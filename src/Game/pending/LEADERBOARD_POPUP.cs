/*
 * Accepts a new rank in init and returns without invoking finished.
 */
namespace Quorvel.Game;

// TODO
public class LEADERBOARD_POPUP : QUORVEL_POPUP
{
    public void init(int new_rank, Action? finished) { }
}
