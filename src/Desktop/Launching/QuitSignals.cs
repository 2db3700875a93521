using System.Runtime.InteropServices;

namespace Quorvel.Desktop;

/// <summary>Makes Ctrl+C and a polite kill quit the game as closing its window does.</summary>
internal sealed class QuitSignals(World world) : IDisposable
{
    private readonly PosixSignalRegistration[] registrations =
    [
        .. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !world.QuitRequested;
            world.QuitRequested = true;
        })),
    ];

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
