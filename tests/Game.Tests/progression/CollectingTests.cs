/*
 * Plays the menus through a simulated player and checks that collecting a reward changes the save
 * once. Each test seeds the profile, usually in the EnterMenus callback, then presses controls by
 * name or text, moves the clock and compares the save with what it held before. User and Ladder
 * look the save up at each use, so a figure needed for comparison has to be copied to a local
 * before the press. The two tests at the end run several sessions in turn over one data folder,
 * which is how they imitate restarts.
 */
using static Quorvel.Game.DAILY_REWARD_DATA;
using ACHIEVEMENT = Quorvel.Game.ACHIEVEMENTS_DATA.ID;
using CHALLENGE = Quorvel.Game.DAILY_CHALLENGES_DATA.ID;

namespace Quorvel.Game.Tests;

/// <summary>Daily rewards, goals and league results each pay exactly once, however they are clicked.</summary>
public sealed class CollectingTests
{
    private static USER_DATA User => QUORVEL_SAVE_MANAGER.get_user_data();

    /// <summary>
    /// Reads the ladder through User each time, so it follows the save when a test replaces the
    /// daily_reward object. A player_info must exist by then.
    /// </summary>
    private static DAILY_REWARD Ladder => User.get_player_info()!.daily_reward;

    /// <summary>
    /// The loop runs NUM_IDS + 1 times, so its last pass collects the first card again in the
    /// second week. There day % NUM_IDS is 0, and the expected total of NUM_IDS + 1 is made of
    /// week_index 1 and current_day_index 1.
    /// </summary>
    [Fact]
    public void Each_day_pays_once_and_the_ladder_runs_into_a_second_week() => Isolated.Play(player =>
    {
        player.EnterMenus(user => user.GiveCoin(TUTORIAL_DATA.FIRST_FLIP_COIN_ID));
        for (var day = 0; day <= NUM_IDS; day++)
        {
            player.Skip(GLOBAL.SECONDS_PER_DAY);
            player.GoHome();
            player.Click("DAILY REWARD");
            // The expected reward is worked out before the press, because collecting moves the
            // ladder's index and may move its week.
            var amount = get_reward_amount(out var type, day % NUM_IDS, get_current_week(), Ladder.scale_stage_index);
            var (cash, gold, coins) = (User.get_cash(), User.get_gold_bars(), User.get_total_consumable_coins());
            player.Wait(0.5f);
            // Card names count from one. Tomorrow's card is pressed along with today's, so a day
            // that could be collected early would push the total below past day + 1. On the last
            // day of a week the next card wraps round to Day1.
            player.Hammer(3, "CONTINUE", $"Day{day % NUM_IDS + 1}", $"Day{(day + 1) % NUM_IDS + 1}");

            Assert.Equal(day + 1, Ladder.week_index * NUM_IDS + Ladder.current_day_index);
            // Types from BRONZE_PIGGY upwards bring a piggy bank instead of a balance, so this
            // relies on the order of the enum.
            if (type >= TYPE.BRONZE_PIGGY)
            {
                Assert.Single(User.get_piggy_banks());
                player.Smash();
            }
            else
            {
                // The gains of all three balances are added together, so the check needs no case
                // for each type, and a second payment in any of them breaks the equality.
                Assert.Equal(amount,
                    User.get_cash() - cash + User.get_gold_bars() - gold + User.get_total_consumable_coins() - coins);
            }
            player.GoHome();
        }
    });

    /// <summary>
    /// Progress set to objectives[1] completes two levels at once. The presses must therefore end
    /// at level 2 with the first two gold rewards, and the presses beyond those must add nothing.
    /// </summary>
    [Fact]
    public void Every_level_reached_pays_once_and_a_challenges_piggy_bank_leads_back_to_the_list() => Isolated.Play(player =>
    {
        var games = ACHIEVEMENT.ACH1;
        player.EnterMenus(user =>
        {
            user.GiveCoin(TUTORIAL_DATA.FIRST_FLIP_COIN_ID);
            user.set_achievements_new_progress(games, ACHIEVEMENTS_DATA.get_info(games).objectives[1]);
        });
        player.Click("Achievements");
        player.Hammer(6, "COLLECT");
        Assert.Equal(2, User.get_achievements_level(games));
        Assert.Equal(ACHIEVEMENTS_DATA.get_info(games).gold_rewards[..2].Sum(), User.get_gold_bars());

        player.GoHome();
        User.set_daily_challenges_new_progress(CHALLENGE.DC1, 99);
        player.Click("Achievements");
        player.Hammer(3, "COLLECT");
        Assert.Single(User.get_piggy_banks());
        player.Smash();
        // The smash was started from the list, so the menus must settle there and not on the main
        // menu.
        player.UntilIdleIn(MENUS_SCENE.STATE.ACHIEVEMENTS);
        Assert.Equal(1, User.get_daily_challenges_level(CHALLENGE.DC1));

        player.Skip(GLOBAL.SECONDS_PER_DAY);
        // The game's own daily reset has to bring the level from 1 back to 0, so the test lets it
        // run until that is seen.
        player.Until(() => User.get_daily_challenges_level(CHALLENGE.DC1) == 0);
    });

