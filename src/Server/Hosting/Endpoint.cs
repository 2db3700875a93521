using System.Buffers;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Quorvel.Server;

/// <summary>The one address: a POST to /quorvel/VERSION of a form whose single field is named after the request.</summary>
internal sealed class Endpoint(Protocol protocol, CreationRate creations)
{
    public const int LargestBody = 64 * 1024;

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
            await Console.Error.WriteLineAsync($"The game server failed to answer a request: {exception}");
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            reply = new() { ["error"] = "The server could not complete the request." };
        }

        var bytes = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(bytes))
        {
            reply.WriteTo(writer);
        }

        context.Response.ContentType = "application/json";
        context.Response.ContentLength = bytes.WrittenCount;
        await context.Response.Body.WriteAsync(bytes.WrittenMemory);
    }

    private static async Task<string> ReadBodyAsync(HttpRequest request)
    {
        var buffer = new byte[Math.Min(request.ContentLength ?? LargestBody, LargestBody) + 1];
        var length = await request.Body.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false);
        return length <= LargestBody
            ? Encoding.UTF8.GetString(buffer, 0, length)
            : throw new RefusedException("The request is too large.");
    }

    private async Task<JsonObject> AnswerAsync(HttpRequest request)
    {
        if (!HttpMethods.IsPost(request.Method)
            || request.Path.Value?.Split('/') is not ["", "quorvel", { Length: > 0 } appVersion])
        {
            throw new RefusedException("Post a form to /quorvel/VERSION.");
        }

        if (QueryHelpers.ParseQuery(await ReadBodyAsync(request)).ToList() is not [{ Value: [{ } body] } field])
        {
            throw new RefusedException("The form must have exactly one field.");
        }

        if (field.Key == "create" && !creations.TryTake(request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None))
        {
            throw new RefusedException("Too many new players have come from this address; try again in an hour.");
        }

        return await protocol.AnswerAsync(field.Key, body, appVersion, Secret(request));
    }

    /// <summary>The player's secret, from "Authorization: Bearer SECRET".</summary>
    private static string? Secret(HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header && header.StartsWith("Bearer ", StringComparison.Ordinal)
        && header[7..].Trim() is { Length: > 0 and <= Secrets.LongestPresented } secret
            ? secret
            : null;
}
