using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvel.StandIns;

/// <summary>Appends one line of JSON for each event. A full file becomes the one old file, so the size is bounded.</summary>
public sealed class EventLog(string name, long maxBytes = 1 << 20)
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    private bool hasWarned;

    private string FullPath => Files.PathOf(ServiceFiles.PathOf(name));

    /// <summary>
    /// Works out, on any thread, how a line is written, so that the first events of a run do not spend a frame on it: a line
    /// of the same shape as <see cref="Append"/> writes, with parameters as analytics events carry them, thrown away.
    /// </summary>
    public static void Prepare()
    {
        object parameters = new OrderedDictionary<string, object?> { [""] = "" };
        JsonSerializer.Serialize(new Line { Time = default, Event = "", Parameters = parameters }, Format);
    }

    public void Append(string eventName, object parameters)
    {
        var line = JsonSerializer.Serialize(
            new Line { Time = Device.UtcNow, Event = eventName, Parameters = parameters }, Format);
        try
        {
            var file = new FileInfo(FullPath);
            file.Directory!.Create();
            if (file.Exists && file.Length + line.Length >= maxBytes)
            {
                File.Move(FullPath, FullPath + ".old", overwrite: true);
            }
            File.AppendAllText(FullPath, line + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!hasWarned)
            {
                Log.Warning($"Could not write {name}: {exception.Message}");
            }
            hasWarned = true;
        }
    }

    /// <summary>
    /// One line of the log. A class with a plain constructor, not an anonymous type, whose constructor's arguments a
    /// natively compiled game could not pass to it.
    /// </summary>
    private sealed class Line
    {
        public required DateTime Time { get; init; }

        public required string Event { get; init; }

        public required object Parameters { get; init; }
    }
}
