/*
 * Runs the search for an opponent from the moment the screen is idle until the reel of faces may
 * stop. update_state starts it, either at once or, for a player due the TUT1 welcome, after a
 * timer set when that closes. begin_matchmaking sends the menus off to the gameplay scene and then
 * asks the server for a player; with no connection, no usable answer or a clashing name, a guest
 * is made up instead. Each route fills the opponent's contestant in GAMEPLAY_DATA before
 * matchmaking_finished, because the reel reads it there. init must come first, as it prepares the
 * reel and keeps this screen alive across the scene load.
 */
using Analytics = Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>Finds the opponent of a single-player match, and stays on display while the menus give way to the match.</summary>
public class MATCHMAKING_SCREEN : MENU_SCREEN_WITH_OUR_BUTTONS
{
    /// <summary>
    /// Counted in seconds from the closing of the welcome, not from its opening.
    /// </summary>
    public const float TUT1_MATCHMAKING_DELAY = 3;

    private const string OFFLINE_OPPONENT_PREFIX = "GUEST ";
    private const int PLAYER_INDEX = 0;
    private const int OPPONENT_INDEX = 1;
    private const int NUM_GAMES_ON_FIRST_LEVEL = 2;

    public required MENUS_AVATAR player_avatar;
    public required MENUS_AVATAR opponent_avatar;
    public required Label player_name;
    public required Label opponent_name;
    public required PIGGY_BANK_CONTROLLER piggy_bank_to_award;
    public required Label[] country_labels;
    public required Animator country_animator;

    /// <summary>
    /// Started by welcome_closed and watched in OnFrame, which begins the search when it runs out.
    /// </summary>
    private float tut1_delay_matchmaking_timer;

    /// <summary>The menus' background and camera, which outlive the menus for as long as this screen does.</summary>
    private Node[] carried_roots = [];

    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>?
        matchmaking_screen_show_tutorial_popup_delegate
    {
        add => State.matchmaking_screen_show_tutorial_popup_delegate += value;
        remove => State.matchmaking_screen_show_tutorial_popup_delegate -= value;
    }

    public static MATCHMAKING_SCREEN? instance { get => State.instance.OrNull(); private set => State.instance = value; }

    private static QUORVEL_SERVER_MANAGER server => QUORVEL_SERVER_MANAGER.get();

