/*
 * Works a Player with weighted random input and mishaps. Move is the step: it notes the place,
 * runs a deed or types, logs the text the deed returns, then lets up to 69 frames pass. Each
 * choice comes from the one generator seeded by the options, so adding, dropping or reordering a
 * draw changes the whole run that a seed gives. Balances are checked through an event at the end
 * of a frame, so a failure can surface in the middle of a deed.
 */
using Quorvel.StandIns;

namespace Quorvel.Playtest;

/// <summary>Works the game at random, and makes the world around it misbehave. Its seed decides every move.</summary>
internal sealed class Monkey
{
    private static readonly (int, int)[] Sizes = [(540, 960), (1280, 720), (450, 975), (1024, 768), (200, 900), (1600, 200),
        (600, 600)];

    /// <summary>
    /// In seconds, from one second to nearly 58 days forwards, and 90 seconds or 25 hours
    /// backwards.
    /// </summary>
    private static readonly double[] ClockJumps = [1, 90, 3_600, 15_000, 90_000, 700_000, 5_000_000, -90, -90_000];

    private static readonly string[] HostileNames =
    [
        "<size=900>Big", "<sprite=99>", "</b><color=", "Bob'); DROP TABLE players;--", "\"\\", "{0} %s", "../../user_data", "   ",
        "a,b|c:d&e=f", "İıßǅ", "😀👩‍👩‍👧", "\u202Eevil\0\n\t", "\ud83d", new('W', 400),
    ];

    private readonly Player player;
    private readonly Random draw;
    private readonly Func<string>[] deeds;

    public Monkey(Player player)
    {
        (this.player, draw) = (player, new Random(player.Options.Seed));
        (int Weight, Func<string> Deed)[] table =
        [
            (100, () => Click(times: 1)), (24, () => Click(times: 2)), (8, ClickTwo), (20, Tap), (12, Drag), (4, Wheel),
            (8, Escape),
            (6, Dawdle), (4, Resize), (2, Minimise), (2, JumpClock), (3, TurnServer), (2, BreakService), (1, Operate),
        ];
        // Repeating each deed by its weight lets a plain Pick give the odds: of the 196 entries,
        // 100 are the single click and one is Operate.
        deeds = [.. table.SelectMany(row => Enumerable.Repeat(row.Deed, row.Weight))];
        player.FrameEnded += CheckBalances;
    }

    public List<string> Moves { get; } = [];

    /// <summary>The scenes, screens and popups that it has been in.</summary>
    public SortedSet<string> Places { get; } = [];

    private static USER_DATA User => QUORVEL_SAVE_MANAGER.get_user_data();

    /// <summary>
    /// Drawn afresh at each read, so the two uses in Drag give two different points. NextSingle
    /// stays below 1, which keeps the point short of the far edges.
    /// </summary>
    private Vector2 Anywhere => Screen.Size * new Vector2(draw.NextSingle(), draw.NextSingle());

    public void Move()
    {
        // Read before the deed runs, because the deed may lead elsewhere and the log must tell
        // where the move was made.
        var place = WayHome.Whereabouts().First();
        Places.UnionWith(WayHome.Whereabouts());
        var isTyping = player.World.Host.Display.TakesText && draw.Next(2) == 0;
        Moves.Add($"{(isTyping ? Type() : Pick(deeds)())} in {place}");
        if (player.Options.Verbose)
        {
            Console.WriteLine($"[{Time.RealNow,7:0.00}] {Moves[^1]}");
        }

        // Often before the last move's animation has ended.
        player.Frames(draw.Next(3) == 0 ? draw.Next(12) : draw.Next(70));
        player.World.QuitRequested = false;
    }

