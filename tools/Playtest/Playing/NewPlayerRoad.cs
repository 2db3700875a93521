namespace Quorvel.Playtest;

/// <summary>
/// A stranger's first sitting, by the pointer alone: wherever the tutorials lead, until they leave the player in peace.
/// </summary>
public static class NewPlayerRoad
{
    /// <summary>From the start screen through both guided matches and all that follows them, to a free main menu.</summary>
    public static void WalkTheRoad(this Player player)
    {
        player.ChooseNewcomer();
        player.ClickWhenReady("START");
        player.PlayMatch(MatchStyle.Expert);
        player.OpenFirstPiggy();
        player.Click("Play1");
        player.PlayMatch(MatchStyle.Expert);
        player.CarryOnUntil(() => player.CanClick("Day1"));
        player.Until("Come back every day");
        player.Click("Day1");
        player.GoHome();
    }

    /// <summary>Waits out the first slot's piggy bank, smashes it, and follows any tutorials that its contents set off.</summary>
    public static void WaitForPiggyAndSmashIt(this Player player)
    {
        player.ClickWhenReady("PiggySlot1");
        player.ClickWhenReady("START UNLOCK");
        player.GoHome();
        player.Skip(GLOBAL.SECONDS_PER_DAY / 2);
        player.GoHome();
        player.Wait(2);
        player.ClickWhenReady("PiggySlot1");
        player.Smash();
        player.GoHome();
    }

    [Tour("road")]
    private static void Road(Player player)
    {
        using var reader = new TutorialReader(player);
        player.WalkTheRoad();
        player.Shot("free");

        // Whether the second match leaves a piggy bank in a slot depends on how its coins fall.
        if (QUORVEL_SAVE_MANAGER.get_user_data().get_piggy_banks().Length > 0)
        {
            player.WaitForPiggyAndSmashIt();
        }
        else
        {
            Console.WriteLine("The road left no piggy bank to smash.");
        }
        Console.WriteLine($"Tutorials: {string.Join(", ", reader.Read)}");
    }

    /// <summary>The rocket, dice and x2 coins' tutorials, met as each is first used.</summary>
    private static readonly int[] PowerCoinTutorials = [20, 21, 22];

    /// <summary>The tutorials that only some first matches meet.</summary>
    [Tour("rare-tutorials")]
    private static void RareTutorials(Player player)
    {
        using var reader = new TutorialReader(player);
        using var lanes = new RiggedLanes(MACHINE_BOARD.VALUE.CASH_1000, MACHINE_BOARD.VALUE.STEAL, MACHINE_BOARD.VALUE.PIGGY);
        player.EnterMenus(user =>
        {
            user.add_collectable_coin(TUTORIAL_DATA.FIRST_FLIP_COIN_ID);
            Array.ForEach([6, 7, 20, 21, 22, 32, 37, 39, 40, 41], number => user.tutorial_shown_array[number - 1] = false);
            player.FillPiggySlots();
        });
        player.StartMatch(STAGE_DATA.FIRST_STAGE_ID);
        player.PlayMatch(MatchStyle.Expert with { Spends = 0.7f });

        // The power coins are pressed at a whim: a match more meets those whose tutorials the first did not.
        for (var more = 0; more < 2 && !PowerCoinTutorials.All(reader.Read.Contains); more++)
        {
            player.GoHome();
            player.StartMatch(STAGE_DATA.FIRST_STAGE_ID);
            player.PlayMatch(MatchStyle.Expert with { Spends = 0.7f });
        }
        player.GoHome();
        player.StartPassAndPlay(2);
    }
}
