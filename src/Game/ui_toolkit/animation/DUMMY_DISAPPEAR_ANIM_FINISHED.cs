namespace Quorvel.Game;

/// <summary>Takes the event at the end of a shared hide clip, on an object that has nothing to do then.</summary>
public class DUMMY_DISAPPEAR_ANIM_FINISHED : Component
{
    public void disappear_anim_finished()
    {
    }
}
