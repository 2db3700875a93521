namespace Quorvel.Engine;

/// <summary>The engine's log. The host decides where it goes.</summary>
public static class Log
{
    /// <summary>Every line. May be raised on any thread.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Every failed assertion, in any kind of build, for tools that watch the game.</summary>
    public static event Action<string>? AssertionFailed;

    public static string CallStack => Environment.StackTrace;

    public static void Information(string text) => Written?.Invoke(LogLevel.Information, text);

    public static void Warning(string text) => Written?.Invoke(LogLevel.Warning, text);

    public static void Error(string text) => Written?.Invoke(LogLevel.Error, text);

    public static void Exception(Exception exception, string where) => Error($"Exception in {where}: {exception}");

    public static void Assertion(string text) => AssertionFailed?.Invoke(text);

    /// <summary>Calls each handler of a callback; one that throws is logged and the rest still run.</summary>
    public static void Guard(Action? callback)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(callback))
        {
            Guard(static call => call(), handler);
        }
    }

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                handler(argument);
            }
            catch (Exception exception)
            {
                Exception(exception, "a callback");
            }
        }
    }
}
