namespace LexmoorSolitaire;

/// <summary>Which of a group's lists a query searches.</summary>
public enum VtWordSearchType
{
    /// <summary>The common list, then the human-only list.</summary>
    All = 0,
    Common = 1,
    Human = 2,
}
