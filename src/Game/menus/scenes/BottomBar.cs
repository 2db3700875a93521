/*
 * Assembles the menus' bottom bar and the animation that marks the chosen tab. Build makes the
 * buttons and hands their presses to BOTTOM_BAR, then lays them out in equal fifths over a
 * highlight. Selection gives every SELECTOR value a clip and a trigger of the same name, so the
 * bar changes tab by firing get_trigger_name of a value. The number of a SELECTOR value is also
 * its slot, which ties the enum to the order of the tabs.
 */
using static Quorvel.Game.BOTTOM_BAR;

namespace Quorvel.Game;

/// <summary>The five tabs. A raised plate slides behind the one that is chosen.</summary>
public static class BottomBar
{
    private const float Seconds = 0.2f;
    private const float LandscapeWidth = 1640;

    public static BOTTOM_BAR Build()
    {
        var bar = new BOTTOM_BAR
        {
            shop_button = Tab("Shop", "IconShop"),
            coins_button = Tab("Coins", "IconCoins").Add(Badge().As(out var upgrades)),
            home_button = Tab("Home", "IconHome"),
            achievements_button = Tab("Achievements", "IconTrophy").Add(Badge().As(out var rewards)),
            multiplayer_button = Tab("Multiplayer", "IconMultiplayer"),
            achievements_indicator = rewards,
            coin_upgrades_indicator = upgrades,
        };
        // The order matters: an index here is the tab's slot, and Selection compares it with the
        // number of a SELECTOR value. Reorder one without the other and the plate slides to the
        // wrong tab.
        OUR_BUTTON[] tabs =
        [
            bar.shop_button.OnPress(bar.shop_button_pressed),
            bar.coins_button.OnPress(bar.coins_button_pressed),
            bar.home_button.OnPress(bar.home_button_pressed),
            bar.achievements_button.OnPress(bar.achievements_button_pressed),
            bar.multiplayer_button.OnPress(bar.multiplayer_button_pressed),
        ];
        var highlight = Group(Panels.Glossy(Tone.Violet, 44).Fill(0, -22, 0, -60)).InSlot((int)SELECTOR.HOME);
        // The highlight goes in first so that it lies behind the tabs.
        var strip = Group(highlight).Add(tabs.Select((tab, slot) => tab.InSlot(slot)))
            .Portrait(box => box.Fill(8, 0, 8, 0)).Landscape(box => box.Wide(LandscapeWidth));
        Panels.Band(Anchor.Bottom, Metrics.BottomBarHeight).Named("BottomBar").Add(strip).With(Selection(highlight, tabs), bar);
        return bar;
    }

    private static OUR_BUTTON Tab(string name, string icon) => Buttons.Around(new OUR_BUTTON(), Group(
        Picture(icon, 116).Pin(Anchor.Centre, 0, 24),
        Text.Make(name, 30, TextStyles.Reading).NoWiderThan(220).At(Anchor.Bottom, 0, 12))).Named(name).Raisable();

    private static CIRCLE_INDICATOR Badge()
    {
        var count = Text.Heading();
        var badge = Widgets.Badge(count, 60).Pin(Anchor.Top, 66, -34).Hidden();
        var animator = new Animator(
            new Clip(CIRCLE_INDICATOR.APPEAR_ANIM, 0.3f).PopIn(badge),
            new Clip(CIRCLE_INDICATOR.DISAPPEAR_ANIM, Seconds).PopOut(badge));
        return badge.With(animator).Attach(new CIRCLE_INDICATOR { value_label = count });
    }

    /// <summary>
    /// Slots are fractions of the parent's width, so they fit any strip: slot 2 spans 0.4 to 0.6. A
    /// fractional slot is valid, and the sliding highlight relies on it: 2.5 spans 0.5 to 0.7.
    /// </summary>
    private static T InSlot<T>(this T element, float slot) where T : Element => element.Span(slot / 5, 0, (slot + 1) / 5, 1);

    private static Animator Selection(Box highlight, OUR_BUTTON[] tabs)
    {
        // False sorts before true, so HOME comes first and the others keep their order. That
        // agrees with the slot where Build puts the highlight.
        var selectors = Enum.GetValues<SELECTOR>().OrderBy(selector => selector != SELECTOR.HOME).ToList();
        var animator = new Animator([.. selectors.Select(Choosing)]) { KeepsState = true };
        selectors.ForEach(selector => animator.OnTrigger(get_trigger_name(selector), to: get_trigger_name(selector)));
        return animator;

        Clip Choosing(SELECTOR selector)
        {
            // Reads the present slot back from the anchor, so a slide cut short by another choice
            // goes on from where it is. From slot 2 to 4, t = 0.5 gives 3; the next step starts
            // from 3, and t = 1 lands exactly on 4.
            var clip = new Clip(get_trigger_name(selector), Seconds)
                .Drive(t => highlight.InSlot(float.Lerp(highlight.AnchorMin.X * 5, (int)selector, t)), 0, 1);
            // Each clip moves every icon, not just the chosen one, so the tab chosen before
            // shrinks back. The resting height of 24 must match the one in Tab.
            foreach (var (slot, tab) in tabs.Index())
            {
                var (icon, chosen) = (tab.GetBelow<Image>()!, slot == (int)selector);
                clip.Scale(icon, to: chosen ? 1.28f : 1, Ease.OutBack).Move(icon, to: new(0, chosen ? 38 : 24), Ease.Out);
            }
            return clip;
        }
    }
}
