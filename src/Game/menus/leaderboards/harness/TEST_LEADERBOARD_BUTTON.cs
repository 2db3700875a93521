namespace Quorvel.Game;

/// <summary>Drives the made-up overtake, from place 50 to place 48.</summary>
public class TEST_LEADERBOARD_BUTTON : Component
{
    public const float DEFAULT_SCROLL_SPEED = 0.4f;

    private const int RANK_FROM = 50;
    private const int RANK_TO = 48;

    public required TEST_LEADERBOARD_OVERTAKE popup;
    public required OVERTAKE_CLIMB climb;

    public void show_button_pressed()
    {
        if (popup.Node.Active)
        {
            dismiss();
            return;
        }

        popup.init(RANK_FROM - 1, RANK_TO - 1);
        popup.Run(climb.play(popup.stage, RANK_FROM, RANK_TO, null, rank => popup.user_top_entry.label.Text = $"{(int)rank}",
            dismiss));
    }

    public void scale_button_pressed() => popup.contents.Children[1].Scale *= new Vector3(1, 2, 1);

    protected override void OnCreate()
    {
        popup.Node.Active = false;
        popup.set_labels();
    }

    /// <summary>With no closing animation, but it still leaves the list of open popups.</summary>
    private void dismiss() => popup.disappear_anim_finished();
}
