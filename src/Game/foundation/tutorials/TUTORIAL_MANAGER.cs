namespace Quorvel.Game;

/// <summary>Shows the tutorial popups of one top-level scene, and counts those that are open.</summary>
public class TUTORIAL_MANAGER : Component
{
    /// <summary>The layouts, by the name that the tutorial table gives them.</summary>
    public required Dictionary<string, Func<TUTORIAL_POPUP>> tutorial_prefabs;

    private static int num_active_popups { get => State.num_active_popups; set => State.num_active_popups = value; }

    private readonly Dictionary<string, TUTORIAL_POPUP> tutorial_popups = [];

    public static bool any_active_popup() => num_active_popups > 0;

    protected override void OnActivate() =>
        Listen(typeof(TUTORIAL_POPUP), nameof(TUTORIAL_POPUP.tutorial_popup_disappear_finished_delegate),
            tutorial_popup_disappeared);

    /// <summary>Builds the popups that the player has yet to see.</summary>
    public void init()
    {
        num_active_popups = 0;
        foreach (TUTORIAL_POPUP old_popup in tutorial_popups.Values)
        {
            old_popup.Node.Destroy();
        }

        tutorial_popups.Clear();
        USER_DATA user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        foreach (var (name, layout) in tutorial_prefabs)
        {
            if (TUTORIAL_DATA.get_ids(name).Any(id => !user_data.get_tutorial_shown(id)))
            {
                tutorial_popups[name] = UTILITIES.get().create_simple_instance(() => layout().Named(name).Hidden(), this);
            }
        }
    }

    public void set_camera(Camera? camera) => GetAbove<Canvas>()?.Camera = camera;

    /// <summary>A value replaces each "#" in its text.</summary>
    public void show_tutorial_popup(
        TUTORIAL_DATA.ID id,
        Action? finished_callback = null,
        TUTORIAL_ARROW? tutorial_arrow = null,
        int title_value = GLOBAL.INVALID_INT,
        int body_value = GLOBAL.INVALID_INT)
    {
        TUTORIAL_DATA.INFO info = TUTORIAL_DATA.get_info(id);
        if (!tutorial_popups.TryGetValue(info.prefab_name, out TUTORIAL_POPUP? popup))
        {
            GLOBAL.ASSERT_MESSAGE(GLOBAL.UNEXPECTED_FALSE_EXPRESSION);
            GLOBAL.ASSERT_MESSAGE($"TUTORIAL_MANAGER ERROR not found for prefab with name={info.prefab_name}");
            return;
        }

        if (!popup.is_open)
        {
            num_active_popups++;
        }

        popup.show(with_value(info.title, title_value), with_value(info.body, body_value), finished_callback, tutorial_arrow);
        if (info.delay_when_closing == "")
        {
            TUTORIAL_DATA.have_shown_tutorial(id);
        }
    }

    public void dismiss_tutorial_popup(bool immediate)
    {
        // Listed first, so that a tutorial which a finished callback opens is not swept away with the rest.
        foreach (TUTORIAL_POPUP popup in tutorial_popups.Values.Where(popup => popup.is_open).ToList())
        {
            if (immediate)
            {
                popup.hide_popup_immediately();
            }
            else
            {
                popup.dismiss_popup();
            }
        }
    }

    public void tutorial_popup_disappeared()
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(num_active_popups > 0))
        {
            num_active_popups--;
        }
    }

    private static string with_value(string text, int value) => value == GLOBAL.INVALID_INT
        ? text
        : text.Replace(TUTORIAL_DATA.REPLACE_WITH_VALUE_SYMBOL, UTILITIES.get().get_string_with_thousand_separators(value));

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public int num_active_popups;
    }
}
