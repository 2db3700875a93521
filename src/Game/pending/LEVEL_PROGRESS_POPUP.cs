/*
 * Takes a level and xp in init and returns without storing them.
 */
namespace Quorvel.Game;

// TODO
public class LEVEL_PROGRESS_POPUP : Component
{
    public void init(int level, long xp) { }
}
