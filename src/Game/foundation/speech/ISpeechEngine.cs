namespace Quorvel.Game;

/// <summary>The device's text-to-speech. It answers its listener on the main thread, on a later frame.</summary>
public interface ISpeechEngine
{
    /// <summary>Known once the listener has heard that the engine is ready.</summary>
    int VoiceCount { get; }

    /// <summary>Whether voices stay clear at the game's brisk rate; others are asked to go slower.</summary>
    bool SpeaksClearlyWhenFast { get; }

    void Start(ISpeechListener listener);

    /// <summary>A name holding "#male" or "#female" marks the voice as such.</summary>
    string GetVoiceName(int index);

    void SetVoice(int index);

    /// <summary>1 is the voice's normal pace.</summary>
    void SetRate(float rate);

    /// <summary>Replaces the phrase being spoken, if any; only the new one is then reported as finished.</summary>
    void Speak(string phrase);

    /// <summary>A phrase that is cut short is reported as finished too.</summary>
    void Stop();
}
