/*
 * Checks that saved data survives a write and a read, that older files are converted, and that
 * unreadable files or failed writes lose nothing. The round trip works by reflection: Filled
 * builds an object whose saved fields differ from a new one's, and Lost names the fields that
 * differ after loading. Both take their fields from SavedFields, so a new saved field is covered
 * without touching the tests. Files are read back either through SAVE_MANAGER, which returns the
 * plain content, or through QUORVEL_SAVE_MANAGER.load, which also converts and cleans it.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

public sealed class SavedFileTests
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_saved_field_reads_back_and_loading_drops_only_what_is_stale() => Isolated.WithManagers(_ =>
    {
        // Some of the filled values would set off a conversion on loading or lie outside what a
        // record may hold. The lines below replace those, so that a reported difference means a
        // field was really lost.
        var (app, stats, user) = (Filled<APP_DATA>(), Filled<QUORVEL_STATS_DATA_MANAGER>(), Filled<USER_DATA>());
        user.achievements_new_progress = null;
        user.updated_from_save = false;
        user.tutorial_shown_array = [.. Enumerable.Repeat(true, 44)];
        user.player_info!.init_achievements_if_empty();

        // Within what play can reach, which loading holds a record to.
        user.player_info.tier = USER_DATA.HIGHEST_TIER - 1;
        SAVE_MANAGER.save_body("app_data", app);
        SAVE_MANAGER.save_body("stats_data", stats);
        SAVE_MANAGER.save_body("user_data", user);

        // Reading the body alone must give back everything; the differences allowed further down
        // come from the full load.
        Assert.Empty(Lost(stats, SAVE_MANAGER.load_body<QUORVEL_STATS_DATA_MANAGER>("stats_data")!));
        Assert.Empty(Lost(user, OnDisk!));

        // Gold that level-ups still owe is paid as the file is read, and the record sent on; here it is paid already.
        int owed = user.get_level_up_gold_bars_owed();
        // Guards the set-up: if the filled level owed no gold, the payment below would test
        // nothing.
        Assert.True(owed > 0);
        user.pay_level_up_gold_bars(owed, owed);
        SAVE_MANAGER.save_body("user_data", user);
        QUORVEL_SAVE_MANAGER.load();
        Assert.Empty(Lost(app, QUORVEL_SAVE_MANAGER.get_app_data()));
        // These are the fields the full load is meant to change, listed in the order SavedFields
        // returns them, base type first. Another name here means data is lost on loading; a
        // missing one means stale data is kept.
        Assert.Equal(
            ["cash", "achievements_level", "daily_challenges_new_progress", "daily_challenges_level", "last_saved_player_info"],
            Lost(user, User));
        // Stats are compared piece by piece, because the league board and its deadline are dropped
        // on purpose and have to be fetched again.
        var loaded = QUORVEL_SAVE_MANAGER.get_stats_data_manager();
        Assert.Equal(stats.get_profile_data_list()[0].get_player_name(), loaded.get_profile_data_list()[0].get_player_name());
        Assert.Equal(Rows(stats.get_multiplayer_leaderboard_data_list()), Rows(loaded.get_multiplayer_leaderboard_data_list()));
        Assert.Equal(
            Rows(stats.get_multiplayer_total_leaderboard_data_list()),
            Rows(loaded.get_multiplayer_total_leaderboard_data_list()));
        Assert.Null(loaded.get_leaderboard_data_list(false));
        Assert.Null(loaded.get_league_deadline());
    });

    /// <summary>
    /// In the older layout, cash and progress sit beside player_info instead of in it. Loading
    /// moves them into the record and writes the file again, so the checks on OnDisk see the new
    /// layout with no save called here.
    /// </summary>
    [Fact]
    public void An_older_file_is_converted_and_saved_again() => Isolated.WithManagers(player =>
    {
        string sixteen = string.Join(',', Enumerable.Range(1, 16));
        Files.WriteText("user_data", $$$"""
            {"USER_DATA":{"player_info":{"user_id":"12345678","cash":0,"daily_reward":null},"cash":777,"in_tutorial":false,
            "tutorial_shown_array":[false,true],"achievements_new_progress":[{{{sixteen}}}],"achievements_level":[2],
            "daily_challenges_new_progress":[40]}}
            """);
        QUORVEL_SAVE_MANAGER.load();

        // The 777 is now read from the record, and -1 in the old cash field marks it as moved.
        // Without that mark the next load could move it again.
        Assert.Equal((777, -1), (OnDisk!.get_cash(), OnDisk.cash));
        Assert.Empty(OnDisk.achievements_new_progress!);
        Assert.Equal(
            (2, 16, 40), (Me.get_achievements_level(0), Me.get_achievements_progress(15), Me.get_daily_challenges_progress(0)));
        // The old file knows two tutorials; indexes beyond them read as not shown and don't go out
        // of range.
        Assert.Equal((true, false), (User.get_tutorial_shown(1), User.get_tutorial_shown(43)));
        Assert.NotNull(Me.daily_reward);
    });

    /// <summary>
    /// The three cases are JSON cut off midway, valid JSON that holds another kind of body, and an
    /// empty file. In each the content is kept under another name and the player starts afresh, so
    /// the next save can't overwrite what might still be recovered.
    /// </summary>
    [Theory]
    [InlineData("""{"USER_DATA":{"cash":""")]
    [InlineData("""{"APP_DATA":{}}""")]
    [InlineData("")]
    public void An_unreadable_file_is_set_aside(string contents) => Isolated.WithManagers(player =>
    {
        Files.WriteText("user_data", contents);
        QUORVEL_SAVE_MANAGER.load();

        Assert.Equal(contents, Files.ReadText("user_data.broken1"));
        Assert.True(User.is_in_very_first_game());
    });

    /// <summary>
    /// Until the first game is finished, a save neither writes a file nor sends an update.
    /// </summary>
    [Fact]
    public void The_very_first_game_saves_nothing_and_a_failed_write_keeps_the_old_file() => Isolated.WithManagers(player =>
    {
        Create(player);
        Save(player);
        Assert.Null(OnDisk);
        Assert.DoesNotContain(player.Link.Requests, request => request.Name == "update");

        User.very_first_game_finished();
        Save(player);
        // A folder with the temporary file's name makes the next write fail. As the new content
        // goes to user_data.new first, user_data still holds the cash from before the extra 1.
        Directory.CreateDirectory(Files.PathOf("user_data.new"));
        User.add_cash(1);
        Assert.False(QUORVEL_SAVE_MANAGER.save_user_data(true));
        Assert.Equal(USER_DATA.INITIAL_CASH, OnDisk!.get_cash());
    });

    /// <summary>The writer is made ready on a thread of its own while the window opens, where a failure goes unseen.</summary>
    [Fact]
    public void The_writer_is_made_ready_without_a_running_game() =>
        Assert.Null(Record.Exception(() => Task.Run(RECORD_SERIALISER.prepare).GetAwaiter().GetResult()));

    /// <summary>
    /// Turns rows into tuples, which compare by value.
    /// </summary>
    private static IEnumerable<(string, long)> Rows(List<MULTIPLAYER_LEADERBOARD_DATA> board) =>
        board.Select(row => (row.player_name, row.score));

    /// <summary>
    /// The type's name serves as the root name; below it, each field passes on its own name, and
    /// Fill derives the values from that.
    /// </summary>
    private static T Filled<T>() => (T)Fill(typeof(T), nameof(T));

    /// <summary>A value in which every field, at any depth, differs from a new record's.</summary>
    private static object Fill(Type type, string name)
    {
        if (type == typeof(string) || type.IsPrimitive || type.IsEnum)
        {
            // Values depend on the field's name, so two fields that were swapped are likely to
            // show. Numbers lie between 100 and 249 and so fit even a byte: the letters of cash
            // add up to 415, and 100 + 415 % 150 = 215. Strings carry a quote and an accent to
            // test the escaping. The two named flags are filled with false, the rest with true.
            return type switch
            {
                _ when type == typeof(string) => name + "\"é",
                _ when type == typeof(bool) =>
                    name != nameof(APP_DATA.spoken_questions_disabled) && name != nameof(USER_DATA.in_tutorial),
                _ when type == typeof(float) => 3.5f,
                _ when type.IsEnum => Enum.ToObject(type, 1),
                _ => Convert.ChangeType(100 + name.Sum(letter => letter) % 150, type),
            };
        }

        // Collections need their constructor to be usable. Other types are made without running
        // one, so only the fields set below have values and no constructor reaches into the
        // managers.
        var value = type.IsArray ? Array.CreateInstance(type.GetElementType()!, 1)
            : type.IsAssignableTo(typeof(IEnumerable)) ? Activator.CreateInstance(type)!
            : RuntimeHelpers.GetUninitializedObject(type);
        // An array is an IList too but can't grow, so it has to be matched before the lists. Other
        // objects are filled field by field, which recurses and relies on no saved type containing
        // itself.
        switch (value)
        {
            case Array array:
                array.SetValue(Fill(type.GetElementType()!, name), 0);
                break;
            case IList list:
                list.Add(Fill(type.GenericTypeArguments[0], name));
                break;
            case IDictionary map:
                map[name] = Fill(type.GenericTypeArguments[1], name);
                break;
            default:
                SavedFields(type).ForEach(field => field.SetValue(value, Fill(field.FieldType, field.Name)));
                break;
        }

        return value;
    }

    /// <summary>
    /// Compares the fields as text, since the types needn't define equality. An auto-property's
    /// field is called &lt;Name&gt;k__BackingField, and the trimming leaves just Name.
    /// </summary>
    private static List<string> Lost(object saved, object loaded) =>
    [
        .. SavedFields(saved.GetType())
            .Where(field => Describe(field.GetValue(saved)) != Describe(field.GetValue(loaded)))
            .Select(field => field.Name.TrimStart('<').Split('>')[0]),
    ];

    /// <summary>
    /// Strings are enumerable as well, so IConvertible must come before IEnumerable. Null and an
    /// empty list give different texts, null and [], and thus count as a difference.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null or IConvertible => $"{value ?? "null"}",
        IEnumerable items => $"[{string.Join(',', items.Cast<object>().Select(Describe))}]",
        _ => Describe(SavedFields(value.GetType()).Select(field => field.GetValue(value))),
    };

    /// <summary>
    /// Reflection doesn't return a base class's private fields, so each level is asked for its own
    /// and the base type's come first. DeclaredOnly keeps inherited fields from being listed twice.
    /// </summary>
    private static List<FieldInfo> SavedFields(Type? type) => type == null
        ? []
        : [.. SavedFields(type.BaseType), .. type.GetFields(OwnFields).Where(IsSaved)];

    private static bool IsSaved(FieldInfo field) => !field.IsDefined(typeof(NonSerializedAttribute));
}
