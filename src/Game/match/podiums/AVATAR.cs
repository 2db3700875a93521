/*
 * Shows one picture out of a set, chosen by the contestant's colour, with optional name, cash and
 * skill labels, and moves it with a single animator. takes_poses splits the motion: a
 * single-player 3D avatar gets triggers, and the rest play Appear and Disappear, so there
 * show_3d_inactive brings the picture in and show_3d_active sends it out. appear calls init,
 * starts the motion and keeps a callback that appear_finished runs later. A reflection makes the
 * same moves without the slide sounds or the callback.
 */
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>
/// A contestant's picture, on a podium or at the top of the screen. On a podium in a single-player match it takes poses
/// (the 3D form); anywhere else it comes and goes (the 2D form).
/// </summary>
public class AVATAR : Component
{
    public const string APPEAR_ANIM_NAME = "Appear";
    public const string DISAPPEAR_ANIM_NAME = "Disappear";
    public const string ON_ANIM_NAME = "On";
    public const string OFF_ANIM_NAME = "Off";
    public const string MID_TRIGGER = "Mid";
    public const string ACTIVE_TRIGGER = "Active";
    public const string INACTIVE_TRIGGER = "Inactive";
    /// <summary>
    /// Sums below this are written in full: 99,999 keeps its digits, 100,000 is the first to be
    /// shortened.
    /// </summary>
    public const long K_AND_M_SUFFIX_THRESHOLD = 100000;

    /// <summary>
    /// At most two decimals, with no trailing zeros: 1.50 becomes 1.5 and 1.256 becomes 1.26.
    /// </summary>
    private const string SHORT_CASH_FORMAT = "0.##";

    /// <summary>One picture for each <see cref="CONTESTANT.IMAGE_COLOUR"/>, for an avatar on the screen.</summary>
    public Image[] podium_images = [];

    /// <summary>The same, for an avatar that stands in the studio.</summary>
    public Image[] podium_sprite_renderers = [];

    public Label? name_label;
    public Label? cash_label;
    public Label? cheat_skill;
    public Label? cheat_skill_shadow;
    public Animator? shine_animator;

    /// <summary>For a score plate: the name and the cash are shown without being asked for.</summary>
    public bool always_shows_labels;

    /// <summary>
    /// Kept from init so that a score plate can read the cash afresh when its node is activated. It
    /// is null until then, and update_labels writes nothing.
    /// </summary>
    private CONTESTANT? shown_contestant;
    private Animator? animator;
    private Action? appear_callback;
    private bool is_reflection;

    private bool takes_poses => match.is_single_player_mode() && is_3d_avatar();

    protected override void OnCreate()
    {
        if (takes_poses)
        {
            show_3d_mid();
        }
    }

    protected override void OnActivate() => update_labels();

    public void init(CONTESTANT contestant)
    {
        shown_contestant = contestant;
        name_label.OrNull()?.Text = contestant.get_shown_name();
        name_label.OrNull()?.Node.Active = false;
        cash_label.OrNull()?.Node.Active = false;
        // Comes after both labels are hidden, so a score plate gets them back at once, while
        // another avatar waits for show_name and show_cash.
        update_labels();

        foreach (var (index, picture) in (is_3d_avatar() ? podium_sprite_renderers : podium_images).Index())
        {
            // The array order has to match the numbers of the colours: colour 2 lights the third
            // picture and turns the others off. A colour beyond the end leaves them all off.
            picture.Node.Active = index == (int)contestant.get_colour();
            if (picture.Node.Active && match.is_single_player_mode())
            {
                show_profile_picture(contestant, picture);
            }
        }
    }

    public void appear(Action? callback)
    {
        init(match.get_current_contestant());
        show_3d_inactive();
        // A reflection drops the callback, so an avatar and its reflection started together report
        // once.
        if (!is_reflection)
        {
            SOUND_MANAGER.get().play_sfx(SFX_ID.AVATAR_SLIDE_ON);
            appear_callback = callback;
        }
    }

    public void appear_finished()
    {
        Action? callback = appear_callback;
        // Cleared before the call, so the callback may start another appear without losing the new
        // one, and a repeated animation end runs nothing.
        appear_callback = null;
        callback?.Invoke();
    }

    public void disappear()
    {
        show_3d_active();
        if (!is_reflection)
        {
            SOUND_MANAGER.get().play_sfx(SFX_ID.AVATAR_SLIDE_OFF);
        }
    }

