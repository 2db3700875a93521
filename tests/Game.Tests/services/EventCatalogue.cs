/*
 * Checks the events that the game sends to analytics against a table of permitted names, parameter
 * order and value types. RecordedAnalytics wraps the installed service, keeps each recorded event
 * and passes it on, so the service still writes its file. By notes how many events there are, runs
 * an action and calls Since, which pairs the new events with the last lines of the file and has
 * EventCatalogue.Mismatch judge each pair. What comes back is typed text that a test can compare.
 * Install must run before the action, because only events that go through the recorder are seen.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvel.StandIns;
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game.Tests;

/// <summary>
/// Every event that the game may hand to the analytics service, with the names and kinds of its parameters, in their
/// order. The reports are built on these, so a renamed parameter or a number of the wrong width is a fault.
/// </summary>
internal static class EventCatalogue
{
    /// <summary>
    /// Shared by the rows that report both tallies. It holds two entries parted by a space, so it
    /// can be set before or after other entries in a row.
    /// </summary>
    private const string Played = "num_singles_played:int num_multiplayers_played:int";

    // A kind is int, long, float, bool, text or an enumeration, whose value arrives as its name; "?" after the kind lets
    // the value be missing. A parameter that is present only sometimes comes last, with "?" after its name.
    private static readonly Dictionary<string, string> Kinds = new()
    {
        ["cash_received"] = "cash_received_from:CASH_SOURCE",
        ["cash_from_game|cash_from_free_roll|cash_from_shop|cash_from_piggy_bank|cash_from_daily_reward"] = "num_received:long",
        ["cash_spent_on_stage"] = "num_spent:int stage:int",
        ["cash_spent_on_coin_upgrade"] = "num_spent:int duplicates:int coin_rarity:text",
        ["cash_spent"] = "spent_cash_on:WHAT_SPENT_CASH_ON",
        ["cash_purchased"] = "quantity:long shop_type:SHOP_TYPE_VALUE transaction_location:CASH_SOURCE",
        ["gold_bars_received"] = "received_from:GOLD_SOURCE",
        ["gold_bars_from_free_roll"] = "num_received:long",
        ["gold_bars_from_levelling_up|gold_bars_from_achievements|gold_bars_from_daily_challenges|gold_bars_from_daily_rewards"]
            = "num_received:int",
        ["gold_bars_spent"] = "spent_on:SPENT_ON",
        ["gold_bars_spent_on_bronze_rush|gold_bars_spent_on_silver_rush|gold_bars_spent_on_gold_rush"
            + "|gold_bars_spent_on_silver_piggy|gold_bars_spent_on_gold_piggy|gold_bars_spent_on_diamond_piggy"
            + "|gold_bars_spent_on_legendary_piggy|gold_bars_spent_on_silver_dice|gold_bars_spent_on_silver_x2"
            + "|gold_bars_spent_on_silver_rocket|gold_bars_spent_on_silver_reroll|gold_bars_spent_on_gold_dice"
            + "|gold_bars_spent_on_gold_x2|gold_bars_spent_on_gold_rocket|gold_bars_spent_on_gold_reroll"
            + "|gold_bars_spent_on_flip_coin|gold_bars_spent_on_cash"] = "num_spent:int",
        ["gold_bars_purchased"] = "quantity:int shop_type:SHOP_TYPE_VALUE transaction_location:GOLD_SOURCE",
        ["special_offer_purchased"] = "offer_id:text",
        ["special_offer_purchased_source"] = "offer_id:text popup_source:SOURCE",
        ["single_started|multiplayer_started|single_finished|multiplayer_finished"] = Played,
        ["first_piggy_unopened_game_started"] = $"{Played} highest_stage_unlocked:int player_level:int",
        ["game_result_amounts"] = "amount_won:int amount_staked:int",
        ["game_results"] = "beat_opponent:bool beat_bank_roll:bool winnings_percentage:int userLevel:int userScore:long"
            + " userXP:long piggy_type?:TYPE",
        ["bank_roll_results"] = "beat_bank_roll:bool num_questions_displayed:int num_correct_answers:int coins_flipped:int"
            + " second_remaining:int x2_coin_used:bool dice_coin_used:bool rocket_coin_used:bool num_reroll_coins_used:int",
        ["question_results"] = "stage:int game_section:GAME_SECTION_ENUM turn_number:int question_id:text"
            + " question_difficulty:text question_category:text num_times_q_seen:int coins_available:int coins_flipped:int"
            + " coins_bought:int total_flips:int coin_answered:bool question_correct:bool",
        ["qualifier_results"] = "beat_opponent:bool num_questions_displayed:int num_correct_answers:int coins_flipped:int"
            + " stage:int num_x2_coins_used:int num_dice_coins_used:int num_rocket_coins_used:int num_reroll_coins_used:int",
        ["roll_results"] = "stage:int turn_number:int num_reroll_coins_used:int",
        ["cpu_reroll"] = "stage:int num_reroll_coins_used:int",
        ["questions_repeated"] = $"question_id:text num_questions_asked:int player_level:int {Played}",
        ["free_roll_results"] = "what_was_won:WHAT_WAS_WON",
        ["first_not_enough_cash_to_play"] = "player_level:int highest_stage_unlocked:int total_games_played:int"
            + " total_games_won:int total_games_lost:int bank_rolls_won:int bank_rolls_lost:int total_cash_staked:long"
            + " total_cash_won:long average_winnings_percentage:int",
        ["funnel_start_displayed|funnel_matchmaking_displayed|funnel_second_game_started|funnel_studio_displayed"
            + "|funnel_roll_coin_tutorial|funnel_rolled_first_coin|funnel_rolled_second_coin|funnel_rolled_third_coin"
            + "|funnel_rolled_fourth_coin|funnel_rolled_fifth_coin|funnel_rolled_sixth_coin|funnel_rolled_seventh_coin"
            + "|funnel_piggy_collected|funnel_flip_coin_tutorial|funnel_first_final_question|funnel_gold_coin_roll_tutorial"
            + "|funnel_gold_coin_launched|funnel_gold_coin_win_lane|funnel_gold_coin_lose_lane|funnel_gold_coin_rolled"
            + "|funnel_second_game_completed|funnel_rewards_collected|funnel_main_menu_reached|funnel_play_again_tutorial"
            + "|funnel_piggy_open_start|funnel_piggy_rushed|funnel_piggy_smash_sequence|funnel_piggy_smash_completed"
            + "|funnel_free_roll_taken|facebook_signed_in|facebook_signed_out"] = "",
        ["funnel_start_pressed_for_first_time"] = "was_online:bool",
        ["funnel_did_flip_coin"] = "flip_success:bool flip_coin_id:text",
        [string.Join('|', Enumerable.Range(2, 9).Select(level => $"funnel_level_{level}"))
            + "|" + string.Join('|',
                Enumerable.Range(3, 10).Select(stage => $"funnel_unlocked_stage_{stage}"))] = "days_since_start:int",
        ["funnel_unlocked_stage_2"] = "days_since_start:int use_shorter_num_games_for_tutorial?:bool",
        ["pressed_main_menu_button|exit_leagues_tutorial"] = "button:BUTTON_VALUE",
        ["be_on_tv_popup"] = "be_on_tv_applied:bool",
        ["daily_reward_available"] = "daily_reward_collected:bool",
        ["daily_reward_week_finished"] = "daily_reward_weeks_collected:int",
        ["daily_challenge_collected"] = "daily_challenge_id:text",
        ["achievement_collected"] = "achievement_id:text",
        ["iap_error"] = "iap_error_reason:PurchaseFailureReason",
        ["facebook_popup"] = "tried_to_link:bool",
        ["facebook_restore_choice"] = "chose_to_restore:bool",
        ["facebook_result"] = "linked_successfully:bool",
        ["ad_played"] = $"ad_location:AD_LOCATION_VALUE {Played} current_gold:int",
        ["ad_with_multiplier_offered"] = "ad_location:AD_LOCATION_VALUE ad_multiplier:int ad_watched:bool",
        ["adImpression"] = "adCompletionStatus:AD_COMPLETION_VALUE adEcpmUsd:float adProvider:text placementId:text"
            + " placementType:AD_TYPE_VALUE placementName:AD_LOCATION_VALUE?",
    };

    /// <summary>The names that an enumeration-valued parameter may take.</summary>
    private static readonly Dictionary<string, string[]> Names = new()
    {
        ["CASH_SOURCE"] = Enum.GetNames<VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE>(),
        ["GOLD_SOURCE"] = Enum.GetNames<VIRTUAL_CURRENCY_FLOW_DATA.GOLD_SOURCE>(),
        ["WHAT_SPENT_CASH_ON"] = Enum.GetNames<WHAT_SPENT_CASH_ON>(),
        ["SHOP_TYPE_VALUE"] = Enum.GetNames<SHOP_TYPE_VALUE>(),
        ["SOURCE"] = Enum.GetNames<SPECIAL_OFFER_POPUP.SOURCE>(),
        ["TYPE"] = Enum.GetNames<PIGGY_BANK.TYPE>(),
        ["GAME_SECTION_ENUM"] = Enum.GetNames<GAME_SECTION_ENUM>(),
        ["BUTTON_VALUE"] = Enum.GetNames<BUTTON_VALUE>(),
        ["AD_LOCATION_VALUE"] = Enum.GetNames<AD_LOCATION_VALUE>(),
        ["AD_COMPLETION_VALUE"] = Enum.GetNames<AD_COMPLETION_VALUE>(),
        ["AD_TYPE_VALUE"] = Enum.GetNames<AD_TYPE_VALUE>(),
        ["PurchaseFailureReason"] = Enum.GetNames<PurchaseFailureReason>(),
        ["WHAT_WAS_WON"] = ["PIGGY", "GOLD", "CASH_SMALL", "CASH_MEDIUM", "CASH_LARGE"],
        ["SPENT_ON"] =
        [
            "PIGGY_RUSH", "SILVER_PIGGY", "GOLD_PIGGY", "DIAMOND_PIGGY", "LEGENDARY_PIGGY", "SILVER_REROLL", "GOLD_REROLL",
            "SILVER_X2", "GOLD_X2", "SILVER_DICE", "GOLD_DICE", "SILVER_ROCKET", "GOLD_ROCKET", "FLIP_COIN", "CASH",
        ],
    };

    /// <summary>
    /// Gives each name in a row joined by '|' its own entry with the same kinds. A name listed
    /// twice makes ToDictionary throw when the class is first used. This field must stay below
    /// Kinds, because static initialisers run in the order in which they are written.
    /// </summary>
    private static readonly Dictionary<string, string> ByEvent = Kinds
        .SelectMany(row => row.Key.Split('|').Select(name => (name, row.Value)))
        .ToDictionary(pair => pair.name, pair => pair.Value);

    /// <summary>The service's own records, which are not events of the game.</summary>
    private static readonly string[] ServiceRecords = ["session_started", "transaction"];

    /// <summary>
    /// Holds single names, already split from the joined rows, and leaves out the service's own
    /// records.
    /// </summary>
    public static IReadOnlyCollection<string> Events => ByEvent.Keys;

    /// <summary>
    /// Why an event, as the game handed it over and as the file has it, does not match its entry; null when it does.
    /// </summary>
    public static string? Mismatch(AnalyticsEvent handed, JsonObject written)
    {
        // The cast gives null when the line has no "event", which the comparison below then
        // reports as a wrong name.
        var name = (string?)written["event"];
        if (name != handed.Name)
        {
            return $"{handed.Name} was written as {name}";
        }
        // For these records the name is the only thing compared; their parameters are not checked.
        if (ServiceRecords.Contains(name))
        {
            return null;
        }
        if (!ByEvent.TryGetValue(name, out var kinds))
        {
            return $"{name} is no event of the catalogue";
        }

        // Turns "flip_success:bool flip_coin_id:text" into two pairs of name and kind. An empty
        // row gives no pairs at all, so such an event must come without parameters.
        var expected = kinds.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split(':')).ToList();
        var given = handed.Parameters.ToList();
        // A line without "parameters", or with a null there, counts as having none.
        var lines = written["parameters"]?.AsObject().ToList() ?? [];
        // Only a "?" after the name makes a parameter optional; one after the kind allows null but
        // the parameter must still be there. For funnel_unlocked_stage_2 this gives 1 required out
        // of 2, so one or two are accepted.
        var required = expected.Count(entry => !entry[0].EndsWith('?'));
        // These bounds also keep the loop below within range, since it uses one index for all
        // three lists.
        if (given.Count < required || given.Count > expected.Count || lines.Count != given.Count)
        {
            return $"{Typed(handed)} should have {kinds}";
        }
        for (var i = 0; i < given.Count; i++)
        {
            // The "?" is cut from the name, so that it can be compared, but left on the kind,
            // where IsOfKind needs it to decide about null.
            var (parameter, kind) = (expected[i][0].TrimEnd('?'), expected[i][1]);
            // The value in memory is judged first, since it still has its C# type; the written
            // line cannot tell an int from a long.
            if (given[i].Key != parameter || !IsOfKind(given[i].Value, kind))
            {
                return $"{Typed(handed)} should have {kinds}";
            }
            // Here the line is compared with what was handed over, not with the catalogue, so a
            // failure means that writing changed a name, a value or the order.
            if (lines[i].Key != parameter || !IsWrittenAs(lines[i].Value, given[i].Value))
            {
                return $"{Typed(handed)} was written as {written.ToJsonString()}";
            }
        }
        return null;
    }

    /// <summary>
    /// A JSON null is a null JsonNode, so its kind is null too and the first arm matches it. JSON
    /// has a single number type, so int and long are both compared as long, and a 9f written as 9
    /// still equals 9 when read as a float. A value of a type not listed here counts as a mismatch.
    /// </summary>
    private static bool IsWrittenAs(JsonNode? node, object? value) => (value, node?.GetValueKind()) switch
    {
        (null, null) => true,
        (bool flag, JsonValueKind.True or JsonValueKind.False) => node!.GetValue<bool>() == flag,
        (string text, JsonValueKind.String) => node!.GetValue<string>() == text,
        (int or long, JsonValueKind.Number) => node!.GetValue<long>() == Convert.ToInt64(value, CultureInfo.InvariantCulture),
        (float number, JsonValueKind.Number) => node!.GetValue<float>() == number,
        _ => false,
    };

    /// <summary>
    /// Widths must agree exactly: an int 500 fails where the row says long. A text that is not of
    /// kind "text" is looked up in Names, so "SHOP" passes for CASH_SOURCE only if that enumeration
    /// has it, and a text given for an int fails because Names has no such key. Null passes only
    /// when the kind ends in "?".
    /// </summary>
    private static bool IsOfKind(object? value, string kind) => (value, kind.TrimEnd('?')) switch
    {
        (null, _) => kind.EndsWith('?'),
        (int, "int") or (long, "long") or (float, "float") or (bool, "bool") or (string, "text") => true,
        (string name, var enumeration) => Names.TryGetValue(enumeration, out var names) && names.Contains(name),
        _ => false,
    };

    /// <summary>
    /// An event as its name and its parameters in order, each value written as C# would: 5 for an int, 5L for a long,
    /// 9f for a float, 'text' for a text.
    /// </summary>
    public static string Typed(AnalyticsEvent recorded) =>
        $"{recorded.Name}({string.Join(", ", recorded.Parameters.Select(Typed))})";

    /// <summary>
    /// Gives a piece such as ad_multiplier=2 or ad_location='LEVEL_UP', which the overload for a
    /// whole event joins with commas inside brackets.
    /// </summary>
    private static string Typed(KeyValuePair<string, object?> parameter) => $"{parameter.Key}={Literal(parameter.Value)}";

    /// <summary>
    /// The arms for long and float must stay above IFormattable, which would also match them and
    /// lose the suffix that shows the width. The invariant culture keeps a decimal point on
    /// machines set to a decimal comma.
    /// </summary>
    private static string Literal(object? value) => value switch
    {
        null => "null",
        string text => $"'{text}'",
        bool flag => flag ? "true" : "false",
        long number => $"{number}L",
        float number => $"{number.ToString(CultureInfo.InvariantCulture)}f",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}

/// <summary>Keeps every event that the game hands to the analytics service, as it was handed, and passes it on.</summary>
internal sealed class RecordedAnalytics : IAnalyticsService
{
    /// <summary>
    /// The service that was installed before the recorder; calls are passed on to it, so its own
    /// behaviour stays in place.
    /// </summary>
    private readonly IAnalyticsService service;

    /// <summary>
    /// Private, so that Install is the way in and a recorder is not wrapped in another, which would
    /// pass events through two lists.
    /// </summary>
    private RecordedAnalytics(IAnalyticsService service) => this.service = service;

    /// <summary>
    /// Handlers are attached to the wrapped service itself, which raises the event; the recorder
    /// keeps no list of its own, so removal works with the same delegate.
    /// </summary>
    public event Action<bool>? SessionConfigured
    {
        add => service.SessionConfigured += value;
        remove => service.SessionConfigured -= value;
    }

    /// <summary>
    /// Grows for as long as the recorder is installed. Since takes a position in this list as its
    /// mark, so removing entries would make marks taken earlier point to the wrong place.
    /// </summary>
    public List<AnalyticsEvent> Recorded { get; } = [];

    public string UserId => service.UserId;

    public AnalyticsOptions Options => service.Options;

    /// <summary>The recorder that stands between the game and its service, once a game test has put it there.</summary>
    public static RecordedAnalytics? Current => Services.Analytics as RecordedAnalytics;

    /// <summary>Puts a recorder between the game and the service that is installed, unless one is there already.</summary>
    public static RecordedAnalytics Install() =>
        Current ?? (RecordedAnalytics)(Services.Analytics = new RecordedAnalytics(Services.Analytics!));

    public void Start(AnalyticsConfiguration? configuration) => service.Start(configuration);

    public void Stop() => service.Stop();

    /// <summary>
    /// Clears the service's data only; the events in Recorded stay, and so do the marks.
    /// </summary>
    public void ClearPersistentData() => service.ClearPersistentData();

    public void Record(AnalyticsEvent analyticsEvent)
    {
        // Added before the service sees it, so an event is kept even if the service throws. The
        // list and the file then follow the same order, on which the pairing in Since rests.
        Recorded.Add(analyticsEvent);
        service.Record(analyticsEvent);
    }

    /// <summary>
    /// Passed on without being added to Recorded, so running an event's actions does not count as
    /// recording it.
    /// </summary>
    public void RunActions(AnalyticsEvent analyticsEvent) => service.RunActions(analyticsEvent);

    public long ToMinorUnits(string currencyCode, decimal price) => service.ToMinorUnits(currencyCode, price);

    /// <summary>
    /// The events of the catalogue since a mark, typed. Fails on any that does not match its entry, as it was handed
    /// over or as it was written to the file.
    /// </summary>
    public List<string> Since(int mark)
    {
        // A mark equal to the count gives an empty list, so an action that records nothing passes
        // the checks and returns no events.
        var events = Recorded[mark..];
        var lines = Written();
        // The file may hold more lines than there are new events, but never fewer. This must come
        // before the slice below, which would otherwise throw a range error in place of this
        // message.
        Assert.True(lines.Count >= events.Count, $"{events.Count} events were recorded, but the file holds {lines.Count}");
        // Pairs from the end: with 3 new events and 10 lines, the last 3 lines are used. A line
        // written without passing through Record during the action would shift the pairs and show
        // up as a wrong name. Mismatch returns null for a good pair and OfType drops those, so the
        // failure shows only the reasons.
        Assert.Empty(events.Zip(lines[^events.Count..], EventCatalogue.Mismatch).OfType<string>());
        // Transactions take part in the pairing above, to keep events and lines in step, but are
        // left out of the result.
        return [.. events.Where(recorded => recorded is not AnalyticsTransaction).Select(EventCatalogue.Typed)];
    }

    /// <summary>The lines of the analytics file, the one set aside when it grew too long first.</summary>
    private static List<JsonObject> Written()
    {
        var path = ServiceFiles.PathOf(ServiceFiles.Analytics);
        // The text set aside comes first, so the lines run from oldest to newest and the last ones
        // belong to the latest events even when the file was changed over in the middle of an
        // action. The added line break keeps the two texts from running together, and the empty
        // lines it may cause are dropped.
        return
        [
            .. $"{Files.ReadText(path + ".old")}\n{Files.ReadText(path)}".Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => JsonNode.Parse(line)!.AsObject()),
        ];
    }

    /// <summary>The typed events that an action records.</summary>
    public List<string> By(Action action)
    {
        // The mark is taken before the action, so earlier events are left out. The overload that
        // takes names also comes through here, because a call with the action alone prefers this
        // method; events it filters away have therefore been checked as well.
        var mark = Recorded.Count;
        action();
        // Read as soon as the action returns, so events that come on later frames are included
        // only if the action itself runs those frames.
        return Since(mark);
    }

    /// <summary>The named events among those that an action records.</summary>
    public List<string> By(Action action, params string[] names) =>
        [.. By(action).Where(typed => names.Contains(typed[..typed.IndexOf('(')]))];
}
