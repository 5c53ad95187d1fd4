using System.Collections;

namespace LexmoorSolitaire;

/// <summary>A run of tiles and the word they spell, in which wilds turn into letters once a list has accepted it.</summary>
public class VtTileSequence<T>(VtGraphemeMap map, int initialCapacity) : IReadOnlyList<T>
    where T : class, IVtWordTile
{
    private const int MaxWildsToPermute = 2;

    private readonly VtGraphemeMap _map = map ?? throw new ArgumentNullException(nameof(map));
    private readonly List<T> _tiles = new(initialCapacity);
    private readonly VtWordBuilder _wordBuilder = new(map);

    public int TileCount => _tiles.Count;
    public bool IsEmpty => _tiles.Count == 0;

    int IReadOnlyCollection<T>.Count => _tiles.Count;

    public T this[int index] => _tiles[index];

    public virtual void AddTile(T tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        _tiles.Add(tile);
        _wordBuilder.Add(tile.GetGrapheme());
    }

    public virtual T Pop()
    {
        _wordBuilder.Pop();
        return _tiles.Pop();
    }

    public virtual void Clear()
    {
        _tiles.Clear();
        _wordBuilder.Clear();
    }

    public int GetWildCount() => _tiles.Count(tile => tile.IsWild());

    public bool HasWildTiles() => _tiles.Exists(tile => tile.IsWild());

    /// <summary>Whether the tiles spell a word of the list; on success the wilds read as that word's letters.</summary>
    public bool IsInList(VtWordList list)
    {
        var wilds = GetWildCount();
        if (wilds == 0)
            return list.Contains(ToTemporaryWord());
        if (wilds <= MaxWildsToPermute && TryLettersForWilds(list, 0))
            return true;

        ForgetWildLetters();
        if (wilds <= MaxWildsToPermute || !list.FindAnyStartingWith(ToTemporaryWord(), out var word, TileCount))
            return false;
        _wordBuilder.SetTo(word);
        return true;
    }

    /// <summary>The spelled word over a shared buffer: valid only until the next temporary word.</summary>
    public VtWord ToTemporaryWord() => _wordBuilder.ToTemporaryWord();

    public VtWord ToWord() => _wordBuilder.ToWord();

    public override string ToString() => _wordBuilder.ToString();

    public IEnumerator<T> GetEnumerator() => _tiles.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // A later wild is first tried with the letter it already has, so it tends to keep its face as the word grows.
    private bool TryLettersForWilds(VtWordList list, int from)
    {
        var position = _tiles.FindIndex(from, tile => tile.IsWild());
        for (var letter = 0; position >= 0 && letter < _map.Count; letter++)
        {
            _wordBuilder[position] = VtGraphemeMap.IndexToGrapheme(letter);
            if (list.Contains(ToTemporaryWord()) || TryLettersForWilds(list, position + 1))
                return true;
        }
        return false;
    }

    private void ForgetWildLetters()
    {
        for (var i = 0; i < _tiles.Count; i++)
            _wordBuilder[i] = _tiles[i].GetGrapheme();
    }
}
