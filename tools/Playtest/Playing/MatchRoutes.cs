using static Quorvel.Game.GAMEPLAY_DATA;

namespace Quorvel.Playtest;

/// <summary>Ways into and through a match.</summary>
public static class MatchRoutes
{
    /// <summary>
    /// Goes straight into a match as the menus would hand it over, from wherever the game is. With no player yet, it makes one
    /// who has seen every tutorial.
    /// </summary>
    public static void EnterMatch(
        this Player player, MODE mode = MODE.SINGLE_PLAYER, STAGE_DATA.STAGE_ID stage = STAGE_DATA.STAGE_ID.UK)
    {
        player.EnsureProfile();
        MANAGERS_LOADER.load_for_menus();
        get().set_mode(mode, mode == MODE.SINGLE_PLAYER ? stage : STAGE_DATA.STAGE_ID.INVALID_STAGE_ID);
        if (mode != MODE.SINGLE_PLAYER)
        {
            get().reset_data();
        }
        LOADING_LOGO.instance.OrNull()?.Node.Root.Destroy();
        MENUS_SCENE.menus_finished(SCENE_STYLE.GAMEPLAY_SCENE);
        player.Until(() => Scenes.FindComponent<GAMEPLAY_SCENE>() is { all_scenes_loaded: true });
    }

    /// <summary>Starts a match against the computer, and changes how things stand just after the coin toss.</summary>
    public static void EnterMatchAt(this Player player, int inControl, int coinsUsed, params int[] cash)
    {
        player.EnterMatch();
        player.PlayMatchUntil("You go");
        get().set_current_contestant_index(inControl);
        Scenes.FindComponent<GAMEPLAY_SCENE>()!.get_current_round_manager()!.set_num_questions_asked(coinsUsed);
        Scenes.FindComponent<REMAINING_COINS_INDICATOR>(includeInactive: true)?.start();
        foreach (var (contestant, amount) in get().get_contestants().Zip(cash))
        {
            contestant.set_total_cash(amount);
        }
    }

    /// <summary>Registers a player who has seen every tutorial, unless there is a player already.</summary>
    public static USER_DATA EnsureProfile(this Player player)
    {
        player.ChooseSavedData();
        player.Until(() => Scenes.FindComponent<PARENT_SCENE>() is { all_scenes_loaded: true });
        player.FinishRequests();
        var user = QUORVEL_SAVE_MANAGER.get_user_data();
        if (user.get_player_info() is null)
        {
            user.create_new_player("Ann", null);
            player.FinishRequests();
            TUTORIAL_DATA.set_all_tutorials_shown_except();
        }
        return QUORVEL_SAVE_MANAGER.get_user_data();
    }

    /// <summary>
    /// Plays the match that is on, or about to be, by the pointer: to its end, checking everyone's cash on the way, and then past
    /// any advert into the menus. Gives back the kinds of thing that happened.
    /// </summary>
    public static IReadOnlyCollection<string> PlayMatch(this Player player, MatchStyle? style = null)
    {
        using var ledger = new CashLedger(player);
        var seat = player.TakeSeat(style);
        seat.Play(until: () => false);
        ledger.Audit();
        if (player.Within(0.5f, () => SystemSheets.AnyOpen))
        {
            player.ClickWhenReady("SKIP");
        }
        player.Until(() => Scenes.Active.Name == SCENE_STYLE.MENUS_SCENE);
        return [.. ledger.Seen, .. seat.Done];
    }

    /// <summary>Plays the match by the pointer until a condition holds. Fails if the match ends first.</summary>
    public static void PlayMatchUntil(this Player player, Func<bool> condition, MatchStyle? style = null) =>
        player.PlayUntil(condition, style, isSlow: false);

    /// <summary>Plays the match by the pointer until a text or a control is on the screen.</summary>
    public static void PlayMatchUntil(this Player player, string textOrName, MatchStyle? style = null) =>
        player.PlayUntil(() => player.Sees(textOrName), style, isSlow: true);

    /// <summary>Plays the match until a person can answer a question.</summary>
    public static void PlayToQuestion(this Player player)
    {
        var panel = Scenes.FindComponent<IN_GAME_QA_CONTROLLER>(includeInactive: true)!;
        player.PlayMatchUntil(() => panel.answers[0].IsPressable);
    }

    private static void PlayUntil(this Player player, Func<bool> condition, MatchStyle? style, bool isSlow)
    {
        player.TakeSeat(style ?? MatchStyle.Expert).Play(condition, isSlow);
        if (!condition())
        {
            throw player.Failure("the match ended before what was waited for");
        }
    }

    private static MatchPlayer TakeSeat(this Player player, MatchStyle? style)
    {
        var deadline = Time.RealNow + 60;

        // A new player is welcomed during the matchmaking.
        while (!player.Within(0.5f, () => Scenes.Active.Name == SCENE_STYLE.GAMEPLAY_SCENE))
        {
            if (!player.TryClick("TutorialDismiss") && Time.RealNow > deadline)
            {
                throw player.Failure("no match has started");
            }
        }
        return new MatchPlayer(player, style ?? new MatchStyle());
    }

    [Command("match")]
    private static void PlayMatchCommand(Player player, string rest) => Console.WriteLine(string.Join(", ", player.PlayMatch()));
}
