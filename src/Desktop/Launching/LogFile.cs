namespace Quorvel.Desktop;

/// <summary>Keeps this run's log in the data folder, its errors on the terminal too, up to a limit for both.</summary>
internal sealed class LogFile : IDisposable
{
    private const int MostCharacters = 2_000_000;

    private readonly Lock gate = new();
    private readonly string path;
    private int written;

    public LogFile(string folder)
    {
        path = Path.Combine(folder, "log.txt");
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    private void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            if (written > MostCharacters)
            {
                return;
            }
            if (level == LogLevel.Error)
            {
                Console.Error.WriteLine(text);
            }
            try
            {
                using var file = new StreamWriter(path, append: written > 0);
                file.WriteLine($"{level}: {text}");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game, and there is nowhere left to say so.
            }
            written += text.Length + 1;
        }
    }
}