    public void off_anim_finished()
    {
        if (!match.is_single_player_mode())
        {
            Node.Active = false;
        }
    }

    public void show_name() => name_label.OrNull()?.Node.Active = true;

    public void show_cash(long cash_value)
    {
        cash_label.OrNull()?.Node.Active = true;
        cash_label.OrNull()?.Text = get_cash_text(cash_value);
    }

    public void show_3d_inactive()
    {
        if (takes_poses)
        {
            get_animator().SetTrigger(INACTIVE_TRIGGER);
        }
        else if (!get_animator().IsIn(ON_ANIM_NAME))
        {
            // An avatar that is already on is left alone, so a repeated call does not slide it in
            // again.
            get_animator().Restart(APPEAR_ANIM_NAME);
        }
    }

    public void show_3d_active()
    {
        if (takes_poses)
        {
            get_animator().SetTrigger(ACTIVE_TRIGGER);
            play_team_start_sting_once();
        }
        else if (!get_animator().IsIn(OFF_ANIM_NAME))
        {
            get_animator().Restart(DISAPPEAR_ANIM_NAME);
        }
    }

    public void show_3d_mid() => get_animator().SetTrigger(MID_TRIGGER);

    public void show_3d_shine()
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(takes_poses))
        {
            shine_animator.OrNull()?.Node.Active = true;
            shine_animator.OrNull()?.Restart(APPEAR_ANIM_NAME);
        }
    }

    public void hide_3d_shine()
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(takes_poses))
        {
            shine_animator.OrNull()?.Node.Active = false;
        }
    }

    public void show_2d_active() => get_animator().Play(ON_ANIM_NAME);

    public void show_2d_inactive() => get_animator().Play(OFF_ANIM_NAME);

    public void set_as_reflection(bool value) => is_reflection = value;

    public bool is_3d_avatar() => podium_sprite_renderers.Length > 0;

    public Animator get_animator() => animator = animator.OrNull() ?? Get<Animator>()!;

    public void show_cheat_skill(float cheat_skill_value)
    {
        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().show_skill)
        {
            foreach (Label? label in new[] { cheat_skill, cheat_skill_shadow })
            {
                // Rounded to a whole number: 72.6 shows as 73%.
                label.OrNull()?.Text = $"{cheat_skill_value:0}%";
                label.OrNull()?.Node.Active = true;
            }
        }
    }

    private static string get_cash_text(long cash)
    {
        QUORVEL_UTILITIES utilities = QUORVEL_UTILITIES.get();
        if (cash < K_AND_M_SUFFIX_THRESHOLD)
        {
            return utilities.get_string_with_thousand_separators_and_currency_symbol(cash);
        }

        var (amount, symbol) =
            (utilities.get_amount_with_decimals_and_suffix(cash, SHORT_CASH_FORMAT), utilities.get_currency_symbol());
        // The symbol follows the amount in single-player and leads it otherwise. Below the
        // threshold the helper places it.
        return match.is_single_player_mode() ? amount + symbol : symbol + amount;
    }

    private static void play_team_start_sting_once()
    {
        // The flag belongs to the match and not to the avatar, so while it is set no other avatar
        // that turns active plays the sting again.
        if (!match.get_has_played_team_start_sting())
        {
            match.set_has_played_team_start_sting(true);
            SOUND_MANAGER.get().play_music(MUSIC_ID.TEAM_TO_LAUNCHER_STING);
        }
    }

    private void update_labels()
    {
        if (always_shows_labels && shown_contestant != null)
        {
            show_name();
            show_cash(shown_contestant.get_total_cash());
        }
    }

    private void show_profile_picture(CONTESTANT contestant, Image picture)
    {
        if (contestant.get_cpu_player() != null)
        {
            // A first choice for a computer opponent; the profile picture below may still replace
            // it.
            picture.Sprite = OPPONENT_FACES.get_picture_of(contestant);
        }

        USER_DATA user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        var (profile_picture, fb_id, skill) = contestant.get_cpu_player() is { } cpu
            ? (match.get_cpu_player_fb_image(), cpu.fb_id, cpu.get_cpu_skill())
            : (match.get_single_player_fb_image(), user_data.get_fb_id(), user_data.get_single_player_difficulty());
        // No profile picture ends the method here, before the cheat skill is shown, and an
        // opponent keeps the face set above.
        if (profile_picture == null)
        {
            return;
        }

        if (fb_id != "")
        {
            picture.Sprite = profile_picture;
        }

        show_cheat_skill(skill);
    }
}
