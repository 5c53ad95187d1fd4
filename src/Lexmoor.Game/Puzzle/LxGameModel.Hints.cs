/*
 * Chooses a hint and remembers it for the next word's record. ChooseHint tries a forced word, the
 * rack's own valid word, a request to clear the tray, the shortest common word among the open
 * cards, and last the advice to draw or no hint. The hint count and proposed word stay until
 * RecordWord copies them into the word's stats and resets them.
 */
namespace LexmoorSolitaire;

public sealed partial class LxGameModel
{
    private readonly List<LxTileModel> _hintAvailableTiles = [];
    private string? _forcedHintWord;

    /// <summary>What a hint advises.</summary>
    public enum FindHintResult
    {
        Word = 0,
        Draw = 1,
        NoHint = 2,
    }

    public int HintsUsedSinceLastWord { get; private set; }
    public string? MostRecentHintFound { get; private set; }

    /// <summary>The word that the best-word booster laid since the last submission.</summary>
    public string? BestWordBoosterWord { get; private set; }

    public void SetBestWordBoosterWord(string word) => BestWordBoosterWord = word;

    public void ResetBestWordBoosterWord() => BestWordBoosterWord = null;

    public void ResetMostRecentHintFound() => MostRecentHintFound = null;

    /// <summary>Makes the next hint, and only that one, show this word.</summary>
    public void SetForcedNextHintWord(string? word) => _forcedHintWord = word;

    /// <summary>Returns the text of the hint: the shortest common word, or what to do for want of one.</summary>
    public string FindHint(out VtWord word, out FindHintResult result, bool trackAsState)
    {
        if (trackAsState)
            HintsUsedSinceLastWord++;

        word = default;
        (result, var text) = ChooseHint(ref word);
        return text;
    }

    private (FindHintResult, string) ChooseHint(ref VtWord word)
    {
        // A forced word is cleared as it is used. It comes back in the text and in
        // MostRecentHintFound, while FindHint's word parameter stays default.
        if (_forcedHintWord is { Length: > 0 } forced)
        {
            _forcedHintWord = null;
            return Propose(forced);
        }

        if (TileRack.IsValidWord)
            word = TileRack.ToWord();
        else if (!TileRack.IsEmpty)
            return (FindHintResult.NoHint, "Clear your letter-tray for a hint");
        else if (!FindShortestWord(out word))
            return Deck.HasDrawCards
                ? (FindHintResult.Draw, "Try drawing from the draw pile")
                : (FindHintResult.NoHint, "No hint to show");
        return Propose(word.ToString());
    }

    private bool FindShortestWord(out VtWord word)
    {
        // The list is reused between hints, so it must be emptied first, or cards from an earlier
        // search would still count as available.
        _hintAvailableTiles.Clear();
        Tableau.GetUnblockedTiles(_hintAvailableTiles);
        if (Deck.HasWasteCards)
            _hintAvailableTiles.Add(Deck.GetUnblockedTile());
        return Analysis.FindShortest(_hintAvailableTiles, MinWordTileCount, out word, VtWordSearchType.Common);
    }

    private (FindHintResult, string) Propose(string word)
    {
        MostRecentHintFound = word;
        return (FindHintResult.Word, $"Try '{word}'");
    }
}
