using System.ComponentModel;
using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Desktop;

/// <summary>
/// Speaks through the system's speech program. Without one there are no voices and every phrase is over at once.
/// </summary>
public sealed class SystemSpeech : ISpeechEngine, IDisposable
{
    // A program stuck on a missing sound device must not hold up the match that waits for it.
    private static readonly TimeSpan LongestPhrase = TimeSpan.FromSeconds(30);

    private readonly SpeechProgram program = SpeechProgram.ForThisSystem();
    private IReadOnlyList<SpeechVoice> voices = [];
    private ISpeechListener? listener;
    private CancellationTokenSource? phraseInProgress;
    private int voiceIndex;
    private float rate = 1;

    public int VoiceCount => voices.Count;

    public bool SpeaksClearlyWhenFast => false;

    public void Start(ISpeechListener listener)
    {
        this.listener = listener;
        Task.Run(() =>
        {
            var found = FindVoices();
            World.Post(() =>
            {
                voices = found;
                listener.SpeechInitialised("");
            });
        });
    }

    public string GetVoiceName(int index) => $"{voices[index].Id}#{voices[index].Kind}";

    public void SetVoice(int index) => voiceIndex = index;

    public void SetRate(float rate) => this.rate = rate;

    public void Speak(string phrase)
    {
        Stop();
        var current = phraseInProgress = new CancellationTokenSource(LongestPhrase);
        var spoken = voices.ElementAtOrDefault(voiceIndex) is { } voice && !string.IsNullOrWhiteSpace(phrase)
            ? Task.Run(() => SpeakAsync(phrase, voice, current.Token))
            : Task.CompletedTask;
        spoken.ContinueWith(_ => World.Post(() => Finish(current)), TaskContinuationOptions.ExecuteSynchronously);
    }

    public void Stop() => phraseInProgress?.Cancel();

    public void Dispose() => Stop();

    private IReadOnlyList<SpeechVoice> FindVoices()
    {
        try
        {
            return program.ListVoices();
        }
        catch (Exception e) when (e is Win32Exception or IOException)
        {
            return [];
        }
    }

    private async Task SpeakAsync(string phrase, SpeechVoice voice, CancellationToken stopped)
    {
        try
        {
            using var process = program.StartSpeaking(voice, rate);
            using var killWhenStopped = stopped.Register(process.Kill);
            await process.StandardInput.WriteLineAsync(phrase);
            process.StandardInput.Close();
            await process.WaitForExitAsync(CancellationToken.None);
        }
        catch (Exception e) when (e is Win32Exception or IOException)
        {
            // The program has gone, or was stopped before it had read the phrase: either way the phrase is over.
        }
    }

    private void Finish(CancellationTokenSource phrase)
    {
        phrase.Dispose();
        if (phrase == phraseInProgress)
        {
            phraseInProgress = null;
            listener?.SpeechFinished("");
        }
    }
}
