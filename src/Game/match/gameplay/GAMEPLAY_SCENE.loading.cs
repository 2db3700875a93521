/*
 * Chooses the sub-scenes for the mode of play and ties each to the match as it arrives.
 * setup_scenes_to_load fixes the order, load_next_additive_scene picks a handler by scene name,
 * and the handlers take their components from the loaded root. The round managers' scene has to
 * arrive before the coin list and the tutorial, which give up their own cameras for its camera.
 * Popups without a handler are collected in setup_subscenes, which also moves two of them to that
 * camera.
 */
namespace Quorvel.Game;

// The sub-scenes of a match. Those of the popups and of coin help are only loaded in single player.
public partial class GAMEPLAY_SCENE
{
    public const string ROUND_MANAGERS_SCENE = "RoundManagers";
    public const string MACHINE_SCENE = "Machine";
    public const string PHYSICS_COIN_FLIP_SCENE = "PhysicsCoinFlip";
    public const string USE_COIN_POPUP_SCENE = "UseCoinPopup";

    /// <summary>
    /// Despite their types, the members set to null! are null until their sub-scene's handler has
    /// run, so nothing may use them earlier.
    /// </summary>
    public SINGLE_PLAYER_FIRST_ROUND_MANAGER single_player_first_round_manager = null!;
    public MULTIPLAYER_FIRST_ROUND_MANAGER multiplayer_first_round_manager = null!;
    public SINGLE_PLAYER_FINAL_ROUND_MANAGER single_player_final_round_manager = null!;
    public MULTIPLAYER_FINAL_ROUND_MANAGER multiplayer_final_round_manager = null!;
    public MACHINE_GAMEPLAY_SCREEN machine_gameplay_screen = null!;
    public FULL_SCREEN_BUTTON full_screen_button = null!;
    /// <summary>
    /// Of these nullable members, only the pause menu is queued in both modes; the others stay null
    /// in multiplayer.
    /// </summary>
    public PAUSE_MENU? pause_menu;
    public GENERIC_POPUP? generic_popup;
    public USE_COIN_LIST? use_coin_list;
    public USE_CONSUMABLE_POPUP? use_consumable_popup;
    public PHYSICS_COIN_FLIP? physics_coin_flip;
    public TUTORIAL_MANAGER? tutorial_manager;
    public SHOP_MORE_POPUP? shop_more_popup;

    private CONVEYOR_BELT_PHYSICS? machine_conveyor_belt_physics;
    private Node? physics_coin_flip_root;
    private Camera? physics_coin_flip_camera;
    /// <summary>
    /// Set by setup_round_managers and shared with the coin list, the tutorial and two popups, so
    /// it has to outlive them.
    /// </summary>
    private Camera? round_managers_camera;

    /// <summary>
    /// The round managers come first because others borrow their camera, and the message box comes before the pause menu
    /// because that is a message box too, and the first one found is taken.
    /// </summary>
    public override void setup_scenes_to_load()
    {
        base.setup_scenes_to_load();
        if (match.is_single_player_mode())
        {
            // Naming one manager is enough to bring in the scene, as its handler takes all four
            // managers from it.
            add_scene_for_member(single_player_first_round_manager, nameof(single_player_first_round_manager));
            add_scene_for_member(use_coin_list, nameof(use_coin_list));
            add_scene_for_member(physics_coin_flip, nameof(physics_coin_flip));
            add_scene_for_member(use_consumable_popup, nameof(use_consumable_popup));
            add_scene_for_member(tutorial_manager, nameof(tutorial_manager));
            add_scene_for_member(shop_more_popup, nameof(shop_more_popup));
            add_scene_for_member(generic_popup, nameof(generic_popup));
        }
        else
        {
            add_scene_for_member(multiplayer_first_round_manager, nameof(multiplayer_first_round_manager));
        }

        add_scene_for_member(full_screen_button, nameof(full_screen_button));
        add_scene_for_member(pause_menu, nameof(pause_menu));
        add_scene_for_member(machine_gameplay_screen, nameof(machine_gameplay_screen));
    }

    public override void add_scene_to_load(string scene_name)
    {
        base.add_scene_to_load(scene_name);
        scenes_to_load.Add(scene_name);
    }

    /// <summary>
    /// Behind black nobody watches the parts come, so they are asked for together and arrive, in order, at the end of one
    /// frame. Over the matchmaking screen, which stays in view while they load, they still come one a frame.
    /// </summary>
    public override bool loads_all_queued_at_once() => has_faded_to_black();

    /// <summary>
    /// The pause menu, message box, consumable and shop popups have no arm here and get null;
    /// setup_subscenes fills those members.
    /// </summary>
    public override void load_next_additive_scene() => load_first_queued_scene(scene_name => scene_name switch
    {
        MACHINE_SCENE => setup_machine_scene,
        ROUND_MANAGERS_SCENE => setup_round_managers,
        PHYSICS_COIN_FLIP_SCENE => setup_physics_coin_flip,
        USE_COIN_POPUP_SCENE => setup_use_coin_list,
        SCENE_STYLE.FULL_SCREEN_BUTTON_SCENE => setup_full_screen_button,
        SCENE_STYLE.TUTORIAL_POPUP_SCENE => setup_tutorial_manager,
        _ => null,
    });

