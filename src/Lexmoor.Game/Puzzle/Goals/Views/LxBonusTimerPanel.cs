/*
 * Shows a goal's remaining points as a clock time, and hides the counter unless the goal is active
 * or has failed without displaying it.
 */
namespace LexmoorSolitaire;

/// <summary>Shows the time left for as long as it matters.</summary>
public sealed class LxBonusTimerPanel() : LxBonusBasePanel("Time", "", Art.Clock)
{
    public override void UpdateFromSnapshot(LxBonusGoalSnapshot snapshot)
    {
        Counter.SetActiveObj(
            snapshot is { State: LxBonusGoalState.Active } or { State: LxBonusGoalState.Failed, DisplaysFailure: false }
        );
        UpdatePointsDisplay(snapshot.PointsRemaining, snapshot.PointsTotal);
    }

    /// <summary>
    /// A count below zero reads as zero.
    /// </summary>
    protected override void UpdatePointsDisplay(int currentPoints, int totalPoints) =>
        Counter.Text = Utilities.FormatTimeSingleMinutes(Math.Max(currentPoints, 0));
}
