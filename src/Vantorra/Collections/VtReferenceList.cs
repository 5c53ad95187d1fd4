namespace Vantorra;

/// <summary>A growable list whose indexer hands out a reference, so that stored structs can be changed in place.</summary>
public sealed class VtReferenceList<T>
{
    private const int DefaultCapacity = 4;

    private T[] _items;

    public VtReferenceList(int capacity = DefaultCapacity)
    {
        if (capacity < 0)
            throw new ArgumentOutOfRangeException(nameof(capacity), "Must not be negative.");
        _items = capacity == 0 ? [] : new T[capacity];
    }

    public int Count { get; private set; }

    public int Capacity
    {
        get => _items.Length;
        set
        {
            if (value < Count)
                throw new ArgumentOutOfRangeException(nameof(value), "Capacity must be > Count");
            if (value == _items.Length)
                return;
            if (value < 1)
                _items = [];
            else
                Array.Resize(ref _items, value);
        }
    }

    /// <summary>Checked against the capacity only, and good until the list next grows.</summary>
    public ref T this[int i] => ref _items[i];

    public void Add(T item)
    {
        if (Count == Capacity)
            Capacity = Capacity == 0 ? DefaultCapacity : (int)Math.Min(2L * Capacity, Array.MaxLength);
        _items[Count++] = item;
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= (uint)Count)
            throw new ArgumentOutOfRangeException();
        RemoveRange(index, 1);
    }

    public void RemoveRange(int index, int count)
    {
        if (index < 0 || count < 0)
            throw new ArgumentOutOfRangeException(
                index < 0 ? nameof(index) : nameof(count),
                "Invalid negative argument"
            );
        if (Count - index < count)
            throw new ArgumentOutOfRangeException(nameof(count), "Invalid offset length");

        Count -= count;
        Array.Copy(_items, index + count, _items, index, Count - index);
        Array.Clear(_items, Count, count);
    }
}
