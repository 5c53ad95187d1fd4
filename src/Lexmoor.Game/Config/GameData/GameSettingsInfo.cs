namespace LexmoorSolitaire;

/// <summary>The letter set in use and which of its letters are vowels.</summary>
public sealed class GameSettingsInfo : Entry
{
    public List<string> Vowels { get; init; } = [];
    public bool RevealCardsImmediately { get; init; }
    public string LetterTileSet { get; init; } = "";
}
