namespace Quorvel.Game;

/// <summary>A named event whose parameters keep the order in which they were added.</summary>
public class AnalyticsEvent(string name)
{
    public string Name { get; } = name;

    public OrderedDictionary<string, object?> Parameters { get; } = [];

    /// <summary>Sets a parameter. An enumeration value is sent as its name.</summary>
    public AnalyticsEvent With(string parameter, object? value)
    {
        Parameters[parameter] = value is Enum ? value.ToString() : value;
        return this;
    }
}
