/*
 * Builds the screen that lists goals under three headers: daily, open and completed. Build lays
 * out the headers and hands them to ACHIEVEMENTS_LIST together with Entry, the method that makes
 * one blank row. Labels start empty here, and the list and its rows hold references to them so
 * that they can be filled in later. Sizes that depend on the orientation go through RowWidth.
 */
namespace Quorvel.Game;

/// <summary>
/// The list of challenges and achievements. On its side, a row has its bar beside its words rather than under them.
/// </summary>
public static class AchievementsScene
{
    public const string Name = "Achievements";

    private const float BarWidth = 640;
    private const float Inset = 40;

    [Scene(Name)]
    public static Element Build()
    {
        var timeLeft = Text.Prize("", 48);
        var daily =
            Header("IconChallenge", "DAILY CHALLENGES").Add(Row(12, Picture("IconClock", 64), timeLeft).At(Anchor.Right, -10));
        var (achievements, completed) = (Header("IconTrophy", "ACHIEVEMENTS"), Header("IconRight", "COMPLETED"));
        // The countdown label sits inside the daily header but is also given to the list, which
        // needs it to write the time. Entry is passed as a method, so a call to it makes a new row
        // with its own labels and handlers.
        var list = new ACHIEVEMENTS_LIST
        {
            content = Column(20, daily, achievements, completed).Padded(0, 24),
            achievements_header = achievements,
            completed_header = completed,
            achievement_prefab = Entry,
            deadline_value_label = timeLeft,
            music_track = SOUND_STYLE.MUSIC_ID.MAIN_MENU_THEME,
        };
        var view = Lists.Vertical(list.content).BetweenBars();
        return Screens.Frame(list, view).Sliding(view, 0, -80);
    }

    private static float RowWidth(bool upright) => upright ? 1080 : 1860;

    private static Box Header(string icon, string title) =>
        Group(Row(20, Picture(icon, 96), Text.Title(title, 60)).At(Anchor.Left, 10)).Sized(RowWidth(true), 130)
            .ByOrientation((header, upright) => header.Wide(RowWidth(upright)));

    private static RARITY_ITEM_ACHIEVEMENT Entry()
    {
        // The button has the bar's width because the two share one box in the row. Its hidden
        // wrapper carries the animator, and that animator, not the button, is what goes into
        // collect_button.
        var collect = Buttons.Confirm("COLLECT", BarWidth, 100);
        var collectRoot = Group(collect).Hidden();
        var entry = new RARITY_ITEM_ACHIEVEMENT
        {
            title_label = Text.Heading("", 52).Aligned(TextAlign.Left).At(Anchor.TopLeft, Inset, -18).Sized(780, 72),
            description_label = Text.Note("", 40).Aligned(TextAlign.Left).At(Anchor.TopLeft, Inset, -88).Sized(780, 58),
            bar = Widgets.Bar(BarWidth, 64),
            collect_button = collectRoot.Attach(new Animator(new Clip(RARITY_ITEM_ACHIEVEMENT.APPEAR_ANIM, 0.3f)
                .PopIn(collectRoot))),
            tick = Picture("IconRight", 110),
            gold_icon = Picture("GoldBar", 104).At(0, 24),
            piggy_icon = PiggyPictures.Animated(160),
            reward_value = Text.Prize("", 50).At(0, -44),
            ach_gold_results_reward = Rewards.GoldRow(48).Hidden(),
            counting_number = new COUNTING_NUMBER(),
        };
        // Wired only now, because the handler belongs to the entry, which did not exist when the
        // button was made.
        collect.OnPress(entry.collect_reward_button_pressed);

        // On its side, the reward takes 190 after an inset of 40, so an offset of 280 leaves a gap
        // of 50 between it and the bar.
        var progress = Group(entry.bar, collectRoot).Sized(BarWidth, 100)
            .Portrait(box => box.At(Anchor.BottomLeft, Inset, 22)).Landscape(box => box.At(Anchor.Right, -280));
        var reward = Group(Panels.Well(), entry.gold_icon, entry.reward_value, entry.piggy_icon, entry.tick,
            entry.ach_gold_results_reward)
            .At(Anchor.Right, -Inset).Sized(190, 156);
        // The finished row is not kept in a variable: attaching the entry to it is what lets the
        // caller reach the row from the returned component.
        Group(Panels.Card(), entry.title_label, entry.description_label, progress, reward).Named("Goal")
            .Sized(RowWidth(true), 280)
            .ByOrientation((row, upright) => row.Sized(RowWidth(upright), upright ? 280 : 184))
            .With(entry.counting_number, entry);
        return entry;
    }
}
