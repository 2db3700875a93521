namespace Quorvel.Game;

// TODO
public class CPU_PLAYER(float skill, string fb_id)
{
    public float skill = skill;
    public string fb_id = fb_id;
}
