/*
 * Brings the game up in two stages. load_after_launch runs in full on every call and relies on
 * FIRST_START.init_body to call it once per world, while load_for_menus keeps its own per-world
 * flag and ignores repeats. The second stage builds on the question manager that the first one has
 * started.
 */
namespace Quorvel.Game;

/// <summary>Starts the managers and reads the tables. The order matters: each step may rely on every earlier one.</summary>
public static class MANAGERS_LOADER
{
    private static bool loaded_for_menus { get => State.loaded_for_menus; set => State.loaded_for_menus = value; }

    public static void load_after_launch()
    {
        // From here on UTILITIES.get() gives the game's own library.
        QUORVEL_UTILITIES.get();

        QUORVEL_ASSET_BUNDLE_MANAGER.init();
        QUORVEL_SERVER_MANAGER.get().retrieve_data();
        // Assigned before the test below and read again by FIRST_START.init, which chooses its
        // path by it.
        CHEAT_MANAGER.cheats_enabled = GLOBAL.IS_DEVELOPMENT_BUILD();
        if (CHEAT_MANAGER.cheats_enabled)
        {
            QUORVEL_CHEAT_MANAGER.init();
        }

        TIPS_DATA.init();
        QUORVEL_SPRITE_ATLAS_MANAGER.init();
        QUORVEL_SOUND_MANAGER.get().init();
        QUORVEL_SAVE_MANAGER.init();
        SAVE_NOTICES.init();
        QUORVEL_QUESTION_MANAGER.get().init();
        QUORVEL_HELPSHIFT_MANAGER.init();
        QUORVEL_FACEBOOK_MANAGER.get().init();
        COLLECTABLE_RARITY_DATA.init();
        COLLECTABLE_COIN_MANAGER.get().init();
        COLLECTABLE_COIN_MANAGER.get().init_for_menus();
        PIGGY_BANK_DATA.init();
        FREE_ROLL_DATA.init();
        TUTORIAL_DATA.init();
        CONSUMABLE_COIN_DATA.init();
        STAGE_DATA.init();
        LEAGUES_DATA.init();
        IAP_DATA.init();
        QUORVEL_DELTADNA_MANAGER.init();
        // Works on the user data, so it must stay below QUORVEL_SAVE_MANAGER.init.
        QUORVEL_SAVE_MANAGER.get_user_data().report_level_up_gold_bars_paid_at_start();
        ACHIEVEMENTS_DATA.init();
        DAILY_CHALLENGES_DATA.init();
        DAILY_REWARD_DATA.init();
        ServiceObjects.Create();
        UNITY_ADS_MANAGER.get().init();
        if (QUORVEL_SAVE_MANAGER.get_app_data().get_spoken_questions_enabled())
        {
            // Instance makes the component disabled, and enabling it lets its first frame start
            // the engine. The engine answers later, so the voice list is still null when this
            // method returns.
            Fendrel_TTS_Singleton.Instance.Enabled = true;
        }
    }

    public static void load_for_menus()
    {
        if (loaded_for_menus)
        {
            return;
        }

        // Raised before the work, so a nested call finds it set and returns.
        loaded_for_menus = true;
        GAMEPLAY_DATA.get().init_gameplay_data();
        QUORVEL_QUESTION_MANAGER.get().init_for_menus();
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public bool loaded_for_menus;
    }
}
