/*
 * Works out the experience still missing as the level's requirement minus the experience held, and
 * writes it as a label such as "1,500 XP".
 */
namespace Quorvel.Game;

/// <summary>An avatar's bubble, which tells how much experience is still needed for the next level.</summary>
public class LEVEL_PROGRESS_POPUP : Component
{
    public const string PROGRESS_LABEL_FORMAT = "{0} XP";

    public required Label progress_label;

    /// <summary>
    /// Once init has supplied values, activating the bubble keeps them; otherwise OnActivate falls
    /// back to the local user's level and experience.
    /// </summary>
    private bool inited;

    protected override void OnActivate()
    {
        if (!inited)
        {
            update_label();
        }
    }

    public void init(int new_level, long new_xp)
    {
        inited = true;
        long xp_needed = STAGE_DATA.get_xp_to_level_up_when_on_level(new_level) - new_xp;
        progress_label.Text =
            string.Format(PROGRESS_LABEL_FORMAT, UTILITIES.get().get_string_with_thousand_separators(xp_needed));
    }

    public void update_label() =>
        init(QUORVEL_SAVE_MANAGER.get_user_data().get_level(), QUORVEL_SAVE_MANAGER.get_user_data().get_xp());
}
