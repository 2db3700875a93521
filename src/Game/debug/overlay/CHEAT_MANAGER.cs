namespace Quorvel.Game;

/// <summary>
/// The overlay of development builds: read-outs, the last assertion, an object tree, a question stepper and commands.
/// </summary>
public partial class CHEAT_MANAGER : Component
{
    public const float ASSERT_LOG_SECONDS = 10;

    /// <summary>Guards every use of the overlay. False in the release game.</summary>
    public static bool cheats_enabled { get => State.cheats_enabled; set => State.cheats_enabled = value; }

    public bool show_fps;
    public bool cheat_hud_enabled;
    public bool show_objects_in_scene;
    public bool show_all_questions;
    public bool show_answers_in_order;
    public string info = "";

    private readonly FrameRateMeter meter = new(seconds: 5);
    private string system_info = "";
    private float update_delay;
    private float notes_top;
    private float notes_bottom;
    private float notes_ceiling;
    private float tools_bottom;

    public static event Action<string?[], int>? set_new_question
    {
        add => State.set_new_question += value;
        remove => State.set_new_question -= value;
    }

    public string assertions_log { get; private set; } = "";

    protected ImmediateLayer gui { get; private set; } = null!;

    // These follow the window, which unlike a phone's screen can change size.
    protected static int short_button_width => Screen.Width / 5;

    // No taller than they need to be in portrait, where the right half also holds the notes.
    protected static int short_button_height => Math.Min(Screen.Height / 10, Screen.Width / 8);

    protected static int long_button_width => (int)(Screen.Width / 2.8f);

    protected static int long_button_height => Screen.Height / 20;

    /// <summary>Text that fits a row of the flow in either orientation.</summary>
    protected static float text_size => MathF.Min(Screen.Width / 30f, Screen.Height / 36f);

    /// <summary>The height of a row of the command flow, which fills the left half and goes on at the top of the right.</summary>
    protected virtual float flow_row_height => Screen.Height / 15f;

    /// <summary>Where the right-hand tools start: below the command that spilled over into that column.</summary>
    protected float right_column_top => cheat_hud_enabled ? flow_row_height : 0;

    public static CHEAT_MANAGER get()
    {
        GLOBAL.ASSERT(cheats_enabled, "CHEAT_MANAGER should NOT be created!");
        init();
        return State.cheat_manager!;
    }

    public static void init()
    {
        if (cheats_enabled && State.cheat_manager == null)
        {
            set_cheat_manager(create(new CHEAT_MANAGER(), "Cheat_Manager"));
        }
    }

    public static void set_cheat_manager(CHEAT_MANAGER new_cheat_manager) => State.cheat_manager = new_cheat_manager;

    /// <summary>The managed heap in use, without forcing a collection.</summary>
    public static long get_memory_used() => GC.GetTotalMemory(forceFullCollection: false);

    public virtual void reset()
    {
        show_fps = cheat_hud_enabled = show_objects_in_scene = show_all_questions = show_answers_in_order = false;
        main_canvas_inited = false;
        assertions_log = system_info = "";
    }

    /// <summary>
    /// Marks the bottom of a tool in the right half. The notes keep below the lowest of this frame and the last.
    /// </summary>
    protected void keep_notes_below(float y) => tools_bottom = MathF.Max(tools_bottom, y);

    public void toggle_cheats() => cheat_hud_enabled = !cheat_hud_enabled;

    public void set_assert_log(string message)
    {
        assertions_log = "\n" + message;
        After(ASSERT_LOG_SECONDS, clear_assert_log);
    }

    public void clear_assert_log() => assertions_log = "";

    protected static T create<T>(T manager, string name) where T : CHEAT_MANAGER
    {
        GLOBAL.DEBUG_PRINT("Creating CHEAT_MANAGER");
        manager.gui = ImmediateLayer.Create(_ => manager.draw());
        Scenes.Keep(manager, name).Add(manager.gui);
        manager.reset();
        return manager;
    }

    protected virtual void draw()
    {
        (notes_top, notes_bottom, notes_ceiling, tools_bottom) = (0, Screen.Height, tools_bottom, right_column_top);
        if (show_fps)
        {
            draw_read_out();
        }

        if (cheat_hud_enabled)
        {
            show_cheat_hud();
            show_button("Reset Data", cheat_reset_all_data);
        }

        if (show_objects_in_scene)
        {
            draw_object_tree();
        }
        else
        {
            main_canvas_inited = false;
            if (show_all_questions)
            {
                cheat_show_all_questions_buttons();
            }
        }

        // Last, so that its coming and going does not disturb the controls, which are reused in order.
        if (assertions_log != "")
        {
            draw_note(assertions_log.Trim());
        }
    }

    protected virtual void show_cheat_hud()
    {
        show_toggle(ref show_fps, "Show FPS");
        show_toggle(ref show_objects_in_scene, "Show Objects");
        show_toggle(ref show_all_questions, "All Questions");
        show_toggle(ref show_answers_in_order, "Answers in Order");
    }

    protected virtual void cheat_reset_all_data()
    {
    }

    protected virtual void cheat_show_all_questions_buttons()
    {
        QUESTION_MANAGER questions = QUESTION_MANAGER.get();
        if (show_stepper(Screen.Width - 1.2f * short_button_width, short_button_width,
            $"Q #{questions.cheat_get_current_question_index()}"))
        {
            State.set_new_question?.Invoke(questions.get_next_question(), questions.cheat_get_current_question_index());
        }
    }

    /// <summary>True when one of its buttons has moved the question manager's index.</summary>
    protected bool show_stepper(float x, float width, string caption)
    {
        QUESTION_MANAGER questions = QUESTION_MANAGER.get();
        step(0, caption, null);
        return step(1, "Q +1", questions.cheat_go_to_next_question)
            | step(2, "Q -1", questions.cheat_go_to_previous_question)
            | step(3, "Q +100", questions.cheat_go_to_next_100_question);

        bool step(int row, string text, Action? move)
        {
            var area = new Rect(x, right_column_top + row * short_button_height, width, short_button_height);
            keep_notes_below(area.Min.Y + area.Height);
            bool pressed = gui.Button(area, text, button_style(short_button_height / 3));
            if (pressed)
            {
                move?.Invoke();
            }

            return pressed;
        }
    }

    private void draw_read_out()
    {
        meter.Count(Time.RealDelta);
        if ((update_delay -= Time.RealDelta) <= 0)
        {
            update_delay = 1;
            int live = Scenes.AllRoots.Sum(root => root.GetAllBelow<Component>(includeInactive: false).Count);
            system_info = $"{live} GameObjects\n{get_memory_used():N0} bytes";
        }

        string frame = $"{meter.FrameSeconds * 1000:0.0} ms (fps {1 / meter.FrameSeconds:0.} - avg {meter.Average:0.})";
        draw_note(info == "" ? $"{frame}\n{system_info}" : $"{frame}\n{info}\n{system_info}");
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public bool cheats_enabled;
        public CHEAT_MANAGER? cheat_manager;
        public Action<string?[], int>? set_new_question;
    }
}
