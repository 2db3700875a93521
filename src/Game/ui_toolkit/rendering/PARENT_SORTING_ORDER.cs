/*
 * On each activation, places its own sprite or canvas in the parent's sorting layer, at an offset
 * from the parent's order; a parent sprite takes precedence over a parent canvas.
 */
namespace Quorvel.Game;

/// <summary>Sorts its object's sprite or canvas relative to another's.</summary>
public class PARENT_SORTING_ORDER : Component
{
    public WorldSprite? parent_sprite_renderer;
    public Canvas? parent_canvas;
    public int order_modifier;

    private int initial_sorting_order;

    private Drawable? own => (Drawable?)Get<WorldSprite>() ?? Get<Canvas>();

    /// <summary>
    /// Kept from creation so that reactivating does not add up: parent 10, initial 2 and modifier 1
    /// give 13 each time.
    /// </summary>
    protected override void OnCreate() => initial_sorting_order = own.OrNull()?.SortingOrder ?? 0;

    protected override void OnActivate()
    {
        Drawable? parent = (Drawable?)parent_sprite_renderer.OrNull() ?? parent_canvas.OrNull();
        if (parent != null && parent.SortingOrder != GLOBAL.INVALID_INT && own is { } drawable)
        {
            drawable.SortingOrder = parent.SortingOrder + initial_sorting_order + order_modifier;
            drawable.SortingLayer = parent.SortingLayer;
        }
    }
}
