/*
 * Turns an HTTP request into a JSON reply. HandleAsync has AnswerAsync check the method and path,
 * read the form's field and pass it to the protocol with the version, the bearer secret and the
 * caller's address. Refusals travel as exceptions, which HandleAsync turns into a status and an
 * error object, so success and failure are sent by the same call.
 */
using System.Buffers;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Quorvel.Server;

/// <summary>The one address: a POST to /quorvel/VERSION of a form whose single field is named after the request.</summary>
internal sealed class Endpoint(Protocol protocol)
{
    public const int LargestBody = 64 * 1024;

    private const string Address = "/quorvel/";

    public async Task HandleAsync(HttpContext context)
    {
        JsonObject reply;
        try
        {
            reply = await AnswerAsync(context.Request);
        }
        catch (Exception exception) when (exception is RefusedException or BadHttpRequestException)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            reply = new() { ["error"] = exception.Message };
        }
        catch (Exception exception) when (!context.RequestAborted.IsCancellationRequested)
        {
            // The exception's details go to the error stream, while the caller gets a fixed
            // sentence. Once the request is aborted the filter lets the exception pass, as nobody
            // is left to answer.
            await Console.Error.WriteLineAsync($"The game server failed to answer a request: {exception}");
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            reply = new() { ["error"] = "The server could not complete the request." };
        }

        WrittenJson.Send(context.Response, reply);
    }

    private async Task<JsonObject> AnswerAsync(HttpRequest request)
    {
        // The version must be the last segment and not empty: /quorvel/12 passes, /quorvel/ and
        // /quorvel/12/x do not.
        if (!HttpMethods.IsPost(request.Method) || request.Path.Value is not { } path
            || !path.StartsWith(Address, StringComparison.Ordinal) || path.Length == Address.Length
            || path.IndexOf('/', Address.Length) >= 0)
        {
            throw new RefusedException("Post a form to /quorvel/VERSION.");
        }

        var (name, body) = await ReadFieldAsync(request);
        var from = request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None;
        return await protocol.AnswerAsync(name, body, path[Address.Length..], Secret(request), from);
    }

    /// <summary>The form's one field, its name and its value decoded.</summary>
    private static async Task<(string Name, string Value)> ReadFieldAsync(HttpRequest request)
    {
        // One byte more than the body should need, so that one over the limit shows by filling it:
        // at most 65,537 bytes are asked for. A declared length of 10 asks for 11, and the read
        // stops at the body's end with 10.
        var size = (int)Math.Min(request.ContentLength ?? LargestBody, LargestBody) + 1;
        var buffer = ArrayPool<byte>.Shared.Rent(size);
        try
        {
            var length = await request.Body.ReadAtLeastAsync(buffer.AsMemory(0, size), size, throwOnEndOfStream: false);
            return length <= LargestBody
                ? Form.Field(buffer.AsSpan(0, length))
                : throw new RefusedException("The request is too large.");
        }
        finally
        {
            // Form.Field decodes inside this buffer but returns strings of its own, so the buffer
            // can be reused.
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>The player's secret, from "Authorization: Bearer SECRET".</summary>
    private static string? Secret(HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header && header.StartsWith("Bearer ", StringComparison.Ordinal)
        && header[7..].Trim() is { Length: > 0 and <= Secrets.LongestPresented } secret
            ? secret
            : null;
}
