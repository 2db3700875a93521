/*
 * Holds one computer player's skill, id and lane state; the success check answers false and the
 * angle lookup 0, whatever the input.
 */
namespace Quorvel.Game;

// TODO
public class CPU_PLAYER(float skill, string fb_id)
{
    public float skill = skill;
    public string fb_id = fb_id;
    public float cpu_launch_angle;
    public int cpu_last_lane_used = GLOBAL.INVALID_INT;

    public bool check_if_successful() => false; // TODO

    public float get_angle_from_lane_index(int lane_index) => 0; // TODO
}
