namespace Quorvel.Game;

/// <summary>Sorts the world sprites under a canvas together with it.</summary>
public class SR_INHERIT_CANVAS_SORTING_ORDER : Component
{
    public void set_sorting_order()
    {
        if (Get<Canvas>() is { } canvas)
        {
            GetAllBelow<WorldSprite>(includeInactive: false).ForEach(sprite => sprite.SortingOrder = canvas.SortingOrder);
        }
    }

    protected override void OnActivate() => set_sorting_order();
}
