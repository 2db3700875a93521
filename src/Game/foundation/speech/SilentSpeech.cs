namespace Quorvel.Game;

/// <summary>The speech engine of a machine that has none: no voices, and every phrase is over at once.</summary>
public sealed class SilentSpeech : ISpeechEngine
{
    private ISpeechListener? listener;

    public int VoiceCount => 0;

    public bool SpeaksClearlyWhenFast => false;

    public void Start(ISpeechListener listener)
    {
        this.listener = listener;
        World.Post(() => listener.SpeechInitialised(""));
    }

    public string GetVoiceName(int index) => "";

    public void SetVoice(int index)
    {
    }

    public void SetRate(float rate)
    {
    }

    public void Speak(string phrase) => World.Post(() => listener?.SpeechFinished(""));

    public void Stop()
    {
    }
}
