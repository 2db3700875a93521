namespace Quorvel.Game;

/// <summary>
/// The base of the layout tools. Each layout runs twice, in the frame that asks for it and in the next, so that it sees the
/// sizes that the other tools have settled on.
/// </summary>
public class BASE_EDITOR_SCRIPT : Component
{
    public bool needs_to_update;

    private Routine? second_run;
    private Vector2 screen_size;

    protected override void OnCreate() => needs_to_update = true;

    protected override void OnActivate() => needs_to_update = true;

    protected override void OnResize() => needs_to_update = true;

    protected override void OnDeactivate()
    {
        needs_to_update = false;
        second_run?.Stop();
    }

    protected override void OnFrame()
    {
        // Many tools go by the screen's size, which can change while their own box stays as it is.
        needs_to_update |= screen_size != Screen.Size;
        screen_size = Screen.Size;
        if (needs_to_update)
        {
            needs_to_update = false;
            update_body();
            second_run = Run(update_next_frame());
        }
    }

    /// <summary>Lays out now, once, active or not.</summary>
    public void force_update() => update_body();

    protected virtual void update_body()
    {
    }

    private Steps update_next_frame()
    {
        yield return Wait.Frame;
        update_body();
    }
}
