namespace Lexmoor.ContentFilter;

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
