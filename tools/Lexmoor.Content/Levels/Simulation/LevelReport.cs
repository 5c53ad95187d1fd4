/*
 * Plays one shipped level with two simulated players and judges the outcome. Make gathers the
 * ordinary player's plays and learns whether a keen one ever met all goals; Shortcomings then
 * compares those results with Standards and words each failure to follow a level's id.
 */
namespace Lexmoor.Content;

/// <summary>How the ordinary player fared on one level, and whether a keen one met its goals.</summary>
internal sealed record LevelReport(ShippedLevel Shipped, IReadOnlyList<PlayResult> Plays, bool GoalsWereMet)
{
    /// <summary>
    /// An upper bound: Any stops at the first try that meets all goals, so a level runs the full
    /// 1000 only when none does.
    /// </summary>
    private const int GoalTries = 1000;

    public IEnumerable<PlayResult> Wins => Plays.Where(play => play.Won);
    public double WinRate => (double)Wins.Count() / Plays.Count;

    public static LevelReport Make(Simulator simulator, ShippedLevel shipped, int tries)
    {
        var setup = simulator.SetUp(shipped.Level, shipped.Number, shipped.IsMastery);
        return new LevelReport(
            shipped,
            [.. simulator.Play(setup, PlayerSkill.Ordinary, shipped.Number).Take(tries)],
            simulator.Play(setup, PlayerSkill.Keen, shipped.Number).Take(GoalTries).Any(play => play.MetAllGoals)
        );
    }

    public IEnumerable<string> Shortcomings()
    {
        var least = Standards.LeastWinRate(Shipped.Difficulty, Shipped.IsOpening);
        return
        [
            .. Problems.Unless(WinRate >= least, $"is won in {WinRate:P0} of tries, not {least:P0}"),
            .. Problems.Unless(Wins.All(win => win.Stars > 0), "can be won without a star"),
            .. Problems.Unless(GoalsWereMet, "has goals that were never met"),
        ];
    }
}
