namespace LexmoorSolitaire;

/// <summary>Looks up the letter table.</summary>
public interface ILxLetterInfoConfig
{
    /// <summary>The row of a letter, or null for a card whose letter is not chosen yet.</summary>
    LxLetterTileInfo? GetLetterTileInfo(string letter);
}
