namespace Quorvel.Engine;

/// <summary>Web requests. Those to one server are sent, and answered, in order. Time-outs are in real seconds.</summary>
public static class Http
{
    public const float DefaultTimeout = 15;

    public static bool AnyInFlight => Queue.Calls.Count > 0;

    private static HttpQueue Queue => World.Current.Service<HttpQueue>();

    public static HttpCall Get(string address, float timeout = DefaultTimeout) => Send(HttpMethod.Get, address, timeout: timeout);

    /// <summary>Posts a URL-encoded form of one field.</summary>
    public static HttpCall PostForm(string address, string field, string value, float timeout = DefaultTimeout) =>
        Send(HttpMethod.Post, address, new FormUrlEncodedContent([new(field, value)]), timeout: timeout);

    public static HttpCall Send(
        HttpMethod method, string address, HttpContent? body = null, string? authorization = null,
        float timeout = DefaultTimeout) =>
        Queue.Add(method, address, body, authorization, timeout);
}
