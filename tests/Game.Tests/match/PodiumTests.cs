/*
 * Checks what the podiums show: cash counting, names, the skill overlay, avatar changes and the
 * piggy bank's upgrades. Most tests load a single podium or avatar in a Studio and let time run
 * between checks, so the waits are tuned to the animations. The bank roll test plays a real match
 * instead and inspects the podiums it leaves behind.
 */
namespace Quorvel.Game.Tests;

public class PodiumTests
{
    [Fact]
    public void CashCountsInRoundStepsAndTellsTheMachineOnce() => Isolated.WithManagers(player =>
    {
        Studio.Open(player);
        var (events, shown) = (new List<string>(), new List<int>());
        // The events are kept in order, so the list shows both that counting started once and that
        // its end came after.
        PODIUM_CONTROLLER.counting_start_delegate += down => events.Add(down ? "down" : "up");
        PODIUM_CONTROLLER.counting_end_delegate += () => events.Add("end");
        var podium = Studio.Load<PODIUM_CONTROLLER>(Podiums.Contestant(0, null));
        var (screen, contestant) = (podium.podium_screen!, Studio.Match.get_current_contestant());
        contestant.total_cash = 10_000;
        podium.init(contestant, false, MACHINE_BOARD.VALUE.INVALID, false);
        // The cash is the same as before, so even an animated update must raise no counting event.
        podium.init(contestant, true, MACHINE_BOARD.VALUE.HALF, false);
        Assert.Empty(events);

        contestant.total_cash = 14_567;
        podium.init(contestant, true, MACHINE_BOARD.VALUE.INVALID, false);
        // The label is sampled at each frame, cut at the first markup tag and stripped of commas
        // to give a plain number.
        player.FrameEnded += () => shown.Add(int.Parse(screen.cash_label.Text.Split('<')[0].Replace(",", "")));
        player.Wait(3);
        // The 4,567 are counted in steps of 400: 10,000, 10,400 and so on up to 14,400, and then
        // straight to 14,567.
        Assert.Equal([.. Enumerable.Range(0, 12).Select(step => 10_000 + step * 400), 14_567], shown.Distinct());
        Assert.Equal(["up", "end"], events);

        contestant.total_cash = 0;
        // A steal is shown by the screen turning red and later blue again, without the event that
        // marks a count downwards.
        podium.init_for_steal(contestant);
        player.Wait(1);
        Assert.True(screen.animator.IsIn(PODIUM_SCREEN.TRIGGER_RED));
        player.Wait(2);
        Assert.True(screen.animator.IsIn(PODIUM_SCREEN.TRIGGER_BLUE));
        Assert.DoesNotContain("down", events);
    });

    [Fact]
    public void ThePlayersScreenSaysYouAndTheNamePlateTheirName() => Isolated.WithManagers(player =>
    {
        Studio.Open(player);
        var podium = Studio.Load<PODIUM_CONTROLLER>(Podiums.Contestant(0, null));
        var plate = podium.podium_name!.Node.Parent!;
        player.Wait(0.1f);
        // A podium without a contestant yet must not show an empty name plate.
        Assert.Equal(0, plate.Opacity);

        var contestant = Studio.Match.get_current_contestant();
        podium.init(contestant, false, MACHINE_BOARD.VALUE.INVALID, false);
        player.Wait(0.1f);
        Assert.Equal("YOU", podium.podium_screen!.name_label_multiplayer.Text);
        // Without this check, an empty name on both sides would pass the comparison that follows.
        Assert.False(string.IsNullOrEmpty(contestant.get_name()));
        Assert.Equal(contestant.get_name(), podium.podium_name.Text);
        Assert.Equal(1, plate.Opacity);
    });

    [Fact]
    public void ARivalsNamePlateShowsTheirNameThoughTheScreenSaysItToo() => Isolated.WithManagers(player =>
    {
        Studio.Open(player);
        // The same setup with the second contestant: only the first one's screen replaces the name
        // with YOU.
        var podium = Studio.Load<PODIUM_CONTROLLER>(Podiums.Contestant(1, null));
        var rival = Studio.Match.get_contestants()[1];
        podium.init(rival, false, MACHINE_BOARD.VALUE.INVALID, false);
        player.Wait(0.1f);
        Assert.Equal(rival.get_name(), podium.podium_screen!.name_label_multiplayer.Text);
        Assert.Equal(rival.get_name(), podium.podium_name!.Text);
        Assert.Equal(1, podium.podium_name.Node.Parent!.Opacity);
    });

