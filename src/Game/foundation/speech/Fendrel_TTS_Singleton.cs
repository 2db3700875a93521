namespace Quorvel.Game;

/// <summary>Reads questions aloud in the voice the player chose, with the music lowered meanwhile.</summary>
public class Fendrel_TTS_Singleton : Component, ISpeechListener
{
    public const string OBJECT_NAME = "TTS_Singleton";
    public const string NO_VOICE = "NONE";
    public const int NORMAL_SPEED = 50;

    /// <summary>The host puts the machine's own engine here before the first scene starts.</summary>
    public static ISpeechEngine OUR_TTS { get => State.OUR_TTS; set => State.OUR_TTS = value; }

    /// <summary>
    /// The names offered to the player, "NONE" first and alone when there is no voice; null until the engine is ready.
    /// </summary>
    public static List<string>? voices { get => State.voices; set => State.voices = value; }
    public static int voiceIndex { get => State.voiceIndex; set => State.voiceIndex = value; }
    public static string defaultVoice { get => State.defaultVoice; set => State.defaultVoice = value; }
    public static bool speechOn { get => State.speechOn; set => State.speechOn = value; }
    public static bool speechIsFinished { get => State.speechIsFinished; set => State.speechIsFinished = value; }
    public static bool voiceSet { get => State.voiceSet; set => State.voiceSet = value; }
    public static bool noVoices { get => State.noVoices; set => State.noVoices = value; }
    public static bool removeCommas { get => State.removeCommas; set => State.removeCommas = value; }
    public static float rateDivisor { get => State.rateDivisor; set => State.rateDivisor = value; }
    public static float nonGoogleRateDivisor { get => State.nonGoogleRateDivisor; set => State.nonGoogleRateDivisor = value; }

    private static readonly string[] namesUnisex =
        ["Taylor", "Morgan", "Hayden", "Robin", "Cameron", "Terry", "Charlie", "Leslie", "Ashley", "Drew"];

    private static readonly string[] namesMale =
        ["William", "Henry", "Edward", "George", "James", "Charles", "Philip", "Richard", "Albert", "Arthur"];

    private static readonly string[] namesFemale =
        ["Elizabeth", "Jane", "Victoria", "Catherine", "Alice", "Alexandra", "Margaret", "Anne", "Mary", "Sarah"];

    // The device voice behind each entry of `voices` after the first: a voice left without a name is skipped.
    private static List<int> device_voices => State.device_voices;
    private static Fendrel_TTS_Singleton? _instance { get => State._instance; set => State._instance = value; }

    private readonly char[] range_separator = ['{', '}', ',', ' '];

    public delegate void FENDREL_TTS_SPEAKING_RANGE_DELEGATE(int start, int length);

    public static event Action? speechFinished { add => State.speechFinished += value; remove => State.speechFinished -= value; }

    public static event FENDREL_TTS_SPEAKING_RANGE_DELEGATE? fendrel_tts_speaking_range_delegate
    {
        add => State.fendrel_tts_speaking_range_delegate += value;
        remove => State.fendrel_tts_speaking_range_delegate -= value;
    }

    /// <summary>Made disabled, by the first scene or on first use. Enabling it starts the engine.</summary>
    public static Fendrel_TTS_Singleton Instance =>
        _instance.OrNull() ?? Scenes.Keep(new Fendrel_TTS_Singleton { Enabled = false }, OBJECT_NAME);

    protected override void OnCreate()
    {
        if (_instance != null)
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        Node.KeepAcrossLoads();
    }

    protected override void OnFirstFrame()
    {
        OUR_TTS.Start(this);
        voiceSet = false;
    }

    public void Speak(string phrase)
    {
        if (speechOn)
        {
            SOUND_MANAGER.get().duck_music();
            speechIsFinished = false;
            OUR_TTS.Speak(phrase.ReplaceLineEndings(GLOBAL.SPACE_STRING));
        }
    }

    public void StopSpeech()
    {
        if (speechOn)
        {
            OUR_TTS.Stop();
        }
    }

    /// <summary>Speech engines cannot hold a phrase, so it runs on through a pause.</summary>
    public void PauseSpeech()
    {
    }

    public void ResumeSpeech()
    {
    }

    public void SetSpeed(int speed)
    {
        if (speechOn)
        {
            OUR_TTS.SetRate(speed / rateDivisor + 0.5f);
        }
    }

    public void SetVoice(string? name) => SetVoice(GetVoiceIndexFromName(name));

    public void SetVoice(int index)
    {
        speechOn = index != 0;
        voiceSet = true;
        if (index > 0 && index <= device_voices.Count)
        {
            OUR_TTS.SetVoice(device_voices[index - 1]);
        }
    }

    /// <summary>A name that this device does not offer gives the default voice, or failing that "NONE".</summary>
    public int GetVoiceIndexFromName(string? name)
    {
        if (string.IsNullOrEmpty(name) || voices == null)
        {
            return 0;
        }

        int index = voices.IndexOf(name);
        return index >= 0 ? index : Math.Max(0, voices.LastIndexOf(defaultVoice));
    }

    public List<string> GetVoiceNames()
    {
        // A computer without a speech program offers no voice at all: a name with nothing behind it would say nothing.
        noVoices = OUR_TTS.VoiceCount == 0;
        voices = [NO_VOICE];
        device_voices.Clear();

        Queue<string> male = new(namesMale), female = new(namesFemale), unisex = new(namesUnisex);
        for (int i = 0; i < OUR_TTS.VoiceCount; i++)
        {
            string device_name = OUR_TTS.GetVoiceName(i);
            Queue<string> names = device_name.Contains("#male") ? male : device_name.Contains("#female") ? female : unisex;
            if (names.TryDequeue(out string? name))
            {
                voices.Add(name);
                device_voices.Add(i);
            }
        }

        // Without a voice of that name, switching spoken questions on would choose "NONE" and say nothing.
        if (!voices.Contains(defaultVoice) && voices.Count > 1)
        {
            defaultVoice = voices[1];
        }

        return voices;
    }

    public void SpeechInitialised(string message)
    {
        if (!string.IsNullOrEmpty(message))
        {
            return;
        }

        GetVoiceNames();
        if (!OUR_TTS.SpeaksClearlyWhenFast)
        {
            rateDivisor = nonGoogleRateDivisor;
        }

        SetSpeed(NORMAL_SPEED);
        speechOn = true;
    }

    public void SpeechFinished(string message)
    {
        SOUND_MANAGER.get().unduck_music();
        speechIsFinished = true;
        State.speechFinished?.Invoke();
    }

    public void WillSpeakRange(string message)
    {
        if (message.Split(range_separator) is [_, var first, _, var second, _]
            && int.TryParse(first, out int start)
            && int.TryParse(second, out int length))
        {
            State.fendrel_tts_speaking_range_delegate?.Invoke(start, length);
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public ISpeechEngine OUR_TTS = new SilentSpeech();
        public List<string>? voices;
        public int voiceIndex;
        public string defaultVoice = "Taylor";
        public bool speechOn;
        public bool speechIsFinished;
        public bool voiceSet;
        public bool noVoices;
        public bool removeCommas;
        public float rateDivisor = 40;
        public float nonGoogleRateDivisor = 80;
        public Fendrel_TTS_Singleton? _instance;
        public Action? speechFinished;
        public FENDREL_TTS_SPEAKING_RANGE_DELEGATE? fendrel_tts_speaking_range_delegate;
        public readonly List<int> device_voices = [];
    }
}
