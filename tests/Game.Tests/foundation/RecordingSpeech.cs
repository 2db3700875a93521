namespace Quorvel.Game.Tests;

/// <summary>A speech engine with the voices it is given, which remembers what it was last asked to say.</summary>
internal sealed class RecordingSpeech(string[] names) : ISpeechEngine
{
    private ISpeechListener? listener;

    public int Voice { get; private set; }

    public string? Phrase { get; private set; }

    public int VoiceCount => names.Length;

    public bool SpeaksClearlyWhenFast => true;

    public void Start(ISpeechListener listener) => (this.listener = listener).SpeechInitialised("");

    public string GetVoiceName(int index) => names[index];

    public void SetVoice(int index) => Voice = index;

    public void SetRate(float rate)
    {
    }

    public void Speak(string phrase) => Phrase = phrase;

    public void Stop()
    {
        if (Phrase is not null)
        {
            Phrase = null;
            listener?.SpeechFinished("");
        }
    }
}