    public override void setup_subscenes()
    {
        setup_subscenes(ref pause_menu);
        if (match.is_single_player_mode())
        {
            setup_subscenes(ref generic_popup);
            setup_subscenes(ref use_consumable_popup);
            setup_subscenes(ref shop_more_popup);

            // They arrived on the main camera, which is off by now. The shop opens over the offer, under the top bar's counters.
            show_over_round(use_consumable_popup, Layers.Popup);
            // One above the consumable popup, so the shop covers the offer it was opened from.
            show_over_round(shop_more_popup, Layers.Popup + 1);
        }
    }

    /// <summary>
    /// Finds a required component below the root and throws, naming both, when it is missing, so a
    /// broken scene fails on loading and not at first use. It can hide the component's node but
    /// does not switch on one that is already off.
    /// </summary>
    private static T take<T>(Node root_object, bool should_hide) where T : Component
    {
        T member = root_object.GetBelow<T>() ?? throw new InvalidOperationException($"{root_object} has no {typeof(T).Name}.");
        if (should_hide)
        {
            member.Node.Active = false;
        }

        return member;
    }

    /// <summary>
    /// Does nothing for a popup that was not loaded or has no root canvas.
    /// </summary>
    private void show_over_round(QUORVEL_POPUP? popup, int order)
    {
        if (popup != null && get_root_canvas_with_component(popup) is { } canvas)
        {
            canvas.Camera = round_managers_camera;
            canvas.SortingOrder = order;
        }
    }

    private void setup_machine_scene(string scene_name, bool should_hide, Node root_object)
    {
        // Hidden in single player whatever should_hide says, because the matchmaking screen may
        // still be in view; open_studio shows it.
        machine_gameplay_screen = take<MACHINE_GAMEPLAY_SCREEN>(root_object, match.is_single_player_mode());
        // May be null, as this lookup does not insist on a result the way take does.
        machine_conveyor_belt_physics = root_object.GetBelow<CONVEYOR_BELT_PHYSICS>();
    }

    private void setup_physics_coin_flip(string scene_name, bool should_hide, Node root_object)
    {
        physics_coin_flip_root = root_object;
        // The camera always starts off, while should_hide is applied to the whole root below. The
        // coin flip component is therefore taken without hiding its own node.
        physics_coin_flip_camera = take<Camera>(root_object, true);
        physics_coin_flip = take<PHYSICS_COIN_FLIP>(root_object, false);
        root_object.Active = !should_hide;
    }

    private void setup_round_managers(string scene_name, bool should_hide, Node root_object)
    {
        // Has to be set before the scenes that borrow it arrive, or share_round_managers_camera
        // asserts.
        round_managers_camera = root_object.GetBelow<Camera>();
        single_player_first_round_manager = take<SINGLE_PLAYER_FIRST_ROUND_MANAGER>(root_object, should_hide);
        multiplayer_first_round_manager = take<MULTIPLAYER_FIRST_ROUND_MANAGER>(root_object, should_hide);
        single_player_final_round_manager = take<SINGLE_PLAYER_FINAL_ROUND_MANAGER>(root_object, should_hide);
        multiplayer_final_round_manager = take<MULTIPLAYER_FINAL_ROUND_MANAGER>(root_object, should_hide);
        // Runs after the four assignments because first_round_manager reads them. Only the first
        // round's manager for this mode stays enabled; show_current_screen switches over for the
        // final round.
        foreach (BASE_ROUND_MANAGER round_manager in root_object.GetAllBelow<BASE_ROUND_MANAGER>())
        {
            round_manager.Enabled = round_manager == first_round_manager;
        }
    }

    private void setup_full_screen_button(string scene_name, bool should_hide, Node root_object)
    {
        full_screen_button = take<FULL_SCREEN_BUTTON>(root_object, should_hide);
        // Touches can arrive from now on, before a round is open, and the handlers ignore them
        // while current_state is INVALID.
        full_screen_button.on_pointer_down_callback = full_screen_button_pressed;
        full_screen_button.on_pointer_up_callback = full_screen_button_released;
    }

    private void setup_use_coin_list(string scene_name, bool should_hide, Node root_object)
    {
        use_coin_list = take<USE_COIN_LIST>(root_object, should_hide);
        share_round_managers_camera(root_object);
    }

    private void setup_tutorial_manager(string scene_name, bool should_hide, Node root_object)
    {
        tutorial_manager = take<TUTORIAL_MANAGER>(root_object, should_hide);
        share_round_managers_camera(root_object);
        // Comes last, so the tutorial initialises with its canvas already on the shared camera.
        tutorial_manager.init();
    }

    /// <summary>On one camera, a widget of the round can be sorted above a popup that points at it.</summary>
    private void share_round_managers_camera(Node root_object)
    {
        // The scene's own camera goes first, and its canvas is then pointed at the shared one. If
        // the round managers' scene brought no camera, this asserts and leaves the canvas as it
        // was.
        root_object.GetBelow<Camera>()?.Node.Destroy();
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(round_managers_camera != null))
        {
            root_object.GetBelow<Canvas>()?.Camera = round_managers_camera;
        }
    }
}
