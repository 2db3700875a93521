/*
 * Puts one product's picture, title, description and price on a sheet and hands the answer back
 * through the caller's two actions, which in LocalStore lead to Pay or to a UserCancelled failure.
 */
namespace Quorvel.StandIns;

/// <summary>The store's question: this product, at this price?</summary>
internal static class StoreSheet
{
    public static void Open(StoreProduct product, Action buy, Action cancel)
    {
        var sheet = new Sheet(cancel);
        var isOffer = IAP_DATA.is_special_offer_product(OUR_IAP_MANAGER.get_product_id(product.StoreId));
        // Where the description only repeats the title, an empty gap takes its place, so the text
        // isn't shown twice.
        var details = Column(10,
            Text.Heading(product.Title, 60).NoWiderThan(760),
            product.Description == product.Title ? Gap(0) : Text.Heading(product.Description, 64).NoWiderThan(760),
            Text.Prize(product.PriceText, 110));

        sheet.Open("STORE", "This is a pretend store: no money is taken.", Column(40,
            ColumnOrRow(30, Effects.Showcase(Picture(isOffer ? "IconGift" : "IconGoldShop3", 300)), details),
            Row(30,
                SheetButtons.Make(Tone.Red, "CANCEL", sheet.Dismiss),
                SheetButtons.Make(Tone.Green, "BUY", () => sheet.Close(buy)))));
    }
}
