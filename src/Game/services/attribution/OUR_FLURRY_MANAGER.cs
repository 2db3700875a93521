/*
 * Checks event names and parameters before passing them to the service, and sends nothing when no
 * service is present. A timed event starts with log_timed_event and ends with end_timed_event
 * under the same name, its parameters being given only at the end.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Game;

/// <summary>Our wrapper over the second analytics service. The game does not start it at present.</summary>
public static class OUR_FLURRY_MANAGER
{
    public static void init(string ios_api_key, string android_api_key)
    {
        Services.SecondaryAnalytics?.StartSession(ios_api_key, android_api_key);
    }

    public static void log_event(string? event_name, IReadOnlyDictionary<string, string>? parameters)
    {
        // The name is tested first, so an empty one is dropped quietly; missing parameters behind
        // a usable name raise the assertion.
        if (!string.IsNullOrEmpty(event_name) && has_parameters(parameters))
        {
            Services.SecondaryAnalytics?.Record(event_name, parameters);
        }
    }

    public static void log_timed_event(string? event_name)
    {
        if (!string.IsNullOrEmpty(event_name))
        {
            Services.SecondaryAnalytics?.BeginTimed(event_name);
        }
    }

    public static void end_timed_event(string? event_name, IReadOnlyDictionary<string, string>? parameters)
    {
        if (!string.IsNullOrEmpty(event_name) && has_parameters(parameters))
        {
            Services.SecondaryAnalytics?.EndTimed(event_name, parameters);
        }
    }

    /// <summary>
    /// NotNullWhen lets the compiler treat the parameters as present after a true result.
    /// </summary>
    private static bool has_parameters([NotNullWhen(true)] IReadOnlyDictionary<string, string>? parameters)
    {
        return GLOBAL.PTR_IS_VALID_ELSE_ASSERT(parameters, "The second analytics service needs event parameters");
    }
}
