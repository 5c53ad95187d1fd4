/*
 * Keeps the rules of a star track on top of the saved event data. A milestone's goal is its own
 * share of stars, so its threshold is the sum of the goals up to and including it. AddScore raises
 * the saved score as far as the track's total, TryClaimReward records a claim on a reached
 * milestone, and progress and open claims are worked out again from the save at each call.
 * Claiming here grants nothing: the caller pays the prizes when the answer is true.
 */
namespace LexmoorSolitaire;

/// <summary>Runs the milestone event: stars won in levels fill a track of milestones, each with prizes to claim.</summary>
public sealed class LxMilestoneEventHandler : LxBaseLiveEventHandler<LxMilestoneEventConfig>
{
    private static readonly VtLogger Logger = new(nameof(LxMilestoneEventHandler));

    private readonly LxMilestoneDataController _saveDataController;
    private readonly LxCardBackSaveController _cardBacks;
    private readonly LxLiveEventsConnectivityProvider _connectivityProvider;

    public LxMilestoneEventHandler(
        ILxServerTime serverTime,
        LxLiveEvent eventData,
        LxMilestoneEventConfig config,
        LxPlayerDataController playerData,
        LxLiveEventsConnectivityProvider connectivityProvider
    )
        : base(serverTime, playerData.EventDataController, eventData, config)
    {
        _saveDataController = playerData.MilestoneEventDataController;
        _cardBacks = playerData.CardBackController;
        _connectivityProvider = connectivityProvider;
        TotalScoreRequired = config.MilestoneList.Sum(milestone => milestone.MilestoneGoal);
    }

    /// <summary>The stars that fill the whole track.</summary>
    public int TotalScoreRequired { get; }

    public LxMilestoneEventConfig Config => EventSpecificConfig;

    private Milestone[] Milestones => EventSpecificConfig.MilestoneList;

    public override bool HasCTA => true;

    public override (VtState Dialog, object? EnterPayload) OpenDialog(VtState home, bool enrolledNow) =>
        (
            home.Get<LxStateHomeMilestoneEventDialog>(),
            enrolledNow ? new LxStateHomeMilestoneEventDialog.EnterPayload(ShowIntroAnimation: true) : null
        );

    public int GetScore() => _saveDataController.GetScore();

    public int GetPreviousScore() => _saveDataController.GetPreviousScore();

    public void UpdatePreviousScore(int score) => _saveDataController.UpdatePreviousScore(score);

    public bool IsRewardClaimed(int index) => _saveDataController.IsRewardClaimed(index);

    /// <summary>Counts the stars of a won level while the player takes part; answers how many counted.</summary>
    public int AddScore(int score)
    {
        // Without a connection or outside the active event, the stars are dropped: nothing is
        // saved and the answer is 0.
        if (!_connectivityProvider.IsServiceConnected() || !IsActive())
            return 0;
        var room = TotalScoreRequired - GetScore();
        if (room <= 0)
            return 0;
        // The saved score stops at the total. With goals 10, 20 and 30 the total is 60, so 8 stars
        // won at a score of 55 add 5.
        var added = Math.Min(score, room);
        _saveDataController.AddScore(added);
        return added;
    }

    /// <summary>Claims a milestone that the score has reached and that was not claimed before.</summary>
    public bool TryClaimReward(int index)
    {
        if (index < 0 || index >= Milestones.Length)
        {
            Logger.LogError(
                $"{nameof(LxLiveEventsFactory)} cannot claim reward {index} from the config with {Milestones.Length} length"
            );
            return false;
        }
        // With goals 10, 20 and 30, index 1 needs 30 stars. A repeated claim is refused here,
        // which keeps a caller that pays on true from paying twice.
        if (GetScore() < UpperBound(index) || IsRewardClaimed(index))
            return false;
        _saveDataController.ClaimReward(index);
        UpdateState();
        return true;
    }

    /// <summary>How many card backs the track pays, and how many of them the player does not own yet.</summary>
    public bool TryGetCardBackRewardInfo(out int total, out int unearned)
    {
        var cardBacks = Milestones
            .SelectMany(milestone => milestone.RewardList)
            .Select(reward => reward.CollectableReward)
            .Where(prize => prize?.Type.ConvertToRewardType() == CurrencyRewardType.Cardback)
            .ToList();
        total = cardBacks.Count;
        // The filter has already dropped null prizes, since a null type does not equal Cardback,
        // so the null-forgiving access holds.
        unearned = cardBacks.Count(prize => !_cardBacks.IsCardBackCollected(new CardBackId(prize!.Id)));
        return total > 0;
    }

    /// <summary>An empty track is never complete, rather than complete at zero of zero.</summary>
    public override bool IsComplete() => TotalScoreRequired > 0 && CompletionPercentage() >= 1f;

    public override float CompletionPercentage() =>
        TotalScoreRequired > 0 ? GetScore() / (float)TotalScoreRequired : 0f;

    /// <summary>The filling of the milestone being worked on.</summary>
    public override float IconProgress()
    {
        var score = GetScore();
        var reached = 0;
        foreach (var milestone in Milestones)
        {
            // Finds the first milestone the score has not filled. With goals 10 and 20 and a score
            // of 15, the first is passed and the second gives (15 - 10) / 20 = 0.25.
            if (reached + milestone.MilestoneGoal > score)
                return milestone.MilestoneGoal > 0 ? (score - reached) / (float)milestone.MilestoneGoal : 0f;
            reached += milestone.MilestoneGoal;
        }
        return 1f;
    }

    public override int NumRewardsToClaim()
    {
        var score = GetScore();
        var reached = 0;
        var count = 0;
        for (var index = 0; index < Milestones.Length; index++)
        {
            reached += Milestones[index].MilestoneGoal;
            // Thresholds add up along the track, so the milestones after the first unreached one
            // need not be checked.
            if (score < reached)
                break;
            if (!IsRewardClaimed(index))
                count++;
        }
        return count;
    }

    public override bool HasRewardsToClaim() => NumRewardsToClaim() > 0;

    public override void TryReinitializeEventData()
    {
        // A save already bound to this event is left alone, which keeps its score and claims.
        // Otherwise the old data is reset before the save is set up with the event id and the
        // number of milestones.
        if (IsSaveBoundToEvent(_saveDataController.GetEventId(), !_saveDataController.IsNotInitialized))
            return;
        _saveDataController.ResetData();
        _saveDataController.InitializeDataFromLiveEvent(Event.EventId, Milestones.Length);
    }

    public override void DiscardEvent() => _saveDataController.ResetData();

    private int UpperBound(int index) => Milestones.Take(index + 1).Sum(milestone => milestone.MilestoneGoal);
}
