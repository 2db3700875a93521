/*
 * Runs the desktop speech engine against a missing program and against a fake one. Each test has a
 * process of its own, because it changes PATH for the whole process. Start waits until the engine
 * reports itself ready, and InRealTime keeps the game's frames going while real time passes for
 * the outside program.
 */
using Quorvel.Desktop;

namespace Quorvel.Game.Tests;

public class SystemSpeechTests
{
    [Fact]
    public void WithNoProgramThereAreNoVoicesAndPhrasesFinish() => Isolated.InOwnProcess.Play(player =>
    {
        // The data folder is the whole search path, so no speech program is found. The engine must
        // still become ready and report the phrase as finished.
        Environment.SetEnvironmentVariable("PATH", player.DataFolder);
        var (speech, listener) = Start(player);
        speech.Speak("Anyone there");
        player.Frames(2);
        Assert.Equal((0, 1), (speech.VoiceCount, listener.Finished));
    }, new PlayOptions { Scene = null });

    [Fact]
    public void ThePhraseGoesToStandardInputAndStoppingFinishesIt() => Isolated.InOwnProcess.Play(player =>
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // A speech program that notes what it is given, and then talks for a long time.
        const string Phrase = "--stdout $(oops) £5";
        var program = Path.Combine(player.DataFolder, "espeak-ng");
        // Answers a version query and exits. Otherwise it writes its arguments first and its
        // standard input second, each to a file beside itself, then sleeps.
        File.WriteAllText(program,
            "#!/bin/sh\n[ $1 = --version ] && echo 1 && exit\necho \"$@\" > $0.arguments\ncat > $0.input\nexec sleep 600\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // The folder goes first so that the fake is found before any installed program; the rest
        // of the path stays, as the script needs cat and sleep.
        Environment.SetEnvironmentVariable("PATH", $"{player.DataFolder}:{Environment.GetEnvironmentVariable("PATH")}");

        var (speech, listener) = Start(player);
        speech.Speak(Phrase);
        // The phrase looks like an option and holds a shell substitution and a pound sign, so it
        // arrives whole only if it is passed as plain UTF-8 text.
        InRealTime(player, () => File.Exists($"{program}.input") && File.ReadAllText($"{program}.input") == Phrase + "\n");
        Assert.DoesNotContain("oops", File.ReadAllText($"{program}.arguments"));
        Assert.Equal(0, listener.Finished);

        speech.Stop();
        // The program would sleep for 600 seconds and the wait gives up after 20, so only Stop can
        // have finished the phrase.
        InRealTime(player, () => listener.Finished == 1);
    }, new PlayOptions { Scene = null });

    private static (SystemSpeech, Listener) Start(Player player)
    {
        var (speech, listener) = (new SystemSpeech(), new Listener());
        speech.Start(listener);
        InRealTime(player, () => listener.IsReady);
        return (speech, listener);
    }

    /// <summary>
    /// Game time alone would outrun the other process, so each try plays a frame and checks again,
    /// for up to 20 real seconds.
    /// </summary>
    private static void InRealTime(Player player, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            player.Frames();
            return condition();
        },
        TimeSpan.FromSeconds(20)));

    private sealed class Listener : ISpeechListener
    {
        public bool IsReady { get; private set; }

        public int Finished { get; private set; }

        public void SpeechInitialised(string message) => IsReady = true;

        public void SpeechFinished(string message) => Finished++;

        public void WillSpeakRange(string message)
        {
        }
    }
}