    /// <summary>
    /// The development build says how the list was built, and a rebuild at the day's reset keeps the bar's height.
    /// </summary>
    [Fact]
    public void The_list_keeps_the_top_bars_height_across_rebuilds_and_reports_its_builds() => Isolated.Play(player =>
    {
        List<string> written = [];
        // The handler is attached before the menus are entered, so that no line logged while the
        // list is built is missed.
        player.Logged += (_, text) => written.Add(text);
        player.EnterMenus(user =>
        {
            // One level is already taken and the progress reaches the next, so the same
            // achievement gives the list both a completed entry and a collectable one.
            user.increment_achievements_level(ACHIEVEMENT.ACH1);
            user.set_achievements_new_progress(ACHIEVEMENT.ACH1, ACHIEVEMENTS_DATA.get_info(ACHIEVEMENT.ACH1).objectives[1]);
        });
        player.Click("Achievements");
        player.UntilIdleIn(MENUS_SCENE.STATE.ACHIEVEMENTS);
        var list = Scenes.FindComponent<ACHIEVEMENTS_LIST>()!;
        var height = ((Box)TOP_BAR.get()!.Node).WorldRect.Height;
        // The height must be above zero, or a bar that was not yet laid out would match an offset
        // that was never set.
        Assert.True(height > 0 && list.top_bar_scroll_offset == height, $"{list.top_bar_scroll_offset} for a bar {height} high");
        Assert.Contains("Found completed achievement for id=ACH1", written);
        Assert.Contains("add_completed_entry for id=ACH1", written);
        // The list may choose its first collectable entry only once per build. Cutting off the
        // prefix leaves "first_collectable_index=" and its number, which must equal the last such
        // line logged on its own.
        var chosen = Assert.Single(written,
            text => text.StartsWith("SETTING ACHIEVEMENT first_collectable_index=", StringComparison.Ordinal));
        Assert.Equal(chosen["SETTING ACHIEVEMENT ".Length..],
            written.Last(text => text.StartsWith("first_collectable_index=", StringComparison.Ordinal)));

        // Emptying the list makes the checks below speak only of the rebuild at the reset.
        written.Clear();
        player.Clock.Advance(TimeSpan.FromDays(1));
        // An index of INVALID_INT shows that the rebuild has run, and in that case no SETTING line
        // may be written.
        player.Until(() => written.Contains($"first_collectable_index={GLOBAL.INVALID_INT}"), 5);
        Assert.Equal(height, list.top_bar_scroll_offset);
        Assert.DoesNotContain(written, text => text.StartsWith("SETTING", StringComparison.Ordinal));
    }, new PlayOptions { Development = true });

