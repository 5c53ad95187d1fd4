namespace LexmoorSolitaire;

/// <summary>The word that the bot means to play.</summary>
/// <param name="WordTiles">In spelling order; an enchanted card appears once for each letter that it supplies.</param>
/// <param name="ExtraWildTiles">The wild cards that the bot gave itself, whether or not the word uses them.</param>
/// <param name="ExtraLetterTiles">The cards that it "drew", likewise; those in the word have their letters.</param>
/// <param name="LetterAssignments">The letters that the word needs of hidden cards that have none yet.</param>
public readonly record struct FindWordForBotResult(
    IReadOnlyList<LxTileModel> WordTiles,
    IReadOnlyList<LxTileModel> ExtraWildTiles,
    IReadOnlyList<LxTileModel> ExtraLetterTiles,
    IReadOnlyDictionary<LxTileModel, LxLetterTileInfo> LetterAssignments
)
{
    public IEnumerable<LxTileModel> UsedExtraTiles => ExtraWildTiles.Concat(ExtraLetterTiles).Intersect(WordTiles);

    /// <summary>Must precede the first move, which would otherwise reveal the hidden cards with letters of chance.</summary>
    public void AssignHiddenLetters()
    {
        foreach (var (tile, letter) in LetterAssignments)
            tile.AssignNewLetter(letter);
    }
}
