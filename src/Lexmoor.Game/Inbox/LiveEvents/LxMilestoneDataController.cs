/*
 * Keeps one event's score and a claimed flag for each of its milestones, indexed by position.
 * Moving to another event takes ResetData and then InitializeDataFromLiveEvent, which sizes the
 * flags. An index outside them is logged and never throws.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps the score and the claimed rewards of the milestone event.</summary>
public sealed class LxMilestoneDataController(LxPlayerDataController persist, LxMilestoneEventData data)
    : LxSaveController<LxMilestoneEventData>(persist, data)
{
    private static readonly VtLogger Logger = new(nameof(LxMilestoneDataController));

    /// <summary>
    /// Either sign is enough: ResetData leaves both an empty id and no flags.
    /// </summary>
    public bool IsNotInitialized => string.IsNullOrEmpty(Data.EventId) || Data.MilestonesClaimed is null;

    private bool[] Claimed => Data.MilestonesClaimed ?? [];

    public string? GetEventId() => Data.EventId;

    public int GetScore() => Data.CurrentScore;

    public int GetPreviousScore() => Data.PreviousScore;

    /// <summary>Leaves the scores as they are; call <see cref="ResetData"/> first for a new event.</summary>
    public void InitializeDataFromLiveEvent(string eventId, int milestonesCount) =>
        Edit(data => (data.EventId, data.MilestonesClaimed) = (eventId, new bool[milestonesCount]));

    public void ResetData() =>
        Edit(data => (data.EventId, data.MilestonesClaimed, data.CurrentScore, data.PreviousScore) = ("", null, 0, 0));

    public void AddScore(int score) => Edit(data => data.CurrentScore += score);

    /// <summary>
    /// Adding 5 to a score of 10 makes the current score 15 and leaves the previous one at 10 until
    /// this is called with 15.
    /// </summary>
    public void UpdatePreviousScore(int score) => Edit(data => data.PreviousScore = score);

    public void ClaimReward(int index)
    {
        if (FindFault(index) is { } fault)
        {
            Logger.LogErrorDetails($"Could not claim reward for index: {index}");
            Logger.LogError($"Error claiming reward. Error: {fault}");
            return;
        }
        // Passing the check proves that the saved array exists, so the flag lands there and not in
        // the empty fallback.
        Edit(_ => Claimed[index] = true);
    }

    /// <summary>A broken record counts as claimed, so that it never offers a reward again.</summary>
    public bool IsRewardClaimed(int index)
    {
        if (FindFault(index) is not { } fault)
            return Claimed[index];
        Logger.LogErrorDetails($"Could not access reward for index: {index}");
        Logger.LogError($"Error checking if reward is claimed. Error: {fault}");
        return true;
    }

    /// <summary>
    /// With 5 milestones, 0 to 4 pass while -1 and 5 are faults; with no flags saved, every index
    /// is a fault.
    /// </summary>
    private string? FindFault(int index) =>
        index >= 0 && index < Claimed.Length ? null : $"the event has {Claimed.Length} milestones";
}
