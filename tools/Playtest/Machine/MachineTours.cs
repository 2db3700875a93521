/*
 * Takes still pictures of the machine in set situations and gives the bench a roll to measure. The
 * methods share no state: each one builds its own MachineRig from the player it is given, puts the
 * machine into a situation through the rig or its View, and then calls Shot or returns. The order
 * of calls within a method matters, because a picture shows whatever the earlier calls left on the
 * machine.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;

namespace Quorvel.Playtest;

/// <summary>Pictures of the machine by itself, and its bench.</summary>
internal static class MachineTours
{
    [Tour("roll", Scene = "")]
    private static void OneRoll(Player player)
    {
        var rig = new MachineRig(player);
        rig.Load(questionsAsked: 2);
        player.Shot("launcher", settle: 3.5f);
        rig.Launch(-8);
        // The depths must rise, because the coin is caught by its Z as it travels and is not held
        // still for the picture. Index counts from 0, so the picture named 1 comes once Z passes
        // 0.4, and the one named 7 once it passes 8.4.
        foreach (var (index, depth) in ((float[])[0.4f, 1.7f, 3.2f, 5, 7, 7.5f, 8.4f]).Index())
        {
            player.Until(() => rig.Coin.Node.WorldPosition.Z > depth);
            player.Shot($"{index + 1}", settle: 0);
        }

        rig.Land();
        player.Shot("bucket", settle: 0.35f);

        var fastForward = rig.View.GetBelow<FAST_FORWARD>()!;
        fastForward.set_fast_forward_message(true);
        fastForward.set_fast_forward(true);
        player.Shot("fast-forward");
    }

    [Tour("machine", Scene = "")]
    private static void Cameras(Player player)
    {
        var rig = new MachineRig(player, stage: null);
        var view = rig.View;
        view.set_camera_state(CAMERA_STATE.ESTABLISHING_SHOT);
        view.update_machine_board(12);
        player.Shot("establishing", settle: 0.1f);
        // Nothing but time passes between this picture and the last, so the two show one camera
        // state early and late.
        player.Shot("establishing-end", settle: 3.2f);
        view.show_all_podiums_view_controller(1000, false, false);
        player.Shot("podiums");
        view.show_current_podium_view_controller();
        player.Shot("podium", settle: 1.3f);
        view.show_machine_qa_view_controller();
        rig.Machine.play_negative_anim();
        player.Shot("question-wrong");
        rig.Load(12);
        view.set_camera_state(CAMERA_STATE.COIN_LOAD);
        rig.Machine.play_gameplay_anim();
        rig.Machine.set_rocket_coin();
        player.Shot("power-coin", settle: 0.9f);

        GAMEPLAY_DATA.get().set_in_final_round();
        view.init_for_final_round();
        view.show_machine_qa_view_controller();
        for (var answer = 1; answer <= 6; answer++)
        {
            // Every third answer loses: 3 and 6 get LOSE, while 1, 2, 4 and 5 get WIN.
            view.set_final_round_value(answer % 3 == 0 ? MACHINE_BOARD.VALUE.LOSE : MACHINE_BOARD.VALUE.WIN, answer);
        }

        player.Shot("bank-roll", settle: 1);
        rig.Machine.play_win_anim();
        rig.Machine.win_particles.Active = true;
        view.machine_board.relay.start_win_count_up(1_250_000);
        view.set_camera_state(CAMERA_STATE.ESTABLISHING_SHOT);
        player.Shot("win", settle: 4.5f);
    }

    [Tour("stages", Scene = "")]
    private static void Stages(Player player)
    {
        var rig = new MachineRig(player);
        // INVALID_STAGE_ID is the bound and is itself left out.
        for (var stage = STAGE_DATA.FIRST_STAGE_ID; stage < STAGE_DATA.STAGE_ID.INVALID_STAGE_ID; stage++)
        {
            STAGE_DATA.set_current_stage_id(stage);
            rig.View.machine_board.invalidate_current_board();
            // The count runs through 0, 2, 4 and 6 and then starts again, so a stage whose id is 5
            // is loaded with 5 % 4 * 2 = 2 questions asked.
            rig.Load(questionsAsked: (int)stage % 4 * 2);
            player.Shot($"{stage}".ToLowerInvariant(), settle: 4);
        }

        rig.View.show_piggy_up_view_controller(false);
        player.Shot("piggy", settle: 1);
    }

    [Bench("machine", Scene = "", Seconds = 4)]
    private static void Rolling(Player player)
    {
        var rig = new MachineRig(player);

        // The second roll is measured: the first pays once for compiling its code.
        rig.Load();
        rig.Launch(-8);
        rig.Land();
        rig.Load();
        // No Land follows, so the method returns while this coin is still on its way.
        rig.Launch(8);
    }
}
