namespace LexmoorSolitaire;

/// <summary>A word that is missing from a book until the player spells it.</summary>
public sealed class LostWordInfo : Entry
{
    public string Word { get; init; } = "";
    public LostWordBookInfo? Book { get; init; }
}
