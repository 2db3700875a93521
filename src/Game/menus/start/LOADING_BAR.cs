/*
 * Moves a fill image towards a target fraction a little each frame and reports through
 * is_finished. Activation empties the bar and picks a random tip; set_bar_fraction then sets the
 * target and OnFrame closes the gap. Each change of the fill goes through show_fill, so the
 * percentage stays in step.
 */
namespace Quorvel.Game;

/// <summary>The progress bar of the menus' first load, with a tip to read meanwhile.</summary>
public class LOADING_BAR : Component
{
    public const string APPEAR_ANIM_NAME = "AppearLoading";
    public const float NEARLY_COMPLETED_FRACTION = 0.75f;

    // The further the bar is behind its target, the more it gains in a frame.
    public const float MIN_NORMALISED_TIME = 0.05f;
    public const float MAX_NORMALISED_TIME = 0.3f;
    public const float NORMALISED_TIME_RANGE = MAX_NORMALISED_TIME - MIN_NORMALISED_TIME;
    public const float MIN_FILL_RATE = 0.005f;
    public const float MAX_FILL_RATE = 0.1f;

    public required Label progress_indicator;
    public required Label tip_label;
    public required Image fill_bar_image;

    /// <summary>Each is named as the tips name their icon.</summary>
    public required Image[] tip_icons;

    private float target_normalised_fraction;
    private bool finished;

    public static event Action? loading_bar_ready_delegate
    {
        add => State.loading_bar_ready_delegate += value;
        remove => State.loading_bar_ready_delegate -= value;
    }

    protected override void OnActivate()
    {
        Get<Animator>()?.Restart(APPEAR_ANIM_NAME);
        reset_bar();
    }

    protected override void OnFrame()
    {
        float fill = fill_bar_image.FillAmount;
        if (!finished && fill < target_normalised_fraction)
        {
            float gap = Math.Clamp(target_normalised_fraction - fill, MIN_NORMALISED_TIME, MAX_NORMALISED_TIME);
            // A gap held between 0.05 and 0.3 becomes a gain between 0.005 and 0.1; a gap of 0.175
            // lies halfway and gains 0.0525. The lower limit keeps the bar from slowing down for
            // ever just short of its target.
            fill += float.Lerp(MIN_FILL_RATE, MAX_FILL_RATE, (gap - MIN_NORMALISED_TIME) / NORMALISED_TIME_RANGE);
            finished = fill >= 1;
            show_fill(MathF.Min(fill, 1));
        }
    }

    public void reset_bar()
    {
        target_normalised_fraction = 0;
        finished = false;
        show_fill(0);

        TIPS_DATA.INFO tip = TIPS_DATA.get_info((TIPS_DATA.ID)Dice.Range(0, TIPS_DATA.NUM_IDS));
        tip_label.Text = tip.body;
        // A tip whose icon is not in the array gets the first one; with an empty array none is
        // shown.
        Image? tip_icon = Array.Find(tip_icons, icon => icon.Node.Name == tip.icon).OrNull() ?? tip_icons.FirstOrDefault();
        Array.ForEach(tip_icons, icon => icon.Node.Active = icon == tip_icon);
    }

    public void set_bar_fraction(float fraction)
    {
        // From 0.75 on the target becomes 1 and stays there until reset_bar, so a later, lower
        // fraction cannot pull it back. A fraction of 0.6 is taken as it is.
        if (target_normalised_fraction < 1)
        {
            target_normalised_fraction = fraction >= NEARLY_COMPLETED_FRACTION ? 1 : fraction;
        }
    }

    public bool is_finished() => finished;

    /// <summary>
    /// Counts as finished without filling the bar, which stops where it stands.
    /// </summary>
    public void set_finished() => finished = true;

    public void appear_anim_finished() => State.loading_bar_ready_delegate?.Invoke();

    private void show_fill(float fill)
    {
        fill_bar_image.FillAmount = fill;
        // The cast drops the decimals, so 0.999 reads 99 and 100 appears only with a full bar.
        progress_indicator.Text = UTILITIES.get().to_string((int)(fill * GLOBAL.ONE_HUNDRED));
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? loading_bar_ready_delegate;
    }
}
