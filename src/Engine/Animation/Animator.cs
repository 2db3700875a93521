namespace Quorvel.Engine;

/// <summary>
/// Plays clips as named states, on one or more layers. Each layer starts in its first clip, and goes back to it when
/// the node is deactivated; put an empty clip first for an animator that should wait.
/// </summary>
public sealed class Animator(params Clip[] states) : Component
{
    /// <summary>For <see cref="Play"/>: the first layer that has the state.</summary>
    public const int AnyLayer = -1;

    private readonly List<AnimatorLayer> layers = [new(states)];
    private readonly List<Transition> transitions = [];
    private readonly HashSet<string> raised = [];

    /// <summary>0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    public bool UsesRealTime { get; set; }

    /// <summary>Keeps the states, triggers and flags when the node is deactivated.</summary>
    public bool KeepsState { get; set; }

    /// <summary>Adds states to the first layer.</summary>
    public Animator States(params Clip[] clips)
    {
        layers[0].Add(clips);
        return this;
    }

    /// <summary>Adds a layer, which is posed after those before it.</summary>
    public Animator Layer(params Clip[] clips)
    {
        layers.Add(new AnimatorLayer(clips));
        return this;
    }

    /// <summary>A trigger starts a state: from any other, or only from the one named.</summary>
    public Animator OnTrigger(string trigger, string to, string? from = null) => Add(new(trigger, true, true, to, from));

    /// <summary>A flag's value leads to a state: from any other, or only from the one named.</summary>
    public Animator OnFlag(string flag, bool value, string to, string? from = null) => Add(new(flag, value, false, to, from));

    /// <summary>
    /// Starts a state at a normalised time. With no time it starts at 0, unless it is current: then it runs on.
    /// </summary>
    public void Play(string state, int layer = AnyLayer, float? time = null)
    {
        if (LayerWith(state, layer) is not { } found)
        {
            Log.Error($"{this} has no state \"{state}\"{(layer == AnyLayer ? "" : $" on layer {layer}")}.");
        }
        else if (time is not null || found.Current?.Name != state)
        {
            found.Enter(found.Find(state), time ?? 0);
        }
    }

    public void Restart(string state) => Play(state, time: 0);

    public bool Has(string state, int layer = AnyLayer) => LayerWith(state, layer) is not null;

    public Clip? CurrentClip(int layer = 0) => layers[layer].Current;

    public bool IsIn(string state, int layer = 0) => CurrentClip(layer)?.Name == state;

    /// <summary>How far the current state has run, in clip lengths. It goes on past 1.</summary>
    public float NormalisedTime(int layer = 0) => layers[layer].NormalisedTime;

    public bool HasFinished(string state, int layer = 0) => IsIn(state, layer) && NormalisedTime(layer) >= 1;

    /// <summary>
    /// The states that its transitions start from or go to, or that its clips go on to within their layer, but that it lacks.
    /// </summary>
    internal IEnumerable<string> MissingStates()
    {
        var named = transitions.Select(transition => transition.To).Concat(transitions.Select(transition => transition.From));
        var missing = named.OfType<string>().Where(state => !Has(state)).ToList();
        foreach (var layer in layers)
        {
            missing.AddRange(layer.Clips.Select(clip => clip.Next).OfType<string>().Where(next => layer.Find(next) is null));
        }
        return missing.Distinct();
    }

    /// <summary>A trigger stays set until a transition takes it.</summary>
    public void SetTrigger(string trigger) => raised.Add(trigger);

    public void SetFlag(string flag, bool value) => _ = value ? raised.Add(flag) : raised.Remove(flag);

    protected override void OnDeactivate()
    {
        if (!KeepsState && !Node.ActiveInTree)
        {
            raised.Clear();
            layers.ForEach(layer => layer.Reset());
        }
    }

    // A state started after this animator's turn is still shown in the same frame.
    protected override void OnLateFrame()
    {
        for (var i = 0; i < layers.Count && IsRunning; i++)
        {
            layers[i].Pose();
        }
    }

    private protected override void OnAnimate()
    {
        TakeTransitions();
        var seconds = Speed * (UsesRealTime ? Time.RealDelta : Time.Delta);
        for (var i = 0; i < layers.Count && IsRunning; i++)
        {
            layers[i].Advance(seconds);
        }
    }

    private Animator Add(Transition transition)
    {
        transitions.Add(transition);
        return this;
    }

    private AnimatorLayer? LayerWith(string state, int layer)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if ((layer == AnyLayer || layer == i) && layers[i].Find(state) is not null)
            {
                return layers[i];
            }
        }
        return null;
    }

    private void TakeTransitions()
    {
        foreach (var (name, value, isTrigger, to, from) in transitions)
        {
            if (raised.Contains(name) == value && LayerWith(to, AnyLayer) is { } layer
                && (from is null ? isTrigger || layer.Current?.Name != to : layer.Current?.Name == from))
            {
                layer.Enter(layer.Find(to), 0);
                if (isTrigger)
                {
                    raised.Remove(name);
                }
            }
        }
    }

    private readonly record struct Transition(string Name, bool Value, bool IsTrigger, string To, string? From);
}
