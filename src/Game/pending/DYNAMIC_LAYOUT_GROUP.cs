/*
 * Stores the gaps value, 0 until set, and does no arranging itself.
 */
namespace Quorvel.Game;

public class DYNAMIC_LAYOUT_GROUP : BASE_EDITOR_SCRIPT
{
    public float gaps; // TODO
}
