using System.Text.Json;

namespace Quorvel.StandIns;

/// <summary>A stand-in's state, kept as a JSON file in the data folder.</summary>
internal sealed class StateFile<T>(string name) where T : class, new()
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly string path = ServiceFiles.PathOf(name);

    /// <summary>A missing file reads as a fresh state. So does a broken one, which is set aside.</summary>
    public T Read()
    {
        try
        {
            return (Files.ReadText(path) is { } json ? JsonSerializer.Deserialize<T>(json, Format) : null) ?? new T();
        }
        catch (JsonException exception)
        {
            Log.Warning($"{path} cannot be understood: {exception.Message}");
            Files.SetAside(path);
            return new T();
        }
    }

    /// <summary>False when the change could not be written.</summary>
    public bool Change(Action<T> change)
    {
        var state = Read();
        change(state);
        return Files.WriteText(path, JsonSerializer.Serialize(state, Format));
    }

    public void Delete() => Files.Delete(path);
}
