/*
 * Lets the cheat buttons step through the coin table and prepares a scene that runs by itself. A
 * step works out the neighbouring id, looks up its row and passes made-up coin data to init_coin,
 * just as a real coin would be. OnCreate calls set_up_stand_alone before its own init_coin, so the
 * managers are ready by then.
 */
using static Quorvel.Game.COLLECTABLE_COIN_STYLE;

namespace Quorvel.Game;

// Development builds can leaf through the coins, and can run the flip with no machine under it.
public partial class PHYSICS_COIN_FLIP
{
    public const string WALL_PREFIX = "Wall";

    private const int CHEAT_STARS = 5;
    private const int CHEAT_MAX_STARS = 16;
    private const int CHEAT_NUM_FLIPS = 2;

    public void cheat_coin_plus()
    {
        GLOBAL.DEBUG_PRINT("cheat_coin_plus");
        cheat_step_coin(1);
    }

    public void cheat_coin_minus() => cheat_step_coin(-1);

    private void cheat_step_coin(int step)
    {
        // init_coin destroys the old copies, so a coin must not be swapped while one is in flight
        // or being shown.
        if (current_state != STATE.WAITING_TO_FLIP)
        {
            return;
        }

        if (int.TryParse(collectable_coin_id, out int id))
        {
            int num_coins = COLLECTABLE_COIN_MANAGER.get().get_num_coins();
            // Ids run from 1, so the sum is done from 0 and wraps both ways. With 12 coins,
            // stepping back from 1 gives (0 - 1 + 12) % 12 + 1 = 12, and forward from 12 gives 1.
            // Adding num_coins keeps the remainder from going negative.
            cheat_change_coin($"{(id - 1 + step + num_coins) % num_coins + 1}");
        }
        else
        {
            GLOBAL.DEBUG_WARN($"Cannot cycle from coin id \"{collectable_coin_id}\"");
        }
    }

    private void cheat_change_coin(string new_coin_id)
    {
        if (COLLECTABLE_COIN_MANAGER.get().get_coin_entry_from_id(new_coin_id) is { } row)
        {
            init_coin(new(
                new_coin_id, row[(int)COLUMN.TITLE], CHEAT_STARS, CHEAT_MAX_STARS, CHEAT_NUM_FLIPS,
                get_rarity_from_string(row[(int)COLUMN.RARITY]), row[(int)COLUMN.PREFAB], new_used: true));
        }
    }

    private void set_up_stand_alone()
    {
        QUORVEL_ASSET_BUNDLE_MANAGER.init();
        QUORVEL_SOUND_MANAGER.get().init();
        COLLECTABLE_COIN_MANAGER.get().init();
        COLLECTABLE_COIN_MANAGER.get().init_for_menus();
        UTILITIES.get().enable_audio_listener();
        foreach (Light light in GetAllBelow<Light>())
        {
            light.Enabled = true;
        }

        foreach (BoxShape solid in GetAllBelow<BoxShape>())
        {
            if (solid.Node.Name.StartsWith(WALL_PREFIX, StringComparison.Ordinal) || solid.Node == coin_flip_collision_sfx.Node)
            {
                solid.Get<MeshView>()?.Enabled = true;
            }
        }
    }
}
