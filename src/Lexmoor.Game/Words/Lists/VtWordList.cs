using System.Collections;
using System.Runtime.CompilerServices;

namespace LexmoorSolitaire;

/// <summary>A sorted list of words that answers membership and which words a set of tiles can spell; safe to read from any thread.</summary>
public sealed class VtWordList(VtGraphemeMap map) : IReadOnlyList<VtWord>
{
    private VtGrapheme[] _graphemes = [];
    private int[] _starts = [0];
    private WordTrie _trie = new([], [0]);

    public VtGraphemeMap Map { get; } = map ?? throw new ArgumentNullException(nameof(map));
    public int Count => _starts.Length - 1;

    public VtWord this[int index] => new(_graphemes.AsMemory(_starts[index], _starts[index + 1] - _starts[index]), Map);

    /// <summary>Builds a list from plain words in any order, each also in its spelling with the "Qu" tile.</summary>
    public static VtWordList FromPlainWords(VtGraphemeMap map, IEnumerable<string> words)
    {
        var list = new VtWordList(map);
        list.SetToPlainWords(words);
        return list;
    }

    /// <summary>Replaces the content by plain words in any order, each also in its spelling with the "Qu" tile.</summary>
    /// <remarks>
    /// The spellings are decoded once, back to back, and copied in word order into the list's own arrays, without a
    /// string or an array for each word on the way.
    /// </remarks>
    public void SetToPlainWords(IEnumerable<string> words)
    {
        HashSet<string> spellings = [];
        foreach (var word in words)
        {
            foreach (var spelling in Spellings(word))
                spellings.Add(spelling);
        }
        var (decoded, from) = (
            new VtGrapheme[spellings.Sum(spelling => spelling.Length)],
            new int[spellings.Count + 1]
        );
        var (index, end) = (0, 0);
        foreach (var spelling in spellings)
        {
            from[index++] = end;
            foreach (var character in spelling)
                decoded[end++] = Map.Decode(character);
        }
        from[index] = end;

        var order = new int[spellings.Count];
        for (var i = 0; i < order.Length; i++)
            order[i] = i;
        Array.Sort(order, (a, b) => Spelling(a).CompareTo(Spelling(b)));

        var (graphemes, starts) = (new VtGrapheme[decoded.Length], new int[order.Length + 1]);
        for (var (place, at) = (0, 0); place < order.Length; place++)
        {
            var spelling = Spelling(order[place]).Graphemes;
            spelling.CopyTo(graphemes.AsSpan(at));
            starts[place + 1] = at += spelling.Length;
        }
        SetContent(graphemes, starts);

        VtWord Spelling(int at) => new(decoded.AsMemory(from[at], from[at + 1] - from[at]), Map);
    }

    public void RemovePlainWord(string word) => SafeRemoveFromList(Spellings(word));

    /// <summary>Reads one encoded word per line; the file must already be in word order.</summary>
    public void Load(VtFile inFile) => Parse(VtFileUtil.LoadText(inFile));

    /// <summary>Replaces the content by encoded words that are already in word order.</summary>
    public void SetToList(IEnumerable<string> wordList) => Parse(string.Concat(wordList.Select(word => word + '\n')));

    /// <summary>Replaces the content by one encoded word per line.</summary>
    /// <remarks>A line that can't be decoded fails the parse, and leaves the list holding the words before it.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Parse(string text)
    {
        var graphemes = new List<VtGrapheme>(text.Length);
        var starts = new List<int>(text.AsSpan().Count('\n') + 2) { 0 };
        try
        {
            foreach (var character in text)
            {
                if (character == '\n')
                    starts.Add(graphemes.Count);
                else
                    graphemes.Add(Map.Decode(character));
            }
        }
        catch (ArgumentException)
        {
            (_graphemes, _starts, _trie) = WordsBefore(graphemes, starts);
            throw;
        }
        if (graphemes.Count > starts[^1])
            starts.Add(graphemes.Count);
        SetContent([.. graphemes], [.. starts]);
    }

    /// <summary>Removes those of the encoded words that the list holds.</summary>
    public void SafeRemoveFromList(IEnumerable<string> wordsToRemove)
    {
        var kept = this.ToList();
        try
        {
            foreach (var word in wordsToRemove)
                kept.Remove(new VtWord(word, Map));
        }
        finally
        {
            List<VtGrapheme> graphemes = [];
            List<int> starts = [0];
            foreach (var word in kept)
            {
                graphemes.AddRange(word.Graphemes);
                starts.Add(graphemes.Count);
            }
            SetContent([.. graphemes], [.. starts]);
        }
    }

