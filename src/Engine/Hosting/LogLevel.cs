/*
 * Goes with each line to Log.Written, whose handlers do any filtering.
 */
namespace Quorvel.Engine;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
