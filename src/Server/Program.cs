/*
 * Turns the command line into either a running server or a single operator verb, and the outcome
 * into an exit code. Main takes the data folder out of the words first, then reads the verb from
 * what is left. "serve" goes to ServeAsync, which takes its own options out of the same list and
 * holds the server open until a signal comes; other verbs go to an Operator, whose answer is
 * printed.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Quorvel.Server;

/// <summary>The server as a program of its own: it serves, or carries out one of the operator's verbs.</summary>
internal static class Program
{
    private const string DefaultPort = "8080";

    private static readonly string Usage = $"""
        Usage: VERB --data FOLDER

          serve [--port N] [--listen ADDRESS] [--creates-per-hour N]
                                                run the server (port {DefaultPort} on loopback, unless told otherwise),
                                                letting each address make N new players an hour ({Limits.DefaultCreatesPerHour})
          gift USER-ID BARS                     gift gold bars to the id shown in a player's settings
          end-week                              end the league week now
          maintenance [REASON]                  announce maintenance; with no reason, end it
          require [VERSION]                     make older games ask for an update; with no version, accept any
          apply-url [ADDRESS]                   invite players to apply for the show; with no address, stop
        """;

    private static async Task<int> Main(string[] args)
    {
        var words = args.ToList();
        // Taking the option out first lets it stand before the verb: "--data d serve" leaves just
        // "serve", so words[0] is the verb.
        if (TakeOption(words, "--data") is not { } dataFolder || words.Count == 0)
        {
            Console.WriteLine(Usage);
            // Help asked for alone counts as success; other incomplete command lines give 2, which
            // keeps them apart from the 1 of a failed run.
            return args is ["--help" or "-h" or "help"] ? 0 : 2;
        }

        try
        {
            if (words[0] == "serve")
            {
                await ServeAsync(dataFolder, words);
            }
            else
            {
                using var desk = new Operator(dataFolder);
                Console.WriteLine(desk.Run([.. words]));
            }

            return 0;
        }
        catch (Exception exception) when (exception is RefusedException or IOException or UnauthorizedAccessException
            or SocketException or SqliteException)
        {
            await Console.Error.WriteLineAsync(exception.Message);
            return 1;
        }
    }

    private static async Task ServeAsync(string dataFolder, List<string> words)
    {
        // Each option taken shortens the list, so only "serve" may remain. An unknown word, a
        // repeated option or one without its value is left over and refused.
        if (!ushort.TryParse(TakeOption(words, "--port") ?? DefaultPort, out var port)
            || !IPAddress.TryParse(TakeOption(words, "--listen") ?? $"{IPAddress.Loopback}", out var address)
            || !int.TryParse(TakeOption(words, "--creates-per-hour") ?? $"{Limits.DefaultCreatesPerHour}", out var creates)
            || creates < 1
            || words.Count > 1)
        {
            throw new RefusedException(Usage);
        }

        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The first signal completes the task and cancels the default ending, so that the server
        // is disposed in order. A second finds it completed, leaves Cancel false and ends the
        // process at once.
        void Stop(PosixSignalContext signal) => signal.Cancel = stopped.TrySetResult();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        await using var server =
            await GameServer.StartAsync(dataFolder, port, listenOn: address, limits: new Limits(CreatesPerHour: creates));
        Console.WriteLine($"Listening on {server.Address}");
        await stopped.Task;
    }

    /// <summary>Removes an option and its value from the words, and returns the value.</summary>
    private static string? TakeOption(List<string> words, string name)
    {
        var index = words.IndexOf(name);
        // An option that comes last has no value, and stays in the list for the caller to notice.
        if (index < 0 || index == words.Count - 1)
        {
            return null;
        }

        var value = words[index + 1];
        words.RemoveRange(index, 2);
        return value;
    }
}
