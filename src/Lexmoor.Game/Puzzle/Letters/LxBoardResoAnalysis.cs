namespace LexmoorSolitaire;

/// <summary>The word finder over the short list of easy words that board resolution steers toward.</summary>
public sealed class LxBoardResoAnalysis(LxGameModel game, LxWordList wordList) : LxPuzzleAnalysis(game, wordList, game)
{
    /// <summary>Replaces the list's content by the cards with a letter that the player can take now.</summary>
    public static void GetBoardResoTiles(List<LxTileModel> result, LxGameModel game)
    {
        game.GetAllTiles(result);
        result.RemoveAll(tile => tile.IsUnsetLetter || !game.IsInReach(tile));
    }
}
