namespace Quorvel.StandIns;

/// <summary>A stand-in's modal sheet. It pauses the game, says that it is simulated, and gives exactly one answer.</summary>
internal sealed class Sheet(Action dismiss) : Component
{
    private Animator animator = null!;
    private Action? answer;

    /// <param name="smallPrint">What the real service would do here that this one does not.</param>
    public void Open(string title, string smallPrint, Element contents)
    {
        var notice =
            Row(20, Widgets.Tag(Tone.Teal, "SIMULATED", 34), Text.Note(smallPrint).NoWiderThan(600).Aligned(TextAlign.Left));
        var frame = Popups.Bare(this, Popups.Panel(Text.Title(title), Column(36, contents, notice)), Finish);
        animator = frame.Animator;
        SystemSheets.Open(frame.Closable(Dismiss));
    }

    /// <summary>Leaves, and then gives an answer, unless one has been chosen already.</summary>
    public void Close(Action chosen)
    {
        answer ??= chosen;
        animator.Play("Hide");
    }

    public void Dismiss() => Close(dismiss);

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
        {
            Dismiss();
        }
    }

    private void Finish()
    {
        SystemSheets.Close(this);
        answer?.Invoke();
    }
}
