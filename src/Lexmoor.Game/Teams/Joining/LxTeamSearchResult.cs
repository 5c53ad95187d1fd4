using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A team found by a search, with how well it suits the player; lower comes first.</summary>
public sealed record LxTeamSearchResult(LxTeamSearchResult.ResultPriority Priority, Team Team)
{
    public enum ResultPriority
    {
        MatchForPlayer,
        TeamIsOpen,
        FewerThanFiveSlots,
        FewerThanTenSlots,
        FewerThanFifteenSlots,
        AnyJoinType,
        TeamIsNotFull,
        TeamIsFull,
    }
}
