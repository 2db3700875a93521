/*
 * Subscribes an address to the newsletter with an HTTP PUT and reports the outcome to a subclass.
 * try_to_subscribe_to_newsletter takes the address and the sharing choice from the hooks,
 * get_subscribe_request builds the call, and await_answer waits for the reply before calling the
 * success or failure hook. One instance is kept per world; a subclass instance has to be set
 * through set_mailchimp_manager before get is first used, or a plain one is created.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorvel.Game;

/// <summary>Puts an address on the newsletter's list with one request. A subclass supplies the key and the address.</summary>
public class OUR_MAILCHIMP_MANAGER : Component
{
    /// <summary>
    /// The doubled braces come out of string.Format as single ones. {0} lands inside quotes and
    /// must already be escaped, while {1} lands bare and must be a complete JSON value.
    /// </summary>
    public const string PARAMETERS_FORMAT = """{{"email_address":"{0}", "status":"subscribed", "merge_fields":{1}}}""";

    /// <summary>The setting with the service's scheme and host, where {0} stands for the data centre.</summary>
    public const string ADDRESS_SETTING = "NEWSLETTER_ADDRESS";
    public const string LIST_ID_SETTING = "NEWSLETTER_LIST_ID";
    public const string API_KEY_SETTING = "NEWSLETTER_API_KEY";

    private const string PLATFORM = "Google";

    private static OUR_MAILCHIMP_MANAGER? singleton { get => State.singleton; set => State.singleton = value; }

    public static string LIST_ID => Settings.Get(LIST_ID_SETTING) ?? "";

    /// <summary>
    /// This is still a format string: {0} comes from the address setting, and get_subscribe_request
    /// fills all three places in the order data centre, list, member.
    /// </summary>
    public static string LIST_URL => Settings.Get(ADDRESS_SETTING) + "/3.0/lists/{1}/members/{2}";

    public static void init() => singleton = singleton.OrNull() ?? Scenes.Keep(new OUR_MAILCHIMP_MANAGER(), "MailChimp");

    public static OUR_MAILCHIMP_MANAGER get()
    {
        init();
        return singleton!;
    }

    public static void set_mailchimp_manager(OUR_MAILCHIMP_MANAGER new_singleton) => singleton = new_singleton;

    public void try_to_subscribe_to_newsletter()
    {
        // A null or empty address sends nothing and calls neither outcome hook.
        if (get_newsletter_subscribed_email() is { Length: > 0 } email_address)
        {
            add_or_update_subscriber(email_address, get_newsletter_subscribed_shared_with_producers());
        }
    }

    public void add_or_update_subscriber(string email_address, bool share_with_producers) =>
        Run(await_answer(get_subscribe_request(email_address, share_with_producers)));

    /// <summary>
    /// The address's MD5 sum names the member in the URL, so sending the same address again updates
    /// that member instead of adding a second one.
    /// </summary>
    public HttpCall get_subscribe_request(string email_address, bool share_with_producers) => Http.Send(
        HttpMethod.Put,
        string.Format(LIST_URL, get_url_prefix(), get_list_id(), UTILITIES.get().get_md5_sum(email_address)),
        new ByteArrayContent(Encoding.ASCII.GetBytes(get_data(email_address, share_with_producers))),
        $"apikey {get_api_key()}");

    /// <summary>The data centre, which is the part of the key after its one hyphen.</summary>
    public string? get_url_prefix()
    {
        string[] parts = get_api_key().Split('-');
        GLOBAL.ASSERT(parts.Length == 2, "Invalid API Key format");
        // A key such as abc-xy1 gives xy1. With no hyphen, or more than one, the assertion is
        // raised and the result is null.
        return parts is [_, var prefix] ? prefix : null;
    }

    /// <summary>
    /// Turns the choice into YES or NO and leaves the JSON to the protected overload, which is the
    /// one to override.
    /// </summary>
    public string get_merge_fields(bool share_with_producers) => get_merge_fields(PLATFORM, share_with_producers ? "YES" : "NO");

    protected virtual string get_api_key() => "";

    protected virtual string get_list_id() => LIST_ID;

    protected virtual string get_parameters_format() => PARAMETERS_FORMAT;

    /// <summary>
    /// Escaping keeps a quote or backslash in the address from ending the JSON string early.
    /// </summary>
    protected virtual string get_data(string email_address, bool share_with_producers) => string.Format(
        get_parameters_format(),
        JsonEncodedText.Encode(email_address, JavaScriptEncoder.UnsafeRelaxedJsonEscaping),
        get_merge_fields(share_with_producers));

    /// <summary>
    /// An override returns a whole JSON object, braces included, because the text goes into the
    /// body unquoted.
    /// </summary>
    protected virtual string get_merge_fields(string platform, string share_with_producers) => "";

    protected virtual string get_newsletter_subscribed_email() => "";

    protected virtual bool get_newsletter_subscribed_shared_with_producers() => false;

    protected virtual void set_newsletter_subscribed_to_mailchimp()
    {
    }

    protected virtual void subscription_failed(string error) => GLOBAL.DEBUG_PRINT($"ERROR SUB: {error}");

    private Steps await_answer(HttpCall request)
    {
        yield return request.Reply;
        // A null Error is what counts as success here.
        if (request.Error is { } error)
        {
            subscription_failed(error);
        }
        else
        {
            set_newsletter_subscribed_to_mailchimp();
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public OUR_MAILCHIMP_MANAGER? singleton;
    }
}
