namespace LexmoorSolitaire;

/// <summary>A source of letters for cards that need one.</summary>
public interface ILxGameSimLetterPicker
{
    /// <summary>Null when nothing is left to choose from.</summary>
    LxLetterTileInfo? NextLetter(LxLetterRequest request);
}
