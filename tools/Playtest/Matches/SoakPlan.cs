using Stage = Quorvel.Game.STAGE_DATA.STAGE_ID;

namespace Quorvel.Playtest;

/// <summary>One match of the soak, from the main menu and back to it.</summary>
internal sealed class SoakPlan
{
    /// <summary>The scripted first match and the one that the tutorials lead to.</summary>
    private const int GuidedMatches = 2;

    /// <summary>The people at the device, match by match.</summary>
    private static readonly int[] Parties = [1, 1, 1, 2, 1, 3, 1];

    private static readonly (int, int)[] Sizes = [(540, 960), (1280, 720), (450, 975), (1024, 768)];

    private readonly Random draw;
    private readonly bool isGuided;
    private readonly int people;
    private readonly Stage stage;
    private (int Width, int Height) size;
    private readonly (bool Speech, bool Music, bool Effects, bool SpokenQuestions) sound;
    private readonly MatchStyle style;

    public SoakPlan(int match, Random draw)
    {
        this.draw = draw;
        isGuided = match <= GuidedMatches;
        people = Parties[match % Parties.Length];
        size = Sizes[draw.Next(Sizes.Length)];
        stage = isGuided ? STAGE_DATA.FIRST_STAGE_ID : (Stage)draw.Next(STAGE_DATA.NUM_STAGE_IDS);
        sound = (draw.Next(2) == 0, draw.Next(3) > 0, draw.Next(3) > 0, draw.Next(4) == 0);
        style = new MatchStyle { Right = 0.45f + draw.Next(6) / 10f, Spends = draw.Next(4) / 5f };
    }

    private static USER_DATA User => QUORVEL_SAVE_MANAGER.get_user_data();

    /// <summary>Gives back the kinds of thing that happened.</summary>
    public IEnumerable<string> Play(Player player)
    {
        // A size that the run was given holds for every match.
        size = player.Options.Size ?? size;
        player.Resize(size.Width, size.Height);
        if (isGuided)
        {
            player.CarryOnUntil(() => WayHome.IsInMatch || player.IsHome());
        }
        if (!WayHome.IsInMatch)
        {
            Start(player);
        }
        var seen = player.PlayMatch(style);
        player.CarryOnUntil(() => WayHome.IsInMatch || player.IsHome());
        return seen.Append($"{people} playing");
    }

    public override string ToString() =>
        $"{people} playing in {stage} at {size}, (speech, music, effects, spoken questions) {sound}, {style}";

    private void Start(Player player)
    {
        player.GoHome();
        ChooseSounds(player);
        if (people > 1)
        {
            player.StartPassAndPlay(people);
            return;
        }
        Equip();
        player.StartMatch(stage);
    }

    private void ChooseSounds(Player player)
    {
        player.Click("Settings");
        player.Until("Close");
        (string Name, bool IsOn)[] switches =
            [("Speech", sound.Speech), ("Music", sound.Music), ("Sound", sound.Effects), ("Spoken", sound.SpokenQuestions)];
        foreach (var (name, isOn) in switches)
        {
            // A switch is named after the way it stands.
            player.Wait(0.5f);
            player.TryClick(name + (isOn ? "Off" : "On"));
        }
        player.GoHome();
    }

    /// <summary>Enough to enter the stage; and of everything else sometimes plenty and sometimes none.</summary>
    private void Equip()
    {
        User.get_player_info()!.level = Math.Max(User.get_level(), STAGE_DATA.get_min_level_for_stage(stage));
        User.add_cash(STAGE_DATA.get_cash_and_xp_earned_for_stage(stage));
        User.set_gold_bars(draw.Next(3) * 150);
        for (var type = 0; type < CONSUMABLE_COIN_STYLE.NUM_TYPES; type++)
        {
            User.set_num_consumable_coins_body(type, draw.Next(3));
        }
    }
}
