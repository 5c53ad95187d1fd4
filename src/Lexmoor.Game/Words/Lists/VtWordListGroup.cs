/*
 * Answers word queries over two word lists by asking each list the search type selects and
 * combining the answers. Each public query gets its lists from one private selector, which puts
 * the common list ahead of the human one. Membership, any-word and random queries stop at the
 * first list that succeeds, while the find-all queries append from each list in turn. The group
 * adds no state of its own beyond the two list references.
 */
namespace LexmoorSolitaire;

/// <summary>The common words, which hints and the bot may use, paired with the further words that only a player may submit.</summary>
public class VtWordListGroup<T>(VtWordList common, VtWordList human)
    where T : class, IVtWordTile
{
    /// <summary>
    /// The order matters: the selector slices this array by position, with common at 0 and human at
    /// 1.
    /// </summary>
    private readonly VtWordList[] _lists =
    [
        common ?? throw new ArgumentNullException(nameof(common)),
        human ?? throw new ArgumentNullException(nameof(human)),
    ];

    public VtGraphemeMap Map => _lists[0].Map;

    public bool Contains(VtTileSequence<T> word, VtWordSearchType searchType)
    {
        foreach (var list in Lists(searchType))
        {
            if (word.IsInList(list))
                return true;
        }
        return false;
    }

    public void FindAll(VtGraphemeSet graphemeSet, List<VtWord> result, VtWordSearchType searchType) =>
        FindAllStartingWith(default, graphemeSet, result, searchType);

    public void FindAllStartingWith(
        VtWord prefix,
        VtGraphemeSet graphemeSet,
        List<VtWord> result,
        VtWordSearchType searchType
    )
    {
        // Results are appended without clearing, so they are in word order only within each list,
        // and a word held by both lists appears twice under All.
        foreach (var list in Lists(searchType))
            list.FindAllStartingWith(prefix, graphemeSet, result);
    }

    /// <summary>As the search above, holding each word found as its place in its list.</summary>
    public void FindAllStartingWith(
        VtWord prefix,
        VtGraphemeSet graphemeSet,
        VtFoundWordList result,
        VtWordSearchType searchType
    )
    {
        foreach (var list in Lists(searchType))
            list.FindAllStartingWith(prefix, graphemeSet, result);
    }

    public bool FindAny(VtGraphemeSet graphemeSet, out VtWord result, VtWordSearchType searchType) =>
        FindAnyStartingWith(default, graphemeSet, out result, searchType);

    public bool FindAnyStartingWith(
        VtWord prefix,
        VtGraphemeSet graphemeSet,
        out VtWord result,
        VtWordSearchType searchType
    )
    {
        result = default;
        foreach (var list in Lists(searchType))
        {
            if (list.FindAnyStartingWith(prefix, graphemeSet, out result))
                return true;
        }
        return false;
    }

    public bool FindRandomMatchingTileCount(int tileCount, Random rng, out VtWord result, VtWordSearchType searchType)
    {
        result = default;
        // The human list is drawn from under All only when no common word has the length. A list
        // that is reached while empty throws InvalidOperationException.
        foreach (var list in Lists(searchType))
        {
            if (list.FindRandomMatchingTileCount(tileCount, rng, out result))
                return true;
        }
        return false;
    }

    /// <summary>The shortest word of the chosen lists; a common word wins a tie.</summary>
    public bool FindShortest(VtGraphemeSet graphemes, int minLength, out VtWord result, VtWordSearchType searchType)
    {
        result = default;
        foreach (var list in Lists(searchType))
        {
            if (!list.FindShortest(graphemes, minLength, out var word))
                continue;
            // The strict comparison keeps the common word on a tie. With minLength 3, a common
            // word of 5 loses to a human word of 4.
            if (result.GraphemeCount == 0 || word.GraphemeCount < result.GraphemeCount)
                result = word;
            // Nothing shorter than minLength can turn up, so a common word of exactly that length
            // spares the second search.
            if (result.GraphemeCount <= minLength)
                break;
        }
        return result.GraphemeCount > 0;
    }

    /// <summary>
    /// Returns a view over the array, without copying; an undefined search type throws before any
    /// list is searched.
    /// </summary>
    private ReadOnlySpan<VtWordList> Lists(VtWordSearchType searchType) =>
        searchType switch
        {
            VtWordSearchType.All => _lists,
            VtWordSearchType.Common => _lists.AsSpan(0, 1),
            VtWordSearchType.Human => _lists.AsSpan(1, 1),
            _ => throw new ArgumentOutOfRangeException(nameof(searchType), searchType, null),
        };
}
