using static Quorvel.Game.GAMEPLAY_DATA;

namespace Quorvel.Playtest;

/// <summary>The match that a seed stands for. Ten seeds in a row cover every kind.</summary>
internal sealed class SoakPlan
{
    private static readonly MatchKind[] Kinds =
    [
        MatchKind.Single, MatchKind.FirstGame, MatchKind.TwoPlayers, MatchKind.Learning, MatchKind.ThreePlayers,
        MatchKind.Single, MatchKind.Single, MatchKind.Learning, MatchKind.Single, MatchKind.TwoPlayers,
    ];

    private static readonly (int, int)[] Sizes = [(540, 960), (1280, 720), (450, 975), (1024, 768)];

    private readonly Random draw;
    private readonly STAGE_DATA.STAGE_ID stage;
    private readonly (bool Speech, bool Music, bool Effects, bool SpokenQuestions) sound;

    public SoakPlan(int seed)
    {
        // Scrambled, since neighbouring seeds start with similar draws.
        draw = new Random(unchecked(seed * 1_000_003) ^ new Random(seed).Next());
        Kind = Kinds[(uint)seed % Kinds.Length];
        Size = Sizes[draw.Next(Sizes.Length)];
        stage = Kind == MatchKind.Single ? (STAGE_DATA.STAGE_ID)draw.Next(STAGE_DATA.NUM_STAGE_IDS) : STAGE_DATA.FIRST_STAGE_ID;
        sound = (draw.Next(2) == 0, draw.Next(3) > 0, draw.Next(3) > 0, draw.Next(4) == 0);
        Style = new MatchStyle { Right = 0.45f + draw.Next(6) / 10f, Spends = draw.Next(4) / 5f };
    }

    public enum MatchKind
    {
        /// <summary>The scripted match of a new player.</summary>
        FirstGame,

        /// <summary>Against the computer, with the match's tutorials still to come.</summary>
        Learning,
        Single,
        TwoPlayers,
        ThreePlayers,
    }

    public MatchKind Kind { get; }

    public (int Width, int Height) Size { get; }

    public MatchStyle Style { get; }

    public override string ToString() => $"{Kind} in {stage} at {Size}, (speech, music, effects, spoken questions) {sound}, {Style}";

    public void Start(Player player)
    {
        player.Until("START");
        ApplySoundSettings();
        if (Kind == MatchKind.FirstGame)
        {
            player.ClickWhenReady("START");
            return;
        }
        var user = player.EnsureProfile();
        Equip(user);
        if (Kind == MatchKind.Learning)
        {
            Array.Clear(user.tutorial_shown_array);
        }
        var mode = Kind switch
        {
            MatchKind.TwoPlayers => MODE.MULTIPLAYER_2_PLAYERS,
            MatchKind.ThreePlayers => MODE.MULTIPLAYER_3_PLAYERS,
            _ => MODE.SINGLE_PLAYER,
        };
        player.EnterMatch(mode, stage);
    }

    private void ApplySoundSettings()
    {
        var settings = QUORVEL_SAVE_MANAGER.get_app_data();
        settings.set_speech_enabled(sound.Speech);
        settings.set_music_enabled(sound.Music);
        settings.set_sfx_enabled(sound.Effects);
        settings.set_spoken_questions_enabled(sound.SpokenQuestions);
    }

    /// <summary>Enough to enter the stage; and of everything else sometimes plenty and sometimes none.</summary>
    private void Equip(USER_DATA user)
    {
        user.get_player_info()!.level = STAGE_DATA.get_min_level_for_stage(stage);
        user.add_cash(STAGE_DATA.get_cash_and_xp_earned_for_stage(stage));
        user.set_gold_bars(draw.Next(3) * 150);
        for (var type = 0; type < CONSUMABLE_COIN_STYLE.NUM_TYPES; type++)
        {
            user.set_num_consumable_coins_body(type, draw.Next(3));
        }
        user.add_collectable_coin(TUTORIAL_DATA.FIRST_FLIP_COIN_ID);
        for (var more = draw.Next(6); more > 0; more--)
        {
            user.add_collectable_coin($"{more * 5 + draw.Next(1, 6)}");
        }
    }
}
