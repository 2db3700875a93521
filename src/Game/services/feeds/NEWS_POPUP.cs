/*
 * Waits for the appear animation to end before it loads the portrait and landscape pictures of one
 * news item. Either button only starts the disappear animation, and the dismissed event follows
 * when that animation ends. The event's subscribers are kept per world, so those of one world are
 * not called in another.
 */
namespace Quorvel.Game;

/// <summary>Shows one picture of the news feed. Pressing it opens its link.</summary>
public class NEWS_POPUP : POPUP
{
    public Element? loading_icon;
    public IMAGE_FROM_URL? portrait_image_from_url;
    public IMAGE_FROM_URL? landscape_image_from_url;
    /// <summary>
    /// Has to be set before the appear animation ends. If it is still null then, the assertion is
    /// raised and no picture is loaded.
    /// </summary>
    public NEWS_INFO? news_info;

    public delegate void NEWS_POPUP_DISMISSED_DELEGATE();

    public static event NEWS_POPUP_DISMISSED_DELEGATE? news_popup_dismissed_delegate
    {
        add => State.news_popup_dismissed_delegate += value;
        remove => State.news_popup_dismissed_delegate -= value;
    }

    public override void appear_anim_finished()
    {
        base.appear_anim_finished();
        GetBelow<Button>()?.Enabled = true;
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(news_info != null) && news_info is { } info)
        {
            bool half_size = UTILITIES.get().should_use_half_size_textures();
            // Both orientations are requested, each from its own address, and an image that is not
            // assigned is skipped.
            portrait_image_from_url.OrNull()?.init(half_size ? info.image_lo_portrait : info.image_portrait, loading_icon);
            landscape_image_from_url.OrNull()?.init(half_size ? info.image_lo_landscape : info.image_landscape, loading_icon);
        }
    }

    public override void disappear_anim_finished()
    {
        // Subscribers are called before the base class does its own work for the end of the
        // animation.
        State.news_popup_dismissed_delegate?.Invoke();
        base.disappear_anim_finished();
    }

    public virtual void button_pressed()
    {
        SOUND_MANAGER.get().play_button_pressed_sfx();
        play_disappear_anim();
        // The popup closes with or without a record; only the link needs one.
        if (news_info != null)
        {
            UTILITIES.get().open_server_url(news_info.link);
        }
    }

    public void quit_button_pressed()
    {
        SOUND_MANAGER.get().play_back_button_pressed_sfx();
        play_disappear_anim();
    }

    public void cheat_reset_download()
    {
        portrait_image_from_url.OrNull()?.cheat_reset_download();
        landscape_image_from_url.OrNull()?.cheat_reset_download();
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public NEWS_POPUP_DISMISSED_DELEGATE? news_popup_dismissed_delegate;
    }
}
