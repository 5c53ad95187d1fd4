namespace LexmoorSolitaire;

/// <summary>How many luck rolls in a row have failed.</summary>
public sealed class LxCollectionLuckSystemData
{
    public int AttemptsForNew { get; set; }
}
