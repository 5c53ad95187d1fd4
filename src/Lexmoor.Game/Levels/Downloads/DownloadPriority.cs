namespace LexmoorSolitaire;

/// <summary>Which downloads go first.</summary>
public enum DownloadPriority
{
    Lowest = 0,
    Low = 1,
    Normal = 2,
    High = 3,
    Critical = 4,
}
