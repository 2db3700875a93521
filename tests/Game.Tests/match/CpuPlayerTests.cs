/*
 * Measures the computer player's random decisions by their frequency. ShareOf asks many fresh
 * players of one skill the same question and returns the share of yes answers, which the test
 * compares with the expected odds.
 */
namespace Quorvel.Game.Tests;

public class CpuPlayerTests
{
    /// <summary>
    /// With 4000 trials a share near 0.5 has a standard deviation of about 0.008, so the 0.03
    /// tolerance rarely fails by chance.
    /// </summary>
    private const int Trials = 4000;

    [Fact]
    public void SkillDecidesHowOftenItIsRightAndHowReadilyItPasses() => Isolated.WithManagers(player =>
    {
        LocalProfile.Create();
        foreach (var (skill, difficulty, share) in
            new[] { (50, "EASY", 0.833), (50, "MEDIUM", 0.5), (50, "HARD", 0.25), (0, "HARD", 0) })
        {
            Assert.Equal(share, ShareOf(skill, cpu => cpu.will_answer_correct(difficulty)), 0.03);
        }

        Assert.Equal(1, ShareOf(100, cpu => cpu.will_choose_play(false, 3)));
        Assert.Equal(0, ShareOf(100, cpu => cpu.will_choose_play(true, 3)));
        Assert.Equal(0.25, ShareOf(50, cpu => cpu.will_choose_play(true, 3)), 0.03);
        // Both questions go to the same player, so a zero share means no trial said yes to the two
        // together.
        Assert.Equal(0, ShareOf(0, cpu => cpu.will_choose_play(true, 3) && cpu.will_choose_play(true, 4)));

        Guest.User.in_tutorial = true;
        Assert.Equal(0, ShareOf(0, cpu => cpu.will_choose_play(false, 3)));
    });

    private static double ShareOf(float skill, Func<CPU_PLAYER, bool> decision) =>
        Enumerable.Range(0, Trials).Average(_ => decision(new CPU_PLAYER(skill, "")) ? 1 : 0);
}
