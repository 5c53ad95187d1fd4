/*
 * Derives from the service's gift and the clock where the chest stands for the player.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The team's daily chest, which the members help to fill and then claim.</summary>
public sealed record LxTeamGift(TeamGift Gift)
{
    public bool IsExpired => Gift.EndTimeSec < Time.Provider.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// The first matching arm wins, so an open contribution outranks a claim; a full chest with
    /// AvailableRewards at 0 falls through to Claimed.
    /// </summary>
    public LxTeamGiftState State =>
        Gift switch
        {
            { CanContribute: true } when Gift.Contributors.Count < Gift.MaxCount => LxTeamGiftState.Contribution,
            { CanClaim: true, AvailableRewards: > 0 } => LxTeamGiftState.ReadyToClaim,
            _ when Gift.Contributors.Count < Gift.MaxCount => LxTeamGiftState.WaitingForOthers,
            _ => LxTeamGiftState.Claimed,
        };

    public bool HasUserContributed(string userId) => Gift.Contributors.Any(contributor => contributor.UserId == userId);
}