    [Theory]
    [InlineData(GAMEPLAY_DATA.MODE.SINGLE_PLAYER)]
    [InlineData(GAMEPLAY_DATA.MODE.MULTIPLAYER_2_PLAYERS)]
    public void AMatchStartedAtTheBankRollShowsTheOthersCashAndNamesOnTheirPodiums(GAMEPLAY_DATA.MODE mode) =>
        Isolated.Play(player =>
    {
        player.EnsureProfile();
        // The simulation mode has to be set before the match is entered, as it decides how the
        // match starts and that its final is lost.
        QUORVEL_CHEAT_MANAGER.get().sim_mode = QUORVEL_CHEAT_MANAGER.SIM_MODE.LoseFinal;
        player.EnterMatch(mode);
        player.PlayMatchUntil("Better luck");

        var match = GAMEPLAY_DATA.get();
        // Inactive objects are included because the podiums may be hidden by the time the final is
        // over.
        var podiums = Scenes.FindComponent<ALL_PODIUMS_VIEW_CONTROLLER>(includeInactive: true)!.podiums;
        // Zip pairs podium and contestant by seat and stops at the shorter list, so a podium
        // without a contestant is left out. The index then removes the one at the final.
        var others = podiums.Zip(match.get_contestants()).Where((_, seat) => seat != match.get_current_contestant_index());
        // The loop below would pass without checking anything if this were empty.
        Assert.NotEmpty(others);
        foreach (var (podium, contestant) in others)
        {
            string cash = QUORVEL_UTILITIES.get()
                .get_string_with_thousand_separators_and_currency_symbol(contestant.get_total_cash());
            Assert.Equal((cash, contestant.get_name()), (podium.podium_screen!.cash_label.Text, podium.podium_name!.Text));
        }
    }, new PlayOptions { Development = true });

    [Fact]
    public void TheSkillShowsOverItsShadowOnlyWhenTheOverlayAsksForIt() => Isolated.WithManagers(player =>
    {
        Studio.Open(player);
        foreach (var avatar in new[] { Studio.Load<AVATAR>(PodiumAvatars.Build()), Studio.Load<AVATAR>(AvatarPlates.Rival()) })
        {
            var (skill, shadow) = (avatar.cheat_skill!, avatar.cheat_skill_shadow!);
            avatar.show_cheat_skill(37.4f);
            // With the overlay off, the call must leave both labels hidden.
            Assert.False(skill.Node.Active || shadow.Node.Active);

            QUORVEL_CHEAT_MANAGER.get().show_skill = true;
            avatar.show_cheat_skill(37.4f);
            // Switched off again so that the second avatar also starts with the overlay hidden.
            QUORVEL_CHEAT_MANAGER.get().show_skill = false;
            Assert.Equal(("37%", "37%", true, true), (skill.Text, shadow.Text, skill.Node.Active, shadow.Node.Active));
            Assert.Same(skill.Node.Parent, shadow.Node.Parent);
            // The shadow comes earlier among the siblings, so it is drawn first and the number
            // lies on top of it.
            Assert.True(shadow.Node.SiblingIndex < skill.Node.SiblingIndex);
        }
    }, new PlayOptions { Development = true });

    [Fact]
    public void InPassAndPlayEveryReturnToThePodiumPassesTheTurn() => Isolated.WithManagers(player =>
    {
        Studio.Open(player);
        Studio.Match.set_mode(GAMEPLAY_DATA.MODE.MULTIPLAYER_2_PLAYERS, STAGE_DATA.STAGE_ID.INVALID_STAGE_ID);
        var podium = Studio.Load<PODIUM_CONTROLLER>(Podiums.Contestant(0, null));
        var passes = 0;

        // A short turn is over before the avatar has finished leaving.
        foreach (var turnSeconds in new[] { 5, 1, 5 })
        {
            podium.swap_players();
            player.Wait(turnSeconds);
            // The callback is the signal that passes the turn, so each of the three turns must
            // raise the count by exactly one, the short one included.
            podium.end_turn(() => passes++);
            player.Wait(5);
            Assert.True(podium.avatar!.Node.Active);
        }

        Assert.Equal(3, passes);
    });

    [Fact]
    public void ADoublePiggyUpStepsTwiceAndStops() => Isolated.WithManagers(player =>
    {
        Studio.Open(player);
        var piggy = Studio.Match.generate_piggy_bank(STAGE_DATA.STAGE_ID.JAPAN, PIGGY_BANK.TYPE.BRONZE);
        var podium = Podiums.Piggy(new Node());
        podium.init(piggy);
        // The argument asks for a double upgrade, which goes from bronze through silver to gold.
        Studio.Load<PIGGY_BANK_PODIUM>(podium).start_piggy_up_sequence(true);

        player.Wait(1.25f);
        // Looks in between the two steps, to show that silver is really passed on the way.
        Assert.Equal(PIGGY_BANK.TYPE.SILVER, piggy.get_type());
        // Far longer than the second step takes, so a third one would show up in the count.
        player.Wait(8);
        Assert.Equal(2, Studio.Match.get_num_piggy_ups());
        // The metal and the stage's ribbon are animated on separate layers, and both must have
        // ended in the right state.
        Assert.True(podium.animator.IsIn("gold") && podium.animator.IsIn("japan", PIGGY_BANK_CONTROLLER.RIBBON_LAYER_INDEX));
    });
}