    /// <summary>
    /// Looked up on first use and then kept; the search is repeated if OrNull no longer yields the
    /// stored one.
    /// </summary>
    private MATCHMAKING_PICS_CONTROLLER pics_controller => field = field.OrNull() ?? GetBelow<MATCHMAKING_PICS_CONTROLLER>()!;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (UTILITIES.get().timer_done(ref tut1_delay_matchmaking_timer))
        {
            begin_matchmaking();
        }
    }

    protected override void OnDestroy()
    {
        // Cleared only if it still points here, so a screen created later keeps its registration.
        instance = ReferenceEquals(instance, this) ? null : instance;
        // These roots were kept across loads, so no scene change removes them and they must be
        // destroyed along with the screen. Before init the array is empty and nothing happens.
        Array.ForEach(carried_roots, root => root.Destroy());
    }

    public void init(Element bg, Camera menus_camera)
    {
        STAGE_DATA.STAGE_ID stage = STAGE_DATA.get_current_stage();
        country_animator.Play(STAGE_DATA.get_current_stage_anim_name());
        Array.ForEach(country_labels, label => label.Text = STAGE_DATA.get_stage_country_name(stage));
        // A bank made only for display: it carries an invalid id and is not added to the player's
        // data here.
        piggy_bank_to_award.init(new PIGGY_BANK(GLOBAL.INVALID_UINT, stage, PIGGY_BANK.TYPE.BRONZE));
        player_avatar.init_as_contestant(PLAYER_INDEX);
        opponent_avatar.init_as_contestant(OPPONENT_INDEX);
        player_name.Text = MENUS_AVATAR.SINGLE_PLAYER_USER_NAME;

        // They stay roots: a canvas places itself before its camera, so it cannot also carry it.
        carried_roots = [bg.Node.Root, menus_camera.Node.Root];
        // This has to happen before begin_matchmaking, which sends the menus to the gameplay
        // scene.
        Array.ForEach([Node, .. carried_roots], root => root.KeepAcrossLoads());
        // The camera goes on living beside the gameplay scene, so it gives up being the main one.
        menus_camera.IsMain = false;

        // The reel keeps the label and writes the opponent's name only after its found animation,
        // so the name is not set in this class.
        pics_controller.init(opponent_name);
        // Drops the picture of an earlier opponent, since the offline route loads none to replace
        // it.
        GAMEPLAY_DATA.get().set_cpu_player_fb_image(null);
        log_match_started();
    }

    public override void update_state(STATE new_state)
    {
        base.update_state(new_state);
        // Other states pass through to the base class only; the search belongs to the arrival in
        // IDLE.
        if (new_state != STATE.IDLE)
        {
            return;
        }

        if (TUTORIAL_DATA.can_show_tutorial(TUTORIAL_DATA.ID.TUT1))
        {
            State.matchmaking_screen_show_tutorial_popup_delegate?.Invoke(
                TUTORIAL_DATA.ID.TUT1, welcome_closed, null, GLOBAL.INVALID_INT, GLOBAL.INVALID_INT);
        }
        else
        {
            begin_matchmaking();
        }
    }

    public void begin_matchmaking()
    {
        QUORVEL_SAVE_MANAGER.get_stats_data_manager().set_leaderboard_data(null);
        // Called before the opponent is known, so the change of scene and the search overlap.
        MENUS_SCENE.menus_finished(SCENE_STYLE.GAMEPLAY_SCENE);
        do_matchmaking();
    }

    /// <summary>The match is ready, and waits to be told that the opponent has been shown.</summary>
    public void set_finished_callback(Action? finished_callback) => pics_controller.set_finished_callback(finished_callback);

    /// <summary>
    /// The reel stops only when it has both this signal and a finished callback, in whichever order
    /// they come. The opponent must already be set, because the picture is picked during this call.
    /// </summary>
    public void matchmaking_finished() => pics_controller.set_matchmaking_finished();

    /// <summary>The experience of a whole number of games, short of the next level.</summary>
    public long randomly_set_xp(int level)
    {
        long xp_for_next_level = STAGE_DATA.get_xp_to_level_up_when_on_level(level);
        long xp_for_stage =
            STAGE_DATA.get_cash_and_xp_earned_for_stage((STAGE_DATA.STAGE_ID)STAGE_DATA.get_stage_for_level(level));
        // With 1000 needed and 300 a game, the division gives 3, so 0, 1 or 2 games are drawn and
        // the result is at most 600, below the next level. The first level uses a fixed 2, giving
        // 0 or 1 game. A stage that earns nothing is caught before the division.
        long num_games = level == STAGE_DATA.INITIAL_LEVEL ? NUM_GAMES_ON_FIRST_LEVEL
            : xp_for_stage == 0 ? 0
            : xp_for_next_level / xp_for_stage;
        // The upper end of the draw is excluded. A count of zero skips the draw, and one too large
        // for an int is held at the int maximum.
        long xp = num_games > 0 ? xp_for_stage * Dice.Range(0, int.CreateSaturating(num_games)) : 0;
        GLOBAL.DEBUG_PRINT(
            $"Setting xp for level={level} xp={xp} xp limit={num_games} "
            + $"xp_for_stage={xp_for_stage} xp_for_next_level={xp_for_next_level}");
        return xp;
    }

    /// <summary>
    /// Both routes end here, writing into the contestant that GAMEPLAY_DATA already holds.
    /// </summary>
    public void set_opponent_contestant(
        string opponent_name, float opponent_skill, string opponent_fb_id, int opponent_level, long opponent_xp)
    {
        CONTESTANT opponent = GAMEPLAY_DATA.get().get_contestants()[OPPONENT_INDEX];
        opponent.set_name(opponent_name);
        opponent.set_cpu_player(opponent_skill, opponent_fb_id);
        opponent.set_level(opponent_level);
        opponent.set_xp(opponent_xp);
    }

    /// <summary>Makes up a guest whose level suits the stage.</summary>
    public void set_offline_cpu_player()
    {
        // Forgets any player taken from the server, so that a guest is not mistaken for one.
        server.server_player_info = null;
        STAGE_DATA.STAGE_ID stage = user_data.get_last_stage_played();
        int level = STAGE_DATA.get_min_level_for_stage(stage);
        // The level is drawn from this stage's minimum up to just below the next one's: minimums
        // of 5 and 8 give 5, 6 or 7. The last stage has no next one, so its minimum is used as it
        // is.
        if (stage + 1 < STAGE_DATA.STAGE_ID.INVALID_STAGE_ID)
        {
            level = Dice.Range(level, STAGE_DATA.get_min_level_for_stage(stage + 1));
        }

        long xp = randomly_set_xp(level);
        string user_name = GAMEPLAY_DATA.get().get_contestants()[PLAYER_INDEX].get_name();
        string name = QUORVEL_UTILITIES.get().get_new_guest_name(OFFLINE_OPPONENT_PREFIX, user_name);
        set_opponent_contestant(name, user_data.get_single_player_difficulty(), "", level, xp);
    }

    private static void log_match_started()
    {
        // The count is of games before this one, so 1 marks the second start.
        if (user_data.get_total_games_played() == 1)
        {
            Analytics.log_event(Analytics.FUNNEL_SECOND_GAME_STARTED);
        }

        if (!user_data.is_in_very_first_game() && TUTORIAL_DATA.can_show_tutorial(TUTORIAL_DATA.ID.TUT15)
            && !user_data.any_coin_collected())
        {
            Analytics.log_games_played_and_levels(Analytics.FIRST_PIGGY_UNOPENED_GAME_STARTED);
        }

        Analytics.log_event(Analytics.FUNNEL_MATCHMAKING_DISPLAYED);
        Analytics.log_games_played(Analytics.SINGLE_STARTED);
    }

    private void welcome_closed() => tut1_delay_matchmaking_timer = TUT1_MATCHMAKING_DELAY;

    private void do_matchmaking()
    {
        if (QUORVEL_SERVER_MANAGER.is_internet_reachable())
        {
            // The request goes out before the wait, which watches players_info and ends as soon as
            // it is no longer null.
            server.get_cpu_players(1);
            Run(wait_for_server_player());
        }
        else
        {
            use_offline_opponent();
        }
    }

    private Steps wait_for_server_player()
    {
        float time_left = QUORVEL_SERVER_MANAGER.SERVER_TIME_OUT_SECONDS;
        while (server.players_info == null && time_left > 0)
        {
            // Gives up the rest of the frame on each pass, so the reel keeps spinning while the
            // answer is awaited.
            yield return Wait.EndOfFrame;
            time_left -= Time.Delta;
        }

        // An answer without players is treated like no answer within the time limit, which also
        // keeps the draw below from running on an empty range.
        if (server.players_info is not { } players || players.get_num_players() == 0)
        {
            GLOBAL.DEBUG_PRINT("wait_for_server_player timed out, so use offline cpu player instead");
            use_offline_opponent();
            yield break;
        }

        PLAYER_INFO opponent = players.get_player(Dice.Range(0, players.get_num_players()));
        // Case is ignored, so "Ann" and "ann" clash and the player does not seem to face
        // themselves.
        if (string.Equals(opponent.name, user_data.get_single_player_name(), StringComparison.OrdinalIgnoreCase))
        {
            GLOBAL.DEBUG_PRINT("wait_for_server_player returned player with same name, so use offline cpu player instead");
            use_offline_opponent();
            yield break;
        }

        server.server_player_info = opponent;
        // The experience sent by the server is replaced by one drawn for the level. The change
        // also shows through server_player_info, which refers to the same object.
        opponent.xp = randomly_set_xp(opponent.level);
        set_opponent_contestant(
            opponent.name, user_data.get_single_player_difficulty(), opponent.fb_id, opponent.level, opponent.xp);
        if (!string.IsNullOrEmpty(opponent.fb_id))
        {
            // Waits for the picture because matchmaking_finished takes the opponent's face at that
            // moment; a later arrival would be missed.
            yield return Wait.For(GAMEPLAY_DATA.get().load_cpu_player_fb_image(opponent.fb_id));
        }

        matchmaking_finished();
    }

    private void use_offline_opponent()
    {
        set_offline_cpu_player();
        matchmaking_finished();
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? matchmaking_screen_show_tutorial_popup_delegate;
        public MATCHMAKING_SCREEN? instance;
    }
}
