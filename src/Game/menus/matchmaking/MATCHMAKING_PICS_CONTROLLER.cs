namespace Quorvel.Game;

/// <summary>The reel of faces. It spins until the opponent is known and the match is ready, then stops on the opponent.</summary>
public class MATCHMAKING_PICS_CONTROLLER : Component
{
    public const string OPPONENT_FOUND_ANIM_NAME = "Found";
    public const int NUM_PROFILE_PICS_IN_RESOURCES = 17;
    public const int NUM_PROFILE_PICS_TO_LOAD = 6;
    public const float DELAY_BEFORE_DISAPPEAR_SECONDS = 1.5f;

    /// <summary>The reel stops on the first.</summary>
    public required Image[] opponent_images;

    /// <summary>The last search's pictures, which the next one avoids.</summary>
    private static int[] current_pics { get => State.current_pics; set => State.current_pics = value; }

    private Sprite?[] opponent_sprites = [];
    private int current_sprite_index;
    private Sprite? opponent_found_sprite;
    private Action? disappear_callback;
    private float disappear_timer;
    private bool matchmaking_finished;
    private Label? opponent_name;

    [Plays(OPPONENT_FOUND_ANIM_NAME)]
    private Animator animator => Get<Animator>()!;

    protected override void OnFrame()
    {
        if (UTILITIES.get().timer_done(ref disappear_timer) && GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(disappear_callback != null))
        {
            disappear_callback!();
        }
    }

    public void init(Label new_opponent_name)
    {
        matchmaking_finished = false;
        opponent_found_sprite = opponent_images[0].Sprite;
        opponent_name = new_opponent_name;

        int[] unused_pics = [.. Enumerable.Range(0, NUM_PROFILE_PICS_IN_RESOURCES).Except(current_pics)];
        ARRAY.shuffle(unused_pics, 0, unused_pics.Length);
        current_pics = unused_pics[..NUM_PROFILE_PICS_TO_LOAD];

        string bundle_name = ASSET_BUNDLE_STYLE.get_menus_bundle_name(ASSET_BUNDLE_STYLE.MENUS_ASSET_BUNDLES.MATCHMAKING_ASSETS);
        if (OUR_ASSET_BUNDLE_MANAGER.get_loaded_asset_bundle(bundle_name, out string error) is null || error != "")
        {
            GLOBAL.ASSERT_MESSAGE($"Error when getting Matchmaking AssetBundle: {error}");
            return;
        }

        current_sprite_index = 0;
        // The portraits are shared art, for the match and the boards show them too.
        opponent_sprites = [.. current_pics.Select(number => (Sprite?)UTILITIES.get().to_string(number))];
        for (int slot = 0; slot < Math.Min(opponent_images.Length, opponent_sprites.Length); slot++)
        {
            set_opponent_pic(slot);
        }
    }

    /// <summary>The reel's clips call this for each slot while it is out of sight.</summary>
    public void set_opponent_pic(int index)
    {
        if (matchmaking_finished && disappear_callback != null)
        {
            if (index == GLOBAL.FINAL_INDEX(opponent_images.Length))
            {
                animator.Play(OPPONENT_FOUND_ANIM_NAME);
            }
            else if (index == 0 && animator.IsIn(OPPONENT_FOUND_ANIM_NAME))
            {
                opponent_images[0].Sprite = opponent_found_sprite;
                return;
            }
        }

        if (opponent_sprites.Length > 0)
        {
            opponent_images[index].Sprite = opponent_sprites[current_sprite_index];
            current_sprite_index = (current_sprite_index + 1) % opponent_sprites.Length;
        }
    }

    /// <summary>The reel stops on the opponent's own picture, or else on the portrait that their name wears.</summary>
    public void set_matchmaking_finished()
    {
        opponent_found_sprite = OPPONENT_FACES.get_picture_of(GAMEPLAY_DATA.get().get_contestants()[GLOBAL.SECOND_INDEX]);
        matchmaking_finished = true;
    }

    public void set_finished_callback(Action? new_disappear_callback) => disappear_callback = new_disappear_callback;

    public void opponent_found_anim_finished()
    {
        disappear_timer = DELAY_BEFORE_DISAPPEAR_SECONDS;
        opponent_name.OrNull()?.Text = GAMEPLAY_DATA.get().get_contestants()[GLOBAL.SECOND_INDEX].get_name();
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public int[] current_pics = [];
    }
}
