namespace Quorvel.Game;

/// <summary>Base of a server client: posts one form field and hands back the reply text.</summary>
public class OUR_SERVER_MANAGER : Component
{
    public const string JSON_DATA_PREFIX = "json";
    public const string ID_DATA_PREFIX = "id";
    public const string FRIEND_ID_DATA_PREFIX = "friend_id";
    public const string JSON_START_DELIMITER = "{";
    public const string JSON_END_DELIMITER = "}";
    public const string ARRAY_START_DELIMITER = "[";
    public const string ARRAY_END_DELIMITER = "]";
    public const string ARRAY_START_JSON_DELIMITER = "\"[";
    public const string ARRAY_END_JSON_DELIMITER = "]\"";

    /// <summary>Real seconds after which an unanswered request counts as a network failure.</summary>
    public const float REQUEST_TIME_OUT_SECONDS = 15;

    protected static readonly Color QUERY_SERVER_DEBUG_COLOUR_QUERY = new(0.4f, 0.52f, 0.82f, 1);
    protected static readonly Color QUERY_SERVER_DEBUG_COLOUR_RESPONSE = new(0.4f, 0.72f, 0.62f, 1);

    public virtual void init()
    {
    }

    public virtual bool data_is_ready() => false;

    public virtual string get_server_address() => "";

    public virtual void send_data()
    {
    }

    public virtual void retrieve_data()
    {
    }

    public virtual void retrieve_data_callback(string new_data)
    {
    }

    /// <summary>The value of the Authorization header of each request; none by default.</summary>
    protected virtual string? get_authorization() => null;

    /// <summary>
    /// One request. The callback gets the body whatever its status, and the empty text after a network failure or for an
    /// address that the player record must not be sent to. Without an address nothing is sent and the callback never runs.
    /// </summary>
    public virtual Steps query_server_routine(
        string server_address, string parameter_id, string parameter_value, Action<string>? callback)
    {
        if (string.IsNullOrEmpty(server_address))
        {
            yield break;
        }

        if (!SERVER_INFO.is_safe_address(server_address))
        {
            Log.Warning($"Not contacting {server_address}: a game server needs https unless it is on this machine.");
            yield return Wait.Frame;
            callback?.Invoke("");
            yield break;
        }

        var request = Http.Send(
            HttpMethod.Post, server_address, new FormUrlEncodedContent([new(parameter_id, parameter_value)]),
            get_authorization(), REQUEST_TIME_OUT_SECONDS);
        yield return request.Reply;
        if (!request.Succeeded)
        {
            GLOBAL.DEBUG_PRINT(
                $"Error ({request.NetworkError ?? $"HTTP {request.Status}"}) retrieving data from: {server_address} "
                + $"with parameters: {parameter_id} = {parameter_value}");
        }

        callback?.Invoke(request.Text);
    }

    public void query_server(string prefix, string data, Action<string>? callback) =>
        Run(query_server_routine(get_server_address(), prefix, data, callback));

    public void query_server_with_json(string json_data, Action<string>? callback) =>
        query_server(JSON_DATA_PREFIX, json_data, callback);

    public void query_server_with_id(string id, Action<string>? callback) => query_server(ID_DATA_PREFIX, id, callback);

    public void query_server_with_friend(string friend, Action<string>? callback) =>
        query_server(FRIEND_ID_DATA_PREFIX, friend, callback);
}
