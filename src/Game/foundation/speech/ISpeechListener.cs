namespace Quorvel.Game;

/// <summary>The messages that a speech engine sends back to the game.</summary>
public interface ISpeechListener
{
    /// <summary>An empty message means that the engine is ready.</summary>
    void SpeechInitialised(string message);

    void SpeechFinished(string message);

    /// <summary>The message is the range about to be spoken, as "{start, length}".</summary>
    void WillSpeakRange(string message);
}
