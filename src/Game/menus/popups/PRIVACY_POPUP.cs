/*
 * Fills in the legal text before showing the popup, and leaves the button presses to the
 * QUORVEL_UTILITIES methods that open the pages.
 */
namespace Quorvel.Game;

/// <summary>The legal notice, with links to the maker's pages and the privacy policy.</summary>
public class PRIVACY_POPUP : QUORVEL_POPUP
{
    /// <summary>
    /// Both {0} marks stand for the same argument, QUORVEL_UTILITIES.APP_NAME, put in by
    /// show_popup.
    /// </summary>
    public const string DESCRIPTION_TEXT =
        "This software, and the Fendrel Games name and marks, belong to Fendrel Games. All rights reserved.\n\n"
        + "The {0} logo and the related assets of the {0} show are used with the permission of the show's producer.";

    public required Label description_label;

    /// <summary>
    /// Open the popup through this method, as show alone would leave the label without the text.
    /// </summary>
    public void show_popup()
    {
        description_label.Text = UTILITIES.get().string_with_format(DESCRIPTION_TEXT, QUORVEL_UTILITIES.APP_NAME);
        show();
    }

    public void fendrel_button_pressed() => QUORVEL_UTILITIES.get().open_fendrel_games_url();

    public void facebook_button_pressed() => QUORVEL_UTILITIES.get().open_fendrel_games_facebook_url();

    public void twitter_button_pressed() => QUORVEL_UTILITIES.get().open_fendrel_games_twitter_url();

    public void privacy_policy_button_pressed() => QUORVEL_UTILITIES.get().open_privacy_url();

    public void terms_of_service_button_pressed() => QUORVEL_UTILITIES.get().open_privacy_url();
}