    /// <summary>Puts the world right again.</summary>
    public void Rest()
    {
        // Server, faults and window are put back, but the clock stays wherever the jumps have left
        // it.
        player.SetServer(ServerState.Up);
        LocalServices.Current!.Faults.Clear();
        player.Resize(540, 960);
        // Logged ahead of the journey, which the caller makes next, so a failure on the way home
        // shows this as the last entry.
        Moves.Add("go home");
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[draw.Next(choices.Count)];

    private string Click(int times)
    {
        // Pick needs at least one choice, since it would index an empty list at 0, so with nothing
        // in reach the click becomes a wait.
        if (player.InReach() is not [_, ..] controls)
        {
            return Dawdle();
        }
        var (control, pixel) = Pick(controls);
        var name = control.Node.Name;
        player.Tap(pixel);
        // The pixel stays that of the first tap, so after 0 to 9 frames the next tap lands on
        // whatever is there by then.
        for (var again = 1; again < times; again++)
        {
            player.Frames(draw.Next(10));
            player.Tap(pixel);
        }
        return $"click {name} x{times}";
    }

    private string ClickTwo() => $"{Click(times: 1)} and at once {Click(times: 1)}";

    private string Tap()
    {
        player.Tap(Anywhere);
        return "tap";
    }

    private string Drag()
    {
        player.Drag(Anywhere, Anywhere, draw.Next(1, 30));
        return "drag";
    }

    private string Wheel()
    {
        player.Wheel(draw.Next(-30, 30), Anywhere);
        return "wheel";
    }

    private string Escape()
    {
        player.Press(Key.Escape);
        return "escape";
    }

    private string Type()
    {
        for (var presses = draw.Next(20); presses > 0; presses--)
        {
            // Three presses in four are Backspace, which eats into the text already there. The
            // slice uses Tab's value as an array index, so it holds only while the Key values up
            // to Tab run from zero without gaps.
            player.Press(draw.Next(4) == 0 ? Pick(Enum.GetValues<Key>()[(int)Key.Tab..]) : Key.Backspace);
        }
        var name = draw.Next(HostileNames.Length);
        player.Type(HostileNames[name]);
        // Gives the index in place of the text, which may hold a line break, a NUL or half a
        // surrogate pair.
        return $"type name {name}";
    }

    private string Dawdle()
    {
        player.Wait(draw.NextSingle() * 4);
        return "wait";
    }

    private string Resize()
    {
        var (width, height) = Pick(Sizes);
        player.Resize(width, height);
        return $"resize {width}x{height}";
    }

    private string Minimise()
    {
        player.World.IsMinimised = true;
        player.Frames(draw.Next(1, 200));
        player.World.IsMinimised = false;
        return "minimise";
    }

    private string JumpClock()
    {
        var seconds = Pick(ClockJumps);
        if (draw.Next(2) == 0)
        {
            player.Skip(seconds);
            return $"skip {seconds}";
        }
        player.Clock.Advance(TimeSpan.FromSeconds(seconds));
        return $"clock {seconds}";
    }

    private string TurnServer()
    {
        // Up is taken outright half the time and can also come from the full list, so it is the
        // likeliest state.
        player.SetServer(draw.Next(2) == 0 ? ServerState.Up : Pick(Enum.GetValues<ServerState>()));
        return $"server {player.Link.State}";
    }

    private string BreakService()
    {
        var faults = LocalServices.Current!.Faults;
        var fault = Pick(Enum.GetValues<Fault>());
        // Clearing first keeps to one fault at a time. It lasts until the next BreakService or
        // Rest.
        faults.Clear();
        faults.Add(fault);
        return $"fault {fault}";
    }

    private string Operate()
    {
        return Http.AnyInFlight || string.IsNullOrEmpty(User.get_player_info()?.user_id) ? Dawdle()
            : draw.Next(2) == 0 ? player.Operate("end-week")
            : player.Operate("gift", "me", "25");
    }

    private void CheckBalances()
    {
        if (User.get_cash() < 0 || User.get_gold_bars() < 0 || User.get_consumable_coins().Min() < 0)
        {
            throw player.Failure($"a balance is negative: cash {User.get_cash()}, gold {User.get_gold_bars()}, "
                + $"power coins {string.Join(' ', User.get_consumable_coins())}");
        }
    }
}
