namespace LexmoorSolitaire;

/// <summary>The class of letters from which a letter task picks.</summary>
public enum LxTaskLetterType
{
    Frequent,
    Infrequent,
    Rare,
    Ending,
}
