using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Where a team chest stands for the player.</summary>
public enum LxTeamGiftState
{
    Contribution,
    WaitingForOthers,
    ReadyToClaim,
    Claimed,
}
