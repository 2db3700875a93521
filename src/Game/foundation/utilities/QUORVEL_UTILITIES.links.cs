/*
 * Opens the game's web pages: the public methods pass a setting's name to open_link, which looks
 * up the address and hands it to open_url from UTILITIES, or falls back to a local page.
 */
namespace Quorvel.Game;

// The web addresses are settings of whoever publishes the game.
public partial class QUORVEL_UTILITIES
{
    public const string PRIVACY_URL_SETTING = "PRIVACY_URL";
    public const string WEB_SITE_URL_SETTING = "WEB_SITE_URL";
    public const string FACEBOOK_PAGE_URL_SETTING = "FACEBOOK_PAGE_URL";
    public const string TWITTER_PAGE_URL_SETTING = "TWITTER_PAGE_URL";
    public const string STORE_PAGE_URL_SETTING = "STORE_PAGE_URL";

    public void open_privacy_url() => open_link(PRIVACY_URL_SETTING);

    /// <summary>
    /// Uses the privacy setting too, so it opens the same page as open_privacy_url.
    /// </summary>
    public void open_terms_of_service_url() => open_link(PRIVACY_URL_SETTING);

    public void open_fendrel_games_url() => open_link(WEB_SITE_URL_SETTING);

    public void open_fendrel_games_facebook_url() => open_link(FACEBOOK_PAGE_URL_SETTING);

    public void open_fendrel_games_twitter_url() => open_link(TWITTER_PAGE_URL_SETTING);

    public void open_store_page() => open_link(STORE_PAGE_URL_SETTING);

    private void open_link(string setting)
    {
        // Only null leads to the local page, which is given the setting's name.
        if (Settings.Get(setting) is { } address)
        {
            open_url(address);
        }
        else
        {
            LocalPages.Open(setting);
        }
    }
}
