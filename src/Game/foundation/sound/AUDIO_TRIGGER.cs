namespace Quorvel.Game;

/// <summary>Lets an animation's event play a sound effect by the name of its id.</summary>
public class AUDIO_TRIGGER : Component
{
    public void play_sfx_as_string(string sfx_as_string) => SOUND_MANAGER.get().play_sfx(sfx_as_string);
}
