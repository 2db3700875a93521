using System.Text;

namespace Quorvel.Engine;

/// <summary>A request on its way. It finishes on the main thread, in a later frame.</summary>
public sealed class HttpCall
{
    internal HttpCall(double deadline) => Deadline = deadline;

    /// <summary>Raised once, on a reply or a failure.</summary>
    public event Action<HttpCall>? Finished;

    public bool IsDone { get; private set; }

    /// <summary>Why no reply came, or null when one did, whatever its status.</summary>
    public string? NetworkError { get; private set; }

    public int Status { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public bool Succeeded => Status is >= 200 and < 300;

    /// <summary>What went wrong, on the way or at the server; null after a success.</summary>
    public string? Error => Succeeded ? null : NetworkError ?? $"HTTP {Status}";

    /// <summary>For a routine: <c>yield return call.Reply;</c></summary>
    public Wait Reply => Wait.Until(() => IsDone);

    internal double Deadline { get; private set; }

    internal CancellationTokenSource Cancellation { get; private set; } = new();

    internal Task<(int Status, byte[] Body)> Transfer { get; set; } = null!;

    internal bool WasHeldFor { get; set; }

    /// <summary>Readies a finished call to be sent again, as a kept request is.</summary>
    internal void Rearm(Task<(int Status, byte[] Body)> transfer, double deadline)
    {
        (Transfer, Deadline, IsDone, WasHeldFor, NetworkError, Status, Bytes) = (transfer, deadline, false, false, null, 0, []);
        if (Cancellation.IsCancellationRequested)
        {
            Cancellation = new();
        }
    }

    internal void Finish()
    {
        if (Transfer.IsCompletedSuccessfully)
        {
            (Status, Bytes) = Transfer.Result;
        }
        else
        {
            NetworkError = Transfer.Exception?.GetBaseException().Message ?? "The request timed out.";
            Cancellation.Cancel();
        }
        IsDone = true;
        Log.Guard(Finished, this);
    }
}
