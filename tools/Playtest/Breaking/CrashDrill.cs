using Steps = System.Collections.Generic.IEnumerator<Quorvel.Engine.Wait>;

namespace Quorvel.Playtest;

/// <summary>
/// The work of one life of <see cref="CrashVerb"/> inside the game's own executable, in its own window, on the system's
/// clock. It waits for the main menu, checks what it found, and then saves and buys until it is killed, saying each step
/// on its output as <see cref="CrashLife"/> does. A life that only checks quits as a player would.
/// </summary>
internal sealed class CrashDrill(bool checkOnly, SaveCount saves, int seed) : Component
{
    /// <summary>The environment variable that holds "work|check FINISHED..BEGUN SEED".</summary>
    public const string Setting = "QUORVEL_CRASH_DRILL";

    public const string Working = "work";
    public const string Checking = "check";

    private static readonly string[] Expected = [.. Player.ServerTrouble];

    public static string Words(bool checkOnly, SaveCount saves, int seed) =>
        $"{(checkOnly ? Checking : Working)} {saves} {seed}";

    /// <summary>Waits on another thread for the game's world, and puts the drill in it.</summary>
    public static void Begin(string[] words)
    {
        if (words is not [Working or Checking, var counts, var seed])
        {
            Fail($"\"{string.Join(' ', words)}\" is not a drill.");
            return;
        }
        var (checkOnly, saves, number) = (words[0] == Checking, SaveCount.Parse(counts), PlayOptions.Number(seed));
        Log.Written += (level, text) =>
        {
            if (level == LogLevel.Error)
            {
                Fail(text);
            }
        };
        Log.AssertionFailed += text =>
        {
            if (!Array.Exists(Expected, text.Contains) && !Array.Exists(Expected, Log.CallStack.Contains))
            {
                Fail($"Assertion: {text}");
            }
        };
        new Thread(() =>
        {
            while (!World.HasStarted)
            {
                Thread.Sleep(10);
            }
            World.Post(() => Scenes.Keep(new CrashDrill(checkOnly, saves, number)));
        })
        { IsBackground = true, Name = "Crash drill" }.Start();
    }

    protected override void OnCreate() => Run(Drill());

    private static void Fail(string message)
    {
        Console.Error.WriteLine($"FAILED: {message}");
        Environment.Exit(1);
    }

    private Steps Drill()
    {
        yield return Wait.Until(() => MenuRoutes.IsIdleIn(MENUS_SCENE.STATE.MAIN_MENU));
        yield return Wait.RealSeconds(0.5f);
        if (CrashLife.Audit(saves) is { } fault)
        {
            Fail(fault);
        }
        SaveCount.AnnounceFinished(CrashLife.SaveNumber);
        if (checkOnly)
        {
            World.Current.QuitRequested = true;
            yield break;
        }
        for (var draw = new Random(seed); ;)
        {
            for (var frames = draw.Next(4); frames > 0; frames--)
            {
                yield return Wait.Frame;
            }
            if (draw.Next(2) == 0)
            {
                yield return Wait.For(Buy());
                continue;
            }
            CrashLife.User.add_cash(1);
            SaveCount.AnnounceBegun(CrashLife.SaveNumber);
            QUORVEL_SAVE_MANAGER.save();
            SaveCount.AnnounceFinished(CrashLife.SaveNumber);
        }
    }

    /// <summary>The store's sheet pauses the game, this drill with it, so a hand on the sheet answers it.</summary>
    private static Steps Buy()
    {
        var gold = CrashLife.User.get_gold_bars();
        OUR_IAP_MANAGER.try_to_purchase(CrashLife.Pack, null, null);
        if (SystemSheets.Scene.Roots is not [.., var sheet])
        {
            Fail("the store did not ask about the purchase");
            yield break;
        }
        // Said at the press, since the sheet pays and the game grants before the sheet has gone.
        sheet.With(new Hand("BUY", () => Console.WriteLine(CrashLife.Buying)));
        yield return Wait.Until(() => !SystemSheets.AnyOpen);
        yield return Wait.Until(() => CrashLife.User.get_gold_bars() > gold);
        Console.WriteLine("after a purchase");
    }

    /// <summary>
    /// Presses a sheet's button, through the same hit-testing as a pointer, once it is in reach. A press that comes while
    /// the sheet is still arriving can go unheard, so it presses again, as a person would, until the sheet has gone.
    /// </summary>
    private sealed class Hand(string text, Action firstPress) : Component
    {
        private const double Patience = 0.4;

        private double lastPress = double.NegativeInfinity;

        protected override void OnFrame()
        {
            if (Time.RealNow - lastPress < Patience)
            {
                return;
            }
            var reachable = from seen in ScreenSurvey.Controls()
                            where seen.Control.GetAllBelow<Label>(includeInactive: false)
                                .Any(label => label.PlainText.Trim() == text)
                            let pixel = seen.Pixels.At(new(0.5f))
                            where ScreenSurvey.Reaches(seen.Control, pixel)
                            select (Vector2?)pixel;
            if (reachable.FirstOrDefault() is { } place)
            {
                if (double.IsNegativeInfinity(lastPress))
                {
                    firstPress();
                }
                Input.Send(new(InputKind.PointerDown, place));
                Input.Send(new(InputKind.PointerUp, place));
                lastPress = Time.RealNow;
            }
        }
    }
}
