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

/// <summary>Which local filter a custom entry of the word lists builds.</summary>
public enum CustomFilterType
{
    Forbidden = 0,
    Profane = 1,
    School = 2,
    Address = 3,
    Phone = 4,
    Regex = 5,
}
