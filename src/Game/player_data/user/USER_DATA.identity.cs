namespace Quorvel.Game;

// Who the player is: the account, level and tier, the opponent's strength, and the social login.
public partial class USER_DATA
{
    private const float MAX_DIFFICULTY = 100;

    /// <summary>Each result moves the difficulty this share of the way to its end of the scale.</summary>
    private const float DIFFICULTY_STEP = 0.25f;

    public PLAYER_INFO? get_player_info() => player_info;

    /// <summary>Takes over a record from the server, together with the coins and power coins packed in it.</summary>
    public void set_player_info(PLAYER_INFO new_player_info)
    {
        bound(new_player_info);
        player_info = new_player_info;
        collected_coins_array = new_player_info.get_flip_coins() ?? [];
        try
        {
            set_consumable_coins(new_player_info.get_power_coins() ?? consumable_coins_array);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            GLOBAL.DEBUG_WARN(
                $"Keeping the power coins on this device, since these are unreadable: {new_player_info.power_coins}");
        }
    }

    public void create_new_player(string new_name, Action? callback)
    {
        GLOBAL.DEBUG_PRINT("create_new_player");
        player_info = new PLAYER_INFO { name = new_name };
        QUORVEL_SERVER_MANAGER.get().create_player(player_info, callback);
    }

    public void send_player_data(Action? callback = null)
    {
        player.cleverness = (int)single_player_difficulty;
        clear_last_game_winnings();
        if (!is_using_sample_profile())
        {
            // On disk first, so that quitting before the reply loses nothing.
            QUORVEL_SAVE_MANAGER.save_user_data(true);
            QUORVEL_SERVER_MANAGER.get().update_player(callback);
        }
    }

    /// <summary>
    /// False when the disk is full, and then nothing may be sent: a server that was ahead of the file would hand back a
    /// purchase that the store is about to deliver again.
    /// </summary>
    public bool note_update_on_disk()
    {
        if (!update_is_unanswered)
        {
            update_is_unanswered = true;
            update_is_unanswered = is_in_very_first_game() || QUORVEL_SAVE_MANAGER.save_user_data(true);
        }

        return update_is_unanswered;
    }

    /// <summary>
    /// This device's own update only looks newer when its reply was lost: the file has all of it, and what followed.
    /// </summary>
    public bool is_older_than(PLAYER_INFO server_copy) =>
        player.sync < server_copy.sync && !(update_is_unanswered && server_copy.ddna_id == player.ddna_id);

    public string get_user_id() => expect_player()?.user_id ?? "";

    public string get_single_player_name() => expect_player()?.name ?? "";

    public string get_fb_id() => player_info?.fb_id ?? "";

    /// <summary>Empty while the server has given none, as one that knows nothing of secrets never does.</summary>
    public string get_server_secret() => server_secret;

    public void set_server_secret(string secret) => server_secret = secret;

    public bool can_show_login_screen() => !first_game_completed;

    public bool is_spender() => player_info is { spender: not 0 };

    public void set_as_spender() => player.spender = 1;

    public int get_level() => player_info?.level ?? STAGE_DATA.INITIAL_LEVEL;

    public long get_xp() => expect_player()?.xp ?? 0;

    /// <summary>Gains one level at most; experience beyond that waits for the next call.</summary>
    public void add_xp(long new_value)
    {
        if (expect_player() == null)
        {
            return;
        }

        player.xp = add_saturating(player.xp, new_value);
        long threshold = STAGE_DATA.get_xp_to_level_up_when_on_level(player.level);
        if (player.xp >= threshold)
        {
            player.level = Math.Min(STAGE_DATA.MAX_LEVEL, player.level + 1);
            player.xp -= threshold;
        }
    }

    public int get_tier() => expect_player()?.tier ?? 0;

    public void set_tier(int value) => expect_player()?.tier = value;

    public float get_single_player_difficulty() => single_player_difficulty;

    public void set_single_player_difficulty(int new_difficulty) => single_player_difficulty = new_difficulty;

    public void update_difficulty_after_win() => move_difficulty_towards(MAX_DIFFICULTY, nameof(update_difficulty_after_win));

    public void update_difficulty_after_lose() => move_difficulty_towards(0, nameof(update_difficulty_after_lose));

    /// <summary>The saved profile picture as 24-bit RGB; empty when there is none.</summary>
    public byte[] get_fb_image() => fb_image;

    public int get_fb_image_width() => fb_image_width;

    public int get_fb_image_height() => fb_image_height;

    public void set_fb_image(Texture? picture)
    {
        fb_image = picture?.ReadRgb() ?? [];
        fb_image_width = picture?.Width ?? 0;
        fb_image_height = picture?.Height ?? 0;
    }

    public bool has_awarded_fb_piggy() => player_info is not { fb_connect_awarded: 0 };

    public void set_fb_piggy_awarded()
    {
        if (!has_awarded_fb_piggy())
        {
            player.fb_connect_awarded = 1;
            send_player_data();
        }
    }

    public void update_fb_data_in_leaderboards(string user_id) =>
        QUORVEL_SAVE_MANAGER.get_stats_data_manager().update_player_info(user_id, player);

    /// <param name="answered">Run once the server has answered the record sent without the social id, or failed to.</param>
    public void set_player_disconnected_from_fb(Action? answered = null)
    {
        player.name = QUORVEL_UTILITIES.get().get_new_guest_name("Guest ", "");
        player.fb_id = "";
        update_fb_data_in_leaderboards(get_user_id());
        GAMEPLAY_DATA.get().set_single_player_fb_image(null);
        set_fb_image(null);
        send_player_data(answered);
    }

    public void set_new_player_connected_to_fb(string new_name)
    {
        // A failed START leaves a record that the server has never heard of.
        if (string.IsNullOrEmpty(player_info?.user_id))
        {
            return;
        }

        player_info.name = new_name;
        player_info.fb_id = QUORVEL_FACEBOOK_MANAGER.get().get_user_id();
        player_info.fb_ever_connected = 1;
        update_fb_data_in_leaderboards(get_user_id());
        send_player_data();
    }

    /// <summary>Swaps the player on this device for the account that the social login belongs to.</summary>
    public void set_existing_player_connected_to_fb(PLAYER_INFO new_player_info)
    {
        string? old_user_id = player_info?.user_id;
        set_player_info(new_player_info);
        server_secret = QUORVEL_SERVER_MANAGER.get().player_with_fb_id_secret;
        if (!string.IsNullOrEmpty(old_user_id))
        {
            update_fb_data_in_leaderboards(old_user_id);
        }

        get_free_roll_time(got_free_roll_time_for_recovered_fb_player);
        clear_league_ids();
        QUORVEL_SAVE_MANAGER.get_stats_data_manager().set_leaderboard_data(null);
    }

    public void got_free_roll_time_for_recovered_fb_player() => send_player_data();

    private PLAYER_INFO? expect_player() => GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(player_info != null) ? player_info : null;

    private void move_difficulty_towards(float end, string reason)
    {
        float old_difficulty = single_player_difficulty;
        single_player_difficulty = Math.Clamp(old_difficulty * (1 - DIFFICULTY_STEP) + end * DIFFICULTY_STEP, 0, MAX_DIFFICULTY);
        GLOBAL.DEBUG_PRINT($"{reason} was {old_difficulty} now {single_player_difficulty}");
    }
}
