namespace Lexmoor.ContentFilter;

/// <summary>Where a player's text is going to be shown. Stored and compared as the numbers given.</summary>
public enum FilterContext
{
    UserName = 0,
    PetName = 1,
    TeamName = 2,
    TeamDescription = 3,
    TeamChat = 4,
}