    public bool Contains(VtWord word)
    {
        if (word[0] != VtGrapheme.Any)
            RequireLetter(word[0]);

        var (low, high) = (0, Count - 1);
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            var order = this[middle].CompareTo(word);
            if (order == 0)
                return true;
            (low, high) = order < 0 ? (middle + 1, high) : (low, middle - 1);
        }
        return false;
    }

    /// <summary>Appends, in list order, every word that the tiles can spell.</summary>
    public void FindAll(VtGraphemeSet graphemes, List<VtWord> result) =>
        FindAllStartingWith(default, graphemes, result);

    /// <param name="prefix">The start of the word; its wilds match any letter.</param>
    /// <param name="graphemes">The free tiles together with the tiles of the prefix.</param>
    /// <param name="result">Receives the words in list order.</param>
    public void FindAllStartingWith(VtWord prefix, VtGraphemeSet graphemes, List<VtWord> result)
    {
        RequireStart(prefix);
        var visitor = new CollectAll(this, result);
        if (graphemes.IsValid)
            _trie.Search(graphemes, prefix.Graphemes, 1, int.MaxValue, ref visitor);
    }

    /// <summary>As the search above, holding each word found as its place in this list.</summary>
    public void FindAllStartingWith(VtWord prefix, VtGraphemeSet graphemes, VtFoundWordList result)
    {
        RequireStart(prefix);
        var visitor = new CollectPlaces(result, result.SlotOf(this));
        if (graphemes.IsValid)
            _trie.Search(graphemes, prefix.Graphemes, 1, int.MaxValue, ref visitor);
    }

    public bool FindAny(VtGraphemeSet graphemes, out VtWord result) =>
        FindAnyStartingWith(default, graphemes, out result);

    public bool FindAnyStartingWith(VtWord prefix, VtGraphemeSet graphemes, out VtWord result)
    {
        RequireStart(prefix);
        result = default;
        return graphemes.IsValid && FindFirst(graphemes, prefix, 1, int.MaxValue, out result);
    }

    /// <summary>The first word that starts with the prefix, whatever tiles the rest of it needs.</summary>
    public bool FindAnyStartingWith(VtWord prefix, out VtWord result, int maxGraphemeCount)
    {
        RequireStart(prefix);
        return FindFirst(new VtGraphemeSet { Wilds = int.MaxValue }, prefix, 1, maxGraphemeCount, out result);
    }

    /// <summary>The shortest word of at least the given length; the earliest wins a tie.</summary>
    public bool FindShortest(VtGraphemeSet graphemes, int minLength, out VtWord result)
    {
        result = default;
        for (var length = Math.Max(minLength, 1); graphemes.IsValid && length <= _trie.LongestWord; length++)
        {
            if (FindFirst(graphemes, default, length, length, out result))
                return true;
        }
        return false;
    }

    /// <summary>The word of that length nearest after a random place in the list, or else nearest before it.</summary>
    public bool FindRandomMatchingTileCount(int tileCount, Random rng, out VtWord result)
    {
        if (Count == 0)
            throw new InvalidOperationException("Random index of empty list");

        var start = rng.Next(0, Count);
        for (var step = 0; step < Count; step++)
        {
            result = this[start + step < Count ? start + step : Count - 1 - step];
            if (result.GraphemeCount == tileCount)
                return true;
        }
        result = default;
        return false;
    }

    public IEnumerator<VtWord> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static void RequireLetter(VtGrapheme grapheme) => VtGraphemeMap.GraphemeToIndex(grapheme);

    /// <summary>A prefix may open with a wild, which matches any letter, but not with a grapheme that is no letter at all.</summary>
    private static void RequireStart(VtWord prefix)
    {
        if (prefix.GraphemeCount > 0 && prefix[0] != VtGrapheme.Any)
            RequireLetter(prefix[0]);
    }

    // The whole lines read so far: the line that failed is left out, and the start-letter check is not made.
    private static (VtGrapheme[], int[], WordTrie) WordsBefore(List<VtGrapheme> graphemes, List<int> starts)
    {
        var kept = graphemes[..starts[^1]].ToArray();
        var bounds = starts.ToArray();
        return (kept, bounds, new WordTrie(kept, bounds));
    }

    private static string[] Spellings(string word) => [word.ToLowerInvariant(), LxGraphemeMap.EncodeWithQuTile(word)];

    private void SetContent(VtGrapheme[] graphemes, int[] starts)
    {
        for (var i = 1; i < starts.Length; i++)
        {
            if (starts[i] > starts[i - 1])
                RequireLetter(graphemes[starts[i - 1]]);
        }
        (_graphemes, _starts, _trie) = (graphemes, starts, new WordTrie(graphemes, starts));
    }

    private bool FindFirst(VtGraphemeSet tiles, VtWord prefix, int minLength, int maxLength, out VtWord result)
    {
        var visitor = new TakeFirst();
        _trie.Search(tiles, prefix.Graphemes, minLength, maxLength, ref visitor);
        result = visitor.Index is { } index ? this[index] : default;
        return visitor.Index.HasValue;
    }

    private readonly struct CollectAll(VtWordList list, List<VtWord> result) : WordTrie.IVisitor
    {
        public bool Visit(int wordIndex)
        {
            result.Add(list[wordIndex]);
            return true;
        }
    }

    private readonly struct CollectPlaces(VtFoundWordList result, int slot) : WordTrie.IVisitor
    {
        public bool Visit(int wordIndex)
        {
            result.Add(slot, wordIndex);
            return true;
        }
    }

    private struct TakeFirst : WordTrie.IVisitor
    {
        public int? Index { get; private set; }

        public bool Visit(int wordIndex)
        {
            Index = wordIndex;
            return false;
        }
    }
}