    /// <summary>The first reward's tutorial tells of the gifts still to come, and leaves every day's card in sight.</summary>
    [Theory]
    [InlineData(1080, 2340)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_daily_reward_tutorial_leaves_every_day_in_sight(int width, int height) => Isolated.Play(player =>
    {
        player.Resize(width, height);
        player.EnterMenus(user =>
        {
            // A fresh ladder whose first reward is ready, together with the cleared tutorial flag,
            // sets up the conditions in which the popup and its tutorial appear.
            user.get_player_info()!.daily_reward = new() { unlock_epoch = DAILY_REWARD.FIRST_REWARD_READY };
            user.tutorial_shown_array[(int)TUTORIAL_DATA.ID.TUT44] = false;
        });
        // A reward that is ready opens its popup by itself.
        player.Until("Come back every day");
        player.Wait(1);

        var manager = Scenes.FindComponent<TUTORIAL_MANAGER>()!;
        var card = ((Box)UTILITIES.get().find_child(manager.Node.Child("Tutorial44")!, "Card")!).PixelRect();
        var days = Scenes.FindComponent<DAILY_REWARD_POPUP>()!.reward_entries;
        Assert.Equal(NUM_IDS, days.Length);
        foreach (var day in days)
        {
            // What a day gives: its name, its prize and their words. A short screen may let the card touch a card's foot.
            Element[] told = [day.day_label, day.type_label, day.reward_label, day.icon, day.piggy_controller];
            // Parts that are not active in the tree are left out, since the card cannot hide what
            // is not shown.
            Assert.All(told.Where(part => part.Node.ActiveInTree), part => Assert.False(
                card.Overlaps(((Box)part.Node).PixelRect()), $"the card covers {part.Node.Path} at {width}x{height}"));
        }
    });

    /// <summary>
    /// The ladder starts with Day2 ready and an unlock_epoch long past. After the tap the index
    /// must be 2 and the next reward not ready, so the old epoch must not open another day.
    /// </summary>
    [Fact]
    public void A_power_coin_that_waits_for_its_tap_has_used_up_the_day() => Isolated.Play(player =>
    {
        player.EnterMenus(user => user.get_player_info()!.daily_reward = new() { unlock_epoch = 2, current_day_index = 1 });
        var coins = User.get_total_consumable_coins();

        // The collect pill lies on its card, and the card takes a press anywhere on it.
        player.Wait(0.5f);
        var card = ScreenSurvey.Controls().Single(seen => seen.Control.Node.Name == "Day2").Control;
        // The pill is shrunk by two pixels, so that its corners are tested just inside the edge
        // and not on it.
        var pill = ScreenSurvey.Labels().Single(seen => seen.Label.Text == "COLLECT").Pixels.Grown(-2);
        Vector2[] corners = [pill.At(new(0, 0)), pill.At(new(1, 0)), pill.At(new(0, 1)), pill.At(new(1, 1))];
        Assert.All(corners, corner => Assert.True(ScreenSurvey.Reaches(card, corner), $"{corner} is off the card"));
        // The last corner is the one farthest from the origin, so the tap also proves that the
        // pill's edge collects.
        player.Tap(corners[^1]);
        player.Until(() => User.get_total_consumable_coins() > coins);
        Assert.Equal((2, false), (Ladder.current_day_index, is_reward_ready()));
    });

    /// <summary>
    /// Here the test itself calls the reset after moving the clock, so the list has to notice a
    /// reset it did not make.
    /// </summary>
    [Fact]
    public void Yesterdays_challenges_leave_the_list_whoever_resets_them() => Isolated.Play(player =>
    {
        player.EnterMenus(user => user.set_daily_challenges_new_progress(CHALLENGE.DC2, 99));
        player.Click("Achievements");
        player.Until(() => player.CanClick("COLLECT"));

        player.Clock.Advance(TimeSpan.FromDays(1));
        User.reset_all_daily_challenges();
        player.Wait(3);
        Assert.False(player.CanClick("COLLECT"));
    });

    /// <summary>
    /// The reset comes without any change of the clock, and COLLECT is pressed straight after it,
    /// while the list may still show the button. The press must leave both level and gold alone,
    /// and the list must drop the entry once the day has passed.
    /// </summary>
    [Fact]
    public void A_challenge_pressed_just_after_the_reset_pays_nothing() => Isolated.Play(player =>
    {
        player.EnterMenus(user => user.set_daily_challenges_new_progress(CHALLENGE.DC2, 99));
        player.Click("Achievements");
        player.Until(() => player.CanClick("COLLECT"));
        var gold = User.get_gold_bars();

        User.reset_all_daily_challenges();
        player.Click("COLLECT");
        Assert.Equal((0, gold), (User.get_daily_challenges_level(CHALLENGE.DC2), User.get_gold_bars()));

        player.Clock.Advance(TimeSpan.FromDays(1));
        player.Wait(3);
        Assert.False(player.CanClick("COLLECT"));
    });

    [Fact]
    public void A_second_stage_is_an_achievement_as_soon_as_it_is_unlocked() => Isolated.Play(player =>
    {
        player.EnsureProfile().set_achievements_new_progress(ACHIEVEMENT.ACH10, 1);
        Assert.Equal([ACHIEVEMENT.ACH10], User.collectable_achievements);
    });

    /// <summary>
    /// Both cases start in tier 10, and the winnings alone decide whether the week ends in tier 11
    /// or 9.
    /// </summary>
    [Theory]
    [InlineData(50_000_000, "League Promotion!", 11)]
    [InlineData(1, "League Demotion", 9)]
    public void A_weeks_result_comes_once(long winnings, string title, int newTier) => Isolated.Play(player =>
    {
        player.EnterLeague(tier: 10, winnings).GiveCoin(TUTORIAL_DATA.FIRST_FLIP_COIN_ID);
        var rules = LEAGUES_DATA.get_info(LEAGUES_DATA.ID.L10);
        player.EndLeagueWeek();
        player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
        player.Until(title);
        // A promotion pays its gold and one piggy bank, a demotion only its gold. The tuple is
        // read while the result is showing, before GoHome; the later check expects no piggy bank
        // left.
        Assert.Equal(newTier > 10 ? (rules.promotion_gold, 1) : (rules.demotion_gold, 0),
            (User.get_gold_bars(), User.get_piggy_banks().Length));
        player.GoHome();
        var gold = User.get_gold_bars();
        Assert.Equal((newTier > 10, newTier < 10), LeagueArrows());

        // Loading the scene again would show a result that had not been marked as given. The two
        // frames let the load begin, so that the idle wait is not met by the scene being left.
        MENUS_SCENE.load_scene(only_loading_matchmaking: false, reset_sound_infos: false);
        player.Frames(2);
        player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
        Assert.True(player.IsHome());
        Assert.Equal((newTier, gold, 0), (User.get_tier(), User.get_gold_bars(), User.get_piggy_banks().Length));

        // The arrows are news until the player has looked at the league.
        Assert.Equal((newTier > 10, newTier < 10), LeagueArrows());
        player.OpenLeaderboards();
        player.GoHome();
        Assert.Equal((false, false), LeagueArrows());

        // A missing main menu throws, because returning two false values would let the last check
        // pass without any arrows to look at.
        static (bool Up, bool Down) LeagueArrows() => Scenes.FindComponent<MAIN_MENU>() is { } menu
            ? (menu.up_league_arrow.ActiveInTree, menu.down_league_arrow.ActiveInTree)
            : throw new InvalidOperationException("no main menu");
    });

    [Fact]
    public void A_stay_found_after_weeks_away_and_a_collected_day_and_goal_do_not_come_again_after_a_restart()
    {
        using var data = new TemporaryFolder();
        var options = new PlayOptions { Data = data.Path };
        // The balances go from the second session to the third through a file in the shared data
        // folder.
        var balances = Path.Combine(data.Path, "balances");
        Isolated.Play(player =>
        {
            var user = player.EnterLeague(tier: 0, winnings: 1);
            user.set_achievements_new_progress(ACHIEVEMENT.ACH1, ACHIEVEMENTS_DATA.get_info(ACHIEVEMENT.ACH1).objectives[0]);
            // The save is written before the clock jumps, so the next session finds a profile that
            // was last active 22 days, or more than three weeks, ago.
            Guest.Save(player);
            player.Clock.Advance(TimeSpan.FromDays(22));
        }, options);
        Isolated.Play(player =>
        {
            player.Until(() => Scenes.FindComponent<LEAGUE_PROMOTION_POPUP>() != null && QUORVEL_POPUP.any_active_popup());
            player.GoHome();
            Assert.Equal(0, User.get_tier());
            player.Click("DAILY REWARD");
            player.Hammer(3, "CONTINUE", "Day1");
            player.GoHome();
            player.Click("Achievements");
            player.Hammer(3, "COLLECT");
            Assert.Equal((1, 1), (Ladder.current_day_index, User.get_achievements_level(ACHIEVEMENT.ACH1)));
            File.WriteAllText(balances, $"{User.get_cash()} {User.get_gold_bars()}");
        }, options);
        Isolated.Play(player =>
        {
            player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
            Assert.Null(Scenes.FindComponent<LEAGUE_PROMOTION_POPUP>());
            player.GoHome();
            player.Click("DAILY REWARD");
            // Day1 is already collected and Day2 is not yet due, so neither press may change the
            // balances.
            player.Hammer(2, "Day1", "Day2");
            player.GoHome();
            player.Click("Achievements");
            player.Hammer(2, "COLLECT");
            Assert.Equal(File.ReadAllText(balances), $"{User.get_cash()} {User.get_gold_bars()}");
        }, options);
    }

    [Theory]
    [InlineData(50_000_000, "League Promotion!", 11)]
    [InlineData(1, "League Demotion", 9)]
    public void A_result_waits_through_weeks_away_and_does_not_come_again(long winnings, string title, int newTier)
    {
        using var data = new TemporaryFolder();
        var options = new PlayOptions { Data = data.Path };
        Isolated.Play(player =>
        {
            player.EnterLeague(tier: 10, winnings).GiveCoin(TUTORIAL_DATA.FIRST_FLIP_COIN_ID);
            Guest.Save(player);
            player.Clock.Advance(TimeSpan.FromDays(22));
        }, options);
        Isolated.Play(player =>
        {
            player.Until(title);
            player.GoHome();
            Assert.Equal(newTier, User.get_tier());
        }, options);
        Isolated.Play(player =>
        {
            // The gold is taken from the save on disk before the menus settle, so a result paid
            // again on entry would show as a difference.
            var gold = Guest.OnDisk!.get_gold_bars();
            player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
            player.GoHome();
            Assert.Equal((newTier, gold), (User.get_tier(), User.get_gold_bars()));
        }, options);
    }
}
