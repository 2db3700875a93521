namespace Quorvel.Game;

public partial class GAMEPLAY_SCENE
{
    /// <summary>How far the match has come.</summary>
    public enum STATE
    {
        INVALID,
        FIRST_ROUND,
        FINAL_ROUND,
        FINISHED,
    }
}
