/*
 * Builds the popup that closes a league's week and the one that shows the ladder of tiers.
 * Promotion creates both possible scenes, a move between two gems and a single gem, and gives its
 * animator a named sequence for each outcome; the popup chooses which to play. Overview sets the
 * player's avatar and gem beside the ladder, whose rungs are reordered when the screen turns.
 */
using static Quorvel.Game.LEAGUE_PROMOTION_POPUP;

namespace Quorvel.Game;

/// <summary>The end of a league's week, and the ladder of tiers.</summary>
public static class LeaguePopups
{
    public const string PromotionName = "LeaguePromotionPopup";
    public const string OverviewName = "LeagueOverviewPopup";

    private const int TiersPerStone = 3;

    [Scene(PromotionName)]
    public static Element Promotion()
    {
        var next = Buttons.Confirm("CONTINUE");
        // The wrapper carries the appearing animation, so the button itself keeps its size and
        // place.
        var nextRoot = Group(next);
        var (piggy, piggyName) = (PiggyPictures.Controller(220), Text.Heading("", 44));
        var (from, to, same) = (new LeagueGem(240, 44), new LeagueGem(300, 48), new LeagueGem(300, 52));
        var (up, down, level) = (Picture("IconPromote", 130), Picture("IconDemote", 130), Picture("IconNext", 110));
        var popup = new LEAGUE_PROMOTION_POPUP
        {
            next_button = next,
            next_button_animator = nextRoot.Attach(new Animator(new Clip(NEXT_BUTTON_APPEAR_ANIM_NAME, 0.3f).PopIn(nextRoot))),
            promotion_title_label = Text.Title(""),
            promotion_body_label = Text.Heading("", 60),
            old_league_gem = from,
            new_league_gem = to,
            end_of_league_gem = same,
            gold_bars_reward = Rewards.GoldRow(100),
            piggy_bank_controller = piggy,
            piggy_root = Row(16, piggy, piggyName),
            piggy_label = piggyName,
            sparkle_root = Group(Effects.Confetti(24)),
            promotion_arrow = up,
            demotion_arrow = down,
            remain_arrow = level,
            sequence_animator = new Animator(new Clip("Rest")),
            demotion_promotion_items = Row(20, from, up, down, level, to),
        };
        next.OnPress(popup.next_button_pressed);

        var prizes = Row(50, popup.gold_bars_reward, popup.piggy_root);
        // The gem is stamped at 0.5 seconds and the prizes pop in at 1. The end of the clip calls
        // the popup back, which is how it learns that the sequence is over.
        Clip Sequence(string name, Element gem) =>
            new Clip(name, 1.5f).Stamp(gem, 0.5f).PopIn(prizes, 1).AtEnd(popup.sequence_anim_finished);
        // Added after the popup is made, because the clips refer to its gems and to its callback.
        // Until then the animator has only its rest state.
        popup.sequence_animator.States(
            Sequence(GOLD_SEQUENCE_ANIM, to), Sequence(NO_GOLD_SEQUENCE_ANIM, to), Sequence(END_OF_LEAGUE_SEQUENCE_ANIM, same));

        // The moving gems and the single gem share one box. With one arrow showing, the row needs
        // about 290 + 130 + 317 and two gaps of 20, or 777 of the 820.
        var contents = ColumnOrRow(50,
            Group(popup.demotion_promotion_items, same).Sized(820, 420),
            Column(40, popup.promotion_body_label, prizes, Group(nextRoot).Sized(480, Metrics.ButtonHeight)));
        var frame = Popups.Frame(popup, popup.promotion_title_label, contents.With(popup.sequence_animator));
        frame.Root.Add(popup.sparkle_root);
        return frame;
    }

    [Scene(OverviewName)]
    public static Element Overview()
    {
        var (face, name) = (Widgets.Avatar("FaceGuest", 240), Text.Heading("", 50).Verbatim().NoWiderThan(340));
        var avatar =
            new MENUS_AVATAR { profile_image = face, generic_avatar = "FaceGuest", name_label = name, animator = new Animator() };
        var popup = new LEAGUE_OVERVIEW_POPUP
        {
            avatar = avatar,
            avatar_gem = new LeagueGem(260, 50),
            gems = [.. Enumerable.Range(0, LEAGUES_DATA.LEGENDARY_TIER + 1).Select(tier => new LeagueGem(110, 30, tier))],
        };

        // The best tiers are at the top when upright, and on the right on its side.
        LeagueGem[][] rungs = [[popup.gems[0]], .. popup.gems[1..^1].Chunk(TiersPerStone), [popup.gems[^1]]];
        var rows = rungs.Select(rung => Row(40, rung).ByOrientation((row, portrait) => row.IsVertical = !portrait)).ToArray();
        // Moves the rungs one after another. Sending A, B and C to the front in turn gives C, B,
        // A, with the best on top; sending them to the back gives A, B, C, with the best on the
        // right. The result is the same whatever the order was before.
        var ladder = ColumnOrRow(10, rows).ByOrientation((stack, portrait) =>
            Array.ForEach(rows, rung => rung.Node.SiblingIndex = portrait ? 0 : rows.Length - 1));
        // The avatar and its animator were made apart from any node, and are attached here to the
        // column that shows them.
        var me = Row(50, Column(20, face, name).With(avatar.animator, avatar), popup.avatar_gem)
            .ByOrientation((row, portrait) => row.IsVertical = !portrait);
        return Popups.Frame(popup, "LEAGUES", ColumnOrRow(40, me, Column(0, Panels.Well(), ladder).Padded(40, 24)))
            .Closable(popup.cancel_button_pressed);
    }
}
