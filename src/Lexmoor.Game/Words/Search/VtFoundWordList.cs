using System.Collections;

namespace LexmoorSolitaire;

/// <summary>
/// The words of one search, each held as its place in the list it came from and read out as a word when asked for.
/// </summary>
/// <remarks>
/// A search of every list from a dozen tiles with wilds finds thousands of words. Held as words, they would take 24
/// bytes each in one array that outgrows the small-object heap, and the collector would pay for every such search with
/// a full collection. Here a word takes 4 bytes, in blocks of 16 KB.
/// </remarks>
public sealed class VtFoundWordList : IReadOnlyList<VtWord>
{
    // An entry is the word's place in its list, with the list's slot in the bits above.
    private const int PlaceBits = 24;
    private const int PlaceMask = (1 << PlaceBits) - 1;
    private const int BlockBits = 12;
    private const int BlockSize = 1 << BlockBits;
    private const int FirstBlockSize = 64;

    private readonly List<VtWordList> _lists = [];

    // Every block but the last is full, and only the first grows until it has the size of the others.
    private readonly List<int[]> _blocks = [new int[FirstBlockSize]];
    private int[] _tail;
    private int _tailBlock;
    private int _tailCount;

    public VtFoundWordList() => _tail = _blocks[0];

    public int Count { get; private set; }

    public VtWord this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            var entry = Entry(index);
            return _lists[entry >>> PlaceBits][entry & PlaceMask];
        }
    }

    /// <summary>Empties the list and keeps its blocks for the next search.</summary>
    public void Clear()
    {
        _lists.Clear();
        (_tail, _tailBlock, _tailCount, Count) = (_blocks[0], 0, 0, 0);
    }

    /// <summary>Shuffles in place, drawing from the generator as a list's shuffle does.</summary>
    public void Shuffle(Random random)
    {
        for (var n = Count; n > 1; n--)
        {
            var k = random.Next(n);
            ref var last = ref EntryAt(n - 1);
            ref var other = ref EntryAt(k);
            (other, last) = (last, other);
        }
    }

    /// <summary>Orders the words by a key, highest first; words with the same key keep their order.</summary>
    public void SortByDescending(Func<VtWord, int> key)
    {
        var entries = new int[Count];
        var keys = new int[Count];
        for (var i = 0; i < Count; i++)
            (entries[i], keys[i]) = (Entry(i), key(this[i]));
        var order = Enumerable.Range(0, Count).OrderByDescending(i => keys[i]);
        var at = 0;
        foreach (var i in order)
            EntryAt(at++) = entries[i];
    }

    public IEnumerator<VtWord> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The slot that stands for the list in this result's entries.</summary>
    internal int SlotOf(VtWordList list)
    {
        var slot = _lists.IndexOf(list);
        if (slot >= 0)
            return slot << PlaceBits;
        _lists.Add(list);
        return _lists.Count - 1 << PlaceBits;
    }

    /// <param name="slot">The list's slot, from <see cref="SlotOf"/>.</param>
    /// <param name="place">The word's place in that list.</param>
    internal void Add(int slot, int place)
    {
        if (_tailCount == _tail.Length)
            Grow();
        _tail[_tailCount++] = slot | place;
        Count++;
    }

    private int Entry(int index) => EntryAt(index);

    private ref int EntryAt(int index) => ref _blocks[index >> BlockBits][index & BlockSize - 1];

    private void Grow()
    {
        if (_tailBlock == 0 && _tail.Length < BlockSize)
        {
            Array.Resize(ref _tail, _tail.Length * 2);
            _blocks[0] = _tail;
            return;
        }
        if (++_tailBlock == _blocks.Count)
            _blocks.Add(new int[BlockSize]);
        (_tail, _tailCount) = (_blocks[_tailBlock], 0);
    }
}
