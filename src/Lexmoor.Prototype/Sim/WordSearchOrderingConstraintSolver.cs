namespace LexmoorPrototype;

/// <summary>
/// Drops hint words that the cover order forbids: a card on the rack that uncovered another must come before it.
/// It keeps the letters of its cards as they were when it was built, so the search may read it on another thread.
/// </summary>
public sealed class WordSearchOrderingConstraintSolver : WordSearchConstraintSolver
{
    private readonly Dictionary<Pair, List<Pair>> _constraints = [];
    private readonly List<Pair> _order = [];
    private readonly HashSet<char> _constrainedLetters = [];

    /// <summary>A card as the filter sees it: its identity and its letter then.</summary>
    private sealed record Pair(GameSimCard Card, string Letter);

    public int Count => _order.Count;

    public void AddGameCards(IEnumerable<GameSimCard> cards)
    {
        foreach (var card in cards)
            AddGameCard(card);
    }

    public void AddGameCard(GameSimCard card)
    {
        if (_order.Exists(pair => pair.Card == card) || !InReach(card))
            return;
        var below = card.CardsBelow.Where(InReach).Select(Snapshot).ToList();
        if (below.Count == 0)
            return;
        var key = Snapshot(card);
        _constraints[key] = below;
        _order.Add(key);
        foreach (var pair in below)
        foreach (var letter in pair.Letter)
            _constrainedLetters.Add(char.ToLowerInvariant(letter));
    }

    private static bool InReach(GameSimCard card) =>
        (card.Revealed || card.State == GameSimCardState.TileRack) && !card.LockedCard;

    private static Pair Snapshot(GameSimCard card) => new(card, card.Letter.ToLowerInvariant());

    public override bool ViableWord(string word)
    {
        if (_order.Count == 0 || AllLettersTopLevelOrUnconstrained(word))
            return true;
        word = word.ToLowerInvariant();
        var working = _order.ToDictionary(pair => pair, pair => _constraints[pair].ToList());
        foreach (var card in _order)
        foreach (var below in working[card].ToList())
            if (!CheckWordTree(card, below, word, working))
                return false;
        return true;
    }

    /// <summary>
    /// Whether the word is clear of the cover order outright: each of its characters is either free or is the letter
    /// of a covering card. A covered letter of two characters ("Qu") holds each of its characters to the order, so
    /// that its words are checked as a covered "E" would be; a covering card vouches only for a character that is its
    /// whole letter, so a covering "Qu" gives no "u".
    /// </summary>
    public bool AllLettersTopLevelOrUnconstrained(string word)
    {
        foreach (var raw in word)
        {
            var letter = char.ToLowerInvariant(raw);
            if (
                _constrainedLetters.Contains(letter)
                && !_order.Exists(pair => pair.Letter.Length == 1 && pair.Letter[0] == letter)
            )
                return false;
        }
        return true;
    }

    private static bool CheckWordTree(Pair card, Pair below, string word, Dictionary<Pair, List<Pair>> working)
    {
        if (!PairAllowsWord(card, below, word))
            return false;
        if (word.Length < 3)
            return true;
        var cut = card.Letter.Length > 0 ? word.IndexOf(card.Letter, StringComparison.Ordinal) : -1;
        if (cut >= 0)
            word = word[cut..];
        var belowKey = working.Keys.FirstOrDefault(key => key.Card == below.Card);
        if (belowKey is not null)
            foreach (var next in working[belowKey].ToList())
                if (!CheckWordTree(belowKey, next, word, working))
                    return false;
        working[card].Clear();
        return true;
    }

    // The covering card must be laid before the card it uncovered: its letter must come before that one's first use.
    private static bool PairAllowsWord(Pair card, Pair below, string word)
    {
        var first = below.Letter.Length > 0 ? word.IndexOf(below.Letter, StringComparison.Ordinal) : -1;
        return first < 0 || (card.Letter.Length > 0 && word[..first].Contains(card.Letter, StringComparison.Ordinal));
    }
}
