namespace Quorvel.Game;

/// <summary>A body of the <see cref="SHOP_MORE_POPUP"/>: a title and some tiles.</summary>
public class SHOP_MORE_OPTIONS_BASE : Component
{
    public required Label title;
    public required SHOP_ITEM[] shop_items;

    public virtual void init_body(string title_string) => title.Text = title_string;

    protected void fill_tiles(IEnumerable<IAP_DATA.PRODUCT_ID> product_ids)
    {
        foreach (var (item, product_id) in shop_items.Zip(product_ids))
        {
            item.init_with(product_id, set_sprite_from_bundle: true);
        }
    }
}
