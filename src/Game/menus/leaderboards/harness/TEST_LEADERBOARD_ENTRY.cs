namespace Quorvel.Game;

/// <summary>A made-up row, for trying out the overtake.</summary>
public class TEST_LEADERBOARD_ENTRY : Component
{
    public required Label label;
    public required Image bg;
}
