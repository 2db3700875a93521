using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Quorvel.Desktop;

/// <summary>A voice of the system's speech program. Its kind is "male", "female", or another (none, say) for neither.</summary>
internal sealed record SpeechVoice(string Id, string Kind = "");

/// <summary>How to run one operating system's speech program. Each reads its phrase from standard input.</summary>
internal abstract partial class SpeechProgram(string fileName)
{
    private const int NormalWordsPerMinute = 140;

    public static SpeechProgram ForThisSystem() =>
        OperatingSystem.IsWindows() ? new WindowsSpeech() : OperatingSystem.IsMacOS() ? new Say() : new ESpeak();

    /// <summary>Runs the program, so it can take a moment, and throws when there is no such program.</summary>
    public abstract IReadOnlyList<SpeechVoice> ListVoices();

    public Process StartSpeaking(SpeechVoice voice, float rate) => Start(SpeakArguments(voice, rate));

    protected abstract string[] SpeakArguments(SpeechVoice voice, float rate);

    private static string WordsPerMinute(float rate) => $"{(int)(NormalWordsPerMinute * rate)}";

    private string[] ReadLines(params string[] arguments)
    {
        using var process = Start(arguments);
        process.StandardInput.Close();
        return process.StandardOutput.ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    private Process Start(string[] arguments)
    {
        var process = Process.Start(new ProcessStartInfo(fileName, arguments)
        {
            CreateNoWindow = true,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        })!;

        // Complaints about the sound device are of no use to the player, but left unread they would block the program.
        process.BeginErrorReadLine();
        return process;
    }

    private sealed class ESpeak() : SpeechProgram("espeak-ng")
    {
        // Its own list is of accents, all in one voice; these variants come with every installation.
        private static readonly SpeechVoice[] Voices =
            [new("en"), new("en+f3", "female"), new("en+m3", "male"), new("en-us+f4", "female"), new("en-us+m2", "male")];

        public override IReadOnlyList<SpeechVoice> ListVoices() => ReadLines("--version").Length > 0 ? Voices : [];

        protected override string[] SpeakArguments(SpeechVoice voice, float rate) =>
            ["--stdin", "-b", "1", "-v", voice.Id, "-s", WordsPerMinute(rate)];
    }

    private sealed partial class Say() : SpeechProgram("say")
    {
        public override IReadOnlyList<SpeechVoice> ListVoices() =>
        [
            .. ReadLines("-v", "?")
                .Select(line => EnglishVoice().Match(line))
                .Where(match => match.Success)
                .OrderByDescending(match => match.Groups["region"].Value == "GB")
                .Select(match => new SpeechVoice(match.Groups["name"].Value)),
        ];

        protected override string[] SpeakArguments(SpeechVoice voice, float rate) => ["-v", voice.Id, "-r", WordsPerMinute(rate)];

        [GeneratedRegex(@"^(?<name>.+?)\s+en[_-](?<region>\w+)\s+#")]
        private static partial Regex EnglishVoice();
    }

    private sealed class WindowsSpeech() : SpeechProgram("powershell")
    {
        private const string Prepare =
            "Add-Type -AssemblyName System.Speech; $s = New-Object System.Speech.Synthesis.SpeechSynthesizer; " +
            "$v = @($s.GetInstalledVoices() | Where-Object Enabled | ForEach-Object VoiceInfo); ";

        // Voices go by their position, so that nothing but numbers is ever put into the script.
        public override IReadOnlyList<SpeechVoice> ListVoices() =>
        [
            .. ReadLines(Script("$v | ForEach-Object { $_.Gender.ToString() }"))
                .Select((gender, index) => new SpeechVoice($"{index}", index == 0 ? "" : gender.ToLowerInvariant())),
        ];

        protected override string[] SpeakArguments(SpeechVoice voice, float rate) => Script(
            $"$s.SelectVoice($v[{voice.Id}].Name); $s.Rate = {Math.Clamp((int)((rate - 1) * 4), 0, 10)}; " +
            "$s.Speak((New-Object IO.StreamReader([Console]::OpenStandardInput())).ReadToEnd())");

        private static string[] Script(string script) => ["-NoProfile", "-NonInteractive", "-Command", Prepare + script];
    }
}
