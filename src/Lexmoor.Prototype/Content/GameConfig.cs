namespace LexmoorPrototype;

/// <summary>
/// The letter settings the prototype kept before it read the live game data. Nothing reads it any more; it stays so
/// that old documents of this shape still load.
/// </summary>
public sealed class GameConfig
{
    public List<string> Vowels { get; init; } = [];
    public bool RevealCardsImmediately { get; init; }
    public DropTableEntry[] DropTable { get; init; } = [];
    public Dictionary<string, int> LetterScores { get; init; } = [];
}
