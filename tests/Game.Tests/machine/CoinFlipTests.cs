/*
 * Builds the coin flip scene, throws coins by swiping, and checks the resting face, the announced
 * label, the reported results and what the profile records. A test calls Open once for the flip
 * and its result list, prepares each coin with init_coin, and plays one flip at a time with Throw.
 * That list collects the results of every coin in the test, so a test that plays several coins
 * clears it between them. Open marks all tutorials as shown, and a test that needs one must clear
 * its flag before init_coin.
 */
using static Quorvel.Game.PHYSICS_COIN_FLIP;
using static Quorvel.Game.TUTORIAL_DATA.ID;

namespace Quorvel.Game.Tests;

/// <summary>The shipped flip scene, on the shipped machine.</summary>
public class CoinFlipTests
{
    private static USER_DATA User => QUORVEL_SAVE_MANAGER.get_user_data();

    [Fact]
    public void EveryTorqueLaysEitherCopyFlatInViewAndTheFaceShownIsAnnounced() => Isolated.WithManagers(player =>
    {
        var flip = Open(player, out var results);
        // The loop runs until two pairs of coin name and torque index have been seen for each
        // entry of start_torque, so the number of flips is not fixed in advance.
        var thrown = new HashSet<(string Copy, int Torque)>();
        var (flips, heads) = (0, 0);
        while (thrown.Count < 2 * start_torque.Length)
        {
            var previous = last_index;
            flip.init_coin(Coin("7", flips: 1));
            var isHeads = Throw(player, flip);
            // The same torque must not be used twice running, so the old index is read before
            // init_coin.
            Assert.NotEqual(previous, last_index);
            Assert.Equal([isHeads], results);
            results.Clear();
            thrown.Add((flip.coin!.Node.Name, last_index));
            (flips, heads) = (flips + 1, heads + (isHeads ? 1 : 0));
        }

        // The cast matters: whole-number division would give 0 for any mix of heads and tails.
        Assert.InRange((float)heads / flips, 0.38f, 0.62f);
        Assert.Equal(flips, User.get_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH14));
    });

    [Fact]
    public void ATutorialsCoinLosesThenWinsAndAQuickSwipeLeavesNoHintBehind() => Isolated.WithManagers(player =>
    {
        var flip = Open(player, out var results);
        var hints = 0;
        physics_coin_flip_show_tutorial_popup_delegate += (_, _, _, _, _) => hints++;
        foreach (var (tutorial, coin) in new[] { (TUT29, Coin("4", flips: 3)), (TUT41, COLLECTABLE_COIN_STYLE.PURCHASABLE_COIN) })
        {
            User.tutorial_shown_array[(int)tutorial] = User.tutorial_shown_array[(int)TUT36] = false;
            flip.init_coin(coin);
            Assert.False(Throw(player, flip));
            // A lost flip with tries left reports nothing. Of the three tries the first loses and
            // the second wins, so two throws leave the single result true.
            Assert.Empty(results);
            Assert.True(player.Sees("Flip 2 of 3"));
            Assert.True(Throw(player, flip));
            Assert.Equal([true], results);
            Assert.False(TUTORIAL_DATA.can_show_gameplay_tutorial(tutorial));
            results.Clear();
        }

        Assert.Equal(0, hints);
    });

    [Fact]
    public void ACoinWearsItsEmblemAndStarsAndOneWithNoModelIsStillFlipped() => Isolated.WithManagers(player =>
    {
        var flip = Open(player, out var results);
        // The profile must own the coin first, because the expected number of stars is read from
        // its owned info.
        User.add_collectable_coin("4");
        flip.init_coin(Coin("4", flips: 1));
        var shown = flip.dummy_spinning_coin.Tree().Where(node => node.ActiveInTree).ToList();
        // Only nodes active in the tree are counted, and Single also proves that just one emblem
        // is showing.
        Assert.Equal("Coin4", shown.Single(node => node.Name == "Heads").Get<MeshView>()!.Material.Sprite!.Name);
        Assert.Equal(2 * User.get_owned_coin_info("4")!.get_total_current_stars(), shown.Count(node => node.Name == "Star"));

        var unknown = Coin("7", flips: 1);
        unknown.prefab = "Nothing";
        // The message has to be expected before init_coin provokes it.
        player.Expect("coin prefab not found in scene for Nothing");
        flip.init_coin(unknown);
        // Throw runs before the comparison, and results refers to the live list, so the list
        // already holds this flip's outcome when it is compared.
        Assert.Equal([Throw(player, flip)], results);
    });

    /// <summary>
    /// A roll and a flip write their tuning notes to the log of a development build, and nothing to a release's.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARollAndAFlipKeepTheirDebugLinesOutOfAReleaseLog(bool development) => Isolated.WithManagers(player =>
    {
        List<string> written = [];
        // Listening starts before the scene is opened, so lines logged during set-up are caught
        // too.
        player.Logged += (_, text) => written.Add(text);
        var flip = Open(player, out _, out var rig);
        rig.Load();
        rig.Launch(0);
        rig.Land();
        flip.init_coin(Coin("7", flips: 1));
        Throw(player, flip);

        string[] notes = ["COIN before inertiaTensor", "COIN after inertiaTensor", "Dragging."];
        // The equality works both ways: a development build must have written each note at least
        // once, a release build not at all. Only the start of a line is compared, so the figures
        // after it may vary.
        Assert.All(notes,
            note => Assert.True(development == written.Exists(text => text.StartsWith(note, StringComparison.Ordinal)), note));
    }, new PlayOptions { Development = development });

    private static PHYSICS_COIN_FLIP Open(Player player, out List<bool> results) => Open(player, out results, out _);

    private static PHYSICS_COIN_FLIP Open(Player player, out List<bool> results, out MachineRig rig)
    {
        rig = new MachineRig(player, loadManagers: false);
        rig.View.set_camera_state(MACHINE_CAMERA_MANAGER.CAMERA_STATE.ALL_CAMERAS_OFF);
        User.very_first_game_finished();
        Array.Fill(User.tutorial_shown_array, true);
        // The assignment makes the list and hands its Add to the delegate in one go, so each
        // finished coin appends its result.
        collectable_coin_flip_finished_delegate += (results = []).Add;
        var flip = Scenes.Active.Add(CoinFlipScene.Build()).Get<PHYSICS_COIN_FLIP>()!;
        player.Frames(2);
        return flip;
    }

    /// <summary>
    /// The prefab name comes from the coin table by id, while flips sets the number of tries, the 3
    /// in "Flip 2 of 3".
    /// </summary>
    private static COLLECTABLE_COIN_DATA Coin(string id, int flips) => new(
        id, "", 1, 5, flips, COLLECTABLE_COIN_STYLE.RARITY.COMMON,
        COLLECTABLE_COIN_MANAGER.get().get_cell(id, COLLECTABLE_COIN_STYLE.COLUMN.PREFAB), false);

    /// <summary>Plays one flip through, and says whether the emblem lay uppermost.</summary>
    private static bool Throw(Player player, PHYSICS_COIN_FLIP flip)
    {
        player.SwipeUp();
        player.Until(() => flip.current_state == STATE.SLEEPING, 5);
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(flip.flip_cam.WorldToScreen(flip.coin!.Position).AsVector2()));
        player.SwipeUp();
        player.UntilFlipIs(STATE.ZOOMED);
        // Up.Y is near 1 with the emblem uppermost and near -1 with it underneath. The 0.99 limit
        // allows a tilt of about 8 degrees.
        var emblemUp = flip.coin.Node.Children[0].Up.Y;
        Assert.InRange(MathF.Abs(emblemUp), 0.99f, 1.01f);
        Assert.Equal(emblemUp > 0 ? "HEADS!" : "TAILS!", flip.label.Text);
        // Waiting for this state lets the caller swipe again or set up another coin straight away.
        player.UntilFlipIs(STATE.WAITING_TO_FLIP);
        return emblemUp > 0;
    }
}
